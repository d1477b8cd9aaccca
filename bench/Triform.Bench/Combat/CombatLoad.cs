using System.Numerics;
using Triform.Game.combat;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Packages.Shattering;

namespace Triform.Bench.Combat;

/// <summary>
/// Keeps a fight at its peak: the player's shots topped up to <see cref="InFlight"/> in the air (bolts, with a
/// missile in every ten), crates shattered one after another so about <see cref="LivePieces"/> fragments fly or
/// settle, and every opponent and the player kept alive so the firing never stops.
/// </summary>
public sealed class CombatLoad : Component
{
    public int InFlight = 200;
    public int LivePieces = 300;

    /// <summary>
    /// Metres from the middle of the yard at which the shots leave, as from guns round its edge: a flight of
    /// 25 to 75 m, the reach of a level's fights, rather than a shot fired point-blank.
    /// </summary>
    public float LaunchRadius = 50f;

    public SceneObject? Bolt;
    public SceneObject? Missile;
    public GunFire? Player;
    public List<AI_Contoller> Opponents = new();
    public List<SceneObject> Crates = new();

    // With the generation each had at its spawn: a shot that ended may come back as another one, reused.
    [NotCloned] private readonly List<(SceneObject Shot, int Generation, ProjectileCollisionBehaviour Flight)> live = new();
    [NotCloned] private int next;
    [NotCloned] private int crate;

    public int LiveCount => live.Count;

    protected override void OnFrame()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var (shot, generation, flight) = live[i];
            if (!Present(shot) || shot.Generation != generation || flight.onCollision) live.RemoveAt(i);
        }
        // A tenth of the load at most in one frame, so the churn is steady rather than in waves.
        for (int n = 0; live.Count < InFlight && n < InFlight / 10; n++) Launch(next++);

        var shatterer = MeshShatterer.For(Engine);
        if (shatterer.LiveCount <= LivePieces - shatterer.PiecesPerObject && Crates.Count > 0)
        {
            var c = Crates[crate++ % Crates.Count];
            c.SetActive(true);
            shatterer.Shatter(c);
        }

        for (int i = 0; i < Opponents.Count; i++) Opponents[i].Health = 100f;
        if (Player != null) Player.health = 100f;
    }

    private void Launch(int k)
    {
        var template = k % 10 == 9 ? Missile! : Bolt!;
        var target = Opponents[k % Opponents.Count];
        // As the weapon does: the target goes into the template, and the shot takes it at its spawn.
        template.GetComponent<EffectSettings>()!.Target = target.Object;
        var rng = Engine.Render.EffectsRandom;
        float angle = rng.Range(0f, MathF.Tau);
        var from = new Vector3(MathF.Cos(angle) * LaunchRadius, rng.Range(1.5f, 4f), MathF.Sin(angle) * LaunchRadius);
        var shot = Engine.Spawn(template, from, Mathx.LookRotation(target.Transform.Position - from));
        live.Add((shot, shot.Generation, shot.GetComponentInChildren<ProjectileCollisionBehaviour>()!));
    }
}
