using System.Runtime.InteropServices;

namespace Triform.Desktop.Tests.Sink;

/// <summary>
/// An environment variable set for the native libraries of this process, and put back as it was on dispose.
/// .NET keeps its own copy of the environment, so <see cref="Environment.SetEnvironmentVariable(string, string)"/>
/// never reaches a C library that calls getenv, as the sound client inside raylib does.
/// </summary>
internal sealed class NativeVariable : IDisposable
{
    private readonly string name;
    private readonly string? before;

    public NativeVariable(string name, string value)
    {
        this.name = name;
        before = Marshal.PtrToStringUTF8(getenv(name));
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
    }

    public void Dispose()
    {
        if (before == null) unsetenv(name);
        else setenv(name, before, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern IntPtr getenv(string name);
}
