using System.Numerics;
using Triform.Game.content.kit;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.level_play;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.sandbox;

/// <summary>
/// The sandbox's HUD: a title, an energy bar with a sideways fill, a click button with a ring that fills round,
/// a button that opens a settings panel (with a slider and a button that cannot be used), and the walking stick.
/// </summary>
public static class SandboxHud
{
    public const string CanvasName = "HUD";
    public const string PanelButton = "PanelButton";
    public const string ClickButton = "ClickButton";
    public const string Panel = "Panel";
    public const string Stick = "Stick";
    public const string EnergyFill = "EnergyFill";
    public const string Title = "Title";
    public const string SignCanvas = "Sign";

    public static readonly Rgba PanelButtonColor = new(0.2f, 0.45f, 0.9f);
    public static readonly Rgba ClickButtonColor = new(0.95f, 0.55f, 0.12f);
    public static readonly Rgba EnergyColor = new(0.3f, 0.9f, 0.4f);

    public static SceneObject Build(Engine engine, SceneObject robot)
    {
        var hud = UiKit.Canvas(engine, CanvasName, sortOrder: 10);
        hud.Text(Title, "Triform sandbox   <color=#ffd040>WASD</color>, arrows or the stick to walk", 26f)
            .At(Anchor.TopLeft, 24f, 20f, 760f, 36f).Align(TextAlignment.TopLeft);

        var bar = hud.Image("EnergyBar", new Rgba(0f, 0f, 0f, 0.55f), UiSprites.Rounded).At(Anchor.TopLeft, 24f, 66f, 320f, 28f);
        var fill = bar.Image(EnergyFill, EnergyColor).Stretch(4f, 4f, 4f, 4f).Sideways();
        var readout = bar.Text("EnergyText", "", 18f);
        var meter = hud.Object.AddComponent<EnergyMeter>();
        meter.Robot = robot.Transform;
        meter.Fill = fill.Picture;
        meter.Readout = readout.Label;

        var click = hud.Object.AddComponent<ClickFeedback>();
        click.Sound = hud.Object.AddComponent<AudioSource>();
        click.ClickClip = SoundBank.Get(SoundBank.Click);
        click.Sparks = Sparks(robot);
        click.Sound.Volume = click.StoredVolume;
        var music = hud.Object.AddChild("Music").AddComponent<AudioSource>();
        music.Clip = SoundBank.Get(SoundBank.Music);
        music.Loop = true;
        music.PlayOnStart = true;
        music.Volume = 0.25f;

        var toggle = hud.Object.AddComponent<PanelToggle>();
        toggle.Panel = BuildPanel(hud, click);
        hud.Button(PanelButton, "Panel").At(Anchor.BottomRight, -24f, -24f).Colour(PanelButtonColor)
            .Key(InputNames.Cancel).OnClick(toggle, nameof(PanelToggle.TogglePanel));
        hud.Button(ClickButton, "Click").At(Anchor.BottomRight, -24f, -104f).Colour(ClickButtonColor)
            .Key(InputNames.Fire).OnClick(click, nameof(ClickFeedback.PlayClick));
        hud.Image("ClickRingTrack", new Rgba(1f, 1f, 1f, 0.25f), UiSprites.Ring).At(Anchor.BottomRight, -220f, -104f, 64f, 64f);
        click.Ring = hud.Image("ClickRing", new Rgba(1f, 0.85f, 0.3f), UiSprites.Ring).At(Anchor.BottomRight, -220f, -104f, 64f, 64f)
            .Round(FillOrigin.Top, 0f).Picture;

        var stick = hud.Stick(Stick).At(Anchor.BottomLeft, 40f, -40f).Colour(new Rgba(1f, 1f, 1f, 0.25f)).Knob(new Rgba(1f, 1f, 1f, 0.75f));
        var walker = robot.GetComponent<WalkerController>();
        if (walker != null) walker.Stick = stick.Control;
        BuildSign(engine);
        return hud.Object;
    }

    private static SceneObject BuildPanel(PanelNode hud, ClickFeedback click)
    {
        var panel = hud.Panel(Panel, new Rgba(0.08f, 0.1f, 0.14f, 0.88f)).At(Anchor.Centre, 0f, 0f, 460f, 260f);
        panel.Text("PanelTitle", "Settings", 30f).At(Anchor.Top, 0f, 16f, 420f, 40f);
        panel.Text("VolumeCaption", "Click volume", 20f).At(Anchor.Centre, 0f, -44f, 360f, 28f).Align(TextAlignment.Left);
        panel.Slider("VolumeSlider", click.StoredVolume).At(Anchor.Centre, 0f, -10f, 360f, 24f)
            .OnChange(click, nameof(ClickFeedback.SetVolume));
        panel.Button("LockedButton", "Locked").At(Anchor.Bottom, 0f, -24f, 220f, 56f).Colour(new Rgba(0.6f, 0.6f, 0.6f)).Locked();
        return panel.Hidden().Object;
    }

    /// <summary>
    /// A banner drawn through the camera as if 30 m away: nearer things (the houses, the robot) stand in front of
    /// it, farther ones (the towers) behind.
    /// </summary>
    private static void BuildSign(Engine engine)
    {
        var banner = UiKit.CameraCanvas(engine, SignCanvas, 30f)
            .Image("SignBanner", new Rgba(0.1f, 0.1f, 0.15f, 0.6f), UiSprites.Rounded).At(Anchor.Top, 0f, 150f, 420f, 56f);
        banner.Text("SignText", "Town square", 30f).Colour(new Rgba(1f, 0.9f, 0.6f));
    }

    private static ParticleEmitter Sparks(SceneObject robot)
    {
        var o = robot.AddChild("Sparks");
        o.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        o.Transform.LocalRotation = Platform.Maths.Angles.FromEuler(-90f, 0f, 0f);
        var e = o.AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        e.Burst = 40;
        e.Spread = 120f;
        e.SpeedMin = 2f;
        e.SpeedMax = 5f;
        e.LifetimeMin = 0.4f;
        e.LifetimeMax = 0.9f;
        e.StartSize = 0.18f;
        e.StartColor = new Rgba(1f, 0.8f, 0.3f);
        e.ColorOverLife = new ColorGradient(Rgba.White, new Rgba(1f, 0.3f, 0.1f, 0f));
        return e;
    }
}
