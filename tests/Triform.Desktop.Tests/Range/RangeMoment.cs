/*
 * Takes a snapshot of a running fight by one pass over the engine's root objects, sorting the
 * active ones into position lists by the components or the name they carry. The robot's health is
 * read last, from its gun component. Positions are copied as plain values, so a snapshot keeps
 * showing its own frame after the engine steps on.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.range;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Range;

/// <summary>Where the things of a fight stood at the frame a screenshot shows: read off the running engine.</summary>
public sealed class RangeMoment
{
    public readonly List<Vector3> Bolts = new();
    public readonly List<Vector3> EnemyShots = new();
    public readonly List<Vector3> Explosions = new();
    public readonly List<Vector3> Wrecks = new();

    /// <summary>The middle of each standing opponent's energy bar, with how full it is.</summary>
    public readonly List<(Vector3 At, float Fill)> Bars = new();

    public float Health;

    public static RangeMoment Read(Engine engine)
    {
        var m = new RangeMoment();
        foreach (var o in engine.Objects.Roots)
        {
            if (!o.ActiveInScene) continue;
            var flight = o.GetComponentInChildren<ProjectileCollisionBehaviour>();
            // A bolt counts only while it still has a target and has not yet hit, so one that has
            // struck drops out even if its object lingers. The collision part may sit on a child,
            // but the effect settings are read from the root itself.
            if (flight != null && !flight.onCollision && o.GetComponent<EffectSettings>()!.Target != null) m.Bolts.Add(o.Transform.Position);
            if (o.GetComponent<Auto_Destroy>() != null) m.EnemyShots.Add(o.Transform.Position);
            if (o.Name == "Explosion") m.Explosions.Add(o.Transform.Position);
            if (o.Name == CarWreckTemplate.Name) m.Wrecks.Add(o.Transform.Position);
            var ai = o.GetComponent<AI_Contoller>();
            if (ai?.EnergyBar != null)
            {
                // The canvas sits on the parent of the bar's object, and its offset is added to
                // the opponent's own position to give the bar's place in the world.
                var canvas = ai.EnergyBar.Object.Parent!.GetComponent<Canvas>()!;
                m.Bars.Add((o.Transform.Position + canvas.WorldOffset, ai.EnergyBar.FillAmount));
            }
        }
        m.Health = engine.Objects.FindByName(CombatRangeScene.RobotName)!.GetComponent<GunFire>()!.health;
        return m;
    }
}
