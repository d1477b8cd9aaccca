using System.Globalization;
using Triform.Desktop.Hosting;
using Triform.Platform.Core;

namespace Triform.Desktop.Gallery;

/// <summary>
/// Plays a <see cref="TourScript"/> in the window's frame hooks: at most one step a frame, after the engine frame,
/// and each picture saved once its frame is drawn. A step that does not happen in time stops the tour with its
/// name and the time; nothing thrown here leaves the window's loop.
/// </summary>
public sealed class TourPlayer
{
    private readonly IReadOnlyList<TourStep> steps;
    private readonly string folder;
    private readonly float frameTime;
    private readonly Action<GalleryPicture>? taken;
    private int next;
    private float stepTime;
    private float tourTime;
    private string? pictureNow;

    public TourPlayer(TourScript script, string folder, float frameTime, Action<GalleryPicture>? taken)
    {
        steps = script.Steps;
        this.folder = folder;
        this.frameTime = frameTime;
        this.taken = taken;
    }

    /// <summary>Why the tour stopped early; null while it goes well.</summary>
    public string? Problem { get; private set; }

    public bool Finished => next >= steps.Count && pictureNow == null;

    public List<string> Saved { get; } = new();

    public void BeforeDraw(Engine engine, DesktopServices services)
    {
        tourTime += frameTime;
        if (Problem != null || Finished)
        {
            services.RequestQuit();
            return;
        }
        var step = steps[next];
        try
        {
            if (step.Done(engine, stepTime))
            {
                pictureNow = step.Picture;
                Advance();
                return;
            }
        }
        catch (Exception e)
        {
            Stop(step, $"failed: {e.GetType().Name}: {e.Message}");
            return;
        }
        stepTime += frameTime;
        if (stepTime <= step.Limit) return;
        if (step.Optional) Advance();
        else Stop(step, string.Create(CultureInfo.InvariantCulture, $"did not happen within {step.Limit:0.#} s"));
    }

    public void AfterDraw(WindowRunner runner, Engine engine)
    {
        if (pictureNow == null) return;
        string file = pictureNow;
        pictureNow = null;
        string path = Path.Combine(folder, file);
        if (GalleryCapture.Save(path) is { } why)
        {
            Problem ??= $"{file} could not be saved in {folder}: {why}";
            return;
        }
        Saved.Add(file);
        try
        {
            taken?.Invoke(new GalleryPicture(file, path, engine, runner));
        }
        catch (Exception e)
        {
            Problem ??= $"looking at {file}: {e.Message}";
        }
    }

    private void Advance()
    {
        next++;
        stepTime = 0f;
    }

    private void Stop(TourStep step, string why) =>
        Problem ??= string.Create(CultureInfo.InvariantCulture, $"step {next + 1} of {steps.Count} ({step.What}) {why}, at {tourTime:0.0} s of the tour");
}
