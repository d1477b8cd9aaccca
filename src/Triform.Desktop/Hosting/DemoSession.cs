using Triform.Desktop.Input;
using Triform.Game.autoplay;
using Triform.Platform.Core;

namespace Triform.Desktop.Hosting;

/// <summary>
/// The demo in the window: the devices decide when nobody is there and when somebody is back. While the demo waits
/// the devices play the game as ever; while it plays they are only watched, and the first touch ends it.
/// </summary>
public sealed class DemoSession
{
    private readonly Engine engine;

    public DemoSession(Engine engine)
    {
        this.engine = engine;
        Mode = new DemoMode(engine);
    }

    public DemoMode Mode { get; }

    /// <summary>First thing each frame, in place of feeding the devices to the game.</summary>
    public void Take(InputFeed feed)
    {
        if (!Mode.Playing)
        {
            feed.Feed(engine.Input);
            if (feed.PersonActed) Mode.PersonActed();
            return;
        }
        feed.Watch();
        if (!feed.PersonActed) return;
        Mode.PersonActed();
        feed.HoldOff();
    }

    /// <summary>Just before the engine frame, with the window's size in pixels.</summary>
    public void BeforeFrame(float screenWidth, float screenHeight) => Mode.BeforeFrame(screenWidth, screenHeight);
}
