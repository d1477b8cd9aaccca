namespace Triform.Platform.Logging;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log. Lines go to every attached sink and the most recent ones are kept in memory,
/// so tests and the desktop program can read what was said. Some faults are reported once per distinct case.
/// </summary>
public sealed class Log
{
    private const int Kept = 2000;
    private readonly List<ILogSink> sinks = new();
    private readonly Queue<string> recent = new();
    private readonly HashSet<string> onceKeys = new();

    public IReadOnlyCollection<string> Recent => recent;

    public void Attach(ILogSink sink) => sinks.Add(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes the line only the first time this key is seen.</summary>
    public bool Once(LogLevel level, string key, string message)
    {
        if (!onceKeys.Add(key)) return false;
        Write(level, message);
        return true;
    }

    public bool Contains(string fragment)
    {
        foreach (var line in recent)
        {
            if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void Write(LogLevel level, string message)
    {
        string line = level switch
        {
            LogLevel.Debug => "debug: ",
            LogLevel.Info => "info: ",
            LogLevel.Warning => "warning: ",
            _ => "error: ",
        } + message;
        if (recent.Count == Kept) recent.Dequeue();
        recent.Enqueue(line);
        for (int i = 0; i < sinks.Count; i++) sinks[i].Write(level, line);
    }
}
