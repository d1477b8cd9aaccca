namespace Triform.Platform.Time;

/// <summary>
/// Game time. The time scale multiplies every frame's duration; at 0 nothing that waits on game time moves,
/// frame hooks still run with a frame time of 0. Physics runs in fixed steps of game time, at most
/// <see cref="MaxStepsPerFrame"/> a frame; whatever a slow frame leaves beyond that is dropped.
/// </summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;
    public const int MaxStepsPerFrame = 5;

    private float timeScale = 1f;
    private float frameDelta;
    private double accumulator;

    /// <summary>Multiplies frame time; negative or not-a-number values are refused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) return;
            timeScale = value;
        }
    }

    /// <summary>Seconds of game time this frame; inside a physics step, the fixed step.</summary>
    public float Delta => InFixedStep ? FixedStep : frameDelta;

    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Now { get; private set; }

    public float SinceStart => (float)Now;

    /// <summary>Real seconds since the engine started, whatever the time scale.</summary>
    public double RealNow { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Advances by one frame of real duration; answers how many physics steps are due.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDelta = realDelta;
        RealNow += realDelta;
        frameDelta = realDelta * timeScale;
        Now += frameDelta;
        FrameCount++;
        accumulator += (double)realDelta * timeScale;
        int steps = 0;
        while (accumulator >= FixedStep && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedStep;
            steps++;
        }
        if (accumulator >= FixedStep) accumulator %= FixedStep;
        return steps;
    }
}
