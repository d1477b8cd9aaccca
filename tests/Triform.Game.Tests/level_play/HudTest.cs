using Triform.Game.content.hud;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Services;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// Plays the HUD fixture as a level: the real build list (so home and next reach the menu scene) with the fixture
/// added as a scene of its own. The level's decision is made as the level logic makes it: its flags set, then the
/// HUD asked for the outcome.
/// </summary>
public abstract class HudTest : PlayTest
{
    protected HudTest()
    {
        HudFixture.ResetOptions();
        Engine.Scenes.List.Add(HudFixture.SceneName, HudFixture.Build);
    }

    internal HudFixture Level => HudFixture.Last ?? throw new InvalidOperationException("the fixture is not built");

    protected RecordingAnalytics Analytics => (RecordingAnalytics)Engine.Analytics;

    protected RecordingAudioOutput Sounds => Engine.Audio.Recording!;

    /// <summary>Opens the fixture on a level, on its start panel.</summary>
    protected void OpenFixture(int level = 1, PlayerForm start = PlayerForm.Robot)
    {
        GameManager_1.level_no = level;
        HudFixture.StartForm = start;
        Open(HudFixture.SceneName);
        Step();
    }

    /// <summary>Opens the fixture and presses play.</summary>
    protected void Play(int level = 2, PlayerForm start = PlayerForm.Robot)
    {
        OpenFixture(level, start);
        Press(HudNames.Play);
    }

    /// <summary>The level is won: the level logic's flag, then the outcome.</summary>
    protected void DecideWin()
    {
        GameController.is_game_complete = true;
        Level.Hud.calculate_score();
    }

    protected void DecideFail()
    {
        GameController.is_game_fail = true;
        Level.Hud.calculate_score();
    }

    protected int CountEvents(string name)
    {
        int n = 0;
        foreach (var e in Analytics.Events) if (e.Name == name) n++;
        return n;
    }

    /// <summary>The camera rigs and control overlays that are on, by name.</summary>
    protected string[] LiveRigs()
    {
        var live = new List<string>();
        foreach (var name in new[] { RigNames.FlyerCamera, RigNames.BikeCamera, RigNames.RobotCamera, RigNames.FlyerControls, RigNames.BikeControls, RigNames.RobotControls })
            if (Shows(name)) live.Add(name);
        return live.ToArray();
    }

    /// <summary>The form roots that are shown, by form number.</summary>
    protected int[] ShownForms()
    {
        var shown = new List<int>();
        for (int i = 1; i <= 3; i++) if (Level.Players[i]!.ActiveInScene) shown.Add(i);
        return shown.ToArray();
    }

    protected SceneObject Body(PlayerForm form) => Level.Bodies[(int)form]!;
}
