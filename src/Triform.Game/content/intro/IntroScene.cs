/*
 * Assembles the intro scene and hands its moving pieces to one cut_Scene component. Build sets sky
 * and light, adds the city, fireball, blast, robot and camera, then creates that component and
 * fills its fields. The two canvases come last because their buttons are bound to the component by
 * method name. The story canvas and the consent panel are built hidden and passed over as objects,
 * so showing them is left to whoever holds those references.
 */
using System.Numerics;
using Triform.Game.content.kit;
using Triform.Game.content.menu;
using Triform.Game.content.models;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.intro;

/// <summary>
/// The intro: a city at dusk, a fireball falling on it, the blast that puts the daylight out, and a lone robot
/// watching; then the title with its story line typed out. Over it the consent question and the loading panel
/// that takes the player on to the menu.
/// </summary>
public static class IntroScene
{
    /// <summary>Seconds from the blast to the title.</summary>
    public const float BlastToTitle = 2.5f;

    /// <summary>
    /// Has to fit the 590 by 120 box in Consent at font size 23. The box ends 212 below the card's
    /// top and the buttons begin at 240, so a longer text has little room to grow.
    /// </summary>
    public const string ConsentText =
        "Triform can keep a record of how your levels go, in a file on this computer only. Nothing is ever sent anywhere. Is that all right?";

    public const string Story = "The city went dark in one flash. Out of the ashes, one machine stood up.";

    public static void Build(Engine engine)
    {
        var env = engine.Render.Environment;
        // Comes before the assignments below, which a later reset would undo.
        env.Reset();
        env.SkyTop = new Rgba(0.1f, 0.09f, 0.24f);
        env.SkyHorizon = new Rgba(0.92f, 0.5f, 0.3f);
        env.GroundColor = new Rgba(0.2f, 0.17f, 0.16f);
        env.Ambient = new Rgba(0.32f, 0.26f, 0.32f);
        env.FogDistance = 260f;
        engine.Create("GameManager").AddComponent<GameManager_1>();

        var sun = engine.Create(IntroNames.Sun);
        // The low 14 degree pitch gives the light its dusk slant.
        sun.Transform.Rotation = Angles.FromEuler(14f, 200f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Rgba(1f, 0.72f, 0.5f);
        light.Intensity = 0.95f;

        IntroCity.Build(engine);
        var fireball = IntroBlast.Fireball(engine);
        var attack = IntroBlast.Attack(engine);
        var robot = RobotModel.Build(engine, RobotSkin.Ember, "Survivor");
        robot.Transform.Position = new Vector3(5f, 0f, 3.2f);
        robot.Transform.Rotation = Angles.FromEuler(0f, 10f, 0f);
        Camera(engine);

        // Created before either canvas, since StoryCanvas and Consent need a live component as the
        // target of their clicks.
        var cut = engine.Create(IntroNames.Director).AddComponent<cut_Scene>();
        cut.is_cut_scen = true;
        cut.is_gdpr_consent = true;
        cut.fireball = fireball;
        cut.NuclearAttack = attack;
        cut.DirectionalLight = sun;
        cut.nextLevelTime = BlastToTitle;
        cut.Canvas = StoryCanvas(engine, cut);

        // Order 20 puts this canvas above the story canvas at 10, so the consent and loading
        // panels cover the title.
        var front = UiKit.Canvas(engine, "IntroFront", sortOrder: 20);
        cut.gdpr_panel = Consent(front, cut);
        cut.loading_panel = LoadingScreen.Build(front, IntroNames.LoadingPanel, GameScenes.MainMenuIndex, "Opening the garage...", veiled: false).Object;
    }

    /// <summary>
    /// Position is set before LookAt, because the view direction is worked out from where the
    /// camera stands: here 84 ahead and 5.6 up, a slight upward tilt of about 4 degrees. The robot,
    /// 7.2 ahead and 5 to the side, stands off centre.
    /// </summary>
    private static void Camera(Engine engine)
    {
        var cam = engine.Create("Main Camera");
        cam.Tag = CameraView.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 2.4f, -4f);
        cam.Transform.LookAt(new Vector3(2f, 8f, 80f));
        cam.AddComponent<CameraView>().FieldOfView = 55f;
        // The click source sits on the camera itself, while Music makes a child object with its
        // own source, so the loop and the clicks do not share one.
        CameraSounds.ClickPlayer(cam);
        CameraSounds.Music(cam);
    }

