using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// Flies the drone through its on-screen controls: it turns toward where it wants to go with the turn buttons,
/// pushes the stick that way in the drone's own frame and climbs or sinks to the wanted height. The drone's
/// heading is read off the chase camera, which hangs behind it.
/// </summary>
public sealed class DronePilot
{
    /// <summary>Degrees off the way ahead within which the drone flies on without turning.</summary>
    private const float TurnDeadBand = 8f;

    /// <summary>Metres of height the drone may be off before it climbs or sinks.</summary>
    private const float HeightBand = 0.6f;

    /// <summary>Within this many metres the stick eases off, so the drone does not overshoot.</summary>
    private const float SlowWithin = 10f;

    /// <summary>Flies toward <paramref name="goal"/> (its height too); stops pushing within <paramref name="stopAt"/> on the ground plan.</summary>
    public void FlyTo(ScreenView view, VirtualPad pad, Vector3 me, Vector3 goal, float stopAt)
    {
        float distance = Flat.Distance(me, goal);
        var heading = Heading(view, me);
        var way = Flat.Way(me, goal);
        if (distance <= stopAt || way == Vector3.Zero)
        {
            pad.Stick(Vector2.Zero);
            Turn(pad, 0f);
        }
        else
        {
            float off = SignedDegrees(heading, way);
            Turn(pad, MathF.Abs(off) > TurnDeadBand ? off : 0f);
            var local = Flat.Turn(way, -Flat.Yaw(heading));
            // Far off the way ahead it mostly turns first: pushing hard sideways throws the camera about.
            float push = Math.Clamp((distance - stopAt) / SlowWithin, 0.25f, 1f) * (MathF.Abs(off) > 60f ? 0.4f : 1f);
            pad.Stick(new Vector2(local.X, local.Z) * push);
        }
        Climb(pad, goal.Y - me.Y);
    }

    /// <summary>Holds the place: no push, no turn, keeping the height given.</summary>
    public void Hover(VirtualPad pad, Vector3 me, float height)
    {
        pad.Stick(Vector2.Zero);
        Turn(pad, 0f);
        Climb(pad, height - me.Y);
    }

    /// <summary>Turns on the spot to look round, keeping the height given.</summary>
    public void LookRound(VirtualPad pad, Vector3 me, float height)
    {
        pad.Stick(Vector2.Zero);
        Turn(pad, 90f);
        Climb(pad, height - me.Y);
    }

    public static void LetGo(VirtualPad pad)
    {
        pad.Stick(Vector2.Zero);
        pad.Hold(InputNames.TurnLeft, false);
        pad.Hold(InputNames.TurnRight, false);
        pad.Hold(InputNames.Jump, false);
        pad.Hold(InputNames.Run, false);
    }

    /// <summary>The way the drone faces on the ground plan: from the camera behind it to the drone.</summary>
    public static Vector3 Heading(ScreenView view, Vector3 me)
    {
        var back = Flat.Way(view.CameraPosition, me);
        if (back != Vector3.Zero) return back;
        return new Vector3(view.CameraForward.X, 0f, view.CameraForward.Z);
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> on the ground, positive to the right (toward +X from +Z).</summary>
    public static float SignedDegrees(Vector3 from, Vector3 to)
    {
        float a = Flat.Yaw(to) - Flat.Yaw(from);
        while (a > MathF.PI) a -= MathF.Tau;
        while (a < -MathF.PI) a += MathF.Tau;
        return a * 180f / MathF.PI;
    }

    private static void Turn(VirtualPad pad, float off)
    {
        pad.Hold(InputNames.TurnRight, off > 0f);
        pad.Hold(InputNames.TurnLeft, off < 0f);
    }

    private static void Climb(VirtualPad pad, float rise)
    {
        pad.Hold(InputNames.Jump, rise > HeightBand);
        pad.Hold(InputNames.Run, rise < -HeightBand);
    }
}
