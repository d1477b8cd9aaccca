/*
 * Builds the mission's interface on two canvases and hands its labels, panels and buttons to the
 * GamePlayManager. The HUD canvas holds the clock, counters and pause button; the screens canvas
 * holds the objective, the play button and the pause and ending panels, so these can show while
 * the HUD is hidden. Build does the wiring, with Pause and Ending making panels and Toggle making
 * the component that flips one of them. The toggles keep no shared plan of what should be visible,
 * so the starting state set here has to fit the clicks that follow: PLAY brings up the HUD,
 * pausing swaps it for the pause panel, and resuming swaps back.
 */
using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Game.mission_mode;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.mission;

/// <summary>
/// The mission scene's screens: the HUD (clock, robot and drone counters, pause), the objective banner with the
/// play button under it, and the pause, complete and fail panels, all wired to the mission controller.
/// </summary>
public static class MissionHud
{
    public const string Hud = "MissionHud";
    public const string Screens = "MissionScreens";
    public const string TimeText = "TimeText";
    public const string RobotsKilled = "RobotsKilled";
    public const string RobotsToKill = "RobotsToKill";
    public const string DronesKilled = "DronesKilled";
    public const string DronesToKill = "DronesToKill";
    public const string DroneCounter = "DroneCounter";
    public const string PauseButton = "PauseButton";
    public const string ObjectivePanel = "ObjectivePanel";
    public const string ObjectiveText = "ObjectiveText";
    public const string PlayButton = "PlayButton";
    public const string ObjectButton = "ObjectButton";
    public const string PausePanel = "PausePanel";
    public const string ResumeButton = "ResumeButton";
    public const string PauseRestart = "PauseRestart";
    public const string PauseHome = "PauseHome";
    public const string CompletePanel = "LevelCompletePanel";
    public const string RewardText = "RewardText";
    public const string CompleteRestart = "CompleteRestart";
    public const string CompleteHome = "CompleteHome";
    public const string FailPanel = "LevelFailPanel";
    public const string FailRestart = "FailRestart";
    public const string FailHome = "FailHome";

    private static readonly Rgba Backing = new(0.05f, 0.07f, 0.1f, 0.6f);
    private static readonly Rgba PanelFace = new(0.07f, 0.09f, 0.13f, 0.92f);
    private static readonly Rgba Go = new(0.2f, 0.75f, 0.35f);
    private static readonly Rgba Action = new(0.2f, 0.5f, 0.9f);

