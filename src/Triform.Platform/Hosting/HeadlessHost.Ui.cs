using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Platform.Hosting;

/// <summary>The host's verbs for the screen and the keys.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>
    /// Clicks the shown button on the object of that name through the pointer at its centre: pointer down, one
    /// frame, pointer up, one frame. Fails with the reason when no such button is shown or the click does not land;
    /// the tap still happened then, so a control covering the button got it, as it would from a player.
    /// </summary>
    public void Press(string objectName)
    {
        if (!Click(FindButton(objectName), out string why)) throw new InvalidOperationException(why);
    }

    /// <summary>Like <see cref="Press"/>, but answers whether the click landed instead of failing when it is blocked.</summary>
    public bool TryPress(string objectName) => Click(FindButton(objectName), out _);

    /// <summary>Puts the pointer down on the shown button of that name (a hold button) and steps one frame.</summary>
    public void PressDown(string objectName)
    {
        var button = FindButton(objectName);
        var at = button.GetScreenRect().Center;
        string why = Blocker(button, at);
        if (why.Length > 0) throw new InvalidOperationException(why);
        PointerDown(at);
        Step();
    }

    /// <summary>Lifts the pointer over the button of that name (where the pointer is, if it is no longer shown) and steps one frame.</summary>
    public void PressUp(string objectName)
    {
        var button = Engine.Ui.FindShown<UiButton>(objectName);
        var at = button != null ? button.GetScreenRect().Center : Engine.Input.PointerPosition;
        Engine.Input.SetPointer(at, false);
        Step();
    }

    /// <summary>
    /// Drags the shown control of that name (a slider, a joystick): pointer down at its centre, then over
    /// <paramref name="frames"/> frames to <paramref name="toFraction"/> of its rect ((0, 0) top-left, (1, 1)
    /// bottom-right), then, with <paramref name="release"/>, up and one more frame. Without it the pointer stays
    /// down until <see cref="ReleasePointer"/>.
    /// </summary>
    public void Drag(string objectName, Vector2 toFraction, int frames = 1, bool release = true)
    {
        var control = Engine.Ui.FindShown<UiControl>(objectName) ??
                      throw new InvalidOperationException($"no shown control named '{objectName}'{HiddenHint(objectName)}");
        var rect = control.GetScreenRect();
        var from = rect.Center;
        string why = Blocker(control, from);
        if (why.Length > 0) throw new InvalidOperationException(why);
        var to = rect.PointAt(toFraction);
        PointerDown(from);
        Step();
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames), true);
            Step();
        }
        if (release) ReleasePointer();
    }

    /// <summary>Lifts the pointer where it is and steps one frame.</summary>
    public void ReleasePointer()
    {
        Engine.Input.SetPointer(Engine.Input.PointerPosition, false);
        Step();
    }

    /// <summary>A tap at a window point: down, one frame, up, one frame.</summary>
    public void Tap(Vector2 windowPixels)
    {
        PointerDown(windowPixels);
        Step();
        Engine.Input.SetPointer(windowPixels, false);
        Step();
    }

    /// <summary>Holds a virtual button ("Fire1") from the next frame on, until <see cref="Release"/>.</summary>
    public void Hold(string buttonName) => Engine.Input.SetButton(buttonName, true);

    /// <summary>Lets go of a virtual button from the next frame on.</summary>
    public void Release(string buttonName) => Engine.Input.SetButton(buttonName, false);

    /// <summary>Sets a virtual axis from the next frame on.</summary>
    public void SetAxis(string axisName, float value) => Engine.Input.SetAxis(axisName, value);

    /// <summary>The shown button on the object of that name; fails when there is none or more than one.</summary>
    public UiButton FindButton(string objectName) => FindOne<UiButton>(objectName, "button");

    /// <summary>The shown label on the object of that name; fails when there is none or more than one.</summary>
    public Label FindLabel(string objectName) => FindOne<Label>(objectName, "label");

    /// <summary>The text of the shown label of that name, tags included.</summary>
    public string LabelText(string objectName) => FindLabel(objectName).Text;

    /// <summary>An object of that name is active in the scene (a panel is shown).</summary>
    public bool IsShown(string objectName) => Engine.Objects.FindByName(objectName) != null;

    private bool Click(UiButton button, out string why)
    {
        var at = button.GetScreenRect().Center;
        why = Blocker(button, at);
        int before = button.ClickCount;
        PointerDown(at);
        Step();
        Engine.Input.SetPointer(at, false);
        Step();
        if (button.ClickCount > before) return true;
        if (why.Length == 0) why = $"button '{button.Name}' did not receive the click (it changed or went away while pressed)";
        return false;
    }

    private void PointerDown(Vector2 at)
    {
        if (Engine.Input.PointerHeld) throw new InvalidOperationException("the pointer is still down (a drag?); release it first");
        Engine.Input.SetPointer(at, true);
    }

    /// <summary>Why a press at that point would not reach the control, or "" when it would.</summary>
    private string Blocker(UiControl control, Vector2 at)
    {
        var top = Engine.Ui.TopmostAt(at);
        if (top == control) return control.Interactable ? "" : $"'{control.Name}' is not usable";
        if (top == null) return $"'{control.Name}' takes no pointer at its centre {at} (rect {control.GetScreenRect()})";
        return $"'{control.Name}' is covered by '{top.Name}' ({top.GetType().Name})";
    }

    private T FindOne<T>(string objectName, string what) where T : UiElement
    {
        var found = new List<T>();
        Engine.Ui.FindShown(objectName, found);
        if (found.Count == 1) return found[0];
        if (found.Count == 0) throw new InvalidOperationException($"no shown {what} named '{objectName}'{HiddenHint(objectName)}");
        throw new InvalidOperationException($"{found.Count} shown {what}s are named '{objectName}'; give them names of their own");
    }

    private string HiddenHint(string objectName)
    {
        bool exists = false;
        Engine.Objects.Walk(o => exists |= o.Name == objectName);
        return exists ? " (an object of that name exists but is hidden, disabled or outside a shown canvas)" : "";
    }
}
