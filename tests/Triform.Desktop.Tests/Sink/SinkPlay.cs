using System.Diagnostics;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Sound;
using Triform.Game.content.sandbox;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Storage;

namespace Triform.Desktop.Tests.Sink;

/// <summary>
/// The program's window loop on the sandbox, in this process, playing into the test's own sound server while the
/// sink is recorded. The run goes at the measured frame time, as a player's does, because sound plays in real
/// time; what happens is given as cues in real seconds from the start of play.
/// </summary>
public sealed class SinkPlay
{
    /// <summary>The first frames build the scene's meshes; seconds count from this frame on.</summary>
    private const int PlayStartsAtFrame = 5;

    private SinkPlay(float[] sound, int rate, Engine engine, bool deviceReady)
    {
        Sound = sound;
        Rate = rate;
        Engine = engine;
        DeviceReady = deviceReady;
    }

    /// <summary>The sink's monitor over the whole run, one channel, 16-bit units.</summary>
    public float[] Sound { get; }

    public int Rate { get; }

    public Engine Engine { get; }

    /// <summary>Whether the program's sound output had a device while it played.</summary>
    public bool DeviceReady { get; }

    public int Clicks => Engine.Objects.FindFirst<ClickFeedback>()!.Clicks;

    /// <summary>
    /// Plays the sandbox for <paramref name="seconds"/> with the click volume stored as <paramref name="storedVolume"/>
    /// and the game's sound setting as <paramref name="storedSound"/> in the preference file before the start,
    /// recording at <paramref name="rate"/>.
    /// </summary>
    public static SinkPlay Run(SoundServer server, int rate, float storedVolume, double seconds, params (double At, Action<Engine> Do)[] cues) =>
        Run(server, rate, storedVolume, SoundSettings.On, seconds, cues);

    public static SinkPlay Run(SoundServer server, int rate, float storedVolume, float storedSound, double seconds, params (double At, Action<Engine> Do)[] cues)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, FilePreferenceStore.FileName), PreferenceFile.Write(new Dictionary<string, PreferenceValue>
        {
            [ClickFeedback.VolumeKey] = PreferenceValue.Of(storedVolume),
            [PreferenceKeys.sound_value] = PreferenceValue.Of(storedSound),
        }));
        // A frame limit far past the planned end, so a run whose clock goes wrong still ends.
        var options = new LaunchOptions { Scene = GameScenes.Sandbox, DataDir = data, Frames = 60 * 60 };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var runner = new WindowRunner(session, options);
        bool? deviceReady = null;
        Stopwatch? clock = null;
        int next = 0;
        runner.BeforeDraw = r =>
        {
            deviceReady ??= session.Engine.Audio.Output is RaylibAudioOutput { DeviceReady: true };
            if (r.FramesDrawn < PlayStartsAtFrame) return;
            clock ??= Stopwatch.StartNew();
            double now = clock.Elapsed.TotalSeconds;
            while (next < cues.Length && now >= cues[next].At) cues[next++].Do(session.Engine);
            if (now >= seconds) session.Services.RequestQuit();
        };

        using var recording = server.Record(rate);
        // The monitor must be running before the program makes a sound, or the start of it is lost.
        recording.WaitFor(0.2, TimeSpan.FromSeconds(15));
        int status;
        using (new NativeVariable("PULSE_SERVER", server.Address))
        {
            status = runner.Run();
        }
        Assert.Equal(0, status);
        Assert.True(next == cues.Length, $"the run ended after {next} of {cues.Length} cues");
        // What the program played last is still on its way through the server.
        recording.WaitFor(0.5, TimeSpan.FromSeconds(15));
        return new SinkPlay(recording.Stop(), rate, session.Engine, deviceReady == true);
    }

    public int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public double SecondsAt(int sample) => sample / (double)Rate;
}
