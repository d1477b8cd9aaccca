using Triform.Desktop.Tests.Support;

namespace Triform.Desktop.Tests;

/// <summary>The bot at the controls of the real window: a mission played to its results, which the last picture shows.</summary>
public class AutoplayWindowTests
{
    [DisplayFact]
    public void TheBotWinsAMissionLevelInTheWindowAndTheLastPictureShowsTheResults()
    {
        using var temp = new TempFolder();
        string shot = temp.File("mission0.png");
        var run = ProgramRun.Start("--autoplay", "--mission-level", "0", "--fixed-dt", "0.0333", "--data-dir", temp.File("data"), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"^mission level 0: won in \d+\.\d s, health \d+$", run.Output.Trim());
        var picture = Picture.Load(shot);
        // The results panel's title, "MISSION COMPLETE" in green, across the middle of the upper panel.
        int green = 0;
        float kx = picture.Width / 1280f, ky = picture.Height / 720f;
        for (int y = (int)(255 * ky); y < (int)(320 * ky); y++)
        {
            for (int x = (int)(440 * kx); x < (int)(840 * kx); x++)
            {
                var c = picture[x, y];
                if (c.G > 190 && c.R < 140 && c.B < 170) green++;
            }
        }
        Assert.True(green > 300, $"{green} pixels of the results title's green");
        Assert.True(picture.DistinctColours() > 20, "the picture is nearly one colour");
    }
}
