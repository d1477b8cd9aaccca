using Triform.Platform.Logging;

namespace Triform.Bench.Soak;

/// <summary>Keeps the error lines of the log, each once, and shows each as it first comes.</summary>
public sealed class ErrorLines : ILogSink
{
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private readonly TextWriter? progress;

    public ErrorLines(TextWriter? progress) => this.progress = progress;

    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public List<string> Lines { get; } = new();

    /// <summary>Warning lines, each once; shown in the report, not counted against it.</summary>
    public List<string> Warnings { get; } = new();

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Warning && warned.Add(line)) Warnings.Add(line);
        if (level != LogLevel.Error || !seen.Add(line)) return;
        Lines.Add(line);
        progress?.WriteLine("  " + line);
    }
}
