/*
 * Checks the file and stderr log sinks against a temporary folder: appending, rolling over by
 * size, and staying quiet when the target fails. Most tests attach a sink to a Log and write
 * through it, then read back the files or the captured stderr text. The rule behind the failure
 * tests is that a broken sink reports itself once, turns IsWorking off where it has one, and never
 * disturbs the code that logs.
 */
using Triform.Platform.Logging;
using Triform.Platform.Tests.Storage;

namespace Triform.Platform.Tests.Logging;

public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// Made anew for each test and removed in Dispose, so file names can be reused freely between
    /// tests.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FileSinkAppendsAcrossRuns()
    {
        for (int run = 1; run <= 2; run++)
        {
            var log = new Log();
            // Disposed at the end of each pass of the loop, so the second run opens a file the
            // first has closed.
            using var sink = new FileLogSink(folder.Path);
            log.Attach(sink);
            log.Info($"run {run} started");
            log.Warn($"run {run} warned");
        }
        Assert.Equal(
            new[] { "info: run 1 started", "warning: run 1 warned", "info: run 2 started", "warning: run 2 warned" },
            File.ReadAllLines(folder.File("triform.log")));
    }

    [Fact]
    public void ALogPastItsSizeIsRolledOverAtStartUpKeepingOneOlderFile()
    {
        File.WriteAllText(folder.File("triform.log.1"), "oldest\n");
        // 1201 bytes with the newline, just over the limit of 1000 used below.
        string big = new string('x', 1200) + "\n";
        File.WriteAllText(folder.File("triform.log"), big);

        using (var sink = new FileLogSink(folder.Path, rollOverBytes: 1000))
        {
            sink.Write(LogLevel.Info, "info: fresh run");
        }

        // The big log has taken the place of the "oldest" file, so a single older file remains.
        Assert.Equal(big, File.ReadAllText(folder.File("triform.log.1")));
        Assert.Equal(new[] { "info: fresh run" }, File.ReadAllLines(folder.File("triform.log")));

        // Under the size it is kept and appended to.
        using (var sink = new FileLogSink(folder.Path, rollOverBytes: 1000))
        {
            sink.Write(LogLevel.Info, "info: next run");
        }
        Assert.Equal(new[] { "info: fresh run", "info: next run" }, File.ReadAllLines(folder.File("triform.log")));
        Assert.Equal(big, File.ReadAllText(folder.File("triform.log.1")));
    }

    [Fact]
    public void ALongRunRollsItsLogOverAtTheSameSizeKeepingOneOlderFile()
    {
        var log = new Log();
        using var sink = new FileLogSink(folder.Path, rollOverBytes: 1000);
        log.Attach(sink);
        var written = new List<string>();
        for (int i = 0; i < 100; i++)
        {
            // Lines of 50 bytes: 20 fill the limit, the 21st takes the file past it.
            string message = $"line {i:000} " + new string('.', 50 - 9 - 1 - 6);
            // The text before the dots is 9 characters, followed by 34 dots; with "info: " and a
            // one-byte newline that makes 50 bytes.
            log.Info(message);
            written.Add("info: " + message);
            // Checked after each write, because the limit may be passed by one line at most: 21
            // lines make 1050 bytes.
            Assert.True(new FileInfo(sink.FilePath).Length <= 1000 + 50, $"log grew to {new FileInfo(sink.FilePath).Length} bytes");
        }

        Assert.Equal(new[] { "triform.log", "triform.log.1" }, folder.Names());
        string[] older = File.ReadAllLines(folder.File("triform.log.1"));
        string[] current = File.ReadAllLines(folder.File("triform.log"));
        // Whole lines only, in order, the newest ones last and nothing of the two files lost in between.
        Assert.Equal(written.Skip(written.Count - older.Length - current.Length), older.Concat(current));
        Assert.Equal(21, older.Length);
        Assert.Equal(100 % 21, current.Length);
        Assert.True(sink.IsWorking);
    }

    [Fact]
    public void FileSinkThatCannotOpenSaysSoOnceOnStderrAndNeverThrows()
    {
        // A plain file where the sink expects a folder, so no log can be created beneath it.
        File.WriteAllText(folder.File("not-a-folder"), "");
        var stderr = new StringWriter();
        var log = new Log();
        using var sink = new FileLogSink(folder.File("not-a-folder"), stderr);
        log.Attach(sink);

        log.Info("one");
        log.Error("two");

        Assert.False(sink.IsWorking);
        string[] said = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two messages were logged but one complaint is expected, since the failure is told when
        // it happens and not per message.
        Assert.Single(said);
        Assert.Contains("triform.log' cannot be opened", said[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task ANamedPipeInTheLogsPlaceIsOneLineOnStderrNotAWaitForAReader()
    {
        // Opening a pipe for writing normally blocks until something opens it for reading.
        NamedPipe.Make(folder.File(FileLogSink.FileName));
        var stderr = new StringWriter();

        // Runs on another thread so that a blocked open ends in a timeout after 20 seconds instead
        // of hanging the test run.
        var opening = Task.Run(() => new FileLogSink(folder.Path, stderr));

        // Before the check, opening the log waited for a reader that never came.
        using var sink = await opening.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.False(sink.IsWorking);
        Assert.Equal($"warning: log file '{folder.File(FileLogSink.FileName)}' is a named pipe that nothing reads; logging to it stops",
            stderr.ToString().TrimEnd());
    }

    [SkippableFact]
    public void FileSinkWhoseWritesFailGoesQuietAfterOneLine()
    {
        // The full device takes the open and refuses every write, as a full disk would.
        Skip.IfNot(File.Exists("/dev/full"), "this system has no /dev/full to stand for a full disk");
        File.CreateSymbolicLink(folder.File("triform.log"), "/dev/full");
        var stderr = new StringWriter();
        var log = new Log();
        using var sink = new FileLogSink(folder.Path, stderr);
        log.Attach(sink);
        // Opening succeeds here, so the failure can only come from the first write below.
        Assert.True(sink.IsWorking);

        log.Info("one");
        log.Info("two");

        Assert.False(sink.IsWorking);
        string said = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("could not be written", said, StringComparison.Ordinal);
        // The log keeps both messages in memory although its sink has given up.
        Assert.Equal(2, log.Recent.Count);
    }

    [Fact]
    public void StderrSinkShowsInfoAndAboveAndShrugsOffAClosedStream()
    {
        var stderr = new StringWriter();
        var log = new Log();
        log.Attach(new StderrLogSink(stderr));
        log.Debug("detail");
        log.Info("hello");
        log.Error("bad");
        // Debug is filtered out. Line endings are evened out because the writer uses the
        // platform's own.
        Assert.Equal("info: hello\nerror: bad\n", stderr.ToString().Replace("\r\n", "\n"));

        // A disposed StringWriter throws on writing; the sink must swallow that, so Warn returns
        // and the log still records the message.
        stderr.Dispose();
        log.Warn("still going");
        Assert.True(log.Contains("still going"));
    }
}
