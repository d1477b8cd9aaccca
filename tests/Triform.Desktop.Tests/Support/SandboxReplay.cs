using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Game.content;
using Triform.Game.content.sandbox;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// Plays the sandbox headless for as many frames, at the same frame time, as a window run did, so a test can
/// work out where the camera must show things in that run's screenshot.
/// </summary>
public sealed class SandboxReplay
{
    public SandboxReplay(int frames, float dt, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false }, dt);
        Host.Load(SandboxScene.Name);
        Host.Step(frames);
        var cam = Engine.Render.MainCamera ?? throw new InvalidOperationException("the sandbox has no main camera");
        View = new ViewMatrices(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.Near, cam.Far, width / (float)height);
        Width = width;
        Height = height;
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public ViewMatrices View { get; }
    public int Width { get; }
    public int Height { get; }

    public Vector2 ScreenOf(Vector3 world) =>
        View.ToScreen(world, Width, Height) ?? throw new InvalidOperationException($"{world} is behind the camera");

    public Vector3 PositionOf(string name) =>
        (Engine.Objects.FindByName(name) ?? throw new InvalidOperationException($"no object '{name}'")).Transform.Position;
}
