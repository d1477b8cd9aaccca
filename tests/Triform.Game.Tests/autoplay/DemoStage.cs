using Triform.Game.autoplay;
using Triform.Game.content;
using Triform.Game.content.menu;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Services;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.autoplay;

/// <summary>
/// The real game on the menu with the demo watching, on a preference file and an analytics file in a folder of
/// its own, so a test can check what reached the disk. Each frame the demo looks first, as the program does.
/// </summary>
public sealed class DemoStage : IDisposable
{
    public const float FrameTime = 1f / 30f;

    private readonly TempFolder folder = new();

    public DemoStage(params (string Key, int Value)[] keys)
    {
        GameStatics.ResetToAppStart();
        var log = new Log();
        File = FilePreferenceStore.Open(folder.Path, log);
        foreach (var (key, value) in keys) File.SetInt(key, value);
        Analytics = new FileAnalytics(folder.Path, log);
        // A line from before the demo, so "unchanged" is about a file that is there.
        Analytics.Event("Before", new Dictionary<string, object> { ["n"] = 1 });
        Host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), Store = File, Analytics = Analytics, Log = log, CatchComponentFaults = false }, FrameTime);
        Demo = new DemoMode(Host.Engine);
        Host.Load(GameScenes.MainMenu);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public DemoMode Demo { get; }

    public FilePreferenceStore File { get; }

    public FileAnalytics Analytics { get; }

    public string PreferencePath => File.FilePath;

    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        for (int i = 0; i < frames; i++) Frame();
    }

    public void RunUntil(Func<bool> condition, float maxSeconds, string what)
    {
        for (float t = 0f; !condition(); t += FrameTime)
        {
            if (t >= maxSeconds) throw new TimeoutException($"not within {maxSeconds} s: {what}");
            Frame();
        }
    }

    /// <summary>A person touches something before the next frame, which then runs.</summary>
    public void Touch()
    {
        Demo.PersonActed();
        Frame();
    }

    public bool Shows(string name) => Host.IsShown(name);

    public bool OnMainMenuPanel => Engine.Scenes.ActiveName == GameScenes.MainMenu && Shows(MenuNames.MainMenuPanel);

    public void Dispose()
    {
        folder.Dispose();
    }

    private void Frame()
    {
        Demo.BeforeFrame();
        Host.Step();
    }
}
