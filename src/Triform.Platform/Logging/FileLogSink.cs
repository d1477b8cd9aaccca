using System.Text;
using Triform.Platform.Storage;

namespace Triform.Platform.Logging;

/// <summary>
/// Appends log lines to <c>triform.log</c> in the data folder, flushed line by line so a crash keeps what led to it.
/// A log grown past its roll-over size (<see cref="RollOverBytes"/> unless given) is renamed to <c>triform.log.1</c>,
/// replacing the older one, when the program starts and again whenever a long run takes it past that size, so the
/// folder holds at most about twice that size of log. When the file cannot be opened or written the sink says so
/// once on stderr and goes quiet; the game never stops for its log.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "triform.log";
    public const long RollOverBytes = 4L * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly TextWriter errors;
    private readonly long rollOverBytes;
    private readonly int newLineBytes = Environment.NewLine.Length;
    private StreamWriter? writer;
    private long size;
    private bool reportedRollFailure;

    public FileLogSink(string folder, TextWriter? errors = null, long rollOverBytes = RollOverBytes)
    {
        this.errors = errors ?? Console.Error;
        this.rollOverBytes = rollOverBytes > 0 ? rollOverBytes : RollOverBytes;
        FilePath = Path.Combine(folder, FileName);
        if (PipeCheck.WouldWait(FilePath))
        {
            Say("is a named pipe that nothing reads; logging to it stops");
            return;
        }
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length > this.rollOverBytes) MoveToOlder();
            OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Fail("cannot be opened", e);
        }
    }

    public string FilePath { get; }

    public string OlderFilePath => FilePath + ".1";

    public bool IsWorking => writer != null;

    public void Write(LogLevel level, string line)
    {
        if (writer == null) return;
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Fail("could not be written", e);
            return;
        }
        // Counted here rather than asked of the file, which would cost a system call per line.
        size += Utf8.GetByteCount(line) + newLineBytes;
        if (size > rollOverBytes) RollOverNow();
    }

    public void Dispose()
    {
        var w = writer;
        writer = null;
        try
        {
            w?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    private void OpenFile()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        size = stream.Length;
        writer = new StreamWriter(stream, Utf8) { AutoFlush = true };
    }

    private void MoveToOlder() => File.Move(FilePath, OlderFilePath, overwrite: true);

    private void RollOverNow()
    {
        var w = writer!;
        writer = null;
        bool moved = false;
        try
        {
            w.Dispose();
            MoveToOlder();
            moved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Going on in the same file beats losing the log.
            if (!reportedRollFailure) Say($"could not be rolled over ({e.Message}); it goes on growing");
            reportedRollFailure = true;
        }
        try
        {
            OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail("cannot be opened again after rolling over", e);
            return;
        }
        // After a failed move the next try waits for another roll-over's worth, not the next line.
        if (!moved) size = 0;
    }

    private void Fail(string what, Exception e)
    {
        var w = writer;
        writer = null;
        try
        {
            w?.Dispose();
        }
        catch (IOException)
        {
            // The same fault again on the way out; already being reported below.
        }
        Say($"{what} ({e.Message}); logging to it stops");
    }

    private void Say(string what)
    {
        try
        {
            errors.WriteLine($"warning: log file '{FilePath}' {what}");
        }
        catch (Exception inner) when (inner is IOException or ObjectDisposedException)
        {
        }
    }
}
