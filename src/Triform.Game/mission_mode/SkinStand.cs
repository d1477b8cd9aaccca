using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.mission_mode;

/// <summary>The garage's turntable: shows the robot in the skin last chosen, turning slowly.</summary>
public class SkinStand : Component
{
    /// <summary>One model per skin number; only the chosen one is shown.</summary>
    public SceneObject[] models = [];

    public int shown;

    /// <summary>Degrees a second the stand turns.</summary>
    public float turn_speed = 30f;

    protected override void OnStarted() => Show(shown);

    protected override void OnFrame()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn_speed * Time.Delta * Angles.Deg2Rad);
    }

    public void Show(int skin)
    {
        if (skin < 0 || skin >= models.Length) return;
        shown = skin;
        for (int i = 0; i < models.Length; i++)
        {
            if (Present(models[i])) models[i].SetActive(i == skin);
        }
    }
}
