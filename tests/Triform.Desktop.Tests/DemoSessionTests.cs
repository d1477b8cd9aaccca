using Triform.Desktop.Hosting;
using Triform.Desktop.Input;
using Triform.Desktop.Tests.Support;
using Triform.Game.content;
using Triform.Game.content.menu;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Desktop.Tests;

/// <summary>The demo as the window runs it: the devices say when nobody is there, and the bot's own presses are not a person.</summary>
[Collection(ProcessWideSettings.Name)]
public class DemoSessionTests
{
    private const float FrameTime = 1f / 30f;
    private readonly HeadlessHost host = new(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false }, FrameTime);
    private readonly FakeDevices devices = new();
    private readonly InputFeed feed;
    private readonly DemoSession demo;

    public DemoSessionTests()
    {
        feed = new InputFeed(devices);
        demo = new DemoSession(host.Engine);
        GameManager_1.is_level_selection = false;
        host.Load(GameScenes.MainMenu);
    }

    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / FrameTime); i++)
        {
            demo.Take(feed);
            demo.BeforeFrame(1280f, 720f);
            host.Step();
            devices.MousePresses = 0;
        }
    }

    [Fact]
    public void TheBotPlaysUntilAClickWhichOpensTheMenuAndPressesNothingThere()
    {
        Run(1f);
        var play = host.FindButton(MenuNames.PlayButton).GetScreenRect().Center;
        Run(60f);
        Assert.True(demo.Mode.Playing);
        // The bot taps its way through the menu into the level: its own pointer is no person.
        Run(12f);
        Assert.True(demo.Mode.Playing);
        Assert.Equal(GameScenes.Level, host.Engine.Scenes.ActiveName);

        // The click lands where the menu's play button will be; held and let go, it presses nothing.
        devices.MousePosition = play;
        devices.MouseDown = true;
        devices.MousePresses = 1;
        Run(0.5f);
        Assert.False(demo.Mode.Playing);
        Assert.Equal(GameScenes.MainMenu, host.Engine.Scenes.ActiveName);
        devices.MouseDown = false;
        Run(0.5f);
        Assert.True(host.IsShown(MenuNames.MainMenuPanel));
        Assert.False(host.IsShown(MenuNames.CharacterPanel));
    }
}
