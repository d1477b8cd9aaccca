using System.Diagnostics;

namespace Triform.Desktop.Tests.Sink;

/// <summary>
/// What reaches the sink, recorded from its monitor by parec as 16-bit stereo at the rate asked for, and kept
/// in memory. The two channels are averaged into one on the way out, in 16-bit units.
/// </summary>
public sealed class SinkRecording : IDisposable
{
    private readonly Process parec;
    private readonly Task reader;
    private readonly Task<string> errors;
    private readonly MemoryStream bytes = new();
    private readonly object gate = new();

    private SinkRecording(Process parec, int rate)
    {
        this.parec = parec;
        Rate = rate;
        errors = parec.StandardError.ReadToEndAsync();
        reader = Task.Run(Pump);
    }

    public int Rate { get; }

    /// <summary>Seconds of sound delivered so far.</summary>
    public double Seconds
    {
        get
        {
            lock (gate) return bytes.Length / 4.0 / Rate;
        }
    }

    internal static SinkRecording Start(SoundServer server, int rate)
    {
        var info = server.ToolFor("parec");
        foreach (var a in new[]
                 {
                     "-s", server.Address, "--device=" + server.Monitor, "--raw", "--format=s16le",
                     "--rate=" + rate.ToString(System.Globalization.CultureInfo.InvariantCulture), "--channels=2",
                     // parec's default fragment is long; a short one hands the sound over as it comes, so the
                     // recording is complete soon after the program stops.
                     "--latency-msec=20",
                 })
        {
            info.ArgumentList.Add(a);
        }
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        return new SinkRecording(Process.Start(info)!, rate);
    }

    /// <summary>Waits (in real time: the sink's clock is the wall clock) until this much more sound has come in.</summary>
    public void WaitFor(double seconds, TimeSpan timeout)
    {
        double until = Seconds + seconds;
        var clock = Stopwatch.StartNew();
        while (Seconds < until)
        {
            if (parec.HasExited) throw new InvalidOperationException($"parec stopped (exit {parec.ExitCode}): {errors.Result}");
            if (clock.Elapsed > timeout) throw new TimeoutException($"the sink delivered {Seconds:0.00} s, not {until:0.00} s, in {timeout.TotalSeconds} s");
            Thread.Sleep(20);
        }
    }

    /// <summary>Ends the recording and hands it over as one channel.</summary>
    public float[] Stop()
    {
        if (!parec.HasExited) parec.Kill();
        parec.WaitForExit(5000);
        reader.Wait(5000);
        byte[] raw;
        lock (gate) raw = bytes.ToArray();
        int frames = raw.Length / 4;
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            short left = BitConverter.ToInt16(raw, i * 4);
            short right = BitConverter.ToInt16(raw, i * 4 + 2);
            mono[i] = (left + right) * 0.5f;
        }
        return mono;
    }

    public void Dispose()
    {
        try
        {
            if (!parec.HasExited) parec.Kill();
        }
        catch (InvalidOperationException)
        {
        }
        parec.Dispose();
    }

    private void Pump()
    {
        var buffer = new byte[16384];
        var from = parec.StandardOutput.BaseStream;
        int n;
        while ((n = from.Read(buffer, 0, buffer.Length)) > 0)
        {
            lock (gate) bytes.Write(buffer, 0, n);
        }
    }
}
