/*
 * Drives a slider and an on-screen joystick through a headless host and checks the values they
 * report. Drag positions are fractions of the control's rect, with (0.5, 0.5) at its centre and
 * values above 1 beyond its far side. The slider's binding writes to the scene's shared call list,
 * which shows the steps passed on the way as well as the end value.
 */
using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Packages;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

public class SliderAndJoystickTests
{
    private readonly UiScene s = new();

    [Fact]
    public void DraggingASliderSetsItsValueAndCallsItsBinding()
    {
        var slider = s.Box(s.Canvas("Settings"), "Music", new Vector2(100f, 100f), new Vector2(400f, 40f)).AddComponent<UiSlider>();
        slider.Max = 10f;
        slider.WholeNumbers = true;
        slider.OnValueChanged = UiBinding.To(s.Receiver, nameof(Receiver.Volume));

        s.Host.Drag("Music", new Vector2(0.76f, 0.5f), frames: 3);
        Assert.Equal(8f, slider.Value);
        // Down at the centre sets 5, then the drag passes 6 and 7 on its way to 7.6, which rounds to 8.
        Assert.Equal(new[] { "volume 5", "volume 6", "volume 7", "volume 8" }, s.Calls);

        // Three widths along is far past the right end, so the value is held at Max.
        s.Host.Drag("Music", new Vector2(3f, 0.5f));
        Assert.Equal(10f, slider.Value);
        // Setting the value from code is held to the range too, and still calls the binding.
        slider.Value = -4f;
        Assert.Equal(0f, slider.Value);
        Assert.Equal("volume 0", s.Calls[^1]);

        slider.Interactable = false;
        Assert.Throws<InvalidOperationException>(() => s.Host.Drag("Music", new Vector2(1f, 0.5f)));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void AJoystickFollowsTheDragWithinTheUnitCircleAndSpringsBack()
    {
        var stick = s.Box(s.Canvas("FlyerControls"), "Joystick", new Vector2(100f, 400f), new Vector2(200f, 200f))
            .AddComponent<OnScreenJoystick>();

        // Without the release the pointer stays down, so the moves below continue this same drag.
        s.Host.Drag("Joystick", new Vector2(1f, 0.5f), release: false);
        Assert.Equal(1f, stick.Horizontal, 4);
        Assert.Equal(0f, stick.Vertical, 4);

        // A quarter down from the top is half the radius above the centre, so up the screen counts
        // as positive: 0.5.
        s.E.Input.SetPointer(stick.GetScreenRect().PointAt(new Vector2(0.5f, 0.25f)), true);
        s.Host.Step();
        Assert.Equal(0f, stick.Horizontal, 4);
        Assert.Equal(0.5f, stick.Vertical, 4);

        s.E.Input.SetPointer(new Vector2(900f, 0f), true); // far off up and right
        s.Host.Step();
        Assert.InRange(stick.Deflection.Length(), 0.999f, 1.001f);
        Assert.True(stick.Horizontal > 0f && stick.Vertical > 0f);

        s.Host.ReleasePointer();
        Assert.Equal(Vector2.Zero, stick.Deflection);
    }

    [Fact]
    public void AnUndraggedJoystickShowsTheKeyboardAxes()
    {
        var stick = s.Box(s.Canvas("FlyerControls"), "Joystick", Vector2.Zero, new Vector2(200f, 200f))
            .AddComponent<OnScreenJoystick>();
        // The two axes together make (-1, 1), 1.41 long, which must be shortened to length 1.
        s.Host.SetAxis(InputNames.Horizontal, -1f);
        s.Host.SetAxis(InputNames.Vertical, 1f);
        s.Host.Step();
        Assert.Equal(1f, stick.Deflection.Length(), 4);
        Assert.True(stick.Horizontal < 0f && stick.Vertical > 0f);

        // No frame is stepped here, so the deflection must follow the axis name at once; Vertical
        // alone gives (0, 1).
        stick.HorizontalAxis = null;
        Assert.Equal(new Vector2(0f, 1f), stick.Deflection);
    }
}
