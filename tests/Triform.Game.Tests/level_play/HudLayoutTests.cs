/*
 * Walks a level through its screens in order, from the start panel through the tutorial, the form
 * changes and pause to the results and loading, and measures the layout at each stop. The driving
 * helpers come from HudTest; Check does the measuring, reading the rectangles and labels that are
 * live at that moment, so each call must follow the press or wait that brings its screen up. The
 * fail screen has its own test, since a level cannot end both ways in one run.
 */
using System.Numerics;
using Triform.Game.content.hud;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.UI;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// The HUD laid out in the two common window sizes: on every screen of a level the controls a player can touch
/// and the readings they watch keep apart, stay on screen, and their texts grow with the window.
/// </summary>
public class HudLayoutTests : HudTest
{
    /// <summary>
    /// Elements that are watched and not touched. Check takes in each UiControl by its type, but
    /// these only by exact object name, so a renamed reading drops out of the overlap test without
    /// failing it.
    /// </summary>
    private static readonly string[] Readings =
    [
        HudNames.Clock, HudNames.HealthBack, MinimapOverlay.ObjectName,
        "ChipDron", "ChipWesper", "ChipMouse", "ChipRebort", "ChipMonkey",
    ];

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    public void OnEveryScreenNoTwoControlsOrReadingsOverlapAndTextsScaleWithTheWindow(float width, float height)
    {
        Engine.Ui.ScreenSize = new Vector2(width, height);
        // Texts are authored for a window 720 high, so the factor is 1 at 720 and 1080 / 720 = 1.5
        // at 1080.
        float scale = height / 720f;
        OpenFixture(level: 1, start: PlayerForm.Robot);
        Check("start", scale);
        Press(HudNames.Play);
        Check("start tutorial", scale);
        Press(HudNames.SlideClose);
        Check("robot", scale);
        foreach (var (button, form) in new[] { (RigNames.RobotToBike, "bike"), (RigNames.BikeToFlyer, "flyer") })
        {
            Press(button);
            // A change of form runs over several frames; measuring before is_changing falls would
            // catch the controls of a half-finished change.
            WaitUntil(() => !Level.Switcher.is_changing, form + " comes in");
            Check(form, scale);
        }
        Press(HudNames.FlyerTutorialClose);
        Check("flyer, tutorial closed", scale);
        Press(HudNames.Pause);
        Check("pause", scale);
        Press(HudNames.Resume);
        DecideWin();
        WaitUntil(() => Shows(HudNames.SuccessPanel), "the results");
        Check("results", scale);
        Press(HudNames.SuccessHome);
        Check("loading", scale);
    }

    [Fact]
    public void TheFailScreensButtonsKeepApartInsideItsCard()
    {
        Play();
        DecideFail();
        Check("fail", 1f);
        AssertInside(HudNames.FailPanel + "Card", HudNames.FailRestart, HudNames.FailHome);
    }

    private void Check(string screen, float scale)
    {
        var shown = new List<(string Name, UiRectangle Rect)>();
        var labels = new List<Label>();
        var size = Engine.Ui.ScreenSize;
        Engine.Objects.Walk(o =>
        {
            if (!o.ActiveInScene) return;
            var element = o.GetComponent<UiElement>();
            // Labels are gathered whether or not they count as readings, because the text size
            // rule covers them all.
            if (element is Label label) labels.Add(label);
            bool counts = element is UiControl || Array.IndexOf(Readings, o.Name) >= 0;
            if (counts && element is { IsActiveAndEnabled: true }) shown.Add((o.Name, element.GetScreenRect()));
        });
        // Without this an empty screen would pass, as the loops below would have nothing to
        // compare.
        Assert.True(shown.Count > 0, $"{screen}: no control shown");
        foreach (var (name, r) in shown)
            Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= size.X + 0.01f && r.Bottom <= size.Y + 0.01f, $"{screen}: {name} at {r} leaves the {size} window");
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, ra) = shown[i];
                var (b, rb) = shown[j];
                // The comparisons are strict, so rectangles that only share an edge pass: with one
                // ending at X = 100 and the next starting there, 100 < 100 is false.
                bool overlap = ra.X < rb.Right && rb.X < ra.Right && ra.Y < rb.Bottom && rb.Y < ra.Bottom;
                Assert.False(overlap, $"{screen}: {a} {ra} overlaps {b} {rb}");
            }
        }
        foreach (var label in labels)
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            // The drawn size must follow the window and also stay readable: the floor is 15 px at
            // scale 1 and 22.5 px at scale 1.5.
            Assert.Equal(label.FontSize * scale, label.GetPixelFontSize(), 0.01f);
            Assert.True(label.GetPixelFontSize() >= 15f * scale, $"{screen}: '{label.Name}' is drawn at {label.GetPixelFontSize()} px");
        }
    }

    private void AssertInside(string card, params string[] buttons)
    {
        var outer = Engine.Objects.FindByName(card)!.GetComponent<UiElement>()!.GetScreenRect();
        foreach (var name in buttons)
        {
            var r = Host.FindButton(name).GetScreenRect();
            Assert.True(r.X >= outer.X && r.Right <= outer.Right && r.Y >= outer.Y && r.Bottom <= outer.Bottom, $"{name} {r} is not inside {card} {outer}");
        }
    }
}
