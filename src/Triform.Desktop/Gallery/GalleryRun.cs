using System.Runtime.InteropServices;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Game.game_state;

namespace Triform.Desktop.Gallery;

/// <summary>
/// <c>--gallery DIR</c>: the program plays the <see cref="GalleryTour"/> in its window and leaves a picture of
/// every screen in DIR. It plays on a fresh data folder of its own, removed afterwards, so the player's coins,
/// levels and answers are neither read nor changed. Status 0 when every picture was saved, else 1 with the step
/// that failed.
/// </summary>
public static class GalleryRun
{
    /// <summary>Steady steps of game time make the same pictures run after run; a thirtieth keeps the tour short.</summary>
    public const float FrameTime = 1f / 30f;

    // Far past the tour's length, so a run that goes wrong still ends.
    private const int FrameLimit = 60 * 60 * 30;

    public static int Run(LaunchOptions asked, TextWriter output, TextWriter error, HeldDisplay? display = null, Action<GalleryPicture>? taken = null)
    {
        string folder = Path.GetFullPath(asked.Gallery!);
        if (ScreenCapture.WhyNotWritable(Path.Combine(folder, GalleryScreens.Intro)) is { } why)
        {
            error.WriteLine($"triform: --gallery '{asked.Gallery}': pictures cannot be saved there: {why}");
            display?.Dispose();
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), $"triform-gallery-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            return Play(asked, folder, data, output, error, display, taken);
        }
        finally
        {
            try
            {
                if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private static int Play(LaunchOptions asked, string folder, string data, TextWriter output, TextWriter error, HeldDisplay? display,
        Action<GalleryPicture>? taken)
    {
        float dt = asked.FixedDt ?? FrameTime;
        var options = asked with
        {
            Gallery = null, Scene = GameScenes.Intro, DataDir = data, FixedDt = dt, TargetFps = 0, Frames = FrameLimit,
        };
        var session = GameSession.Create(options, error);
        if (session == null) return LaunchParse.BadUsage;
        // Ctrl+C ends the tour after the frame, so the data folder still goes.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c =>
        {
            c.Cancel = true;
            session.Services.RequestQuit();
        });
        GalleryTour.Prepare(session.Engine.Store);
        var keys = new TourKeys();
        var player = new TourPlayer(GalleryTour.Build(keys), folder, dt, taken);
        var runner = new WindowRunner(session, options)
        {
            Devices = keys,
            BeforeDraw = _ => player.BeforeDraw(session.Engine, session.Services),
            AfterDraw = r => player.AfterDraw(r, session.Engine),
        };
        int status = runner.Run(display);
        if (status != 0) return status;
        if (player.Problem != null)
        {
            error.WriteLine($"triform: the gallery stopped: {player.Problem}; {player.Saved.Count} pictures saved in {folder}");
            return 1;
        }
        if (!player.Finished)
        {
            error.WriteLine($"triform: the gallery did not finish: the window closed after {player.Saved.Count} pictures");
            return 1;
        }
        output.WriteLine($"triform: {player.Saved.Count} pictures saved in {folder}");
        return 0;
    }
}
