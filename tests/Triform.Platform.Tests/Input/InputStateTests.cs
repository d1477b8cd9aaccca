/*
 * Checks when buttons, axes and the pointer change as seen by game code. Input set between steps
 * is taken up by the next Step, which also works out the pressed and released edges for that
 * frame. Button tests read through an InputReader component, whose strings join D for down, H for
 * held and U for up; the others query the input state directly after stepping.
 */
using System.Numerics;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Logging;

namespace Triform.Platform.Tests.Input;

public class InputStateTests
{
    private readonly HeadlessHost host = new();

    private InputState Input => host.Engine.Input;

    [Fact]
    public void PressedAndReleasedShowForExactlyOneFrame()
    {
        var reader = host.Engine.Create("reader").AddComponent<InputReader>();
        // Steps once before any input, which gives the empty first entry in the expected list.
        host.Step();
        host.Hold(InputNames.Fire1);
        host.Step(3);
        host.Hold(InputNames.Fire1); // holding again is not a new press
        host.Step();
        host.Release(InputNames.Fire1);
        host.Step(2);
        // Seven entries for 1 + 3 + 1 + 2 steps. The second Hold falls on the fifth and adds no D.
        Assert.Equal(new[] { "", "DH", "H", "H", "H", "U", "" }, reader.Seen);
    }

    [Fact]
    public void ATapBetweenTwoFramesIsStillSeen()
    {
        var reader = host.Engine.Create("reader").AddComponent<InputReader>();
        host.Hold(InputNames.Fire1);
        host.Release(InputNames.Fire1);
        host.Step(2);
        // No H, because the button is already up when the frame begins, yet both edges are kept
        // for that one frame.
        Assert.Equal(new[] { "DU", "" }, reader.Seen);
    }

    [Fact]
    public void UnknownNamesReadNothingAndAxesStayInRange()
    {
        Assert.False(Input.GetButton("NoSuchButton"));
        Assert.False(Input.GetButtonDown(""));
        Assert.Equal(0f, Input.GetAxis("NoSuchAxis"));

        host.SetAxis(InputNames.Horizontal, 3f);
        host.SetAxis(InputNames.Vertical, float.NaN);
        Assert.Equal(0f, Input.GetAxis(InputNames.Horizontal)); // seen from the next frame on
        host.Step();
        // 3 is clamped to 1, while NaN reads as 0 and leaves a log line naming the axis.
        Assert.Equal(1f, Input.GetAxis(InputNames.Horizontal));
        Assert.Equal(0f, Input.GetAxis(InputNames.Vertical));
        Assert.True(host.Engine.Log.Contains("'Vertical' was set to NaN"));
    }

    [Fact]
    public void PointerEdgesFollowTheSameRule()
    {
        Input.SetPointer(new Vector2(10f, 20f), true);
        host.Step();
        Assert.True(Input.PointerPressed && Input.PointerHeld && !Input.PointerReleased);
        Input.SetPointer(new Vector2(30f, 40f), true);
        host.Step();
        Assert.False(Input.PointerPressed);
        Assert.Equal(new Vector2(30f, 40f), Input.PointerPosition);
        // The press position stays where the press began, while the current position follows the
        // drag.
        Assert.Equal(new Vector2(10f, 20f), Input.PointerPressPosition);
        Input.SetPointer(new Vector2(30f, 40f), false);
        host.Step();
        Assert.True(Input.PointerReleased && !Input.PointerHeld);
        host.Step();
        Assert.False(Input.PointerReleased);
    }

    [Fact]
    public void ReleaseAllLetsGoOfEverything()
    {
        host.Hold(InputNames.Jump);
        host.SetAxis(InputNames.Horizontal, 0.5f);
        Input.SetPointer(new Vector2(5f, 5f), true);
        host.Step();
        // Takes effect at the next step like an ordinary release, so components still get the up
        // edge.
        Input.ReleaseAll();
        host.Step();
        Assert.True(Input.GetButtonUp(InputNames.Jump));
        Assert.False(Input.GetButton(InputNames.Jump));
        Assert.Equal(0f, Input.GetAxis(InputNames.Horizontal));
        Assert.True(Input.PointerReleased);
    }
}
