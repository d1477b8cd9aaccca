/*
 * Tests the typing effect of Latters on a title label, frame by frame. Start builds and loads a
 * scene whose label holds the test's text, with an audio source and a tick sound beside it. The
 * tests step an exact number of frames, then compare the visible text with the number of ticks
 * started.
 */
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;
using Triform.Platform.UI;

namespace Triform.Game.Tests.front_end;

public class LattersTests : GameTest
{
    // Frames of 1/16 s and a pause of 1/4 s add up without rounding, so each letter lands on a known frame.
    private const float FrameTime = 0.0625f;

    /// <summary>
    /// Read by the scene's builder, so a test that wants other text must set it before calling
    /// Start.
    /// </summary>
    private string text = "GO!";

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new EngineOptions
        {
            CatchComponentFaults = false,
            Scenes = new SceneList().Add("title", e =>
            {
                var canvas = FrontEndFixture.Canvas(e);
                var title = canvas.AddChild("title");
                title.AddComponent<UiRect>().Stretch();
                title.AddComponent<Label>().Text = text;
                title.AddComponent<AudioSource>();
                var typing = title.AddComponent<Latters>();
                typing.tic = SoundBank.Get(SoundBank.Tick);
                typing.letterPause = 0.25f;
            }),
        }, FrameTime);
        // Loaded but not stepped, so the frames a test steps are counted from the very first one.
        host.Load("title");
        return host;
    }

    /// <summary>
    /// A pause of 0.25 seconds is four frames of 0.0625, so letters land on frames 1, 5 and 9. The
    /// rows check the frame before each later letter too, and frame 40 shows that nothing follows
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(1, "G", 1)]
    [InlineData(4, "G", 1)]
    [InlineData(5, "GO", 2)]
    [InlineData(8, "GO", 2)]
    [InlineData(9, "GO!", 3)]
    [InlineData(40, "GO!", 3)]
    public void LettersAppearOneByOneEachWithATick(int frames, string shown, int ticks)
    {
        var host = Start();
        host.Step(frames);

        Assert.Equal(shown, host.LabelText("title"));
        Assert.Equal(ticks, host.Engine.Audio.Recording!.CountStarted(SoundBank.Tick));
        // The full text is kept in message even while the label shows only its beginning.
        Assert.Equal("GO!", host.Engine.Objects.FindFirst<Latters>()!.message);
    }

    [Fact]
    public void AnEmptyLabelEndsTheTypingAtOnce()
    {
        text = "";
        var host = Start();
        host.Step();

        Assert.Equal("", host.LabelText("title"));
        // With no letters to wait for, the sequence must be over within the first frame instead of
        // lingering for a pause.
        Assert.Equal(0, host.Engine.Scheduler.RunningSequences);
        Assert.Equal(0, host.Engine.Audio.Recording!.CountStarted(SoundBank.Tick));
    }
}
