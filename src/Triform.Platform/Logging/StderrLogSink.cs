namespace Triform.Platform.Logging;

/// <summary>Log lines on the terminal. A closed or broken stderr is ignored: there is nowhere left to say so.</summary>
public sealed class StderrLogSink : ILogSink
{
    private readonly TextWriter output;

    public StderrLogSink(TextWriter? output = null)
    {
        this.output = output ?? Console.Error;
    }

    /// <summary>Lines below this level are not shown; debug chatter stays in the file.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string line)
    {
        if (level < MinimumLevel) return;
        try
        {
            output.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }
}
