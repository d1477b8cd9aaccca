using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Triform.Platform.Storage;
using Xunit.Abstractions;
using Writer = Triform.StoreWriter.Program;
using Triform.Platform.Logging;

namespace Triform.Platform.Tests.Storage;

/// <summary>
/// A child process saves a counter as fast as it can and is killed at a different point each round.
/// Whatever the moment, the next open must find a whole file holding the last counter the child finished writing,
/// or the one it was writing.
/// </summary>
public sealed class KillWhileWritingTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;

    public KillWhileWritingTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KilledWriterLeavesTheOldOrTheNewFileNeverABrokenOne()
    {
        // Lines to read before the kill: odd counts stop right after a "writing" line, even ones after a "wrote".
        // The child runs on while the kill is on its way, so each round lands somewhere else in a save; a file
        // written in place (no temporary file) was caught broken in most runs of this many rounds.
        int[] linesBeforeKill = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 13, 16, 23, 30, 45, 61, 90, 120, 181, 250, 361, 500, 723, 1000 };
        int expectedStart = 0;
        int leftoverTempFiles = 0;
        foreach (int lines in linesBeforeKill)
        {
            var (ready, last) = RunAndKill(lines);
            Assert.Equal(expectedStart, ready);

            leftoverTempFiles += Directory.GetFiles(folder.Path, "*.tmp").Length;
            var log = new Log();
            var store = FilePreferenceStore.Open(folder.Path, log);
            Assert.Null(store.SetAsidePath);
            Assert.DoesNotContain(log.Recent, l => l.StartsWith("warning", StringComparison.Ordinal));
            for (int i = 0; i < Writer.PaddingKeys; i++) Assert.Equal(i + 0.25f, store.GetFloat(Writer.PaddingKey(i)));

            int counter = store.GetInt("counter");
            string[] words = last.Split(' ');
            int n = int.Parse(words[1], CultureInfo.InvariantCulture);
            if (words[0] == "writing") Assert.InRange(counter, n - 1, n);
            else Assert.Equal(n, counter); // "wrote n" or "ready n": nothing was under way
            expectedStart = counter;
        }
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
        output.WriteLine($"{linesBeforeKill.Length} kills; {leftoverTempFiles} caught the writer with a temporary file");
    }

    /// <summary>Starts the writer, kills it after the given number of progress lines, returns its first and last line.</summary>
    private (int Ready, string Last) RunAndKill(int linesBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Triform.StoreWriter.dll"));
        start.ArgumentList.Add(folder.Path);
        using var child = Process.Start(start)!;
        var lines = new BlockingCollection<string?>();
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null) lines.Add(line);
            lines.Add(null);
        });
        reader.IsBackground = true;
        reader.Start();
        var errors = child.StandardError.ReadToEndAsync();

        string first = Next(lines, errors);
        Assert.StartsWith("ready ", first, StringComparison.Ordinal);
        string last = first;
        for (int i = 0; i < linesBeforeKill; i++) last = Next(lines, errors);
        child.Kill(entireProcessTree: true);
        Assert.True(child.WaitForExit(Patience), "the writer did not die");

        // Lines already in the pipe when the kill landed still count: the last one tells what was under way.
        string? more;
        while ((more = Take(lines)) != null) last = more;
        return (int.Parse(first["ready ".Length..], CultureInfo.InvariantCulture), last);
    }

    private static string Next(BlockingCollection<string?> lines, Task<string> errors) =>
        Take(lines) ?? throw new InvalidOperationException("the writer stopped early: " + errors.Result);

    private static string? Take(BlockingCollection<string?> lines)
    {
        if (!lines.TryTake(out var line, Patience)) throw new TimeoutException($"no line from the writer within {Patience}");
        return line;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