    /// <summary>
    /// Needs a controller that already exists, as its fields are filled and its methods bound here.
    /// The drones flag only decides whether the drone counter is shown.
    /// </summary>
    public static void Build(Engine engine, GamePlayManager gm, bool drones)
    {
        var hud = UiKit.Canvas(engine, Hud, sortOrder: 10);
        var clock = hud.Panel("Clock", Backing).At(Anchor.TopLeft, 24f, 20f, 130f, 44f);
        gm.timeText = clock.Text(TimeText, "00:00", 28f).Label;
        // The top row keeps gaps of 16: the clock ends at 24 + 130 = 154 and this starts at 170,
        // then ends at 400 with the drone counter at 416.
        var robots = hud.Panel("RobotCounter", Backing).At(Anchor.TopLeft, 170f, 20f, 230f, 44f);
        robots.Text("RobotsCaption", "ROBOTS", 20f).At(Anchor.Left, 12f, 0f, 90f, 40f).Align(TextAlignment.Left);
        // Killed, slash and target sit edge to edge: 110 + 44 = 154, then 154 + 20 = 174, and the
        // target ends at 218 inside the 230 wide panel. The drone counter repeats these numbers.
        gm.Enemy_Killed = robots.Text(RobotsKilled, "0", 28f).At(Anchor.Left, 110f, 0f, 44f, 40f).Label;
        robots.Text("RobotsSlash", "/", 28f).At(Anchor.Left, 154f, 0f, 20f, 40f);
        gm.enemyCounter_Text = robots.Text(RobotsToKill, "0", 28f).At(Anchor.Left, 174f, 0f, 44f, 40f).Label;
        var droneRow = hud.Panel(DroneCounter, Backing).At(Anchor.TopLeft, 416f, 20f, 230f, 44f);
        droneRow.Text("DronesCaption", "DRONES", 20f).At(Anchor.Left, 12f, 0f, 90f, 40f).Align(TextAlignment.Left);
        gm.Enemy_Dronskilled = droneRow.Text(DronesKilled, "0", 28f).At(Anchor.Left, 110f, 0f, 44f, 40f).Label;
        droneRow.Text("DronesSlash", "/", 28f).At(Anchor.Left, 154f, 0f, 20f, 40f);
        gm.Enemy_DronesTokill = droneRow.Text(DronesToKill, "0", 28f).At(Anchor.Left, 174f, 0f, 44f, 40f).Label;
        // The row is hidden rather than left out, so the controller's two drone labels are set in
        // a mission without drones too.
        if (!drones) droneRow.Hidden();

        // The higher sort order, 20 against the HUD's 10, places these screens above the HUD.
        var screens = UiKit.Canvas(engine, Screens, sortOrder: 20);
        var hudToggle = Toggle(screens, hud.Object);
        var pause = Pause(screens, gm);
        var pauseToggle = Toggle(screens, pause.Object);
        // One click runs three handlers: the controller pauses, the pause panel flips to shown and
        // the HUD flips to hidden. This button is part of the HUD, so it goes away with it.
        hud.Button(PauseButton, "").At(Anchor.TopRight, -24f, 20f, 64f, 64f).Sprite(UiIcons.Pause).Key(InputNames.Cancel)
            .OnClick(gm, nameof(GamePlayManager._Pause)).OnClick(pauseToggle, nameof(PanelToggle.TogglePanel))
            .OnClick(hudToggle, nameof(PanelToggle.TogglePanel));
        // Added here and not in Pause because it needs pauseToggle, which in turn needs the
        // finished panel. It flips the same two toggles as the pause button, which restores the
        // state before the pause.
        UiKit.On(pause.Object).Button(ResumeButton, "Resume").At(Anchor.Centre, 0f, -20f, 260f, 64f).Colour(Go).Key(InputNames.Cancel)
            .OnClick(gm, nameof(GamePlayManager._Resume)).OnClick(pauseToggle, nameof(PanelToggle.TogglePanel))
            .OnClick(hudToggle, nameof(PanelToggle.TogglePanel));

        // Starts at 76, which is 12 below the counters' lower edge at 20 + 44 = 64. It is left
        // visible, so the mission can be read before PLAY is pressed.
        var objective = screens.Panel(ObjectivePanel, Backing).At(Anchor.Top, 20f, 76f, 640f, 104f);
        objective.Text("ObjectiveTitle", "MISSION", 18f).At(Anchor.Top, 0f, 6f, 600f, 22f).Colour(new Rgba(1f, 0.8f, 0.3f));
        // Starts empty, and its label is not handed to the controller here; ObjectiveText is the
        // name to find it by.
        objective.Text(ObjectiveText, "", 22f).Stretch(16f, 28f, 16f, 6f);

        // Sits on the screens canvas because the HUD is still hidden when it is needed. Its click
        // starts the game, hides the button itself and shows the HUD.
        var play = screens.Button(PlayButton, "PLAY").At(Anchor.Bottom, 0f, -60f, 300f, 90f).Font(40f).Colour(Go).Key(InputNames.Submit);
        var playToggle = Toggle(screens, play.Object);
        play.OnClick(gm, nameof(GamePlayManager.start_game)).OnClick(playToggle, nameof(PanelToggle.TogglePanel))
            .OnClick(hudToggle, nameof(PanelToggle.TogglePanel));
        var objectButton = screens.Button(ObjectButton, "Drones").At(Anchor.Right, -24f, 120f, 160f, 64f).Font(24f)
            .OnClick(gm, nameof(GamePlayManager.object_btn_pressed));

        gm.hud = hud.Object;
        gm.objective_panel = objective.Object;
        gm.play_btn = play.Object;
        gm.object_btn = objectButton.Object;
        gm.LevelCompelte = Ending(screens, gm, CompletePanel, "MISSION COMPLETE", new Rgba(0.3f, 0.95f, 0.45f), CompleteRestart, CompleteHome);
        // Works only on the panel built under the CompletePanel name, since Ending adds the reward
        // line to no other; the fail panel has no such child.
        gm.rewardText = gm.LevelCompelte.FindChild(RewardText)!.GetComponent<Label>();
        gm.LevelFail = Ending(screens, gm, FailPanel, "MISSION FAILED", new Rgba(1f, 0.35f, 0.3f), FailRestart, FailHome);
        // PLAY flips the HUD rather than setting it visible, so it must start hidden; if it
        // started shown, the first click would hide it.
        hud.Hidden();
    }

