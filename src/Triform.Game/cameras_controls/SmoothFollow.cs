using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.cameras_controls;

/// <summary>
/// A chase camera: it trails the target's heading at a distance and height, easing round (the shorter way,
/// across 360 degrees too) and up and down, always looking at the target. Its presets put it on other targets
/// at other distances, for buttons to call.
/// </summary>
public class SmoothFollow : Component
{
    /// <summary>The view number shared by every chase camera; each one puts it back to 0 when it starts.</summary>
    public static int cameraSwitch;

    public Transform? target;

    /// <summary>Horizontal distance behind the target, metres.</summary>
    public float distance = 5f;

    /// <summary>Above the target, metres.</summary>
    public float height = 2f;

    /// <summary>Per second.</summary>
    public float heightDamping = 2f;

    /// <summary>Per second.</summary>
    public float rotationDamping = 3f;

    /// <summary>Degrees added to the target's heading: 180 watches it from the front.</summary>
    public float X;

    // Kept with the scene data of the old rigs; nothing reads them.
    public float Y;
    public List<Transform?> cameraSwitchView = new();
    public SceneObject? CivilianHelper;

    /// <summary>Targets of the three preset views.</summary>
    public Transform? truck_camrotation;

    public Transform? playercam;
    public Transform? playercam1;

    protected override void OnStarted() => cameraSwitch = 0;

    // After every other frame callback, so the target has already moved this frame.
    protected override void OnLateFrame()
    {
        if (!Present(target)) return;
        var t = target!;
        float dt = Time.Delta;
        float wantedHeading = Angles.ToEuler(t.Rotation).Y + X;
        float wantedHeight = t.Position.Y + height;
        float heading = Angles.LerpAngle(Angles.ToEuler(Transform.Rotation).Y, wantedHeading, rotationDamping * dt);
        float y = Mathx.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var back = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0f, heading, 0f)) * distance;
        var position = t.Position - back;
        position.Y = y;
        Transform.Position = position;
        Transform.LookAt(t.Position);
    }

    /// <summary>Rides on the player's own view point.</summary>
    public void player_cams() => CameraSwitch(playercam, 0f, 0f);

    public void player_cams1() => CameraSwitch(playercam1, 9f, 3f);

    public void Truck_Cam_rotation() => CameraSwitch(truck_camrotation, 4.52f, 1.79f);

    public void CameraSwitch(Transform? setcam, float setdistance, float setheight)
    {
        target = setcam;
        distance = setdistance;
        height = setheight;
    }
}
