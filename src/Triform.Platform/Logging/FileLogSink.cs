using System.Text;

namespace Triform.Platform.Logging;

/// <summary>
/// Appends log lines to <c>triform.log</c> in the data folder, flushed line by line so a crash keeps what led to it.
/// A log grown past <see cref="RollOverBytes"/> is renamed to <c>triform.log.1</c> when the program starts, so the
/// folder does not grow without end. When the file cannot be opened or written the sink says so once on stderr
/// and goes quiet; the game never stops for its log.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "triform.log";
    public const long RollOverBytes = 4L * 1024 * 1024;

    private readonly TextWriter errors;
    private StreamWriter? writer;

    public FileLogSink(string folder, TextWriter? errors = null)
    {
        this.errors = errors ?? Console.Error;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            RollOver();
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Fail("cannot be opened", e);
        }
    }

    public string FilePath { get; }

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
        }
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

    private void RollOver()
    {
        var info = new FileInfo(FilePath);
        if (info.Exists && info.Length > RollOverBytes) File.Move(FilePath, FilePath + ".1", overwrite: true);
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
        try
        {
            errors.WriteLine($"warning: log file '{FilePath}' {what} ({e.Message}); logging to it stops");
        }
        catch (Exception inner) when (inner is IOException or ObjectDisposedException)
        {
        }
    }
}
