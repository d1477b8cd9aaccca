using System.Numerics;
using Triform.Platform.Navigation;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// What the bot has seen of the arena so far: the buildings and obstacles on a plan to find ways over, and the
/// medikits still lying about. Only what came into view gets in.
/// </summary>
public sealed class ArenaMemory
{
    /// <summary>How far the plan keeps a walker from what it has seen: its half width and a little.</summary>
    public const float Clearance = 0.9f;

    private const float PlanCell = 1f;
    private readonly SketchPlan plan = new();
    private readonly List<Vector3> medikits = new();
    private bool laid;

    public SketchPlan Plan => plan;

    public IReadOnlyList<Vector3> Medikits => medikits;

    public bool HasArena => laid;

    public Vector2 ArenaMin { get; private set; }

    public Vector2 ArenaMax { get; private set; }

    /// <summary>Lays the plan over an outline of the bot's own choosing, where no map shows the arena's.</summary>
    public void Lay(Vector2 min, Vector2 max)
    {
        ArenaMin = min;
        ArenaMax = max;
        plan.Reset(min.X, min.Y, max.X, max.Y, PlanCell);
        laid = true;
    }

    public void Note(ScreenView view, Vector3 me)
    {
        if (!laid && view.HasMap)
        {
            ArenaMin = view.ArenaMin;
            ArenaMax = view.ArenaMax;
            plan.Reset(ArenaMin.X - 2f, ArenaMin.Y - 2f, ArenaMax.X + 2f, ArenaMax.Y + 2f, PlanCell);
            laid = true;
        }
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            if (laid && SeenKinds.IsFixed(m.Kind)) plan.BlockBox(m.Min.X, m.Min.Z, m.Max.X, m.Max.Z, Clearance);
            else if (m.Kind == SeenKinds.Medikit) RememberKit(m.Foot);
        }
        ForgetTakenKits(view, me);
    }

    /// <summary>The remembered medikit nearest to the point; false when none is known.</summary>
    public bool NearestKit(Vector3 from, out Vector3 kit)
    {
        kit = default;
        float best = float.MaxValue;
        for (int i = 0; i < medikits.Count; i++)
        {
            float d = Flat.DistanceSquared(medikits[i], from);
            if (d >= best) continue;
            best = d;
            kit = medikits[i];
        }
        return best < float.MaxValue;
    }

    /// <summary>Keeps a point inside the arena's outline, a margin from its walls.</summary>
    public Vector3 Inside(Vector3 p, float margin)
    {
        if (!laid) return p;
        return new Vector3(Math.Clamp(p.X, ArenaMin.X + margin, ArenaMax.X - margin), p.Y, Math.Clamp(p.Z, ArenaMin.Y + margin, ArenaMax.Y - margin));
    }

    /// <summary>Where the line from <paramref name="from"/> along <paramref name="way"/> meets the walls, a margin inside.</summary>
    public Vector3 AlongToWall(Vector3 from, Vector3 way, float margin)
    {
        float t = float.MaxValue;
        if (way.X > 1e-5f) t = MathF.Min(t, (ArenaMax.X - margin - from.X) / way.X);
        if (way.X < -1e-5f) t = MathF.Min(t, (ArenaMin.X + margin - from.X) / way.X);
        if (way.Z > 1e-5f) t = MathF.Min(t, (ArenaMax.Y - margin - from.Z) / way.Z);
        if (way.Z < -1e-5f) t = MathF.Min(t, (ArenaMin.Y + margin - from.Z) / way.Z);
        if (t == float.MaxValue || t < 0f) t = 0f;
        return Inside(from + way * t, margin);
    }

    private void RememberKit(Vector3 at)
    {
        for (int i = 0; i < medikits.Count; i++)
        {
            if (Flat.DistanceSquared(medikits[i], at) < 1.5f * 1.5f)
            {
                medikits[i] = at;
                return;
            }
        }
        medikits.Add(at);
    }

    /// <summary>A kit the bot stood on, or one it should see from close by but does not, is gone.</summary>
    private void ForgetTakenKits(ScreenView view, Vector3 me)
    {
        for (int i = medikits.Count - 1; i >= 0; i--)
        {
            float d = Flat.Distance(medikits[i], me);
            if (d < 0.8f || (d < 6f && !SeesKitNear(view, medikits[i]))) medikits.RemoveAt(i);
        }
    }

    private static bool SeesKitNear(ScreenView view, Vector3 at)
    {
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            if (models[i].Kind == SeenKinds.Medikit && Flat.DistanceSquared(models[i].Foot, at) < 2f * 2f) return true;
        }
        return false;
    }
}
