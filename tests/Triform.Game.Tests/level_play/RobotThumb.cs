using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// A thumb on the robot's stick in the level scene, shared by the tests that win a level through the controls:
/// turn toward a point, walk while it is roughly ahead, stand once close enough.
/// </summary>
public static class RobotThumb
{
    public static SceneObject Robot(Engine engine) =>
        engine.Objects.FindByName(LevelForms.RobotBodyName) ?? throw new InvalidOperationException($"no robot in '{engine.Scenes.ActiveName}'");

    /// <summary>The opponents still standing, nearest to <paramref name="from"/> first.</summary>
    public static List<SceneObject> Standing(Engine engine, Vector3 from)
    {
        var left = new List<SceneObject>();
        foreach (var o in engine.Objects.FindAllWithTag(Tags.Enemy))
        {
            var ai = o.GetComponent<AI_Contoller>();
            if (ai != null && !ai.isDiead) left.Add(o);
        }
        left.Sort((a, b) => Vector3.DistanceSquared(a.Transform.Position, from).CompareTo(Vector3.DistanceSquared(b.Transform.Position, from)));
        return left;
    }

    /// <summary>One frame of the stick: true once the robot stands within <paramref name="stopAt"/> of the point.</summary>
    public static bool Steer(HeadlessHost host, Vector3 point, float stopAt)
    {
        var body = Robot(host.Engine).Transform;
        var to = point - body.Position;
        to.Y = 0f;
        if (to.Length() <= stopAt)
        {
            host.SetAxis(InputNames.Horizontal, 0f);
            host.SetAxis(InputNames.Vertical, 0f);
            return true;
        }
        var ahead = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        float off = MathF.Atan2(ahead.X * to.Z - ahead.Z * to.X, ahead.X * to.X + ahead.Z * to.Z) * (180f / MathF.PI);
        // Positive yaw turns +Z toward +X, a clockwise turn seen from above: the angle above is counter-clockwise.
        host.SetAxis(InputNames.Horizontal, Math.Clamp(-off / 20f, -1f, 1f));
        host.SetAxis(InputNames.Vertical, MathF.Abs(off) < 40f ? 1f : 0f);
        return false;
    }

    /// <summary>
    /// Walks up to every opponent in turn with the trigger held until none stands; fails naming the one that
    /// was never brought down.
    /// </summary>
    public static void FightEveryone(HeadlessHost host, float fightRange, float perOpponent = 60f)
    {
        host.Hold(InputNames.Fire);
        while (true)
        {
            var standing = Standing(host.Engine, Robot(host.Engine).Transform.Position);
            if (standing.Count == 0) break;
            var target = standing[0];
            var ai = target.GetComponent<AI_Contoller>()!;
            host.StepUntil(() => { Steer(host, target.Transform.Position, fightRange); return ai.isDiead; }, perOpponent, $"{target.Name} down");
        }
        host.Release(InputNames.Fire);
        host.SetAxis(InputNames.Horizontal, 0f);
        host.SetAxis(InputNames.Vertical, 0f);
    }
}
