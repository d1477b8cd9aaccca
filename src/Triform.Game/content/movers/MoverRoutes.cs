using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Game.content.movers;

/// <summary>The points movers follow, as the children of one holder kept apart from the mover.</summary>
public static class MoverRoutes
{
    /// <summary>A holder under <paramref name="routes"/> with one point per position (in the holder's space), in order.</summary>
    public static SceneObject Points(SceneObject routes, string name, IReadOnlyList<Vector3> points, bool walkPoints)
    {
        var holder = routes.AddChild(name);
        for (int i = 0; i < points.Count; i++) holder.AddChild($"point {i + 1}").Transform.LocalPosition = points[i];
        if (walkPoints) MarkWalkPoints(holder);
        return holder;
    }

    /// <summary>Makes every point a trigger volume tagged "WalkPoint", unless it is one already.</summary>
    public static void MarkWalkPoints(SceneObject holder)
    {
        foreach (var p in holder.Children)
        {
            p.Tag = Tags.WalkPoint;
            if (p.GetComponent<Collider>() is { IsTrigger: true }) continue;
            var volume = p.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(LevelBuilder.WalkPointSize);
        }
    }

    /// <summary>Turns every point of a track to face the next, the last the first: a car takes a point's facing on it.</summary>
    public static void OrientTrack(SceneObject holder)
    {
        var points = holder.Children;
        for (int i = 0; i < points.Count; i++)
        {
            var here = points[i].Transform;
            var ahead = points[(i + 1) % points.Count].Transform.Position - here.Position;
            ahead.Y = 0f;
            if (ahead.LengthSquared() > 1e-6f) here.Rotation = Mathx.LookRotation(ahead);
        }
    }

    public static List<SceneObject?> Objects(SceneObject holder)
    {
        var list = new List<SceneObject?>(holder.Children.Count);
        foreach (var p in holder.Children) list.Add(p);
        return list;
    }

    public static List<Transform> Transforms(SceneObject holder)
    {
        var list = new List<Transform>(holder.Children.Count);
        foreach (var p in holder.Children) list.Add(p.Transform);
        return list;
    }

    /// <summary>Puts a mover on the first point of its route, facing the second.</summary>
    public static void PlaceOnStart(SceneObject mover, SceneObject holder)
    {
        var points = holder.Children;
        if (points.Count == 0) return;
        var start = points[0].Transform.Position;
        var facing = mover.Transform.Rotation;
        if (points.Count > 1)
        {
            var ahead = points[1].Transform.Position - start;
            ahead.Y = 0f;
            if (ahead.LengthSquared() > 1e-6f) facing = Mathx.LookRotation(ahead);
        }
        mover.Transform.SetPositionAndRotation(start, facing);
    }
}
