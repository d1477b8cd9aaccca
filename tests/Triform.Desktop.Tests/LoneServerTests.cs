using Triform.Game.game_state;
using System.Diagnostics;
using Triform.Desktop.Tests.Support;

namespace Triform.Desktop.Tests;

/// <summary>
/// The program on an X server of the test's own that quits the moment its last client leaves (Xvfb -terminate).
/// That is how a server without a desktop treats the gap between two clients (it resets, dropping whoever connects
/// then), made certain instead of rare: a program that asks whether there is a display and lets go of the answer
/// before its window connects finds no server left.
/// </summary>
public class LoneServerTests
{
    [SkippableFact]
    public void TheWindowOpensOnAServerThatQuitsWhenItsLastClientLeaves()
    {
        Skip.If(Find("Xvfb") == null, "needs Xvfb (.ci/run installs it)");
        using var temp = new TempFolder();
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -displayfd 1: the server takes a free display number and prints it once it answers.
        foreach (var a in new[] { "-displayfd", "1", "-terminate", "-nolisten", "tcp", "-screen", "0", "1280x720x24" }) info.ArgumentList.Add(a);
        using var server = Process.Start(info)!;
        var serverLog = server.StandardError.ReadToEndAsync();
        try
        {
            var number = server.StandardOutput.ReadLineAsync();
            Assert.True(number.Wait(TimeSpan.FromSeconds(30)) && int.TryParse(number.Result, out _), $"Xvfb gave no display number: {Tail(server, serverLog)}");

            var shot = temp.File("lone.png");
            var run = ProgramRun.StartOnDisplay(":" + number.Result, "--scene", GameScenes.Sandbox, "--frames", "3", "--fixed-dt", "0.02", "--data-dir", temp.File("data"), "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.True(File.Exists(shot), "the window drew no screenshot");
            // Once the program had gone the server quit: so the run above was on a server that quits whenever it
            // is left without a client.
            Assert.True(server.WaitForExit(TimeSpan.FromSeconds(30)), "Xvfb kept running after its last client left");
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }

    private static string Tail(Process server, Task<string> log)
    {
        if (!server.HasExited) return "(still running)";
        return log.Result.Length <= 600 ? log.Result : log.Result[^600..];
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
}
