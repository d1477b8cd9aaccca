/*
 * Passes lines at Info or above to standard error unchanged and drops lower levels silently.
 */
using Triform.Platform.Services;

namespace Triform.Desktop.Hosting;

/// <summary>Log lines on standard error.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        if (level >= LogLevel.Info) Console.Error.WriteLine(line);
    }
}
