using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Bench.Soak;

/// <summary>
/// Looks at every object of the scene: a position, rotation or scale that is not a number, and, in an arena, an
/// active object that moves (it has a body or a collider) standing more than <see cref="SoakOptions.FallDepth"/>
/// below the ground or <see cref="SoakOptions.ArenaMargin"/> beyond the wall for <see cref="OutSeconds"/> of game time
/// (a shot fired over the wall is gone sooner). An object counts once per scene load, however long it stays wrong.
/// </summary>
public sealed class SoakWatch
{
    private readonly SoakOptions options;
    private readonly HashSet<SceneObject> badSeen = new(ReferenceEqualityComparer.Instance);
    /// <summary>Game seconds an object must stay out before it counts.</summary>
    public const double OutSeconds = 5.0;

    private readonly HashSet<SceneObject> fallenSeen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, double> outSince = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> stack = new();
    private float halfSize;

    public SoakWatch(SoakOptions options) => this.options = options;

    public int BadNumbers { get; private set; }

    public int Fallen { get; private set; }

    /// <summary>The most objects one scan found, and where: a burst of spawning shows here.</summary>
    public int PeakObjects { get; private set; }

    public string PeakWhere { get; private set; } = "";

    /// <summary>The first few cases of each, for the report.</summary>
    public List<string> Cases { get; } = new();

    /// <summary>A new scene: what was counted in the last one went with it. <paramref name="arenaHalfSize"/> is 0 outside an arena.</summary>
    public void NewScene(float arenaHalfSize)
    {
        badSeen.Clear();
        fallenSeen.Clear();
        outSince.Clear();
        halfSize = arenaHalfSize;
    }

    public void Scan(Engine engine, string where)
    {
        var roots = engine.Objects.Roots;
        stack.Clear();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Add(roots[i]);
        int seen = 0;
        while (stack.Count > 0)
        {
            var o = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            seen++;
            var children = o.Children;
            for (int i = children.Count - 1; i >= 0; i--) stack.Add(children[i]);
            var t = o.Transform;
            if (!Finite(t.LocalPosition) || !Finite(t.LocalRotation) || !Finite(t.LocalScale))
            {
                if (badSeen.Add(o))
                {
                    BadNumbers++;
                    Note($"not a number: '{Path(o)}' in {where}: position {t.LocalPosition}, rotation {t.LocalRotation}, scale {t.LocalScale}");
                }
                continue;
            }
            if (halfSize <= 0f || !o.ActiveInScene || !Moves(o) || fallenSeen.Contains(o)) continue;
            var p = t.Position;
            float reach = halfSize + options.ArenaMargin;
            if (p.Y >= -options.FallDepth && MathF.Abs(p.X) <= reach && MathF.Abs(p.Z) <= reach)
            {
                outSince.Remove(o);
                continue;
            }
            double now = engine.Time.Now;
            if (!outSince.TryGetValue(o, out double since))
            {
                outSince[o] = now;
                continue;
            }
            if (now - since < OutSeconds) continue;
            fallenSeen.Add(o);
            Fallen++;
            Note($"out of the arena: '{Path(o)}' in {where} at {p}, for {now - since:0.0} s");
        }
        if (seen <= PeakObjects) return;
        PeakObjects = seen;
        PeakWhere = $"{where} at {engine.Time.RealNow / 60.0:0.00} min";
    }

    private void Note(string line)
    {
        if (Cases.Count < 40) Cases.Add(line);
        options.Progress?.WriteLine("  " + line);
    }

    // Scenery is built where it stands; what can leave the arena is what physics or a controller moves.
    private static bool Moves(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Triform.Platform.Physics.Body or Triform.Platform.Physics.Collider) return true;
        }
        return false;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
