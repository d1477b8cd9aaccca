using System.Runtime.InteropServices;

namespace Triform.Bench.Rendering;

/// <summary>The name the OpenGL driver gives itself (llvmpipe, a GPU), read while a window's context is current.</summary>
internal static partial class GlRenderer
{
    private const uint Renderer = 0x1F01;

    public static string Name()
    {
        try
        {
            var p = glGetString(Renderer);
            return p == IntPtr.Zero ? "unknown" : Marshal.PtrToStringAnsi(p) ?? "unknown";
        }
        catch (DllNotFoundException)
        {
            return "unknown";
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(uint name);
}
