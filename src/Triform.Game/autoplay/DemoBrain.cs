using System.Globalization;
using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// The demo's player: in the menu it goes the way a player goes (play, the garage's choose, the highest playable
/// level of the grid), in the level it plays with the main level's brain, and when the level is decided, or takes
/// longer than a level should, it goes home and starts over.
/// </summary>
public sealed class DemoBrain
{
    /// <summary>Real seconds a menu screen stands before the demo presses on.</summary>
    public const float MenuBeat = 0.6f;

    /// <summary>Real seconds the results or the fail screen stand, so the outcome can be read.</summary>
    public const float OutcomeBeat = 3f;

    private readonly SteadyTap tap = new();
    private MainLevelBrain? level;
    private float levelSeconds;

    /// <summary>The level whose button the demo pressed last; 0 before it pressed one.</summary>
    public int ChosenLevel { get; private set; }

    /// <summary>Plays the level under way; null in the menu.</summary>
    public MainLevelBrain? Level => level;

    public void Think(ScreenView view, VirtualPad pad, bool inMenu, float realDelta)
    {
        if (inMenu)
        {
            level = null;
            levelSeconds = 0f;
            Menu(view, pad, realDelta);
            return;
        }
        if (view.TryControl(DemoNames.SuccessHome, out var home) || view.TryControl(DemoNames.FailHome, out home))
        {
            Idle(pad);
            tap.Tap(pad, home, OutcomeBeat, realDelta);
            return;
        }
        levelSeconds += view.FrameTime;
        if (ChosenLevel > 0 && levelSeconds > TimeLimits.Main(ChosenLevel))
        {
            // Stuck somewhere: a demo that stands still shows nothing. Out through the pause panel.
            Idle(pad);
            if (view.TryControl(DemoNames.PauseHome, out var exit) || view.TryControl(DemoNames.Pause, out exit)) tap.Tap(pad, exit, MenuBeat, realDelta);
            return;
        }
        level ??= new MainLevelBrain();
        level.Think(view, pad);
    }

    private void Menu(ScreenView view, VirtualPad pad, float realDelta)
    {
        if (view.TryControl(DemoNames.Missions, out _) && view.TryControl(DemoNames.Play, out var play))
        {
            tap.Tap(pad, play, MenuBeat, realDelta);
        }
        else if (Numbered(view, DemoNames.ChooseRobot, highest: false, out var choose, out _))
        {
            tap.Tap(pad, choose, MenuBeat, realDelta);
        }
        else if (view.TryControl(DemoNames.GridBack, out _))
        {
            // The grid opens on the page of the newest playable level; a page without one turns on.
            if (Numbered(view, DemoNames.Level, highest: true, out var button, out int n))
            {
                if (tap.Tap(pad, button, MenuBeat, realDelta)) ChosenLevel = n;
            }
            else if (view.TryControl(DemoNames.NextPage, out var next))
            {
                tap.Tap(pad, next, MenuBeat, realDelta);
            }
        }
        else if (view.TryControl(DemoNames.NextRobot, out var turn))
        {
            tap.Tap(pad, turn, MenuBeat, realDelta);
        }
    }

    /// <summary>The shown, usable button named the prefix and a number: the first one, or the one of the highest number.</summary>
    private static bool Numbered(ScreenView view, string prefix, bool highest, out SeenControl found, out int number)
    {
        found = default;
        number = 0;
        var list = view.Controls;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsButton || !c.Usable || !c.Name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (!int.TryParse(c.Name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) continue;
            if (number > 0 && (!highest || n <= number)) continue;
            found = c;
            number = n;
        }
        return number > 0;
    }

    private static void Idle(VirtualPad pad)
    {
        pad.Stick(Vector2.Zero);
        pad.Hold(InputNames.Fire, false);
        pad.Hold(InputNames.Run, false);
    }
}
