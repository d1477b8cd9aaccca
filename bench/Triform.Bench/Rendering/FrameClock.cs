using System.Diagnostics;
using System.Globalization;

namespace Triform.Bench.Rendering;

/// <summary>Frames per second over the frames after a warm-up, printed as one line the orchestrating bench reads.</summary>
public sealed class FrameClock
{
    private readonly int warmUp;
    private readonly int measured;
    private long start;
    private long allocatedAtStart;
    private TimeSpan cpuAtStart;
    private int frame;

    public FrameClock(int warmUp, int measured)
    {
        this.warmUp = warmUp;
        this.measured = measured;
    }

    public int TotalFrames => warmUp + measured;

    public double FramesPerSecond { get; private set; }

    /// <summary>Managed bytes the loop's thread allocated per measured frame.</summary>
    public double BytesPerFrame { get; private set; }

    /// <summary>
    /// Processor time the whole process (the software renderer's threads included) spent per measured frame: the
    /// work a frame costs, which other load on the machine disturbs far less than frames per second.
    /// </summary>
    public double CpuMsPerFrame { get; private set; }

    /// <summary>Call once per frame, at the same point of every frame.</summary>
    public void Tick()
    {
        frame++;
        if (frame == warmUp)
        {
            // The process reading allocates, so it comes before the allocation count starts.
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            start = Stopwatch.GetTimestamp();
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        if (frame == warmUp + measured)
        {
            FramesPerSecond = measured / Stopwatch.GetElapsedTime(start).TotalSeconds;
            BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (double)measured;
            CpuMsPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds / measured;
        }
    }

    public string Line(string what) => $"fps {what} {FramesPerSecond.ToString("0.0", CultureInfo.InvariantCulture)}";

    public string CpuLine() => $"cpu {CpuMsPerFrame.ToString("0.00", CultureInfo.InvariantCulture)}";

    /// <summary>The closing line of a one-run bench: its frames per second, processor time and bytes a frame.</summary>
    public string ResultLine(string bench, string more = "") => string.Create(CultureInfo.InvariantCulture,
        $"result: {bench} fps={FramesPerSecond:0.0} cpu_ms={CpuMsPerFrame:0.00} bytes_per_frame={BytesPerFrame:0.0}{more}");

    public string AllocationLine() => $"frame allocates {BytesPerFrame.ToString("0", CultureInfo.InvariantCulture)} bytes";
}
