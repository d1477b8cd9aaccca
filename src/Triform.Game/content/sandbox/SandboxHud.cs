using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.content.sounds;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Packages;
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

    public static SceneObject Build(Engine engine, RobotLimbs robot)
    {
        var hud = engine.Create(CanvasName);
        hud.AddComponent<Canvas>().SortOrder = 10;

        var title = Element(hud, Title, new Vector2(0f, 0f), new Vector2(24f, 20f), new Vector2(760f, 36f));
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = "Triform sandbox   <color=#ffd040>WASD</color>, arrows or the stick to walk";
        titleLabel.FontSize = 26f;
        titleLabel.Alignment = TextAlignment.TopLeft;

        var bar = Element(hud, "EnergyBar", new Vector2(0f, 0f), new Vector2(24f, 66f), new Vector2(320f, 28f));
        Image(bar, new Rgba(0f, 0f, 0f, 0.55f), UiSprites.Rounded);
        var fill = bar.AddChild(EnergyFill);
        fill.AddComponent<UiRect>().Stretch(4f, 4f, 4f, 4f);
        var fillImage = Image(fill, EnergyColor, null);
        fillImage.FillMethod = FillMethod.Horizontal;
        var readout = bar.AddChild("EnergyText");
        readout.AddComponent<UiRect>().Stretch();
        var readoutLabel = readout.AddComponent<Label>();
        readoutLabel.FontSize = 18f;
        var meter = hud.AddComponent<EnergyMeter>();
        meter.Robot = robot;
        meter.Fill = fillImage;
        meter.Readout = readoutLabel;

        var click = hud.AddComponent<ClickFeedback>();
        var sound = hud.AddComponent<AudioSource>();
        click.Sound = sound;
        click.ClickClip = SoundBank.Get(SoundBank.Click);
        click.Sparks = Sparks(robot.Object);
        sound.Volume = click.StoredVolume;
        var music = hud.AddChild("Music").AddComponent<AudioSource>();
        music.Clip = SoundBank.Get(SoundBank.Music);
        music.Loop = true;
        music.PlayOnStart = true;
        music.Volume = 0.25f;

        var panel = BuildPanel(hud, click);
        var toggle = hud.AddComponent<PanelToggle>();
        toggle.Panel = panel;
        Button(hud, PanelButton, "Panel", new Vector2(-24f, -24f), PanelButtonColor).BindClick(toggle, nameof(PanelToggle.TogglePanel));

        Button(hud, ClickButton, "Click", new Vector2(-24f, -104f), ClickButtonColor).BindClick(click, nameof(ClickFeedback.PlayClick));
        var track = Element(hud, "ClickRingTrack", new Vector2(1f, 1f), new Vector2(-220f, -104f), new Vector2(64f, 64f));
        Image(track, new Rgba(1f, 1f, 1f, 0.25f), UiSprites.Ring);
        var ring = Element(hud, "ClickRing", new Vector2(1f, 1f), new Vector2(-220f, -104f), new Vector2(64f, 64f));
        var ringImage = Image(ring, new Rgba(1f, 0.85f, 0.3f), UiSprites.Ring);
        ringImage.FillMethod = FillMethod.Radial360;
        ringImage.FillOrigin = FillOrigin.Top;
        ringImage.FillAmount = 0f;
        click.Ring = ringImage;

        var stick = Element(hud, Stick, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(200f, 200f));
        var joystick = stick.AddComponent<OnScreenJoystick>();
        joystick.Color = new Rgba(1f, 1f, 1f, 0.25f);
        joystick.KnobColor = new Rgba(1f, 1f, 1f, 0.75f);
        var walker = robot.Object.GetComponent<WalkerController>();
        if (walker != null) walker.Stick = joystick;
        BuildSign(engine);
        return hud;
    }

    /// <summary>
    /// A banner drawn through the camera as if 30 m away: nearer things (the houses, the robot) stand in front of
    /// it, farther ones (the towers) behind.
    /// </summary>
    private static void BuildSign(Engine engine)
    {
        var sign = engine.Create(SignCanvas);
        var canvas = sign.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.PlaneDistance = 30f;
        var banner = Element(sign, "SignBanner", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(420f, 56f));
        Image(banner, new Rgba(0.1f, 0.1f, 0.15f, 0.6f), UiSprites.Rounded);
        var text = banner.AddChild("SignText");
        text.AddComponent<UiRect>().Stretch();
        var label = text.AddComponent<Label>();
        label.Text = "Town square";
        label.FontSize = 30f;
        label.Color = new Rgba(1f, 0.9f, 0.6f);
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

    private static SceneObject BuildPanel(SceneObject hud, ClickFeedback click)
    {
        var panel = Element(hud, Panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 260f));
        Image(panel, new Rgba(0.08f, 0.1f, 0.14f, 0.88f), UiSprites.Rounded).BlocksPointer = true;
        var heading = panel.AddChild("PanelTitle");
        heading.AddComponent<UiRect>().StretchBetween(new Vector2(0f, 0f), new Vector2(1f, 0f), 20f, 16f, 20f, -56f);
        var headingLabel = heading.AddComponent<Label>();
        headingLabel.Text = "Settings";
        headingLabel.FontSize = 30f;
        var caption = panel.AddChild("VolumeCaption");
        caption.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -44f), new Vector2(360f, 28f));
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.Text = "Click volume";
        captionLabel.FontSize = 20f;
        captionLabel.Alignment = TextAlignment.Left;
        var sliderObject = panel.AddChild("VolumeSlider");
        sliderObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(360f, 24f));
        var slider = sliderObject.AddComponent<UiSlider>();
        slider.Value = click.StoredVolume;
        slider.OnValueChanged = UiBinding.To(click, nameof(ClickFeedback.SetVolume));
        var locked = Button(panel, "LockedButton", "Locked", Vector2.Zero, new Rgba(0.6f, 0.6f, 0.6f));
        locked.Object.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(220f, 56f));
        locked.Interactable = false;
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        return o;
    }

    private static UiImage Image(SceneObject o, Rgba colour, string? sprite)
    {
        var image = o.AddComponent<UiImage>();
        image.Color = colour;
        image.Sprite = sprite;
        return image;
    }

    private static UiButton Button(SceneObject parent, string name, string text, Vector2 fromCorner, Rgba colour)
    {
        var o = Element(parent, name, new Vector2(1f, 1f), fromCorner, new Vector2(180f, 64f));
        var button = o.AddComponent<UiButton>();
        button.Color = colour;
        button.Sprite = UiSprites.Rounded;
        var label = o.AddChild(name + "Label");
        label.AddComponent<UiRect>().Stretch();
        var l = label.AddComponent<Label>();
        l.Text = text;
        l.FontSize = 28f;
        return button;
    }
}
