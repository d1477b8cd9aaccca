/*
 * Exercises the HUD's clock and kill counters on the level fixture. ClockStartsAt must be set
 * before Play, since the fixture copies it into the HUD's time while building. The counters live
 * as statics in GameController and reach the labels only through set_start_value.
 */
using Triform.Game.content.hud;
using Triform.Game.game_state;

namespace Triform.Game.Tests.level_play;

/// <summary>The clock and the kill counters of the in-game HUD.</summary>
public class ClockAndCountersTests : HudTest
{
    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 still shows 00:59. Minutes run on past 59 without
    /// hours: 4503.2 seconds are 75 minutes and 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60.0f, "01:00")]
    [InlineData(61.5f, "01:01")]
    [InlineData(4503.2f, "75:03")]
    [InlineData(6000f, "100:00")]
    public void TheClockShowsWholeMinutesAndSecondsOfItsTime(float seconds, string shown)
    {
        HudFixture.ClockStartsAt = seconds;
        Play();
        Assert.Equal(shown, TextOf(HudNames.ClockText));
    }

    [Fact]
    public void TheClockRunsFromSceneStartStandsWhilePausedAndGoesOnFromTheSameValue()
    {
        OpenFixture(level: 2);
        Wait(2f);
        // Counting already, with the start panel up.
        Assert.Equal(2f, Level.Hud.time, 0.05f);
        Press(HudNames.Play);
        Wait(1f);
        string text = TextOf(HudNames.ClockText);
        Press(HudNames.Pause);
        float paused = Level.Hud.time;
        Wait(5f);
        // Compared without a tolerance, because a paused clock may not gain even one frame in
        // these five seconds.
        Assert.Equal(paused, Level.Hud.time);
        Press(HudNames.Resume);
        Assert.Equal(text, TextOf(HudNames.ClockText));
        Wait(1f);
        Assert.Equal(paused + 1f, Level.Hud.time, 0.05f);
    }

    [Fact]
    public void AClockSetBelowZeroStandsStill()
    {
        HudFixture.ClockStartsAt = -3f;
        Play();
        Wait(1f);
        // A running clock would have reached about -2 by now.
        Assert.Equal(-3f, Level.Hud.time);
        Assert.False(Level.Hud.timerFlag);
    }

    [Fact]
    public void TheCountersShowEachKindsKillsOverItsPlanAfterARedraw()
    {
        Play();
        // The five plans differ from each other and so do the five kill counts, which exposes a
        // label tied to the wrong kind.
        GameController.total_drons = 2;
        GameController.total_wesper = 3;
        GameController.total_mouse = 4;
        GameController.total_reboat = 5;
        GameController.total_monkey = 6;
        GameController.killed_dron = 1;
        GameController.killed_wasper = 0;
        GameController.killed_mouse = 3;
        GameController.killed_rebort = 4;
        GameController.killed_monkey = 5;
        // Nothing shows until the level asks for the redraw.
        Assert.Equal("0", TextOf(HudNames.Killed("Mouse")));
        Level.Hud.set_start_value();
        // The expected texts below follow the order of HudNames.Kinds, so a change to that order
        // has to be made in them too.
        string[] kinds = HudNames.Kinds;
        string[] killed = ["1", "0", "3", "4", "5"];
        string[] planned = ["/2", "/3", "/4", "/5", "/6"];
        for (int i = 0; i < kinds.Length; i++)
        {
            Assert.Equal(killed[i], TextOf(HudNames.Killed(kinds[i])));
            Assert.Equal(planned[i], TextOf(HudNames.Total(kinds[i])));
        }
    }
}
