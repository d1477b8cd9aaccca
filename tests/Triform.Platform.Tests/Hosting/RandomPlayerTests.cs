/*
 * Lets a RandomPlayer loose on a small menu in a headless host and checks what its input reaches.
 * Screen builds the menu and a trace component; its Play method alternates the player's action
 * with one engine step, so the trace records each frame's input as components see it. The tests
 * then read the trace, the click counts and the receiver's calls to judge coverage, repeatability
 * and behaviour under a stopped clock.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Tests.UI;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.Hosting;

public class RandomPlayerTests
{
    /// <summary>A screen with one button of each kind the finger must tell apart, and a slider.</summary>
    private sealed class Screen
    {
        public readonly UiScene S = new();
        public readonly UiButton Usable;
        public readonly UiButton Disabled;
        public readonly UiButton Covered;
        public readonly UiSlider Slider;
        public readonly InputTrace Trace;

        public Screen()
        {
            var canvas = S.Canvas("Menu");
            Usable = S.Button(canvas, "Play", new Vector2(100f, 100f)).BindClick(S.Receiver, nameof(Receiver.Ping));
            Disabled = S.Button(canvas, "Locked", new Vector2(300f, 100f)).BindClick(S.Receiver, nameof(Receiver.Say), "locked");
            Disabled.Interactable = false;
            Covered = S.Button(canvas, "Under", new Vector2(500f, 100f)).BindClick(S.Receiver, nameof(Receiver.Say), "under");
            // Added after the Under button and placed across it, so a tap there should land on the
            // blocker.
            S.Box(canvas, "Blocker", new Vector2(480f, 80f), new Vector2(200f, 100f)).AddComponent<UiImage>().BlocksPointer = true;
            Slider = S.Box(canvas, "Volume", new Vector2(100f, 400f), new Vector2(400f, 40f)).AddComponent<UiSlider>();
            Trace = S.E.Create("trace").AddComponent<InputTrace>();
        }

        public void Play(RandomPlayer player, float seconds)
        {
            // The cast drops a partial frame. The count comes from the host's frame time, not the
            // engine clock, so a zero time scale does not shorten the run.
            int frames = (int)(seconds / HeadlessHost.DefaultFrameTime);
            for (int i = 0; i < frames; i++)
            {
                // Acts before the step so that the input is in place when the frame begins.
                player.Act();
                S.Host.Step();
            }
        }
    }

    [Fact]
    public void ItPressesEveryVirtualButtonAndTapsOnlyWhatAPlayerCouldReach()
    {
        var screen = new Screen();
        var player = new RandomPlayer(screen.S.E, seed: 7);

        screen.Play(player, 300f);

        // Compares whole sets, so a button constant added to InputNames must be pressed too. Both
        // sides are sorted because a hash set promises no order.
        Assert.Equal(InputTrace.ButtonNames.OrderBy(n => n), screen.Trace.Pressed.OrderBy(n => n));
        Assert.Contains(screen.Trace.HorizontalSeen, v => v < 0f);
        Assert.Contains(screen.Trace.HorizontalSeen, v => v > 0f);
        Assert.True(screen.Usable.ClickCount > 10, $"the usable button was clicked {screen.Usable.ClickCount} times");
        Assert.NotEqual(0f, screen.Slider.Value);
        Assert.Equal(0, screen.Disabled.ClickCount);
        Assert.Equal(0, screen.Covered.ClickCount);
        // The locked and covered buttons are both bound to Say, so this checks from the handler's
        // end what the zero click counts show.
        Assert.DoesNotContain(screen.S.Calls, c => c.StartsWith("say", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSameSeedPressesTheSameAtTheSameFramesAndTheEngineSequenceIsLeftAlone()
    {
        List<string> Run(int seed, out uint engineDraw)
        {
            var screen = new Screen();
            screen.Play(new RandomPlayer(screen.S.E, seed), 60f);
            // Drawn after the minute of play, so any earlier draw from the engine's sequence would
            // show up as a different number.
            engineDraw = screen.S.E.Random.NextUInt();
            return screen.Trace.Lines;
        }

        var first = Run(3, out uint drawFirst);
        var again = Run(3, out _);
        var other = Run(4, out _);

        Assert.True(first.Count > 20, $"only {first.Count} presses in a minute");
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // A new generator with the default seed gives its first number; equality means play left
        // the engine's sequence at its start.
        Assert.Equal(new EngineRandom(new EngineOptions().Seed).NextUInt(), drawFirst);
    }

    [Fact]
    public void ItGoesOnTappingWhileTheGameIsPaused()
    {
        var screen = new Screen();
        screen.S.E.Time.TimeScale = 0f;
        screen.Play(new RandomPlayer(screen.S.E, seed: 11), 60f);
        Assert.True(screen.Usable.ClickCount > 0);
        Assert.Contains(InputNames.Cancel, screen.Trace.Pressed);
    }
}
