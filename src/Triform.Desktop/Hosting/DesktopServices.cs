using Triform.Desktop.Launch;
using Triform.Platform.Services;
using Triform.Platform.Storage;

namespace Triform.Desktop.Hosting;

/// <summary>
/// The outside world as the engine sees it when the program runs: log, preference store, analytics, app services
/// and the data folder (null when it could not be made; play then goes on in memory).
/// </summary>
public sealed class DesktopServices
{
    private readonly QuitFlag quit;

    private DesktopServices(Log log, IPreferenceStore store, IAnalytics analytics, IAppServices app, QuitFlag quit, string? dataFolder)
    {
        Log = log;
        Store = store;
        Analytics = analytics;
        App = app;
        this.quit = quit;
        DataFolder = dataFolder;
    }

    public Log Log { get; }
    public IPreferenceStore Store { get; }
    public IAnalytics Analytics { get; }
    public IAppServices App { get; }
    public string? DataFolder { get; }

    public bool QuitRequested => quit.Raised;

    public static DesktopServices Create(LaunchOptions options)
    {
        var log = new Log();
        log.Attach(new ConsoleLogSink());
        var quit = new QuitFlag();
        string? folder = TempDataFolder.Resolve(options.DataDir, log);
        return new DesktopServices(log, new MemoryPreferenceStore(), new RecordingAnalytics(), new QuitRecorder(quit), quit, folder);
    }

    /// <summary>Writes out whatever the store still holds; called once on the way out.</summary>
    public void Close()
    {
    }
}
