using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages;

namespace Triform.Game.cameras_controls;

/// <summary>
/// Turns the flyer's touch controls into its flight feed: the stick every frame into the four planar values,
/// the four hold buttons into climb, sink and the two turns. A button's release zeroes its own value only, so
/// two buttons held at once work independently.
/// </summary>
public class CustomInputs : Component
{
    public OnScreenJoystick? joystick1;

    /// <summary>The flight on the same object, found when this starts.</summary>
    public DroneMovement? droneMovementScript;

    // Kept with the scene data of the old rig; the feed holds the live values.
    public float FarwardValue;
    public float BackwardValue;
    public float LeftValue;
    public float RightValue;

    protected override void OnStarted() => droneMovementScript = GetComponent<DroneMovement>();

    protected override void OnFrame()
    {
        var flight = Flight();
        if (flight == null) return;
        var stick = StickDeflection();
        float v = Unit(stick.Y);
        float h = Unit(stick.X);
        ref var feed = ref flight.Feed;
        // Forward and backward both follow the stick (v and -v); the flight combines the pair.
        feed.Forward = v;
        feed.Backward = -v;
        feed.Leftward = -h;
        feed.Rightward = h;
    }

    public void Pointer_down_upward()
    {
        if (Flight() is { } f) f.Feed.Upward = 1f;
    }

    public void Pointer_up_upward()
    {
        if (Flight() is { } f) f.Feed.Upward = 0f;
    }

    public void Pointer_down_downward()
    {
        if (Flight() is { } f) f.Feed.Downward = 1f;
    }

    public void Pointer_up_downward()
    {
        if (Flight() is { } f) f.Feed.Downward = 0f;
    }

    public void Pointer_down_left()
    {
        if (Flight() is { } f) f.Feed.RotateLeft = 1f;
    }

    public void Pointer_up_left()
    {
        if (Flight() is { } f) f.Feed.RotateLeft = 0f;
    }

    public void Pointer_down_right()
    {
        if (Flight() is { } f) f.Feed.RotateRight = 1f;
    }

    public void Pointer_up_right()
    {
        if (Flight() is { } f) f.Feed.RotateRight = 0f;
    }

    /// <summary>(horizontal, vertical) of the stick; a centred, hidden or missing stick reads 0.</summary>
    protected virtual Vector2 StickDeflection() => Present(joystick1) ? joystick1!.Deflection : Vector2.Zero;

    // A stick wider than the feed's range would push the flight past its limits; a broken reading idles it.
    private static float Unit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    // A button may be pressed before this has started (on its very first frame): the flight is found here then.
    private DroneMovement? Flight()
    {
        if (!Present(droneMovementScript)) droneMovementScript = GetComponent<DroneMovement>();
        return Present(droneMovementScript) ? droneMovementScript : null;
    }
}
