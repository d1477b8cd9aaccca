using System.Numerics;
using Triform.Game.content.kit;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.sandbox;

/// <summary>
/// The sandbox's HUD: a title, an energy bar with a sideways fill, the line telling the shown exhibit's keys, a
/// click button with a ring that fills round, a button that opens a settings panel (with a slider and a button
/// that cannot be used), the stick, the row of exhibit buttons, the range's fire buttons and the minimap.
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
    public const string Hint = "Hint";
    public const string ExhibitRow = "Exhibits";
    public const string ExhibitButtonPrefix = "Exhibit ";
    public const string RangeControlsName = "RangeControls";
    public const string FireButton = "FireButton";
    public const string MissileButton = "MissileButton";

    /// <summary>The music's volume with music on: it plays under the clicks and the shots.</summary>
    public const float MusicShare = 0.25f;

    private static readonly string[] ChoiceKeys = { InputNames.Choice1, InputNames.Choice2, InputNames.Choice3, InputNames.Choice4 };

    public static readonly Rgba PanelButtonColor = new(0.2f, 0.45f, 0.9f);
    public static readonly Rgba ClickButtonColor = new(0.95f, 0.55f, 0.12f);
    public static readonly Rgba EnergyColor = new(0.3f, 0.9f, 0.4f);
    public static readonly Rgba FireColor = new(0.85f, 0.2f, 0.15f);
    public static readonly Rgba MissileColor = new(0.75f, 0.35f, 0.85f);

    public static SceneObject Build(Engine engine, ShowroomExhibits exhibits, ExhibitSwitch showroom, AudioSource clickSource)
    {
        var robot = exhibits.Robot.Object;
        var hud = UiKit.Canvas(engine, CanvasName, sortOrder: 10);
        hud.Text(Title, "Triform showroom   <color=#ffd040>1 2 3 4</color> to walk, ride, fly or fire", 26f)
            .At(Anchor.TopLeft, 24f, 20f, 760f, 36f).Align(TextAlignment.TopLeft);

        var bar = hud.Image("EnergyBar", new Rgba(0f, 0f, 0f, 0.55f), UiSprites.Rounded).At(Anchor.TopLeft, 24f, 66f, 320f, 28f);
        var fill = bar.Image(EnergyFill, EnergyColor).Stretch(4f, 4f, 4f, 4f).Sideways();
        var readout = bar.Text("EnergyText", "", 18f);
        var meter = hud.Object.AddComponent<EnergyMeter>();
        meter.Robot = robot.Transform;
        meter.Fill = fill.Picture;
        meter.Readout = readout.Label;
        // A dark strip behind the hint, so it reads over a bright sky as well as over the grass.
        var hintBack = hud.Image("HintBack", new Rgba(0f, 0f, 0f, 0.45f), UiSprites.Rounded).At(Anchor.TopLeft, 16f, 102f, 720f, 34f);
        showroom.Hint = hintBack.Text(Hint, "", 20f).Stretch(10f, 4f, 10f, 0f).Align(TextAlignment.TopLeft).Label;

        // The click goes out as the game's click signal, to the click player on the main camera.
        var click = hud.Object.AddComponent<ClickFeedback>();
        click.Sound = clickSource;
        click.Sparks = Sparks(robot);
        click.Sound.Volume = click.StoredVolume;
        var music = hud.Object.AddChild("Music").AddComponent<AudioSource>();
        music.Clip = SoundBank.Get(SoundBank.Music);
        music.Loop = true;
        music.PlayOnStart = true;
        music.Volume = MusicShare;
        var musicSetting = music.Object.AddComponent<SettingVolume>();
        musicSetting.Source = music;
        musicSetting.Setting = PreferenceKeys.music_value;
        musicSetting.Share = MusicShare;

        var toggle = hud.Object.AddComponent<PanelToggle>();
        toggle.Panel = BuildPanel(hud, click);
        hud.Button(PanelButton, "Panel").At(Anchor.BottomRight, -24f, -24f).Colour(PanelButtonColor)
            .Key(InputNames.Cancel).OnClick(toggle, nameof(PanelToggle.TogglePanel));
        hud.Button(ClickButton, "Click").At(Anchor.BottomRight, -24f, -104f).Colour(ClickButtonColor)
            .Key(InputNames.Submit).OnClick(click, nameof(ClickFeedback.PlayClick));
        hud.Image("ClickRingTrack", new Rgba(1f, 1f, 1f, 0.25f), UiSprites.Ring).At(Anchor.BottomRight, -220f, -104f, 64f, 64f);
        click.Ring = hud.Image("ClickRing", new Rgba(1f, 0.85f, 0.3f), UiSprites.Ring).At(Anchor.BottomRight, -220f, -104f, 64f, 64f)
            .Round(FillOrigin.Top, 0f).Picture;

        var stick = hud.Stick(Stick).At(Anchor.BottomLeft, 40f, -40f).Colour(new Rgba(1f, 1f, 1f, 0.25f)).Knob(new Rgba(1f, 1f, 1f, 0.75f));
        exhibits.Robot.Stick = stick.Control;
        exhibits.Motorbike.Stick = stick.Control;
        ExhibitButtons(hud, exhibits, showroom);
        exhibits.Range.Controls = RangeControls(hud, exhibits.Stand);
        showroom.Map = SandboxMap.Build(hud.Object, robot);
        // The square's sign belongs with the walk in the middle of it.
        exhibits.Walk.Controls = BuildSign(engine);
        return hud.Object;
    }

    /// <summary>A row at the bottom with one button per exhibit, each carrying its number key.</summary>
    private static void ExhibitButtons(PanelNode hud, ShowroomExhibits exhibits, ExhibitSwitch showroom)
    {
        var row = hud.Panel(ExhibitRow).Row(Anchor.Bottom, -243f, -24f, 162f);
        int number = 1;
        foreach (var e in exhibits.InOrder())
        {
            var button = row.Button(ExhibitButtonPrefix + e.Title, e.Title).Size(150f, 56f).Font(24f)
                .Colour(showroom.IdleColour).Key(ChoiceKeys[number - 1]).OnClick(showroom, nameof(ExhibitSwitch.ShowExhibit), number);
            e.Button = button.Control;
            number++;
        }
    }

    /// <summary>The range's fire (held) and missile buttons, above the click button; shown only on the range.</summary>
    private static SceneObject RangeControls(PanelNode hud, RangeStand stand)
    {
        var controls = hud.Panel(RangeControlsName);
        controls.Button(FireButton, "Fire").At(Anchor.BottomRight, -24f, -264f).Colour(FireColor)
            .Key(InputNames.Fire).OnDown(stand, nameof(RangeStand.FireDown)).OnUp(stand, nameof(RangeStand.FireUp));
        controls.Button(MissileButton, "Missile").At(Anchor.BottomRight, -24f, -184f).Colour(MissileColor)
            .Key(InputNames.Fire2).OnClick(stand, nameof(RangeStand.FireMissile));
        return controls.Hidden().Object;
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
    private static SceneObject BuildSign(Engine engine)
    {
        var sign = UiKit.CameraCanvas(engine, SignCanvas, 30f);
        var banner = sign.Image("SignBanner", new Rgba(0.1f, 0.1f, 0.15f, 0.6f), UiSprites.Rounded).At(Anchor.Top, 0f, 150f, 420f, 56f);
        banner.Text("SignText", "Town square", 30f).Colour(new Rgba(1f, 0.9f, 0.6f));
        return sign.Object;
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
