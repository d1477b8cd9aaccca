using System.Numerics;
using Triform.Game.content.opponents;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Game.Tests;

/// <summary>
/// Where the things of a level stand, checked against the arena as built: inside its walls, on the ground (or,
/// for flyers, clear of it), out of every building, wall and piece of scenery, and, for whatever walks, on ground
/// that can be walked to from the start. The arena's colliders are asked, not the plan that put them there, so a
/// plan that misreads its own arena is caught.
/// </summary>
public sealed class PlacementContract
{
    /// <summary>How a placed thing is held: walking on the ground, standing still on it, or in the air.</summary>
    public enum Hold
    {
        Walks,
        Stands,
        Flies,
    }

    /// <summary>Half the girth and the height of a body that must fit where something stands.</summary>
    private const float BodyRadius = 0.6f;

    private const float BodyCentre = 1f;

    /// <summary>A flyer keeps at least this far above the ground.</summary>
    public const float FlyerClearance = 2f;

    /// <summary>How far the lowest part of a model standing on the ground may be off it.</summary>
    public const float FootSlack = 0.12f;

    /// <summary>How far down from a roof prop's foot the building it stands on may end: the roof slab and a little.</summary>
    private const float RoofReach = 0.7f;

    private readonly List<(string What, Vector3 At, Hold Hold)> placed = new();
    private readonly List<SceneObject> standing = new();
    private readonly SceneObject arena;
    private readonly float halfSize;

    /// <param name="arena">The root of the still part of the arena: what counts as a building or a wall.</param>
    /// <param name="halfSize">The arena spans -halfSize..halfSize on X and Z inside its walls.</param>
    public PlacementContract(SceneObject arena, float halfSize)
    {
        this.arena = arena;
        this.halfSize = halfSize;
    }

    public int Count => placed.Count;

    public void Add(string what, Vector3 at, Hold hold) => placed.Add((what, at, hold));

    /// <summary>The object's place, and the place of every point of its route when it has one.</summary>
    public void AddWithRoute(SceneObject o, SceneObject? route, Hold hold)
    {
        Add($"'{o.Name}'", o.Transform.Position, hold);
        if (hold != Hold.Flies) standing.Add(o);
        if (route == null) return;
        Add($"'{route.Name}'", route.Transform.Position, hold);
        foreach (var p in route.Children) Add($"'{route.Name}/{p.Name}'", p.Transform.Position, hold);
    }

    /// <summary>
    /// Every problem with what was added, walking ways measured from <paramref name="start"/>. Only the arena
    /// may stand in the scene while this runs: the ways are found on the ground grid of every fixed collider, and a
    /// mover parked on a point would close it.
    /// </summary>
    public List<string> Check(Engine engine, Vector3 start)
    {
        var problems = new List<string>();
        var ground = NavGround.For(engine);
        if (ground.IsBlocked(start.X, start.Z)) problems.Add($"the start {Show(start)} is no open ground");
        foreach (var o in standing) Feet(problems, o);
        var hits = new List<Collider>();
        var corners = new List<Vector3>();
        foreach (var (what, at, hold) in placed)
        {
            if (MathF.Abs(at.X) > halfSize || MathF.Abs(at.Z) > halfSize)
            {
                problems.Add($"{what} at {Show(at)} lies outside the arena");
                continue;
            }
            if (at.Y < -0.01f)
            {
                problems.Add($"{what} at {Show(at)} lies under the ground");
                continue;
            }
            if (hold == Hold.Flies && at.Y < FlyerClearance) problems.Add($"{what} flies at {at.Y:0.00} m, too low");
            if (hold == Hold.Walks && at.Y > 0.05f) problems.Add($"{what} floats {at.Y:0.00} m over the ground");
            if (hold == Hold.Stands && at.Y > 0.05f && !Held(engine, at)) problems.Add($"{what} floats {at.Y:0.00} m up with nothing under it");
            var centre = hold == Hold.Flies ? at : at + new Vector3(0f, BodyCentre, 0f);
            if (Inside(engine, centre, hits) is { } wall)
            {
                problems.Add($"{what} at {Show(at)} stands inside '{Path(wall.Object)}'");
                continue;
            }
            if (hold != Hold.Walks) continue;
            var way = ground.FindPath(start, at, corners);
            if (way != NavPathStatus.Complete) problems.Add($"{what} at {Show(at)} cannot be walked to from the start ({way})");
        }
        return problems;
    }

    /// <summary>
    /// Whether what stands shows its lowest part where it stands, not floating over it nor sunk into it (the
    /// place itself is checked to be on the ground for whatever walks).
    /// </summary>
    private static void Feet(List<string> problems, SceneObject o)
    {
        var (min, max) = ModelBounds.Local(o);
        if (min == max) return;
        float foot = min.Y * o.Transform.LossyScale.Y;
        if (foot > FootSlack) problems.Add($"'{o.Name}' floats: its lowest part is {foot:0.00} m over where it stands");
        else if (foot < -FootSlack) problems.Add($"'{o.Name}' sinks {-foot:0.00} m into where it stands");
    }

    /// <summary>Whether a roof holds up what stands above the ground: the building's top is under its slab.</summary>
    private bool Held(Engine engine, Vector3 at) =>
        engine.Physics.Raycast(at + new Vector3(0f, 0.01f, 0f), -Vector3.UnitY, out var hit, RoofReach) && Under(hit.Collider!.Object, arena);

    /// <summary>The first solid collider of the arena that reaches into a body at <paramref name="centre"/>.</summary>
    private Collider? Inside(Engine engine, Vector3 centre, List<Collider> hits)
    {
        hits.Clear();
        engine.Physics.OverlapSphere(centre, BodyRadius, hits);
        foreach (var c in hits)
        {
            if (Under(c.Object, arena)) return c;
        }
        return null;
    }

    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root) return true;
        }
        return false;
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : $"{o.Parent.Name}/{o.Name}";

    private static string Show(Vector3 p) => $"({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0})";
}
