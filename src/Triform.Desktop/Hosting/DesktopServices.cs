using Raylib_cs;
using Triform.Desktop.Launch;
using Triform.Desktop.Services;
using Triform.Platform.Logging;
using Triform.Platform.Services;
using Triform.Platform.Storage;

namespace Triform.Desktop.Hosting;

/// <summary>
/// The outside world as the engine sees it when the program runs: the log (stderr and triform.log), the preference
/// store, analytics and app services, all in the data folder. A folder that cannot be used is one line in the log;
/// play then goes on with everything in memory.
/// </summary>
public sealed class DesktopServices
{
    private readonly QuitFlag quit;
    private readonly FileLogSink? fileLog;

    private DesktopServices(Log log, DataFolder folder, IPreferenceStore store, IAnalytics analytics, QuitFlag quit, FileLogSink? fileLog,
        bool randomPlay)
    {
        Log = log;
        Folder = folder;
        Store = store;
        Analytics = analytics;
        this.quit = quit;
        this.fileLog = fileLog;
        // A random player taps "more games", "share" and "quit" as often as anything else: a run nobody watches must
        // not open browser windows or overwrite the clipboard of whoever sits at the machine, and it would rarely play
        // for more than a few seconds if the game's quit ended it. It lasts until --frames, Ctrl+C or a kill instead.
        App = randomPlay
            ? new DesktopAppServices(log, () => log.Info("random play: the game's quit is passed over"),
                text => log.Info("random play: the shared text is not placed on the clipboard"),
                start => log.Info($"random play: not opening '{start.ArgumentList[0]}'"))
            : new DesktopAppServices(log, quit.Raise, SetClipboard);
    }

    public Log Log { get; }
    public DataFolder Folder { get; }
    public IPreferenceStore Store { get; }
    public IAnalytics Analytics { get; }
    public IAppServices App { get; }

    /// <summary>Where screenshots go: the data folder when it can be written, else null.</summary>
    public string? DataFolder => Folder.IsWritable ? Folder.Path : null;

    public bool QuitRequested => quit.Raised;

    /// <summary>Ends the loop after the current frame, as closing the window does.</summary>
    public void RequestQuit() => quit.Raise();

    public static DesktopServices Create(LaunchOptions options)
    {
        var log = new Log();
        log.Attach(new StderrLogSink());
        var folder = Platform.Storage.DataFolder.Resolve(options.DataDir, log);
        FileLogSink? fileLog = null;
        if (folder.IsWritable)
        {
            fileLog = new FileLogSink(folder.Path);
            if (fileLog.IsWorking) log.Attach(fileLog);
        }
        var store = PreferenceStores.Open(folder, log);
        if (options.PrintWrites && store is FilePreferenceStore file) file.Watcher = new WritePrinter(Console.Out);
        IAnalytics analytics = folder.IsWritable ? new FileAnalytics(folder.Path, log) : new RecordingAnalytics();
        return new DesktopServices(log, folder, store, analytics, new QuitFlag(), fileLog, options.RandomInput != null);
    }

    /// <summary>On the way out: a save that failed earlier gets one more try, and the log file is closed.</summary>
    public void Close()
    {
        if (Store is FilePreferenceStore file) file.Flush();
        fileLog?.Dispose();
    }

    private static void SetClipboard(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }
}
