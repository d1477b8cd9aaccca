using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Bench.Soak;

/// <summary>
/// Now and then, in a level, a blow as a hit would leave it: an opponent's health run out (its own death handling
/// counts it, and the level may be won), or the player's body losing a share of its health (and the level may be
/// lost). Random presses alone seldom end a level, and the win, fail and results screens and their buttons want
/// playing too. Its generator is its own, fixed by the soak's seed.
/// </summary>
public sealed class SoakFate
{
    private readonly EngineRandom random;
    private readonly List<AI_Contoller> opponents = new();
    private readonly List<GunFire> bodies = new();
    private double nextBlow = double.NaN;

    public SoakFate(int seed) => random = new EngineRandom(seed);

    public int OpponentsFelled { get; private set; }

    public int PlayerHits { get; private set; }

    /// <summary>Before a frame in a level; game time decides, so a paused level is left alone.</summary>
    public void Act(Engine engine)
    {
        double now = engine.Time.Now;
        if (double.IsNaN(nextBlow)) nextBlow = now + Gap();
        if (now < nextBlow) return;
        nextBlow = now + Gap();
        if (random.Value < 0.75f) FellAnOpponent(engine);
        else HitThePlayer(engine);
    }

    /// <summary>A new level: the first blow comes a while after it starts.</summary>
    public void NewScene() => nextBlow = double.NaN;

    private float Gap() => random.Range(3f, 9f);

    private void FellAnOpponent(Engine engine)
    {
        opponents.Clear();
        engine.Objects.FindAll(opponents);
        for (int i = opponents.Count - 1; i >= 0; i--)
        {
            if (opponents[i].Health <= 0f) opponents.RemoveAt(i);
        }
        if (opponents.Count == 0) return;
        opponents[random.Range(0, opponents.Count)].Health = 0f;
        opponents.Clear();
        OpponentsFelled++;
    }

    private void HitThePlayer(Engine engine)
    {
        bodies.Clear();
        engine.Objects.FindAll(bodies);
        for (int i = 0; i < bodies.Count; i++)
        {
            var gun = bodies[i];
            if (!gun.Object.CompareTag(Tags.Player) || gun.health <= 0f) continue;
            gun.health -= random.Range(20f, 60f);
            PlayerHits++;
            break;
        }
        bodies.Clear();
    }
}
