using Triform.Platform.Tests.Storage;
using Triform.Platform.Logging;

namespace Triform.Platform.Tests.Logging;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FileSinkAppendsAcrossRuns()
    {
        for (int run = 1; run <= 2; run++)
        {
            var log = new Log();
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
    public void FileSinkThatCannotOpenSaysSoOnceOnStderrAndNeverThrows()
    {
        File.WriteAllText(folder.File("not-a-folder"), "");
        var stderr = new StringWriter();
        var log = new Log();
        using var sink = new FileLogSink(folder.File("not-a-folder"), stderr);
        log.Attach(sink);

        log.Info("one");
        log.Error("two");

        Assert.False(sink.IsWorking);
        string[] said = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said);
        Assert.Contains("triform.log' cannot be opened", said[0], StringComparison.Ordinal);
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
        Assert.True(sink.IsWorking);

        log.Info("one");
        log.Info("two");

        Assert.False(sink.IsWorking);
        string said = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("could not be written", said, StringComparison.Ordinal);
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
        Assert.Equal("info: hello\nerror: bad\n", stderr.ToString().Replace("\r\n", "\n"));

        stderr.Dispose();
        log.Warn("still going");
        Assert.True(log.Contains("still going"));
    }
}
