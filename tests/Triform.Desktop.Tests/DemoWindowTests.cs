using Triform.Desktop.Tests.Support;
using Triform.Game.game_state;
using Triform.Platform.Storage;

namespace Triform.Desktop.Tests;

/// <summary>The program left alone on its main menu: a minute later its window shows the bot playing level one.</summary>
public class DemoWindowTests
{
    [DisplayFact]
    public void LeftAMinuteOnTheMenuTheWindowShowsTheDemoPlayingAndTheSavedProgressStaysAsItWas()
    {
        using var temp = new TempFolder();
        string shot = temp.File("demo.png");
        // 69.5 s of game time: the minute, the way through the menu, the loading bar, and the first seconds of the fight.
        var run = ProgramRun.Start("--scene", GameScenes.MainMenu, "--fixed-dt", "0.05", "--frames", "1390", "--seed", "5",
            "--data-dir", temp.File("data"), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("demo: nobody at the controls", run.Error);
        Assert.Contains("scene 'Gameplay' loaded", run.Error);

        var picture = Picture.Load(shot);
        Assert.True(picture.DistinctColours() > 40, "the picture should show a scene, not one flat colour");
        // The HUD's red fire button, bottom right, and the demo's gold line at the bottom.
        var fire = picture[1165, 640];
        Assert.True(fire.R > 150 && fire.G < 110 && fire.B < 110, $"the red fire button, got rgb({fire.R},{fire.G},{fire.B})");
        int gold = 0;
        for (int y = 664; y < 700; y++)
        {
            for (int x = 390; x < 890; x++)
            {
                var c = picture[x, y];
                if (c.R > 200 && c.G > 150 && c.B < 140) gold++;
            }
        }
        Assert.True(gold > 150, $"the demo's gold line: {gold} gold pixels");

        // The level's start tutorial was shown to the demo, on its copy: the saved progress still has it unseen.
        var saved = PreferenceFile.Read(File.ReadAllBytes(Path.Combine(temp.File("data"), FilePreferenceStore.FileName)));
        Assert.Equal(PreferenceValue.Of(0), saved.Values["tut"]);
        Assert.Equal(PreferenceValue.Of(10), saved.Values["coins"]);
        Assert.False(File.Exists(Path.Combine(temp.File("data"), "analytics.jsonl")), "the demo's analytics stay off the disk");
    }
}
