using Triform.Platform.Core;

namespace Triform.Platform.Hosting;

/// <summary>
/// Runs an engine without a window at a fixed frame time: the verbs tests and the headless program use.
/// Controls are pressed through the pointer, as a player would, so whatever would stop a player's press (a
/// control that is not usable, a panel on top) stops these too.
/// </summary>
public sealed partial class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(EngineOptions? options = null, float frameTime = DefaultFrameTime)
    {
        Engine = new Engine(options ?? new EngineOptions { CatchComponentFaults = false });
        FrameTime = frameTime;
    }

    public Engine Engine { get; }

    public float FrameTime { get; set; }

    public void Load(string scene)
    {
        if (!Engine.Scenes.Load(scene)) throw new InvalidOperationException($"no scene '{scene}'");
    }

    public void Load(int index)
    {
        if (!Engine.Scenes.Load(index)) throw new InvalidOperationException($"no scene {index}");
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(FrameTime);
    }

    /// <summary>Steps frames for this many seconds of real frame time.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(frames);
    }

    /// <summary>
    /// Steps until the condition holds; fails with the message after <paramref name="maxSeconds"/> of frame time.
    /// </summary>
    /// <returns>The frames it took (0 when the condition held already).</returns>
    public int StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        float elapsed = 0f;
        int frames = 0;
        while (!condition())
        {
            if (elapsed >= maxSeconds) throw new TimeoutException($"not within {maxSeconds} s: {what}");
            Engine.Frame(FrameTime);
            elapsed += FrameTime;
            frames++;
        }
        return frames;
    }
}
