using Triform.Platform.Core;

namespace Triform.Game.opponents;

/// <summary>
/// Spins a prop (an antenna's dish) about the vertical. Its speed is degrees a second as set, turned into degrees a
/// frame by the length of its first frame: at that frame rate it turns as set.
/// </summary>
public class AntinaRotation : Component
{
    public float speed = 80f;

    [NotCloned] private bool perFrame;

    protected override void OnStarted() => ToPerFrame();

    protected override void OnFrame()
    {
        // Started in a frame of no length (a paused scene), it would keep a speed of 0 for good: it waits for a real one.
        if (!perFrame && !ToPerFrame()) return;
        var e = Transform.EulerAngles;
        e.Y += speed;
        Transform.EulerAngles = e;
    }

    private bool ToPerFrame()
    {
        if (perFrame) return true;
        float dt = Time.Delta;
        if (dt <= 0f) return false;
        speed *= dt;
        perFrame = true;
        return true;
    }
}
