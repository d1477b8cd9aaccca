using Triform.Game.cameras_controls;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.level_play;

// The scenes and the level logic know this component by its historical all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The screen of a main-mode level: the clock and the kill counters during play, pause, the fail screen, and the
/// win: a fade, the payout and the results. It reports each level's start, win and failure to the analytics.
/// </summary>
public class ingamegui : Component, ISceneLookups
#pragma warning restore CS8981
{
    /// <summary>Seconds from the deciding kill to the fade.</summary>
    public const float FadeDelay = 1.7f;

    /// <summary>Seconds from the fade to the results.</summary>
    public const float ResultsDelay = 0.5f;

    public const string LevelStart = "Level_Start";
    public const string LevelComplete = "Level_Complete";
    public const string LevelFailed = "Level_Failed";
    public const string GamePlay = "GamePlay";

    public SceneObject? fade_image;
    public SceneObject? pause_panel;
    public SceneObject? fail_panel;
    public SceneObject? success_panel;
    public SceneObject? ingame_panel;
    public SceneObject? loading_panel;

    /// <summary>Coin factor of each level, by level number; entry 0 is no level.</summary>
    public List<int> coins_given_per_level = new();

    public Label? total_dron;
    public Label? total_wesper;
    public Label? total_mouse;
    public Label? total_rebort;
    public Label? total_monkey;
    public Label? killed_dron;
    public Label? killed_wesper;
    public Label? killed_mouse;
    public Label? killed_rebort;
    public Label? killed_monkey;
    public Label? timeText;

    /// <summary>Seconds since the scene started, or since whatever the scene set it to.</summary>
    public float time;

    public bool timerFlag = true;
    public Label? total_coins;
    public Label? killed_dron_earn;
    public Label? killed_wesper_earn;
    public Label? killed_mouse_earn;
    public Label? killed_rebort_earn;
    public Label? killed_monkey_earn;

    /// <summary>Entry 0 shows while play is not running (start, pause, results); the others only while it runs.</summary>
    public List<SceneObject?> objective_things = new();

    public camera_controllers? camera;
    public canvas_controller? canvas;
    public swich_player? players;

    // One payout per level: a second decision before the results (both tests met at once, or one more kill
    // within the 2.2 seconds) must not fade, pay or report again.
    [NotCloned] private bool winScheduled;

    // Once restart, home or next is pressed the level is over: the steps still waiting are dropped, and no later
    // decision of this scene shows anything or pays anything while the next scene loads.
    [NotCloned] private bool leaving;

    [NotCloned] private bool failShown;
    [NotCloned] private int shownSeconds = int.MinValue;

    public void DeclareLookups(SceneLookups lookups) =>
        lookups.Indexes(nameof(coins_given_per_level), coins_given_per_level.Count, 1, LevelRewards.LastMainLevel);

    protected override void OnStarted()
    {
        Hide(fade_image);
        Report(LevelStart);
    }

    protected override void OnFrame() => Timer();

    /// <summary>The clock counts game time, so it stands while the game is paused or over.</summary>
    public void Timer()
    {
        float t = time;
        if (t < 0f) timerFlag = false;
        else if (timerFlag) time = t + Time.Delta;
        // The text shows the time before this frame's step, whole seconds cut, not rounded.
        int whole = (int)t;
        if (whole == shownSeconds || !Present(timeText)) return;
        shownSeconds = whole;
        timeText!.Text = HudTexts.ClockOf(whole);
    }

    public void set_start_value()
    {
        Write(total_dron, HudTexts.Total(GameController.total_drons));
        Write(killed_dron, HudTexts.Count(GameController.killed_dron));
        Write(total_wesper, HudTexts.Total(GameController.total_wesper));
        Write(killed_wesper, HudTexts.Count(GameController.killed_wasper));
        Write(total_mouse, HudTexts.Total(GameController.total_mouse));
        Write(killed_mouse, HudTexts.Count(GameController.killed_mouse));
        Write(total_rebort, HudTexts.Total(GameController.total_reboat));
        Write(killed_rebort, HudTexts.Count(GameController.killed_rebort));
        Write(total_monkey, HudTexts.Total(GameController.total_monkey));
        Write(killed_monkey, HudTexts.Count(GameController.killed_monkey));
    }

    /// <summary>The level's decision reached the screen: the win sequence starts, or the fail screen shows now.</summary>
    public void calculate_score()
    {
        if (leaving) return;
        if (GameController.is_game_complete && !winScheduled)
        {
            winScheduled = true;
            Invoke(nameof(fade_now), FadeDelay);
        }
        if (!GameController.is_game_fail) return;
        GameController.is_game_fail = false;
        if (failShown) return;
        failShown = true;
        Report(LevelFailed);
        enable_objective_things();
        off_all();
        Hide(ingame_panel);
        Show(fail_panel);
        Time.TimeScale = 0f;
    }

    public void fade_now()
    {
        if (leaving) return;
        Show(fade_image);
        Invoke(nameof(win_aftersometime), ResultsDelay);
    }

    public void win_aftersometime()
    {
        if (leaving) return;
        Hide(fade_image);
        Report(LevelComplete);
        enable_objective_things();
        off_all();
        if (GameController.is_game_complete)
        {
            GameController.is_game_complete = false;
            set_success_value();
            Show(success_panel);
            Hide(ingame_panel);
            int reward = LevelRewards.PayMainLevel(Engine.Store, Log, coins_given_per_level, GameManager_1.level_no);
            Write(total_coins, HudTexts.Count(reward));
            var coins = FindFirst<show_value>();
            if (Present(coins)) coins!.calculate_values();
        }
        Time.TimeScale = 0f;
    }

    public void set_success_value()
    {
        Write(killed_dron_earn, HudTexts.Count(GameController.killed_dron));
        Write(killed_wesper_earn, HudTexts.Count(GameController.killed_wasper));
        Write(killed_mouse_earn, HudTexts.Count(GameController.killed_mouse));
        Write(killed_rebort_earn, HudTexts.Count(GameController.killed_rebort));
        Write(killed_monkey_earn, HudTexts.Count(GameController.killed_monkey));
    }

    public void enable_objective_things()
    {
        for (int i = 0; i < objective_things.Count; i++)
        {
            var o = objective_things[i];
            if (Present(o)) o!.SetActive(i == 0);
        }
    }

    public void disable_objective_things()
    {
        for (int i = 0; i < objective_things.Count; i++)
        {
            var o = objective_things[i];
            if (Present(o)) o!.SetActive(i != 0);
        }
    }

    public void off_all()
    {
        if (Present(camera)) camera!.off_camera();
        if (Present(canvas)) canvas!.off_canvas();
        if (Present(players)) players!.off_player_foringame();
        enable_objective_things();
    }

    public void on_all()
    {
        // Mid-change the old form is gone and the new one not due: its rig, overlay and body come with the change.
        if (!Present(players) || !players!.is_changing)
        {
            if (Present(camera)) camera!.on_camera();
            if (Present(canvas)) canvas!.on_canvase();
            if (Present(players)) players!.on_players();
        }
        disable_objective_things();
    }

    public void paused_btn_pressed()
    {
        Time.TimeScale = 0f;
        Hide(ingame_panel);
        Show(pause_panel);
        off_all();
        GameManager_1.is_player_sound = false;
    }

    public void resume_btn_pressed()
    {
        Time.TimeScale = 1f;
        Show(ingame_panel);
        Hide(pause_panel);
        on_all();
        ClickSignal.Send(Engine);
        disable_objective_things();
        GameManager_1.is_player_sound = true;
    }

    public void restart_btn_pressed()
    {
        Leave();
        Engine.Scenes.ReloadActive();
        ClickSignal.Send(Engine);
        GameManager_1.is_player_sound = false;
    }

    public void home_btn_pressed()
    {
        Leave();
        Time.TimeScale = 1f;
        ClickSignal.Send(Engine);
        GameManager_1.is_player_sound = true;
        start_loading();
    }

    /// <summary>Back to the menu, opened on the level grid: the player picks the next level there.</summary>
    public void next_btn_pressed()
    {
        Leave();
        ClickSignal.Send(Engine);
        GameManager_1.is_level_selection = true;
        start_loading();
        Time.TimeScale = 1f;
    }

    /// <summary>The loading panel's loader takes over from here.</summary>
    public void start_loading() => Show(loading_panel);

    private void Leave()
    {
        leaving = true;
        CancelInvoke(nameof(fade_now));
        CancelInvoke(nameof(win_aftersometime));
        if (Present(players)) players!.stop_changes();
    }

    private void Report(string name) =>
        Engine.Analytics.Event(name, new Dictionary<string, object> { [GamePlay] = GameManager_1.level_no });

    private static void Write(Label? label, string text)
    {
        if (Present(label)) label!.Text = text;
    }

    private static void Show(SceneObject? o)
    {
        if (Present(o)) o!.SetActive(true);
    }

    private static void Hide(SceneObject? o)
    {
        if (Present(o)) o!.SetActive(false);
    }
}
