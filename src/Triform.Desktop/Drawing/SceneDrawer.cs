using System.Numerics;
using Raylib_cs;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.Services;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Draws the render world through the main camera: sky, ground, merged static scenery, moving renderers (culled
/// against the view), round shadows and particles. The canvases come after, from the UI drawer.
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
    private readonly RenderMaterial groundMaterial = new("ground", Rgba.White);

    public SceneDrawer(Engine engine)
    {
        this.engine = engine;
        if (!shader.Valid) engine.Log.Warn("the lighting shader did not compile; surfaces are drawn unlit");
        materials = new MaterialBank(textures, shader, engine.Log);
        scenery = new StaticScenery(shapes);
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
        if (env.DrawGround) DrawGround(env, eye, view.Far);
        scenery.Sync(world);
        DrawScenery(view);
        DrawMoving(world, view);
        ShadowDrawer.Draw(world, view, textures.SoftDot, ref Stats);
        ParticleDrawer.Draw(world, view, textures.SoftDot, ref Stats);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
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
        // Behind everything, like the sky: it never hides the scene's own ground.
        groundMaterial.Color = env.GroundColor;
        var m = Matrix4x4.CreateScale(far * 2f, 1f, far * 2f) * Matrix4x4.CreateTranslation(eye.X, env.GroundHeight, eye.Z);
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(shapes.Mesh(PrimitiveShape.Plane), materials.Bind(groundMaterial), GlSpace.ForRaylib(GlSpace.Transform(m)));
        Rlgl.EnableDepthMask();
    }

    private void DrawScenery(in ViewMatrices view)
    {
        var batches = scenery.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (!view.Frustum.Intersects(b.CentreGl, b.Radius)) continue;
            Raylib.DrawMesh(b.Mesh, materials.Bind(b.Material), Matrix4x4.Identity);
            Stats.StaticBatches++;
        }
    }

    private void DrawMoving(RenderWorld world, in ViewMatrices view)
    {
        seeThrough.Clear();
        var list = world.MovingRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!view.Frustum.Intersects(GlSpace.Point(r.Transform.Position), r.BoundingRadius))
            {
                Stats.Culled++;
                continue;
            }
            if (r.Material != null && r.Material.Color.A < 0.999f)
            {
                seeThrough.Add(r);
                continue;
            }
            DrawOne(r);
        }
        for (int i = 0; i < seeThrough.Count; i++) DrawOne(seeThrough[i]);
    }

    private void DrawOne(MeshRenderer r)
    {
        var model = GlSpace.ForRaylib(GlSpace.Transform(r.Transform.LocalToWorld));
        Raylib.DrawMesh(shapes.Mesh(r.Shape), materials.Bind(r.Material), model);
        Stats.Renderers++;
    }
}
