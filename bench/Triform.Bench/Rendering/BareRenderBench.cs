using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.UI;
using Triform.Game.content.sandbox;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using RenderMaterial = Triform.Platform.Rendering.Material;
using Triform.Platform.Scenes;
using Triform.Platform.Hosting;

namespace Triform.Bench.Rendering;

/// <summary>
/// The yardstick: a plain Raylib-cs loop that draws every primitive of the bench scene one by one with the same
/// meshes and the same lighting shader, and an overlay like the HUD, with no engine, no culling and no merging.
/// </summary>
public sealed unsafe class BareRenderBench : IBench
{
    public string Name => "render-bare";

    public string Description => "one run of a bare Raylib loop drawing the same primitives and overlay [frames] (needs a display)";

    public void Run(string[] args)
    {
        var clock = new FrameClock(120, ProgramRenderBench.Frames(args, 600));
        var scene = Snapshot(out var camera, out var engine);
        Play(scene, camera, engine, clock, 1280, 720, DrawOverlay);
        Console.WriteLine(clock.Line("bare"));
        Console.WriteLine($"frame drew {scene.Count} primitives one by one");
        Console.WriteLine(clock.ResultLine(Name, $" primitives={scene.Count}"));
    }

    /// <summary>
    /// Opens a window of its own and draws <paramref name="scene"/> one primitive at a time from a camera that
    /// stays put, turning the parts that turn, with <paramref name="overlay"/> on top, for the clock's frames.
    /// </summary>
    internal static void Play(List<BarePart> scene, Triform.Platform.Core.Transform camera, Engine engine, FrameClock clock,
        int width, int height, Action<Font> overlay)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "bare raylib");
        Raylib.SetTargetFPS(0);
        var shader = new LambertShader();
        var shapes = new PrimitiveLibrary();
        var textures = new TextureBank();
        var materials = new Dictionary<RenderMaterial, Raylib_cs.Material>();
        foreach (var p in scene)
        {
            if (materials.ContainsKey(p.Material)) continue;
            var m = Raylib.LoadMaterialDefault();
            m.Shader = shader.Shader;
            if (p.Material.MainTexture != null && textures.TryGet(p.Material.MainTexture, out var t)) m.Maps[0].Texture = t;
            m.Maps[0].Color = ColorConvert.ToRaylib(p.Material.Color);
            materials[p.Material] = m;
        }
        var font = Raylib.LoadFontEx(FontSet.FindFont(FontSet.Candidates) ?? "", 64, null, 0);
        var lights = new LightSelection();
        lights.Gather(engine.Render.Lights, camera.Position);
        var eye = GlSpace.Point(camera.Position);
        var cam3d = new Camera3D(eye, eye + GlSpace.Direction(camera.Forward), GlSpace.Direction(camera.Up), 55f, CameraProjection.Perspective);
        var parts = scene.ToArray();

        for (int frame = 0; frame < clock.TotalFrames; frame++)
        {
            float dt = 1f / 60f;
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i].TurnDegreesPerSecond == 0f) continue;
                var turn = GlSpace.ForRaylib(Matrix4x4.CreateRotationY(parts[i].TurnDegreesPerSecond * dt * MathF.PI / 180f));
                parts[i].Model = parts[i].Model * turn;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawRectangleGradientV(0, 0, width, 300, new Color(82, 140, 219, 255), new Color(199, 219, 242, 255));
            Raylib.BeginMode3D(cam3d);
            shader.SetFrame(lights, engine.Render.Environment, eye);
            for (int i = 0; i < parts.Length; i++)
            {
                shader.SetSurface(parts[i].Material.Tiling, parts[i].Material.Emission);
                Raylib.DrawMesh(shapes.Mesh(parts[i].Shape), materials[parts[i].Material], parts[i].Model);
            }
            Raylib.EndMode3D();
            overlay(font);
            Raylib.EndDrawing();
            clock.Tick();
        }
        Raylib.UnloadFont(font);
        textures.Dispose();
        shapes.Dispose();
        shader.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The bench scene built headless; every renderer in it, as the program would see it on its first frame.</summary>
    private static List<BarePart> Snapshot(out Triform.Platform.Core.Transform camera, out Engine engine)
    {
        var host = new HeadlessHost(new EngineOptions { Scenes = new SceneList().Add("bench", BenchLoad.BuildScene) });
        host.Load(0);
        host.Step();
        engine = host.Engine;
        camera = engine.Render.MainCamera!.Transform;
        var parts = new List<BarePart>();
        Add(engine.Render.StaticRenderers, parts);
        Add(engine.Render.MovingRenderers, parts);
        return parts;
    }

    internal static void Add(IReadOnlyList<MeshRenderer> renderers, List<BarePart> into)
    {
        foreach (var r in renderers)
        {
            // The program draws only what is switched on; so does the yardstick.
            if (!r.IsActiveAndEnabled) continue;
            into.Add(new BarePart
            {
                Shape = r.Shape,
                Model = GlSpace.ForRaylib(GlSpace.Transform(r.Transform.LocalToWorld)),
                Material = r.Material ?? BenchLoad.Materials[3],
                TurnDegreesPerSecond = r.Object.GetComponent<BenchTurner>()?.DegreesPerSecond ?? 0f,
            });
        }
    }

    /// <summary>What the sandbox HUD shows, drawn straight: a title, a bar with a fill and text, two buttons, a ring, a stick.</summary>
    private static void DrawOverlay(Font font)
    {
        Raylib.DrawTextEx(font, "Triform sandbox   WASD, arrows or the stick to walk", new Vector2(24, 20), 26, 0, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(24, 66, 320, 28), 0.8f, 6, new Color(0, 0, 0, 140));
        Raylib.DrawRectangle(28, 70, 312, 20, new Color(76, 230, 102, 255));
        Raylib.DrawTextEx(font, "Energy 100%", new Vector2(130, 70), 18, 0, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(1076, 632, 180, 64), 0.4f, 6, new Color(51, 115, 230, 255));
        Raylib.DrawTextEx(font, "Panel", new Vector2(1134, 648), 28, 0, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(1076, 552, 180, 64), 0.4f, 6, new Color(242, 140, 31, 255));
        Raylib.DrawTextEx(font, "Click", new Vector2(1136, 568), 28, 0, Color.White);
        Raylib.DrawRing(new Vector2(1028, 584), 25, 32, 0, 360, 36, new Color(255, 255, 255, 64));
        Raylib.DrawCircle(140, 580, 100, new Color(255, 255, 255, 64));
        Raylib.DrawCircle(140, 580, 45, new Color(255, 255, 255, 190));
    }
}
