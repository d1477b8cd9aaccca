using System.Numerics;
using Triform.Platform.Maths;

namespace Triform.Game.content.levels;

/// <summary>
/// What the level plans share when they scatter things over an arena: routes that wander round a point, and the
/// points taken so far, which later ones keep their distance from. It draws from the plan's own generator, so a
/// plan's numbers come out as the plan alone would draw them.
/// </summary>
public sealed class PlanScatter(EngineRandom random, ArenaPlan arena)
{
    private readonly List<Vector3> taken = new();

    public int Taken => taken.Count;

    public void Take(Vector3 p) => taken.Add(p);

    /// <summary>
    /// A route that starts at <paramref name="from"/> and wanders within <paramref name="radius"/> of it, at
    /// <paramref name="height"/>, its points clear of buildings and scenery: even flyers, since the tallest
    /// buildings rise above the height they fly at.
    /// </summary>
    public Vector3[] Route(Vector3 from, int points, float radius, float height)
    {
        var route = new Vector3[points];
        route[0] = from;
        for (int i = 1; i < points; i++)
        {
            var p = from;
            for (int t = 0; t < 40; t++)
            {
                var offset = random.InsideUnitCircle * radius;
                var q = new Vector2(from.X + offset.X, from.Z + offset.Y);
                if (!arena.IsClear(q, 1.5f)) continue;
                p = new Vector3(q.X, 0f, q.Y);
                break;
            }
            route[i] = p;
        }
        for (int i = 0; i < points; i++) route[i].Y = height;
        return route;
    }

    /// <summary>Whether a point taken so far lies within <paramref name="spacing"/> of <paramref name="p"/>.</summary>
    public bool Near(Vector3 p, float spacing)
    {
        foreach (var t in taken)
        {
            if (Vector3.DistanceSquared(t, p) < spacing * spacing) return true;
        }
        return false;
    }
}
