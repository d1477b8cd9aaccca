using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages;

namespace Triform.Game.content.sandbox;

/// <summary>
/// Walks its object over the sandbox with the on-screen stick or the movement axes (WASD, arrows, a gamepad), in
/// world directions: up is +Z, away from the camera. It turns to face where it walks.
/// </summary>
public sealed class SandboxWalker : Component
{
    /// <summary>The stick on the HUD; it shows the keys too while nobody drags it.</summary>
    public OnScreenJoystick? Stick;

    public float Speed = 4f;

    /// <summary>Degrees a second it turns toward where it walks.</summary>
    public float TurnSpeed = 600f;

    /// <summary>It stays within this many metres of the centre on X and Z.</summary>
    public float Bounds = 100f;

    protected override void OnFrame()
    {
        var input = Present(Stick) && Stick!.IsActiveAndEnabled
            ? Stick.Deflection
            : new Vector2(Engine.Input.GetAxis(InputNames.Horizontal), Engine.Input.GetAxis(InputNames.Vertical));
        float amount = MathF.Min(1f, input.Length());
        if (amount < 0.05f) return;
        var dir = new Vector3(input.X, 0f, input.Y) / input.Length();
        var pos = Transform.Position + dir * Speed * amount * Time.Delta;
        pos.X = Mathx.Clamp(pos.X, -Bounds, Bounds);
        pos.Z = Mathx.Clamp(pos.Z, -Bounds, Bounds);
        Transform.Position = pos;
        Transform.Rotation = Mathx.RotateTowards(Transform.Rotation, Mathx.LookRotation(dir), TurnSpeed * Time.Delta);
    }
}
