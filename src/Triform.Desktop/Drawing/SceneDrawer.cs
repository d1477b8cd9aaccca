using System.Numerics;
using Raylib_cs;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using RenderMaterial = Triform.Platform.Rendering.Material;
using Triform.Platform.Logging;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Draws the render world through the main camera: sky, ground, merged static scenery, moving renderers (culled
/// against the view and baked together by look each frame), round shadows and particles. The canvases come
/// after, from the UI drawer.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    private readonly Engine engine;
    private readonly TextureBank textures = new();
    private readonly LambertShader shader = new();
    private readonly PrimitiveLibrary shapes = new();
    private readonly MaterialBank materials;
    private readonly StaticScenery scenery;
    private readonly LightSelection lights = new();
    private readonly List<MeshRenderer> seeThrough = new();
    private readonly NearFirstQueue queue = new();
    private readonly NearFirstQueue wideQueue = new();
    private readonly MovingBatcher moving = new();
    private readonly List<DynamicMesh> movingMeshes = new(MovingBatcher.ReadyBatches);
    private readonly RenderMaterial groundMaterial = new("ground", Rgba.White);

    public SceneDrawer(Engine engine)
    {
        this.engine = engine;
        if (!shader.Valid) engine.Log.Warn("the lighting shader did not compile; surfaces are drawn unlit");
        materials = new MaterialBank(textures, shader, engine.Log);
        scenery = new StaticScenery(shapes);
        // Made ready with the batcher's batches; each takes GPU memory only once it is first filled.
        for (int i = 0; i < MovingBatcher.ReadyBatches; i++) movingMeshes.Add(new DynamicMesh());
    }

    public DrawStats Stats;

    /// <summary>The view of the last frame drawn, for tests that ask where something shows.</summary>
    public ViewMatrices View { get; private set; }

    public StaticScenery Scenery => scenery;

    public TextureBank Textures => textures;

    public void Draw(int width, int height)
    {
        Stats = default;
        var world = engine.Render;
        var env = world.Environment;
        var cam = world.MainCamera;
        Vector3 eye;
        Quaternion rotation;
        float fov = 60f, near = 0.1f, far = 600f;
        if (cam == null)
        {
            engine.Log.Once(LogLevel.Warning, "draw:no-camera", "no camera tagged MainCamera is active; drawing from a default viewpoint");
            eye = new Vector3(0f, 3f, -10f);
            rotation = Quaternion.Identity;
        }
        else
        {
            eye = cam.Transform.Position;
            rotation = cam.Transform.Rotation;
            fov = cam.FieldOfView;
            near = cam.Near;
            far = cam.Far;
        }
        var view = new ViewMatrices(eye, rotation, fov, near, far, width / (float)Math.Max(1, height));
        View = view;
        SkyDrawer.Draw(env, view, eye, Vector3.Transform(Vector3.UnitZ, rotation), width, height);

        Begin3D(view);
        lights.Gather(world.Lights, eye);
        shader.SetFrame(lights, env, view.Eye);
        scenery.Sync(world);
        DrawOpaque(world, view, height);
        if (env.DrawGround) DrawGround(env, eye, view.Far);
        DrawSeeThrough();
        ShadowDrawer.Draw(world, view, textures.SoftDot, ref Stats);
        ParticleDrawer.Draw(world, view, textures.SoftDot, ref Stats);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var m in movingMeshes) m.Dispose();
        scenery.Dispose();
        materials.Dispose();
        shapes.Dispose();
        shader.Dispose();
        textures.Dispose();
    }

    private static void Begin3D(in ViewMatrices view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlSpace.ForRaylib(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GlSpace.ForRaylib(view.View));
        Rlgl.EnableDepthTest();
    }

    private void DrawGround(RenderEnvironment env, Vector3 eye, float far)
    {
        // After the opaque scene and below its own ground, so it only fills what nothing else covers; it writes
        // no depth, so it never hides anything drawn later either.
        groundMaterial.Color = env.GroundColor;
        var m = Matrix4x4.CreateScale(far * 2f, 1f, far * 2f) * Matrix4x4.CreateTranslation(eye.X, env.GroundHeight, eye.Z);
        Rlgl.DisableDepthMask();
        shader.SetLocalCount(lights.LocalCount);
        shader.SetMeshUv(false);
        Raylib.DrawMesh(shapes.Mesh(PrimitiveShape.Plane), materials.Bind(groundMaterial), GlSpace.ForRaylib(GlSpace.Transform(m)));
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Everything opaque: moving renderers (baked together by look) and merged patches nearest first, then the
    /// wide merged meshes (grounds, roads) whose covered parts the depth test now skips. Merged patches are queued
    /// as their index, bit-flipped.
    /// </summary>
    private void DrawOpaque(RenderWorld world, in ViewMatrices view, int height)
    {
        float pixelsPerUnit = view.Projection.M22 * height * 0.5f;
        queue.Clear();
        seeThrough.Clear();
        moving.Clear();
        var eye = view.Eye;
        var list = world.MovingRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var centre = GlSpace.Point(r.Transform.Position);
            float radius = r.BoundingRadius;
            if (!view.Frustum.Intersects(centre, radius))
            {
                Stats.Culled++;
                continue;
            }
            if (r.Material != null && r.Material.Color.A < 0.999f)
            {
                seeThrough.Add(r);
                continue;
            }
            float distance = Vector3.Distance(centre, eye);
            float d = MathF.Max(0f, distance - radius);
            var shape = DetailChoice.Coarse(radius, distance, pixelsPerUnit) ? shapes.CoarseData(r.Shape) : shapes.Data(r.Shape);
            moving.Add(r.Material, shape, GlSpace.Transform(r.Transform.LocalToWorld), d * d, lights.CountFor(centre, radius));
        }
        moving.Bake();
        for (int i = 0; i < moving.Count; i++) queue.Add(moving[i].NearestSquared, i);
        var batches = scenery.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Wide || !view.Frustum.Intersects(b.CentreGl, b.Radius)) continue;
            float d = MathF.Max(0f, Vector3.Distance(b.CentreGl, eye) - b.Radius);
            queue.Add(d * d, ~i);
        }
        queue.Sort();
        for (int q = 0; q < queue.Count; q++)
        {
            int item = queue[q];
            if (item >= 0) DrawMoving(item);
            else DrawBatch(batches[~item]);
        }
        // The wide ones among themselves nearest first as well: roofs and walls before the ground they stand on,
        // so the ground is shaded only where it shows.
        wideQueue.Clear();
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Wide && view.Frustum.Intersects(b.CentreGl, b.Radius)) wideQueue.Add(b.BoxDistanceSquared(eye), i);
        }
        wideQueue.Sort();
        for (int q = 0; q < wideQueue.Count; q++) DrawBatch(batches[wideQueue[q]]);
    }

    private void DrawMoving(int index)
    {
        var b = moving[index];
        while (movingMeshes.Count <= index) movingMeshes.Add(new DynamicMesh());
        var mesh = movingMeshes[index].Fill(b);
        shader.SetLocalCount(b.LocalLights);
        shader.SetMeshUv(true);
        Raylib.DrawMesh(mesh, materials.Bind(b.Material), Matrix4x4.Identity);
        Stats.Renderers += b.Parts;
        Stats.MovingBatches++;
    }

    private void DrawBatch(StaticBatch b)
    {
        shader.SetLocalCount(lights.CountFor(b.CentreGl, b.Radius));
        shader.SetMeshUv(false);
        Raylib.DrawMesh(b.Mesh, materials.Bind(b.Material), Matrix4x4.Identity);
        Stats.StaticBatches++;
    }

    private void DrawSeeThrough()
    {
        for (int i = 0; i < seeThrough.Count; i++) DrawOne(seeThrough[i]);
    }

    private void DrawOne(MeshRenderer r)
    {
        shader.SetLocalCount(lights.CountFor(GlSpace.Point(r.Transform.Position), r.BoundingRadius));
        shader.SetMeshUv(false);
        var model = GlSpace.ForRaylib(GlSpace.Transform(r.Transform.LocalToWorld));
        Raylib.DrawMesh(shapes.Mesh(r.Shape), materials.Bind(r.Material), model);
        Stats.Renderers++;
    }
}
