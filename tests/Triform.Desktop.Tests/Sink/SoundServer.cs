using System.Diagnostics;

namespace Triform.Desktop.Tests.Sink;

/// <summary>
/// A sound server of the test's own: PulseAudio with one null sink, as the user's daemon, in a private folder
/// with its own socket, so that parallel runs on one machine never hear each other. Started under
/// <c>timeout</c> so that a test process that dies cannot leave it running for more than a couple of minutes.
/// </summary>
public sealed class SoundServer : IDisposable
{
    public const string SinkName = "triform_sink";
    public const int SinkRate = 44100;

    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(3);

    private readonly TempFolder folder;
    private readonly Process daemon;
    private readonly Task<string> daemonLog;

    private SoundServer(TempFolder folder, Process daemon, Task<string> daemonLog)
    {
        this.folder = folder;
        this.daemon = daemon;
        this.daemonLog = daemonLog;
    }

    /// <summary>Where a client connects, in the form PULSE_SERVER takes.</summary>
    public string Address => "unix:" + Socket;

    public string Monitor => SinkName + ".monitor";

    private string Socket => folder.File("native");

    /// <summary>The server, answering with our sink as its default; null with the reason when it cannot be had.</summary>
    public static SoundServer? TryStart(out string why)
    {
        foreach (var tool in new[] { "pulseaudio", "pactl", "parec", "timeout" })
        {
            if (Find(tool) == null)
            {
                why = $"{tool} is not installed (.ci/run installs pulseaudio and pulseaudio-utils)";
                return null;
            }
        }
        var folder = new TempFolder();
        var info = Tool("timeout", folder);
        info.ArgumentList.Add(((int)LongestLife.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture));
        info.ArgumentList.Add("pulseaudio");
        // No default script: only what is loaded here. The daemon runs in the foreground as a child of this test,
        // never exits on idle, and keeps its runtime files, cookie and socket in our folder (HOME and both runtime
        // paths point there). Root is allowed as a user daemon; it only warns.
        foreach (var a in new[]
                 {
                     "-n", "--daemonize=no", "--system=false", "--exit-idle-time=-1", "--use-pid-file=no",
                     "--disable-shm=yes", "--log-target=stderr", "--log-level=warning",
                     $"--load=module-null-sink sink_name={SinkName} rate={SinkRate} channels=2",
                     $"--load=module-native-protocol-unix socket={folder.File("native")} auth-anonymous=1",
                 })
        {
            info.ArgumentList.Add(a);
        }
        info.RedirectStandardError = true;
        Process daemon;
        try
        {
            daemon = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            folder.Dispose();
            why = $"pulseaudio could not be started: {e.Message}";
            return null;
        }
        var server = new SoundServer(folder, daemon, daemon.StandardError.ReadToEndAsync());
        if (server.WaitForAnswer(out why)) return server;
        server.Dispose();
        return null;
    }

    /// <summary>A recording of the sink's monitor, running from now until it is stopped.</summary>
    public SinkRecording Record(int rate) => SinkRecording.Start(this, rate);

    internal ProcessStartInfo ToolFor(string name) => Tool(name, folder);

    public void Dispose()
    {
        try
        {
            if (!daemon.HasExited) daemon.Kill(entireProcessTree: true);
            daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        daemon.Dispose();
        folder.Dispose();
    }

    private bool WaitForAnswer(out string why)
    {
        var clock = Stopwatch.StartNew();
        string last = "";
        while (clock.Elapsed < AnswerTimeout)
        {
            if (daemon.HasExited)
            {
                why = $"pulseaudio stopped at once (exit {daemon.ExitCode}): {Tail(daemonLog.Result)}";
                return false;
            }
            if (File.Exists(Socket))
            {
                var (code, output) = Run("pactl", "-s", Address, "info");
                last = output;
                if (code == 0 && output.Contains($"Default Sink: {SinkName}", StringComparison.Ordinal))
                {
                    why = "";
                    return true;
                }
            }
            Thread.Sleep(100);
        }
        why = $"pulseaudio did not answer with its null sink within {AnswerTimeout.TotalSeconds} s; pactl said: {Tail(last)}";
        return false;
    }

    private (int Code, string Output) Run(string tool, params string[] args)
    {
        var info = ToolFor(tool);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (p.ExitCode, output.Result + error.Result);
    }

    /// <summary>
    /// The server's tools see only our folder. DISPLAY is taken away so that neither the daemon nor a client looks
    /// for a server or a session bus through the X display.
    /// </summary>
    private static ProcessStartInfo Tool(string name, TempFolder folder)
    {
        var info = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardInput = false };
        info.Environment["HOME"] = folder.Path;
        info.Environment["XDG_RUNTIME_DIR"] = folder.Path;
        info.Environment["PULSE_RUNTIME_PATH"] = folder.Path;
        info.Environment.Remove("PULSE_SERVER");
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        return info;
    }

    private static string? Find(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, tool);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static string Tail(string text) => text.Length <= 600 ? text.Trim() : text[^600..].Trim();
}
