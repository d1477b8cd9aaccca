using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.content.movers;

/// <summary>Turning props on their foot: an antenna whose dish spins, a fan whose blades turn, a flag that waves.</summary>
public static class PropBuilder
{
    /// <summary>Degrees a frame a fan's blades turn: a turn a second at 60 frames a second.</summary>
    public const float FanDegreesPerFrame = 6f;

    public static SceneObject Build(SceneObject parent, string name, PropKind kind, Vector3 foot)
    {
        var root = parent.AddChild(name);
        root.Transform.LocalPosition = foot;
        BuildOn(root, kind);
        return root;
    }

    public static void BuildOn(SceneObject root, PropKind kind)
    {
        switch (kind)
        {
            case PropKind.Antenna:
                var antenna = AntennaModel.BuildOn(root);
                antenna.Pivot.AddComponent<AntinaRotation>();
                Post(root, new Vector3(1.1f, AntennaModel.MastHeight, 1.1f));
                break;
            case PropKind.Fan:
                var fan = FanModel.BuildOn(root);
                var turn = fan.Pivot.AddComponent<rotating>();
                turn.zAngle = FanDegreesPerFrame;
                turn.is_self = true;
                Post(root, new Vector3(0.5f, FanModel.HubHeight, 0.5f));
                break;
            default:
                FlagModel.BuildOn(root);
                Post(root, new Vector3(0.3f, FlagModel.PoleHeight, 0.3f));
                break;
        }
    }

    /// <summary>What bodies bump into and shots stop at: the mast, post or pole, standing on the foot.</summary>
    private static void Post(SceneObject root, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
    }
}
