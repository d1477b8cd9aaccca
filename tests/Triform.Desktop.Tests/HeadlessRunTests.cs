/*
 * Runs the game without a window and checks its exit code, its error output and what it leaves in
 * a data folder. Three tests start the program through ProgramRun with a fixed frame count and
 * step, and read the results after it has ended. One builds two GameSession objects in this
 * process to follow a setting from run to run, and one starts dotnet itself because it has to
 * signal a program that is still playing. Each test makes its own TempFolder, so no log or
 * preference file passes between them.
 */
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Storage;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>The program's own loop without a window, started as a player would, with bad surroundings.</summary>
public class HeadlessRunTests
{
    [Fact]
    public void RunsTheFramesAskedForAndWritesItsLogIntoTheDataFolder()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Start("--scene", GameScenes.Sandbox, "--headless", "--frames", "90", "--fixed-dt", "0.02", "--data-dir", temp.Path, "--seed", "3");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("headless run ended after 90 frames", run.Error);
        Assert.Contains("scene 'sandbox' loaded", File.ReadAllText(temp.File("triform.log")));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsOneLineAndPlayGoesOnInMemory()
    {
        using var temp = new TempFolder();
        // A plain file in the path makes "blocker/data" impossible to create whatever rights the
        // user has, which a read-only folder would not do for an administrator.
        File.WriteAllText(temp.File("blocker"), "a file where the folder should go");
        var run = ProgramRun.Start("--scene", GameScenes.Sandbox, "--headless", "--frames", "5", "--fixed-dt", "0.02", "--data-dir", temp.File("blocker/data"));
        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Error.Split('\n');
        // Assert.Single fails on a second match as well as on none, so the warning must not be
        // repeated while play goes on.
        Assert.Single(lines, l => l.Contains("cannot be created"));
        Assert.Contains("headless run ended after 5 frames", run.Error);
    }

    [Fact]
    public void ADamagedPreferenceFileIsSetAsideAndPlayStartsFromDefaults()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(FilePreferenceStore.FileName), "{ this is not json");
        var run = ProgramRun.Start("--scene", GameScenes.Sandbox, "--headless", "--frames", "5", "--fixed-dt", "0.02", "--data-dir", temp.Path);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("headless run ended after 5 frames", run.Error);
        Assert.Single(run.Error.Split('\n'), l => l.StartsWith("warning: preferences:", StringComparison.Ordinal) && l.Contains("kept aside"));
        // The inner Assert.Single returns the one matching path, so this proves both that a single
        // copy was kept and that its text is unchanged.
        Assert.Equal("{ this is not json", File.ReadAllText(Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.damaged*"))));
    }

    [Fact]
    public void WhatTheSliderSetIsThereAgainInTheNextRun()
    {
        using var temp = new TempFolder();
        var options = new LaunchOptions { Scene = GameScenes.Sandbox, DataDir = temp.Path };
        var first = GameSession.Create(options, TextWriter.Null)!;
        first.LoadStartScene();
        first.Engine.Frame(0.02f);
        first.Engine.Objects.FindByName("HUD")!.FindDescendant("Panel")!.SetActive(true);
        first.Engine.Frame(0.02f);
        first.Engine.Ui.FindShown<UiSlider>("VolumeSlider")!.Value = 0.4f;
        // Closed before the second session opens on the same folder; the options and that folder
        // are all the two sessions share.
        first.Services.Close();

        var second = GameSession.Create(options, TextWriter.Null)!;
        second.LoadStartScene();
        // This run never activates Panel, so the slider is reached through the object tree and not
        // through FindShown.
        var slider = second.Engine.Objects.FindByName("HUD")!.FindDescendant("VolumeSlider")!.GetComponent<UiSlider>()!;
        Assert.Equal(0.4f, slider.Value, 4);
        Assert.Equal(0.4f, second.Engine.Objects.FindFirst<ClickFeedback>()!.Sound!.Volume, 4);
        second.Services.Close();
    }

    [Fact]
    public void APoliteKillEndsTheLoopLikeClosingTheWindow()
    {
        using var temp = new TempFolder();
        var info = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(Program).Assembly.Location);
        // No --frames here: the signal below is what has to end the run.
        foreach (var a in new[] { "--scene", GameScenes.Sandbox, "--headless", "--data-dir", temp.Path }) info.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(info)!;
        string? line;
        // Wait for the game to be running (it plays in real time until told to stop).
        while ((line = p.StandardError.ReadLine()) != null && !line.Contains("scene 'sandbox' loaded"))
        {
        }
        // ReadLine gives null once the stream closes, so a null here means the program ended
        // before its scene was loaded.
        Assert.NotNull(line);
        // Process.Kill would end the program outright on Unix; TERM can be handled, which is what
        // lets the loop finish and report.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }
        // Reading to the end comes before the wait, so the program cannot block on a full error
        // pipe while it shuts down.
        string rest = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, p.ExitCode);
        Assert.Contains("headless run ended after", rest);
    }
}
