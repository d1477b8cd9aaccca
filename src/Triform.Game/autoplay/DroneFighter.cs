using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// The drone after the robots: it fights the drones it sees from a stand-off, flies through the portal when
/// none is in sight, and behind it hunts the rest; with nothing in sight it looks round, then flies back over
/// where drones were last seen.
/// </summary>
public sealed class DroneFighter
{
    /// <summary>Where the drone stops to shoot: well inside its weapon's reach, outside the drones' stand-off.</summary>
    public const float EngageDistance = 28f;

    public const float FireRange = 45f;

    /// <summary>Height to travel at: over the hangars' roofs.</summary>
    public const float CruiseHeight = 18f;

    /// <summary>The ring's middle above the portal's foot, less the drone's own half height.</summary>
    public const float PortalHeight = 6.2f;

    /// <summary>Health (0..1) below which a known medikit is worth the flight.</summary>
    public const float HealBelow = 0.35f;

    /// <summary>Within this of a medikit on the ground plan the drone is on it.</summary>
    private const float OverKit = 1.2f;

    /// <summary>Within this of a medikit on the ground plan the drone sinks toward it.</summary>
    private const float SinkWithin = 8f;

    /// <summary>Seconds sat on a medikit's place with nothing mended before the drone takes it as gone.</summary>
    private const float GiveUpKit = 2f;

    /// <summary>Within this of the portal's middle on the ground plan the drone is over its gate and may sink.</summary>
    private const float OverPortal = 2.5f;

    /// <summary>Farther than this in one frame, and the drone was sent on by the portal.</summary>
    private const float PortalJump = 25f;

    private const float LookRoundFor = 5f;

    private readonly DronePilot pilot = new();
    private Vector3 portal;
    private bool portalKnown;
    private bool throughPortal;
    private Vector3 lastDrone;
    private bool droneSeen;
    private Vector3 before = new(float.NaN);
    private float unseen;
    private bool healing;
    private Vector3 healAt;
    private float sitting;

    public bool ThroughPortal => throughPortal;


    public bool PortalKnown => portalKnown;

    public void Fight(ScreenView view, VirtualPad pad, Vector3 me, Vector3 area, float health, ArenaMemory memory)
    {
        float dt = view.FrameTime;
        if (!float.IsNaN(before.X) && Vector3.Distance(before, me) > PortalJump) throughPortal = true;
        before = me;
        Look(view, me, out bool seen, out var enemy);
        if (Heal(view, pad, me, health, memory, dt))
        {
            pad.Hold(InputNames.Fire, seen && Vector3.Distance(me, enemy) < FireRange);
            return;
        }
        if (seen)
        {
            unseen = 0f;
            droneSeen = true;
            lastDrone = enemy;
            var back = Flat.Way(enemy, me);
            if (back == Vector3.Zero) back = Vector3.UnitZ;
            var post = enemy + back * EngageDistance;
            pilot.FlyTo(view, pad, me, new Vector3(post.X, MathF.Max(enemy.Y - 1f, 4f), post.Z), 1.5f);
            pad.Hold(InputNames.Fire, Vector3.Distance(me, enemy) < FireRange);
            return;
        }
        pad.Hold(InputNames.Fire, false);
        unseen += dt;
        if (!throughPortal && portalKnown)
        {
            ToPortal(view, pad, me);
            return;
        }
        // A drone lost from sight is looked for where it was last seen: it hovers while it fights.
        if (droneSeen)
        {
            if (Vector3.Distance(me, lastDrone) < EngageDistance * 0.5f) droneSeen = false;
            else
            {
                // Over the roofs while far off, so no hangar stands in the way.
                float height = Flat.Distance(me, lastDrone) > 25f ? CruiseHeight : MathF.Max(lastDrone.Y, 4f);
                pilot.FlyTo(view, pad, me, new Vector3(lastDrone.X, height, lastDrone.Z), EngageDistance * 0.4f);
                return;
            }
        }
        if (unseen < LookRoundFor)
        {
            pilot.LookRound(pad, me, MathF.Max(me.Y, CruiseHeight * 0.7f));
            return;
        }
        // Nothing in sight and nothing to go by: back over the level's own part, and look round there again.
        if (Flat.Distance(me, area) < 6f) unseen = 0f;
        pilot.FlyTo(view, pad, me, new Vector3(area.X, CruiseHeight, area.Z), 3f);
    }

    /// <summary>
    /// Down onto a medikit when badly hurt: it mends whichever of the player's bodies touches it. The kit is held
    /// on to once chosen, as from up in the air it drops out of the picture below the drone; the flight ends when
    /// the health is back, or when the drone sat where the kit was and nothing mended it (someone took it).
    /// </summary>
    private bool Heal(ScreenView view, VirtualPad pad, Vector3 me, float health, ArenaMemory memory, float dt)
    {
        if (!healing)
        {
            if (health >= HealBelow || !memory.NearestKit(me, out healAt)) return false;
            healing = true;
            sitting = 0f;
        }
        float flat = Flat.Distance(me, healAt);
        if (flat < OverKit && me.Y < healAt.Y + 1.2f) sitting += dt;
        if (health > HealBelow + 0.3f || sitting > GiveUpKit)
        {
            healing = false;
            return false;
        }
        pilot.FlyTo(view, pad, me, new Vector3(healAt.X, flat < SinkWithin ? healAt.Y : CruiseHeight, healAt.Z), 0.3f);
        return true;
    }

    /// <summary>
    /// The portal's gate is open on every side and from above: the drone flies over the roofs to above it and
    /// sinks into it, so no hangar beside it is in the way.
    /// </summary>
    private void ToPortal(ScreenView view, VirtualPad pad, Vector3 me)
    {
        bool over = Flat.Distance(me, portal) < OverPortal;
        pilot.FlyTo(view, pad, me, new Vector3(portal.X, over ? PortalHeight : CruiseHeight, portal.Z), 0.4f);
    }

    private void Look(ScreenView view, Vector3 me, out bool seen, out Vector3 enemy)
    {
        seen = false;
        enemy = default;
        float best = float.MaxValue;
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            if (m.Kind == MissionScreen.PortalKind && !throughPortal)
            {
                portal = m.Foot;
                portalKnown = true;
                continue;
            }
            if (m.Kind != SeenKinds.Drone && m.Kind != SeenKinds.Wasp) continue;
            float d = Vector3.Distance(m.Position, me);
            if (d >= best) continue;
            best = d;
            enemy = m.Position;
            seen = true;
        }
    }
}
