using System.Numerics;
using Triform.Game.content.kit;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.placeholders;

/// <summary>
/// A scene whose feature is not built yet: it keeps its place in the build list and says on screen which scene it
/// is, so a load that lands here is plain to see.
/// </summary>
public static class PlaceholderScene
{
    public const string CanvasName = "Placeholder";
    public const string NameLabel = "SceneName";
    public const string NoteLabel = "SceneNote";

    /// <summary>The builder of a placeholder named <paramref name="name"/> that says what it will hold.</summary>
    public static Action<Engine> For(string name, string willHold) => engine =>
    {
        engine.Render.Environment.Reset();
        engine.Render.Environment.SkyTop = new Rgba(0.16f, 0.18f, 0.26f);
        engine.Render.Environment.SkyHorizon = new Rgba(0.4f, 0.42f, 0.5f);
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 30f, 0f);
        sun.AddComponent<Light>().Kind = LightKind.Directional;
        var cam = engine.Create("Main Camera");
        cam.Tag = CameraView.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 3f, -10f);
        cam.AddComponent<CameraView>();
        Label(engine, name, willHold);
    };

    /// <summary>The caption every placeholder shows, also over a scene that has some content already.</summary>
    public static PanelNode Label(Engine engine, string name, string willHold)
    {
        var canvas = UiKit.Canvas(engine, CanvasName, sortOrder: 100);
        var card = canvas.Image("Card", new Rgba(0f, 0f, 0f, 0.55f), UiSprites.Rounded).At(Anchor.Top, 0f, 24f, 760f, 104f);
        card.Text(NameLabel, name, 40f).At(Anchor.Top, 0f, 10f, 740f, 48f);
        card.Text(NoteLabel, "placeholder: " + willHold, 20f).At(Anchor.Top, 0f, 62f, 740f, 30f)
            .Colour(new Rgba(1f, 0.85f, 0.45f));
        return canvas;
    }
}
