using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Triform.Desktop.Hosting;

/// <summary>
/// ALSA prints a screenful of errors to stderr when a machine has no sound card; the program already says so in
/// one warning. This hands ALSA an error handler that prints nothing. Without ALSA there is nothing to quiet.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        try
        {
            snd_lib_error_set_handler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
        }
    }

    // ALSA's handler takes a printf-style list after the format; ignoring all of it is safe for a cdecl callee.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(IntPtr handler);
}
