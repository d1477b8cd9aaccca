namespace Triform.Platform.Logging;

/// <summary>Somewhere log lines end up: the terminal, a file.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
