using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>The buttons between the bot and the fight: the start panel's play and the dialogs that pop up.</summary>
public static class ScreenButtons
{
    /// <summary>Taps the first shown, usable button of those names; true when it did (the frame is spent on it).</summary>
    public static bool TapAny(ScreenView view, VirtualPad pad, string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (TapIfShown(view, pad, names[i])) return true;
        }
        return false;
    }

    public static bool TapIfShown(ScreenView view, VirtualPad pad, string name)
    {
        if (pad.Tapping || !view.TryControl(name, out var c) || !c.Usable) return false;
        return pad.Tap(c.Rect);
    }

    public static bool Shown(ScreenView view, string name) => view.TryControl(name, out _);
}
