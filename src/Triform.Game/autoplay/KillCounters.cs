using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>The HUD's kill counters as a player reads them: so many down of so many, per kind.</summary>
public static class KillCounters
{
    private static readonly string[] AllKinds = ["Dron", "Wesper", "Mouse", "Rebort", "Monkey"];

    // The counters' names made once: a name put together every frame would be garbage every frame.
    private static readonly string[] KilledNames = Names(ScreenNames.Killed);
    private static readonly string[] TotalNames = Names(ScreenNames.Total);

    /// <summary>Down and planned of one kind (as the HUD names it: "Mouse"); false when the counter is not on screen.</summary>
    public static bool Read(ScreenView view, string kind, out int killed, out int total)
    {
        killed = total = 0;
        int i = Array.IndexOf(AllKinds, kind);
        return i >= 0 && view.TryControl(KilledNames[i], out var k) && view.TryControl(TotalNames[i], out var t) &&
               Number(k.Text, out killed) && Number(t.Text, out total);
    }

    /// <summary>Every ground opponent is down and drones are still to come or to fall.</summary>
    public static bool DronePhase(ScreenView view)
    {
        for (int i = 0; i < ScreenNames.GroundKinds.Length; i++)
        {
            if (!Read(view, ScreenNames.GroundKinds[i], out int killed, out int total) || killed < total) return false;
        }
        return Read(view, ScreenNames.DroneKind, out int down, out int drones) && down < drones;
    }

    /// <summary>Opponents of every kind down so far, as the counters show.</summary>
    public static int Down(ScreenView view)
    {
        int sum = 0;
        for (int i = 0; i < AllKinds.Length; i++)
        {
            if (Read(view, AllKinds[i], out int killed, out _)) sum += killed;
        }
        return sum;
    }

    private static string[] Names(string prefix)
    {
        var names = new string[AllKinds.Length];
        for (int i = 0; i < names.Length; i++) names[i] = prefix + AllKinds[i];
        return names;
    }

    /// <summary>The digits of a counter, with a leading "/" on the totals; no allocation.</summary>
    private static bool Number(string text, out int value)
    {
        value = 0;
        bool any = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '/' && !any) continue;
            if (c < '0' || c > '9') return false;
            value = value * 10 + (c - '0');
            any = true;
        }
        return any;
    }
}
