using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>
/// Works out, once a frame after everything has moved, where each world canvas floats and whether it shows.
/// <para>
/// Hiding behind walls is one ray from the camera to the canvas's centre, here in the engine rather than per
/// pixel on the GPU: the answer is the same headless and on screen, tests can read it, and a bar whose head is
/// behind a wall vanishes whole instead of showing a sliver past the corner. The drawer still depth-tests what it
/// does draw, so a pillar in front of part of a shown bar covers that part.
/// </para>
/// <para>
/// Only static scenery hides: colliders with no body above them. The player, opponents and shots carry bodies and
/// let the ray through, as does whatever belongs to the followed object itself (its own head); the ray then goes
/// on from just past them, a few times at most.
/// </para>
/// </summary>
internal sealed class WorldCanvasPlacer
{
    private const int MaxPassThrough = 4;
    private const float Skin = 0.01f;

    private readonly Engine engine;

    public WorldCanvasPlacer(Engine engine) => this.engine = engine;

    // The camera of the frame being placed, worked out once for all canvases.
    private CameraView? camera;
    private Vector3 eye;
    private Quaternion look;
    private Quaternion unlook;
    private float tanV, tanH, slopeV, slopeH;

    public void Place(List<Canvas> canvases)
    {
        bool looked = false;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.Mode != CanvasMode.World || !c.IsActiveAndEnabled) continue;
            if (!looked)
            {
                Look();
                looked = true;
            }
            c.Placement = PlaceOne(c);
        }
        camera = null;
    }

    private void Look()
    {
        camera = engine.Render.MainCamera;
        if (camera == null) return;
        eye = camera.Transform.Position;
        look = camera.Transform.Rotation;
        unlook = Quaternion.Inverse(look);
        var screen = engine.Ui.ScreenSize;
        tanV = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        tanH = tanV * screen.X / screen.Y;
        slopeV = MathF.Sqrt(1f + tanV * tanV);
        slopeH = MathF.Sqrt(1f + tanH * tanH);
    }

    private WorldPlacement PlaceOne(Canvas c)
    {
        var target = c.Follow ?? c.Object;
        if (!Component.Present(target)) return default(WorldPlacement) with { Visibility = WorldVisibility.NoTarget };
        var centre = target.Transform.Position + c.WorldOffset;
        if (camera == null) return Axes(WorldVisibility.NoCamera, centre, c.Transform.Rotation, 0f);

        var toCentre = centre - eye;
        float distance = toCentre.Length();
        var placement = Axes(WorldVisibility.Shown, centre, c.FaceCamera ? look : c.Transform.Rotation, distance);
        if (!(distance <= c.MaxDistance)) return placement with { Visibility = WorldVisibility.TooFar };
        float radius = 0.5f * c.WorldSize.Length();
        if (!InView(toCentre, radius)) return placement with { Visibility = WorldVisibility.OutsideView };
        if (!c.OccludedBy.IsEmpty && distance > Skin && Occluded(toCentre / distance, distance, c.OccludedBy, target, c.Object))
        {
            return placement with { Visibility = WorldVisibility.Occluded };
        }
        return placement;
    }

    private static WorldPlacement Axes(WorldVisibility v, Vector3 centre, Quaternion rotation, float distance) => new(
        v, centre,
        Vector3.Transform(Vector3.UnitX, rotation),
        Vector3.Transform(Vector3.UnitY, rotation),
        -Vector3.Transform(Vector3.UnitZ, rotation),
        distance);

    /// <summary>The canvas's bounding ball against the camera's view pyramid, in the camera's own axes.</summary>
    private bool InView(Vector3 toCentre, float radius)
    {
        var local = Vector3.Transform(toCentre, unlook);
        if (local.Z + radius < camera!.Near || local.Z - radius > camera.Far) return false;
        // Distance of the centre outside a side plane through the eye with that slope.
        return (MathF.Abs(local.X) - local.Z * tanH) / slopeH <= radius &&
               (MathF.Abs(local.Y) - local.Z * tanV) / slopeV <= radius;
    }

    private bool Occluded(Vector3 dir, float distance, LayerMask mask, SceneObject target, SceneObject canvas)
    {
        var origin = eye;
        float left = distance - Skin;
        for (int i = 0; i < MaxPassThrough && left > 0f; i++)
        {
            if (!engine.Physics.Raycast(origin, dir, out var hit, left, mask)) return false;
            var hitObject = hit.Object!;
            if (hit.Collider!.AttachedBody == null && !Related(hitObject, target) && !Related(hitObject, canvas)) return true;
            float step = hit.Distance + Skin;
            origin += dir * step;
            left -= step;
        }
        return false;
    }

    /// <summary>The same object, or one above or below it.</summary>
    private static bool Related(SceneObject a, SceneObject b)
    {
        for (var p = a; p != null; p = p.Parent)
        {
            if (p == b) return true;
        }
        for (var p = b.Parent; p != null; p = p.Parent)
        {
            if (p == a) return true;
        }
        return false;
    }
}
