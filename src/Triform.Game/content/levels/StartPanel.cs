/*
 * Builds two UI canvases from code: the start card, filled from the level's description, and the
 * how-to-play slide. Each method returns its canvas object for the caller to show or hide. The
 * play button calls the level starter's start_game, while the slide carries its own toggle and
 * needs nothing from the level.
 */
using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.levels;

/// <summary>
/// The panel over the level before play: which level, where, what must fall, and the play button; and the
/// start tutorial the first level shows once play is pressed.
/// </summary>
public static class StartPanel
{
    /// <summary>
    /// These name the UI objects; the words the player reads are passed separately.
    /// </summary>
    public const string CanvasName = "StartPanel";
    public const string Title = "LevelTitle";
    public const string Objective = "Objective";
    public const string StartsAs = "StartsAs";
    public const string PlayButton = "PlayButton";
    public const string SlideName = "TutorialSlide";
    public const string SlideClose = "TutorialOk";

    /// <summary>Over the form controls, under the HUD's pause and results.</summary>
    public const int SortOrder = 30;

    /// <summary>
    /// Backs both cards; the alpha below 1 lets the arena show through.
    /// </summary>
    private static readonly Rgba Card = new(0.05f, 0.07f, 0.1f, 0.82f);
    private static readonly Rgba PlayColour = new(0.3f, 0.78f, 0.35f);
    private static readonly Rgba Highlight = new(1f, 0.82f, 0.3f);

    public static SceneObject Build(Engine engine, LevelDescription level, gameStarter starter)
    {
        var canvas = UiKit.Canvas(engine, CanvasName, SortOrder);
        // Offsets from the top grow downward and those from the bottom are negative. The rows end
        // at 184 + 30 = 214 and the button begins at 330 - 22 - 76 = 232, so a taller row needs a
        // taller card.
        var card = canvas.Panel("Card", Card).At(Anchor.Centre, 0f, 40f, 640f, 330f);
        card.Text(Title, $"Level {level.Number}", 44f).At(Anchor.Top, 0f, 18f, 600f, 54f);
        card.Text("Arena", "the " + level.Arena.Name, 24f).At(Anchor.Top, 0f, 74f, 600f, 30f).Colour(Highlight);
        card.Text(Objective, ObjectiveOf(level), 22f).At(Anchor.Top, 0f, 122f, 600f, 60f);
        card.Text(StartsAs, "You start " + FormOf(level.StartForm), 22f).At(Anchor.Top, 0f, 184f, 600f, 30f);
        card.Button(PlayButton, "Play").At(Anchor.Bottom, 0f, -22f, 260f, 76f).Font(34f).Colour(PlayColour)
            .Key(InputNames.Submit).OnClick(starter, nameof(gameStarter.start_game));
        return canvas.Object;
    }

    /// <summary>How to play, shown hidden; its button puts it away.</summary>
    public static SceneObject Slide(Engine engine)
    {
        // One above the start panel, so the slide draws over it if both are on.
        var canvas = UiKit.Canvas(engine, SlideName, SortOrder + 1);
        var toggle = canvas.Object.AddComponent<PanelToggle>();
        // The toggle sits on the very canvas it switches, so OK hides the whole slide.
        toggle.Panel = canvas.Object;
        var card = canvas.Panel("Card", Card).At(Anchor.Centre, 0f, 0f, 700f, 300f);
        card.Text("SlideTitle", "How to play", 34f).At(Anchor.Top, 0f, 16f, 660f, 44f);
        card.Text("SlideMove", "Walk, ride and fly with the stick (WASD or the arrows).", 22f).At(Anchor.Top, 0f, 78f, 660f, 30f);
        // The tint is written into the text and does not follow Highlight.
        card.Text("SlideFire", "Hold <color=#ffd040>Fire</color> (J) to shoot the nearest opponent; <color=#ffd040>Missile</color> (K).", 22f)
            .At(Anchor.Top, 0f, 114f, 660f, 30f);
        card.Text("SlideChange", "Change form with the green buttons (Tab).", 22f).At(Anchor.Top, 0f, 150f, 660f, 30f);
        card.Button(SlideClose, "OK").At(Anchor.Bottom, 0f, -20f, 200f, 64f).Font(28f).Colour(PlayColour)
            .Key(InputNames.Submit).OnClick(toggle, nameof(PanelToggle.TogglePanel));
        // Hidden last, once the card is complete; whoever holds the returned object has to switch
        // it on.
        canvas.Hidden();
        return canvas.Object;
    }

    /// <summary>
    /// Builds the sentence in the order of play, leaving out groups the level lacks. Level 9, with
    /// 9 on the ground, 1 wasp and 4 drones, reads "Destroy 9 ground opponents and 1 wasp, then the
    /// wave of 4 drones". Only wasps need a singular, as no level in the table has a single ground
    /// opponent or a wave of one.
    /// </summary>
    private static string ObjectiveOf(LevelDescription level)
    {
        var g = level.Ground;
        string ground = $"Destroy {g.Total} ground opponents";
        if (level.Wasps > 0) ground += $" and {level.Wasps} wasp{(level.Wasps > 1 ? "s" : "")}";
        return level.HasDronePhase ? ground + $", then the wave of {level.DroneWave} drones" : ground;
    }

    /// <summary>
    /// Completes "You start ", so each phrase must read on from it; a form without its own case
    /// reads as the robot.
    /// </summary>
    private static string FormOf(PlayerForm form) => form switch
    {
        PlayerForm.Flyer => "in the air, as the flyer",
        PlayerForm.Vehicle => "on the bike",
        _ => "on foot, as the robot",
    };
}
