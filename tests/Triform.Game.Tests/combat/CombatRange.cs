using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;
using Triform.Platform.Time;

namespace Triform.Game.Tests.combat;

/// <summary>
/// A bare range for the weapon and its shots: one physics step per frame, a weapon on an object tagged "Player"
/// with its default aim ahead, opponents set up by their fields, and a shot template that notes every spawn.
/// </summary>
public sealed class CombatRange
{
    public readonly HeadlessHost Host = new(new EngineOptions { CatchComponentFaults = false }, frameTime: Clock.FixedStep);

    /// <summary>Every shot spawned from <see cref="ShotTemplate"/>, in order.</summary>
    public readonly ShotLog Shots = new();

    public Engine E => Host.Engine;

    public RecordingAudioOutput Heard => E.Audio.Recording!;

    public SceneObject Aim { get; private set; } = null!;

    /// <summary>A template with effect settings and the spawn note, nothing that flies.</summary>
    public SceneObject ShotTemplate(string name = "Shot")
    {
        var t = E.CreateTemplate(name);
        t.AddComponent<EffectSettings>();
        t.AddComponent<ShotNote>().Notes = Shots;
        return t;
    }

    public GunFire Weapon(Vector3 at, bool withShootSource = true)
    {
        if (withShootSource) E.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();
        var o = E.Create("Player Body");
        o.Tag = Tags.Player;
        o.Transform.Position = at;
        Aim = E.Create("Aim");
        Aim.Transform.Position = at + new Vector3(0f, 1f, 40f);
        var gun = o.AddComponent<GunFire>();
        gun.Temp_Target = Aim;
        gun.Projectile = ShotTemplate();
        gun.GunShot_S = SoundBank.Get(SoundBank.Shot);
        gun.mesile_Fire_s = SoundBank.Get(SoundBank.Missile);
        return gun;
    }

    public Transform Point(SceneObject parent, string name, Vector3 local, bool flash)
    {
        var p = parent.AddChild(name);
        p.Transform.LocalPosition = local;
        if (flash) p.AddChild(name + " flash").SetActive(false);
        return p.Transform;
    }

    /// <summary>An opponent as the level sets one up: tagged, with its AI's fields, a collider and the walk counter.</summary>
    public AI_Contoller Opponent(string name, Vector3 at, float radius = 0.5f, string tag = Tags.Enemy)
    {
        var o = E.Create(name);
        o.Tag = tag;
        o.Transform.Position = at;
        var ai = o.AddComponent<AI_Contoller>();
        ai.AssignEnemy = AssigningEnemy.rebort;
        o.AddComponent<SphereCollider>().Radius = radius;
        o.AddComponent<WalkCounter>();
        return ai;
    }

    public static EffectSettings TargetOf(SceneObject template) => template.GetComponent<EffectSettings>()!;

    /// <summary>A shot as the game's templates are made: the settings on the root, the flight on its child.</summary>
    public SceneObject FlightTemplate(SceneObject? target, float speed = 10f, float radius = 0.2f, bool homing = true, float reach = 30f)
    {
        var t = E.CreateTemplate("Test Shot");
        var s = t.AddComponent<EffectSettings>();
        s.Target = target;
        s.MoveSpeed = speed;
        s.ColliderRadius = radius;
        s.IsHoming = homing;
        s.MoveDistance = reach;
        s.DestroyDelay = 0.3f;
        t.AddChild("Flight").AddComponent<ProjectileCollisionBehaviour>();
        return t;
    }

    public static ProjectileCollisionBehaviour FlightOf(SceneObject shot) => shot.GetComponentInChildren<ProjectileCollisionBehaviour>(includeInactive: true)!;

    /// <summary>Spawns a shot facing +Z with the probe first on its event.</summary>
    public SceneObject Fire(SceneObject template, Vector3 at, ReportProbe probe)
    {
        var shot = E.Spawn(template, at, Quaternion.Identity);
        probe.Watch(shot);
        return shot;
    }
}