    /// <summary>
    /// Returned hidden and without its Resume button, which Build adds at -20. With Restart at 60
    /// and Menu at 140 the three are 80 apart, leaving 16 between buttons 64 high.
    /// </summary>
    private static PanelNode Pause(PanelNode screens, GamePlayManager gm)
    {
        var panel = screens.Panel(PausePanel, PanelFace).At(Anchor.Centre, 0f, 40f, 460f, 340f);
        panel.Text("PauseTitle", "PAUSED", 40f).At(Anchor.Top, 0f, 24f, 400f, 50f);
        panel.Button(PauseRestart, "Restart").At(Anchor.Centre, 0f, 60f, 260f, 64f).Colour(Action).OnClick(gm, nameof(GamePlayManager.Restart));
        panel.Button(PauseHome, "Menu").At(Anchor.Centre, 0f, 140f, 260f, 64f).Colour(Action).OnClick(gm, nameof(GamePlayManager.Home));
        return panel.Hidden();
    }

    /// <summary>
    /// Makes either ending panel, hidden. The restart and home arguments are object names, not
    /// captions: both panels read "Replay" and "Menu", and the differing names tell their buttons
    /// apart.
    /// </summary>
    private static SceneObject Ending(PanelNode screens, GamePlayManager gm, string name, string title, Rgba colour, string restart, string home)
    {
        var panel = screens.Panel(name, PanelFace).At(Anchor.Centre, 0f, 40f, 520f, 320f);
        panel.Text(name + "Title", title, 44f).At(Anchor.Top, 0f, 24f, 480f, 56f).Colour(colour);
        if (name == CompletePanel) panel.Text(RewardText, "", 36f).At(Anchor.Top, 0f, 96f, 480f, 48f).Colour(new Rgba(1f, 0.85f, 0.25f));
        // Centres at -130 and 130 with a width of 220 put the inner edges at -20 and 20, a gap of
        // 40.
        panel.Button(restart, "Replay").At(Anchor.Bottom, -130f, -40f, 220f, 64f).Colour(Action).OnClick(gm, nameof(GamePlayManager.Restart));
        panel.Button(home, "Menu").At(Anchor.Bottom, 130f, -40f, 220f, 64f).Colour(Action).OnClick(gm, nameof(GamePlayManager.Home));
        return panel.Hidden().Object;
    }

    /// <summary>A toggle for one screen, kept on the screens' canvas so it is there while the screen itself is hidden.</summary>
    private static PanelToggle Toggle(PanelNode screens, SceneObject panel)
    {
        // Each call adds another PanelToggle to the same object, so use the returned instance;
        // looking the component up by type could not tell which screen it belongs to.
        var toggle = screens.Object.AddComponent<PanelToggle>();
        toggle.Panel = panel;
        return toggle;
    }
}
