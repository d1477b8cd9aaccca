using System.Diagnostics;

namespace Triform.Tests.Shared;

/// <summary>A named pipe (mkfifo) where a file is expected: opening it waits for the other end, which never comes.</summary>
public static class NamedPipe
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed with {mkfifo.ExitCode}");
    }
}
