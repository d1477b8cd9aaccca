using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.Vision;

/// <summary>
/// What the screen shows, worked out from the render data after a frame: the marked models the main camera
/// sees (near enough and not behind a building), the shown controls and texts, the filling images and the
/// minimap's marks, and the camera itself. A player of the game sees no more than this, so a program that
/// plays from it plays fair. Rebuilt by <see cref="Rebuild"/> into lists kept from frame to frame.
/// </summary>
public sealed class ScreenView
{
    /// <summary>Farther than this a model is too small to make out.</summary>
    public const float SightRange = 150f;

    private readonly Engine engine;
    private readonly List<SeenModel> models = new();
    private readonly ModelBounds bounds = new();
    private readonly ScreenControls controls = new();

    public ScreenView(Engine engine) => this.engine = engine;

    public IReadOnlyList<SeenModel> Models => models;

    public IReadOnlyList<SeenControl> Controls => controls.Controls;

    public IReadOnlyList<SeenFill> Fills => controls.Fills;

    public IReadOnlyList<SeenBlip> Blips => controls.Blips;

    /// <summary>A minimap is shown; its marks are in <see cref="Blips"/> and the arena's outline in <see cref="ArenaMin"/>, <see cref="ArenaMax"/>.</summary>
    public bool HasMap => controls.HasMap;

    public Vector2 ArenaMin => controls.ArenaMin;

    public Vector2 ArenaMax => controls.ArenaMax;

    /// <summary>False while no camera draws the scene (a loading moment): then no model is seen.</summary>
    public bool HasCamera { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    public Vector3 CameraForward { get; private set; }

    /// <summary>Game seconds the last frame lasted (0 while the game is paused).</summary>
    public float FrameTime { get; private set; }

    public void Rebuild()
    {
        FrameTime = engine.Time.Delta;
        SeeModels();
        controls.Gather(engine.Ui);
    }

    /// <summary>The first shown control or text of that name; false when none is shown.</summary>
    public bool TryControl(string name, out SeenControl control)
    {
        var list = controls.Controls;
        for (int i = 0; i < list.Count; i++)
        {
            if (!string.Equals(list[i].Name, name, StringComparison.Ordinal)) continue;
            control = list[i];
            return true;
        }
        control = default;
        return false;
    }

    /// <summary>The fill of the shown image of that name; false when none is shown.</summary>
    public bool TryFill(string name, out float amount)
    {
        var list = controls.Fills;
        for (int i = 0; i < list.Count; i++)
        {
            if (!string.Equals(list[i].Name, name, StringComparison.Ordinal)) continue;
            amount = list[i].Amount;
            return true;
        }
        amount = 0f;
        return false;
    }

    private void SeeModels()
    {
        models.Clear();
        var camera = engine.Render.MainCamera;
        HasCamera = camera != null;
        if (camera == null) return;
        var t = camera.Transform;
        var eye = new ScreenProjection(t.Position, t.Rotation, camera.FieldOfView, camera.Near, MathF.Min(camera.Far, SightRange));
        CameraPosition = eye.Eye;
        CameraForward = eye.Forward;
        var looks = engine.Render.Looks;
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            if (!bounds.Of(look.Object, out var min, out var max)) continue;
            var centre = (min + max) * 0.5f;
            float distance = Vector3.Distance(centre, eye.Eye);
            if (distance > SightRange) continue;
            if (!eye.InView(centre, Vector3.Distance(min, max) * 0.5f)) continue;
            if (!StaticSight.Clear(engine.Physics, eye.Eye, centre, look.Object)) continue;
            if (!eye.RectOf(min, max, out var rect)) continue;
            models.Add(new SeenModel(look.Kind, centre, min, max, distance, rect));
        }
    }
}
