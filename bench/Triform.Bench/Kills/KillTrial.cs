using System.Diagnostics;

namespace Triform.Bench.Kills;

/// <summary>
/// One run of the built program, headless under the random player with its saves printed, killed with SIGKILL as its
/// plan says. Every save line it printed before dying is kept, including those still in the pipe when the kill landed.
/// </summary>
public static class KillTrial
{
    /// <summary>Longest wait for the first save line, and for a planned line count to come.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public sealed record Outcome(List<string> Lines, bool Killed, int ExitCode, string Error);

    public static Outcome Run(string program, string folder, KillPlan plan, float frameTime)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[]
                 {
                     program, "--headless", "--data-dir", folder, "--random-input", plan.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                     "--print-writes", "--fixed-dt", frameTime.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                     "--seed", plan.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                 })
        {
            info.ArgumentList.Add(a);
        }
        using var child = Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
        var errors = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        var firstSave = new ManualResetEventSlim();
        var planned = new ManualResetEventSlim();
        int saveLines = 0;
        bool killedByReader = false;
        // The reader itself kills on the planned line, so the kill follows the line as closely as it can.
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                lock (lines) lines.Add(line);
                if (!line.StartsWith("writing ", StringComparison.Ordinal) && !line.StartsWith("wrote ", StringComparison.Ordinal)) continue;
                saveLines++;
                firstSave.Set();
                if (plan.AfterLines > 0 && saveLines == plan.AfterLines)
                {
                    Kill(child);
                    killedByReader = true;
                    planned.Set();
                }
            }
            firstSave.Set();
            planned.Set();
        })
        { IsBackground = true };
        reader.Start();

        bool killed;
        if (plan.AfterLines > 0)
        {
            planned.Wait(Patience);
            killed = killedByReader || Kill(child);
        }
        else
        {
            firstSave.Wait(Patience);
            // Waiting on the child for the planned time: it either dies by itself meanwhile or is killed then.
            killed = !child.WaitForExit(plan.AfterMs) && Kill(child);
        }
        if (!child.WaitForExit(Patience)) throw new TimeoutException("the killed program did not die");
        reader.Join(Patience);
        lock (lines) return new Outcome(new List<string>(lines), killed, child.ExitCode, errors.Result);
    }

    private static bool Kill(Process child)
    {
        try
        {
            // On Linux this is SIGKILL: nothing in the program gets to run after it.
            child.Kill();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false; // it had ended already
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
