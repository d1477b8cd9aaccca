/*
 * Checks the lists the render world keeps of renderers, lights and cameras, and how they follow
 * the scene. Tests change objects directly and read the lists back at once, without stepping the
 * host, so the lists must be up to date after each change. Static and moving renderers are kept
 * apart, and a version number tells when the static set has changed.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Rendering;

public class RenderWorldTests
{
    private readonly HeadlessHost host = new();

    private Engine E => host.Engine;

    private MeshRenderer Part(string name, bool isStatic = false, SceneObject? parent = null)
    {
        var o = parent == null ? E.Create(name) : parent.AddChild(name);
        var r = o.AddComponent<MeshRenderer>();
        // Set after the component has been added, so a static part relies on the renderer changing
        // lists when this flag changes.
        r.IsStatic = isStatic;
        return r;
    }

    [Fact]
    public void RenderersAreListedWhileActiveAndSplitByStatic()
    {
        var root = E.Create("root");
        var moving = Part("moving", parent: root);
        var wall = Part("wall", isStatic: true, parent: root);
        Assert.Equal(new[] { moving }, E.Render.MovingRenderers);
        Assert.Equal(new[] { wall }, E.Render.StaticRenderers);

        // Deactivating the parent must take out the children too, though their own active and
        // enabled state is untouched.
        root.SetActive(false);
        Assert.Empty(E.Render.MovingRenderers);
        Assert.Empty(E.Render.StaticRenderers);

        root.SetActive(true);
        moving.Enabled = false;
        Assert.Empty(E.Render.MovingRenderers);
        moving.Enabled = true;
        moving.IsStatic = true;
        Assert.Empty(E.Render.MovingRenderers);
        // Two, because the wall came back with its root and the moving part has just changed
        // lists.
        Assert.Equal(2, E.Render.StaticRenderers.Count);

        E.DestroyNow(wall.Object);
        Assert.Equal(new[] { moving }, E.Render.StaticRenderers);
    }

    [Fact]
    public void StaticVersionMovesOnlyWhenTheStaticSetChanges()
    {
        var wall = Part("wall", isStatic: true);
        int v = E.Render.StaticVersion;
        // A new moving renderer must leave the version alone, or anything keyed to it would be
        // redone for no reason.
        Part("mover");
        Assert.Equal(v, E.Render.StaticVersion);

        wall.Material = new Material("brick", Rgba.Red, ProceduralTextures.Bricks);
        Assert.True(E.Render.StaticVersion > v);
        // Read again after each change, so that each kind of change has to raise the version by
        // itself.
        v = E.Render.StaticVersion;
        wall.Shape = PrimitiveShape.Cylinder;
        Assert.True(E.Render.StaticVersion > v);
        v = E.Render.StaticVersion;
        wall.Object.SetActive(false);
        Assert.True(E.Render.StaticVersion > v);
    }

    [Fact]
    public void SpawnedCopiesAreListedOnTheirOwn()
    {
        var template = E.CreateTemplate("lamp");
        template.AddComponent<MeshRenderer>();
        template.AddChild("bulb").AddComponent<Light>();
        // A template is not in play, so its renderer must stay out of the lists until a copy is
        // spawned.
        Assert.Empty(E.Render.MovingRenderers);

        var a = E.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var b = E.Spawn(template, Vector3.One, Quaternion.Identity);
        Assert.Equal(2, E.Render.MovingRenderers.Count);
        Assert.Equal(2, E.Render.Lights.Count);

        // Destroying the copy must also remove the light on its child, leaving just the other
        // copy's renderer and light.
        E.DestroyNow(a);
        Assert.Same(b.GetComponent<MeshRenderer>(), Assert.Single(E.Render.MovingRenderers));
        Assert.Single(E.Render.Lights);
    }

    [Fact]
    public void MainCameraIsTheFirstActiveEnabledTaggedOneInSceneOrder()
    {
        Assert.Null(E.Render.MainCamera);
        var untagged = E.Create("side").AddComponent<CameraView>();
        Assert.Null(E.Render.MainCamera);

        var first = E.Create("first");
        var second = E.Create("second");
        // Registered in the opposite order to the scene order.
        var late = second.AddComponent<CameraView>();
        // Tagged after its camera was added, so the tag must be looked at when the main camera is
        // asked for or when it changes, not just on registration.
        second.Tag = CameraView.MainCameraTag;
        var early = first.AddComponent<CameraView>();
        first.Tag = CameraView.MainCameraTag;
        Assert.Same(early, E.Render.MainCamera);

        // The choice falls through to the next candidate: a disabled camera is skipped here, and
        // an inactive object below, until none is left.
        early.Enabled = false;
        Assert.Same(late, E.Render.MainCamera);
        second.SetActive(false);
        Assert.Null(E.Render.MainCamera);
        Assert.NotNull(untagged);
    }

    [Fact]
    public void BoundingRadiusFollowsTheLargestScale()
    {
        var r = Part("tower");
        r.Shape = PrimitiveShape.Sphere;
        r.Transform.LocalScale = new Vector3(2f, 6f, -3f);
        // A unit sphere has radius 0.5, and the largest scale is 6 on y, so the radius is 0.5 x 6
        // = 3.
        Assert.Equal(3f, r.BoundingRadius, 4);
    }
}
