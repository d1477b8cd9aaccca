/*
 * Tests how a UI button calls a method that is bound to it by name. UiScene supplies the host, a
 * Receiver that records its calls as text, and helpers that build canvases and buttons. A test
 * binds a method with or without an argument, presses the button by name through the host, and
 * compares the recorded calls. Bindings that cannot be resolved are checked through the log and
 * through Problem, since a press on them does not throw.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

public class ButtonBindingTests
{
    private readonly UiScene s = new();

    [Fact]
    public void PressByNameCallsTheBoundMethodWithItsArgument()
    {
        var canvas = s.Canvas("Canvas");
        var soundButton = s.Button(canvas, "Sound", new Vector2(0f, 0f));
        soundButton.BindClickObject(s.Receiver, nameof(Receiver.sound_btn_click), soundButton.Object);
        // The buttons stand 200 units apart because a press by name taps the screen, and a button
        // lying over another would take the tap.
        s.Button(canvas, "Level7", new Vector2(200f, 0f)).BindClick(s.Receiver, nameof(Receiver.level_btn_pressed), 7);
        s.Button(canvas, "Hello", new Vector2(400f, 0f)).BindClick(s.Receiver, nameof(Receiver.Say), "hello");
        // The type argument is spelled out because the compiler cannot infer it from null.
        s.Button(canvas, "NoObject", new Vector2(600f, 0f)).BindClickObject<SceneObject>(s.Receiver, nameof(Receiver.sound_btn_click), null);
        s.Button(canvas, "Both", new Vector2(800f, 0f))
            .BindClick(s.Receiver, nameof(Receiver.Ping))
            .BindClick(s.Receiver, nameof(Receiver.level_btn_pressed), 3);

        s.Host.Press("Level7");
        s.Host.Press("Sound");
        s.Host.Press("Hello");
        s.Host.Press("NoObject");
        s.Host.Press("Both");

        // Five presses give six calls, since Both runs its two bindings in the order they were
        // added.
        Assert.Equal(new[] { "level 7", "object Sound", "say hello", "object null", "ping", "level 3" }, s.Calls);
    }

    [Fact]
    public void AnIntBindingReachesAFloatParameter()
    {
        var canvas = s.Canvas("Canvas");
        // The int argument 2 has to be converted to the float that Volume takes, not rejected as a
        // mismatch.
        s.Button(canvas, "Loud", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Volume), 2);
        s.Host.Press("Loud");
        Assert.Equal(new[] { "volume 2" }, s.Calls);
    }

    [Fact]
    public void AButtonThatIsNotUsableTakesThePressAndDoesNothing()
    {
        var canvas = s.Canvas("Canvas");
        var missile = s.Button(canvas, "Missile", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Ping));
        missile.Interactable = false;

        // TryPress reports the refusal as false, while Press throws and gives the reason.
        Assert.False(s.Host.TryPress("Missile"));
        var e = Assert.Throws<InvalidOperationException>(() => s.Host.Press("Missile"));
        Assert.Contains("not usable", e.Message);
        Assert.Equal(ControlState.Disabled, missile.VisualState);
        Assert.Empty(s.Calls);

        missile.Interactable = true;
        s.Host.Press("Missile");
        Assert.Equal(new[] { "ping" }, s.Calls);
    }

    [Fact]
    public void UsableStateLostWhileHeldCancelsTheClickButNotThePointerUp()
    {
        var canvas = s.Canvas("Canvas");
        var b = s.Button(canvas, "Fire", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Ping));
        b.BindPointerUp(s.Receiver, nameof(Receiver.Pointer_up_upward));
        s.Host.PressDown("Fire");
        // The button is disabled between press and release. The pointer-up still arrives, so code
        // that began something on pointer-down can end it, but no click is counted.
        b.Interactable = false;
        s.Host.PressUp("Fire");
        Assert.Equal(new[] { "up" }, s.Calls);
        Assert.Equal(0, b.ClickCount);
    }

    [Fact]
    public void PressOfAHiddenOrMissingButtonFailsClearly()
    {
        var panel = s.Canvas("Pause");
        s.Button(panel, "Resume", Vector2.Zero);
        // The button itself stays active; hiding its canvas object is enough to hide it. The
        // message for a hidden button differs from the one for a name that does not exist.
        panel.SetActive(false);

        var hidden = Assert.Throws<InvalidOperationException>(() => s.Host.Press("Resume"));
        Assert.Contains("hidden", hidden.Message);
        var missing = Assert.Throws<InvalidOperationException>(() => s.Host.Press("Nothing"));
        Assert.Contains("no shown button named 'Nothing'", missing.Message);
    }

    [Fact]
    public void AMissingMethodLogsOnceAndThePressDoesNothing()
    {
        var canvas = s.Canvas("Canvas");
        // The misspelling is deliberate and must match the text searched for in the log below.
        s.Button(canvas, "Typo", Vector2.Zero).BindClick(s.Receiver, "level_btn_presed", 1);
        // Say takes a string: an int does not fit.
        s.Button(canvas, "WrongKind", new Vector2(200f, 0f)).BindClick(s.Receiver, nameof(Receiver.Say), 5);
        var unbound = s.Button(canvas, "NoTarget", new Vector2(400f, 0f));
        // Adding the binding straight to the list leaves its target unset, which makes the third
        // kind of failure.
        unbound.ClickBindings.Add(new UiBinding { Method = nameof(Receiver.Ping) });

        // Three rounds of three presses would leave nine lines if the failures were logged per
        // press; one line per broken binding is expected.
        for (int i = 0; i < 3; i++)
        {
            s.Host.Press("Typo");
            s.Host.Press("WrongKind");
            s.Host.Press("NoTarget");
        }

        Assert.Empty(s.Calls);
        Assert.Equal(1, LinesWith("'level_btn_presed'"));
        Assert.Equal(1, LinesWith("'Say' taking a Int32"));
        Assert.Equal(1, LinesWith("no target"));
        Assert.NotNull(s.Host.FindButton("Typo").ClickBindings[0].Problem());
    }

    [Fact]
    public void ProblemIsNullForABindingThatFits()
    {
        var b = UiBinding.WithInt(s.Receiver, nameof(Receiver.level_btn_pressed), 4);
        Assert.Null(b.Problem());
        var slider = UiBinding.To(s.Receiver, nameof(Receiver.Volume));
        // The type passed to Problem stands for the value the control itself supplies. With it
        // Volume's float parameter is filled; without it the same binding has no argument to give
        // and reports a problem.
        Assert.Null(slider.Problem(typeof(float)));
        Assert.NotNull(UiBinding.To(s.Receiver, nameof(Receiver.Volume)).Problem());
    }

    [Fact]
    public void ASpawnedCopyCallsItsOwnCopyOfTheTarget()
    {
        var template = s.E.CreateTemplate("Menu");
        template.AddComponent<Canvas>();
        var receiver = template.AddComponent<Receiver>();
        var b = template.AddChild("Go");
        b.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(100f, 50f));
        // The template's button is bound to the template's receiver. Spawning has to redirect that
        // reference to the copy's receiver, or the press would be recorded on the template.
        b.AddComponent<UiButton>().BindClick(receiver, nameof(Receiver.level_btn_pressed), 9);

        var copy = s.E.Spawn(template);
        s.Host.Press("Go");

        Assert.Equal(new[] { "level 9" }, copy.GetComponent<Receiver>()!.Calls);
        Assert.Empty(receiver.Calls);
    }

    /// <summary>
    /// Counts matching lines among the log's recent entries, with case significant.
    /// </summary>
    private int LinesWith(string fragment) => s.E.Log.Recent.Count(l => l.Contains(fragment, StringComparison.Ordinal));
}
