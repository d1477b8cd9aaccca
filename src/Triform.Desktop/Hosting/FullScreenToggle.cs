/*
 * Flips the window between windowed and full screen, keeping the last windowed size in two fields
 * for the way back.
 */
using Raylib_cs;
using Triform.Platform.Logging;

namespace Triform.Desktop.Hosting;

/// <summary>F11: full screen at the monitor's size, and back to the window size the player had.</summary>
public sealed class FullScreenToggle
{
    private int windowedWidth = WindowRunner.StartWidth;
    private int windowedHeight = WindowRunner.StartHeight;

    public void Toggle(Log log)
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
            return;
        }
        // Must be read before the resize below, or the monitor's size would be restored as the
        // windowed one.
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        // If either monitor dimension is not positive, the switch goes ahead at the current size.
        if (mw > 0 && mh > 0) Raylib.SetWindowSize(mw, mh);
        Raylib.ToggleFullscreen();
        log.Info($"full screen {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }
}