    private static SceneObject StoryCanvas(Engine engine, cut_Scene cut)
    {
        // Hidden before its children are added; the returned object is what cut.Canvas later uses
        // to reach the whole screen.
        var canvas = UiKit.Canvas(engine, IntroNames.StoryCanvas, sortOrder: 10).Hidden();
        canvas.Text("IntroTitle", "TRIFORM", 120f).At(Anchor.Top, 0f, 60f, 900f, 140f);
        canvas.Text("IntroTagline", "ROBOT  \u2022  BIKE  \u2022  FLYER", 28f).At(Anchor.Top, 0f, 196f, 900f, 40f).Colour(MenuLook.Gold);
        // On the 1280 by 720 frame the strip runs from x 170 to 990 and from y 450 to 540, clear
        // of the tagline, which ends at y 236.
        var strip = canvas.Image("StoryStrip", new Rgba(0f, 0f, 0f, 0.5f), UiSprites.Rounded).At(Anchor.Bottom, -60f, -180f, 820f, 90f);
        var line = strip.Text(IntroNames.StoryLine, Story, 28f).Stretch(20f, 10f, 20f, 10f);
        // The typing component, the label and the audio source all sit on the same object; keep
        // them together when rearranging the strip.
        var typing = line.Object.AddComponent<Latters>();
        typing.letterPause = 0.04f;
        typing.tic = SoundBank.Get(SoundBank.Tick);
        line.Object.AddComponent<AudioSource>().Volume = 0.5f;
        // Submit presses this button and also YES on the consent card; both start out hidden with
        // their parents.
        MenuLook.Action(canvas, IntroNames.ContinueButton, "CONTINUE", MenuLook.Accent).At(Anchor.TopRight, -40f, 40f, 260f, 72f)
            .Key(InputNames.Submit).OnClick(cut, nameof(cut_Scene.Next_Level));
        return canvas.Object;
    }

    private static SceneObject Consent(PanelNode front, cut_Scene cut)
    {
        // With a background colour given, Panel also blocks the pointer, so this dimming layer
        // keeps taps off the story canvas while the question is up.
        var panel = front.Panel(IntroNames.ConsentPanel, new Rgba(0f, 0f, 0f, 0.45f)).Hidden();
        var card = panel.Image("ConsentCard", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 0f, 660f, 340f);
        card.Image("ConsentStripe", MenuLook.Accent, UiSprites.Rounded).At(Anchor.Top, 0f, 0f, 660f, 8f);
        card.Text("ConsentTitle", "BEFORE YOU PLAY", 40f).At(Anchor.Top, 0f, 28f, 600f, 52f);
        card.Text("ConsentText", ConsentText, 23f).At(Anchor.Top, 0f, 92f, 590f, 120f).Colour(MenuLook.TextSoft);
        // Both answers call the same method and differ only in the argument, 1 for yes and 0 for
        // no. Offsets of 140 either side with a width of 240 leave a gap of 40 between the
        // buttons.
        MenuLook.Action(card, IntroNames.ConsentYes, "YES", MenuLook.Accent).At(Anchor.Bottom, -140f, -30f, 240f, 70f)
            .Key(InputNames.Submit).OnClick(cut, nameof(cut_Scene.gdpr_btn_yes_no), 1);
        MenuLook.Action(card, IntroNames.ConsentNo, "NO THANKS", MenuLook.Secondary).At(Anchor.Bottom, 140f, -30f, 240f, 70f)
            .Key(InputNames.Cancel).OnClick(cut, nameof(cut_Scene.gdpr_btn_yes_no), 0);
        return panel.Object;
    }
}
