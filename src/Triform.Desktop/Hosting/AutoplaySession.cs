using Triform.Desktop.Launch;
using Triform.Game.autoplay;
using Triform.Platform.Core;
using Triform.Platform.Input;

namespace Triform.Desktop.Hosting;

/// <summary>
/// The bot at the program's controls (--autoplay), or a recorded run fed back with the bot off (--replay):
/// before every frame the bot looks and answers, or the tape feeds its frame; the watcher prints the level's
/// outcome line once it is decided, and the run ends there. --record writes what the bot fed, frame by frame.
/// </summary>
public sealed class AutoplaySession
{
    private readonly Engine engine;
    private readonly InputTape? recording;
    private readonly InputTape? replay;
    private readonly string? recordPath;
    private int frame;

    private AutoplaySession(Engine engine, PlayTarget target, InputTape? replay, string? recordPath)
    {
        this.engine = engine;
        this.replay = replay;
        this.recordPath = recordPath;
        if (recordPath != null) recording = new InputTape();
        Player = new AutoPlayer(engine, target, plays: replay == null);
    }

    public AutoPlayer Player { get; }

    /// <summary>Null when neither --autoplay nor --replay was asked for; with a bad tape, null and the reason in <paramref name="error"/>.</summary>
    public static AutoplaySession? Create(Engine engine, LaunchOptions options, out string error)
    {
        error = "";
        if (!options.Autoplay && options.Replay == null) return null;
        var target = options.MissionLevel is { } mission ? PlayTarget.MissionLevel(mission) : PlayTarget.Main(options.Level ?? 1);
        InputTape? tape = null;
        if (options.Replay is { } path)
        {
            try
            {
                using var reader = new StreamReader(path);
                tape = InputTape.Read(reader, out error);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
            if (tape == null)
            {
                error = $"--replay '{path}' cannot be read: {error}";
                return null;
            }
        }
        return new AutoplaySession(engine, target, tape, options.Record);
    }

    /// <summary>Just before each engine frame; false once the level is decided (that frame still runs and shows).</summary>
    public bool BeforeFrame(float screenWidth, float screenHeight)
    {
        bool going = Player.BeforeFrame(screenWidth, screenHeight);
        if (replay != null) replay.Apply(frame, engine.Input);
        else recording?.Capture(engine.Input);
        frame++;
        return going;
    }

    /// <summary>Prints the outcome line (not finished when the run stopped first) and writes the recording.</summary>
    public void Finish(TextWriter output)
    {
        output.WriteLine(Player.Watch.Stop().Line);
        output.Flush();
        if (recording == null || recordPath == null) return;
        try
        {
            using var writer = new StreamWriter(recordPath);
            recording.Write(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"--record '{recordPath}' could not be written: {e.Message}");
        }
    }
}
