using System.Diagnostics;
using System.Globalization;

namespace Triform.Bench.FrontEnd;

/// <summary>
/// Start-up as a player meets it: the built program (its own executable, not through dotnet run) started on
/// the main menu for one frame, timed from the process start to the line it logs once that frame is on
/// screen. Five runs, each its own process; the median. Goal: under 3 seconds. Run under a display.
/// </summary>
public sealed class LaunchBench : IBench
{
    private const int Runs = 5;
    private const string Marker = "first frame drawn";

    public string Name => "launch";

    public string Description => "the built program from its start to the main menu's first frame, five runs (needs a display)";

    public void Run(string[] args)
    {
        if (BenchDisplay.Missing("launch")) return;
        // The program's executable is built next to the bench, since the bench references its project.
        string program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Triform.Desktop.exe" : "Triform.Desktop");
        if (!File.Exists(program))
        {
            Console.WriteLine($"launch: no program at {program}; build the bench first");
            Console.WriteLine("result: launch error=no-program");
            return;
        }
        var data = Path.Combine(Path.GetTempPath(), "triform-bench-launch");
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            double? seconds = Once(program, data, out string why);
            if (seconds is { } s)
            {
                times.Add(s);
                Console.WriteLine(FormattableString.Invariant($"run {i + 1}: {s:0.000} s"));
            }
            else
            {
                Console.WriteLine($"run {i + 1} failed: {why}");
            }
        }
        if (times.Count == 0)
        {
            Console.WriteLine("result: launch error=every-run-failed");
            return;
        }
        Console.WriteLine(FormattableString.Invariant($"result: launch menu_s={LoadBench.Median(times):0.000}"));
    }

    private static double? Once(string program, string data, out string why)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--scene", "MainMenu", "--frames", "1", "--data-dir", data }) info.ArgumentList.Add(a);
        var seen = new TaskCompletionSource<double>();
        var errors = new System.Text.StringBuilder();
        long start = Stopwatch.GetTimestamp();
        using var child = new Process { StartInfo = info };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data.Contains(Marker, StringComparison.Ordinal)) seen.TrySetResult(Stopwatch.GetElapsedTime(start).TotalSeconds);
            lock (errors) errors.AppendLine(e.Data);
        };
        child.OutputDataReceived += (_, _) => { };
        child.Start();
        child.BeginErrorReadLine();
        child.BeginOutputReadLine();
        child.WaitForExit();
        why = $"exit {child.ExitCode}, no '{Marker}' line: {errors}";
        return seen.Task.IsCompleted ? seen.Task.Result : null;
    }
}
