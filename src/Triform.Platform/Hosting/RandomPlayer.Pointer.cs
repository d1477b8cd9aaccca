using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Packages;
using Triform.Platform.UI;

namespace Triform.Platform.Hosting;

/// <summary>The random player's finger.</summary>
public sealed partial class RandomPlayer
{
    private readonly List<UiControl> reachable = new();
    private readonly Dictionary<string, int> touchedByName = new(StringComparer.Ordinal);
    private Gesture gesture;
    private double nextTouch;
    private double touchStart;
    private Vector2 from;
    private Vector2 to;

    /// <summary>How often each control (by its object's name) was touched: what a run reached.</summary>
    public IReadOnlyDictionary<string, int> TouchedByName => touchedByName;

    private void Touch(double now)
    {
        var input = engine.Input;
        switch (gesture)
        {
            case Gesture.Resting:
                if (now >= nextTouch) Begin(now);
                break;
            case Gesture.Tapping:
                if (now < nextTouch) break;
                input.SetPointer(from, false);
                Rest(now);
                break;
            case Gesture.Dragging:
                if (now >= nextTouch)
                {
                    input.SetPointer(to, false);
                    Rest(now);
                    break;
                }
                float t = (float)((now - touchStart) / (nextTouch - touchStart));
                // The first third moves there, the rest holds it there: a stick pushed and kept pushed.
                input.SetPointer(Vector2.Lerp(from, to, MathF.Min(1f, t * 3f)), true);
                break;
        }
    }

    private void Begin(double now)
    {
        Gather();
        if (reachable.Count == 0)
        {
            nextTouch = now + random.Range(0.2f, 1f);
            return;
        }
        var control = Pick();
        // Not kept: the screen may be left before the next touch, and this list would keep it alive.
        reachable.Clear();
        var rect = control.GetScreenRect();
        touchStart = now;
        from = rect.Center;
        Touches++;
        touchedByName[control.Name] = touchedByName.GetValueOrDefault(control.Name) + 1;
        switch (control)
        {
            case UiSlider:
                from = rect.PointAt(new Vector2(random.Value, 0.5f));
                to = rect.PointAt(new Vector2(random.Value, 0.5f));
                gesture = Gesture.Dragging;
                nextTouch = now + random.Range(0.1f, 0.6f);
                break;
            case OnScreenJoystick:
                to = rect.PointAt(new Vector2(random.Value, random.Value));
                gesture = Gesture.Dragging;
                nextTouch = now + random.Range(0.5f, 4f);
                break;
            case UiButton { PointerDownBindings.Count: > 0 } or UiButton { PointerUpBindings.Count: > 0 }:
                // A hold button (climb, sink, fire): kept down for a while.
                gesture = Gesture.Tapping;
                nextTouch = now + random.Range(0.2f, 2f);
                break;
            default:
                gesture = Gesture.Tapping;
                nextTouch = now + random.Range(0.03f, 0.12f);
                break;
        }
        engine.Input.SetPointer(from, true);
    }

    private void Rest(double now)
    {
        gesture = Gesture.Resting;
        nextTouch = now + random.Range(0.3f, 2.5f);
    }

    private UiControl Pick()
    {
        float total = 0f;
        for (int i = 0; i < reachable.Count; i++) total += Weight(reachable[i]);
        float roll = random.Range(0f, total);
        for (int i = 0; i < reachable.Count; i++)
        {
            roll -= Weight(reachable[i]);
            if (roll <= 0f) return reachable[i];
        }
        return reachable[^1];
    }

    // A button's shortcut tells what it does: the ones that leave a level (home, restart, next) are touched seldom,
    // and pausing or backing out now and then, so that most touches play or walk on through the menus.
    private static float Weight(UiControl c) => c is UiButton { Shortcut: { } key } ? key switch
    {
        InputNames.Home or InputNames.Restart or InputNames.Next => 0.08f,
        InputNames.Cancel => 0.3f,
        _ => 1f,
    } : 1f;

    /// <summary>The usable controls a press at their centre would reach, bottom to top.</summary>
    private void Gather()
    {
        reachable.Clear();
        var ui = engine.Ui;
        _ = ui.VisibleCanvases; // brings the draw order up to date
        var drawn = ui.DrawOrder;
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not UiControl { Interactable: true } c || !c.IsActiveAndEnabled) continue;
            if (c.GetCanvas() is { Mode: CanvasMode.World }) continue;
            if (ui.ControlAt(c.GetScreenRect().Center) == c) reachable.Add(c);
        }
    }
}
