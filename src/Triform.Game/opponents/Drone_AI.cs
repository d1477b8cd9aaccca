using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.opponents;

/// <summary>
/// A drone guarding its airspace: when the player's flyer (its "Mosquito" volume) comes into the drone's volume,
/// the drone turns on it and holds its weapon's trigger down until the flyer leaves.
/// </summary>
public class Drone_AI : Component, ISceneLookups
{
    public SceneObject? Player;
    public bool isLooking;

    [NotCloned] private GunFire? gun;

    protected override void OnStarted() => gun = GetComponent<GunFire>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Mosquito)) return;
        Player = other.Object;
        // Its weapon never picks an opponent (it looks for none); what it fires at is its default aim, the intruder,
        // put into its shot at once: the first volley leaves before the weapon's own frame would.
        if (gun != null)
        {
            gun.Temp_Target = Player;
            gun.set_fire_pos();
        }
        // A second intruder while it fires would start a second run of volleys.
        bool firing = isLooking;
        isLooking = true;
        if (!firing) gun?.Pointer_Down();
    }

    protected override void OnFrame()
    {
        if (!isLooking) return;
        // An intruder destroyed inside the volume never leaves it.
        if (!Present(Player) || !Player!.ActiveInScene)
        {
            Disengage();
            return;
        }
        Transform.LookAt(Player.Transform.Position, Vector3.UnitZ);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(Tags.Mosquito)) Disengage();
    }

    public void DeclareLookups(SceneLookups lookups) => lookups.Tag(Tags.Mosquito);

    private void Disengage()
    {
        isLooking = false;
        gun?.Pointer_Up();
    }
}
