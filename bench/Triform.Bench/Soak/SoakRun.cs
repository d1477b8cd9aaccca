using System.Diagnostics;
using System.Globalization;
using Triform.Game.content;
using Triform.Game.content.levels;
using Triform.Game.content.mission;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Services;
using Triform.Platform.Storage;
using Triform.Tests.SharedGame;

namespace Triform.Bench.Soak;

/// <summary>
/// The whole game left to the random player for a stretch of simulated time. It goes through every main level and
/// every mission level in turn, loading the main menu before each main level and the mission menu before each
/// mission, as the loading panel would (time scale back to 1); in between, whatever the random player presses
/// (home, next, a level on the grid) takes it where the game takes a player. The first pass over all stops is the
/// warm-up: live things are counted in the main menu after it and again at the end, in the main menu as well.
/// </summary>
public sealed class SoakRun
{
    private readonly SoakOptions options;
    private readonly HeadlessHost host;
    private readonly RandomPlayer player;
    private readonly SoakWatch watch;
    private readonly SoakFate? fate;
    private readonly ErrorLines errors;
    private readonly List<string> visited = new();
    private readonly List<string> cases = new();
    private int escaped;
    private int frames;
    private int seenLoads;
    private double playSeconds;
    private double slowestMs;
    private string slowestWhere = "";

    public SoakRun(SoakOptions options)
    {
        this.options = options;
        GameStatics.ResetToAppStart();
        var log = new Log();
        errors = new ErrorLines(options.Progress);
        log.Attach(errors);
        host = new HeadlessHost(new EngineOptions
        {
            Seed = options.Seed,
            Scenes = SceneCatalog.Create(),
            Store = new MemoryPreferenceStore(log),
            App = new RecordingAppServices(),
            Analytics = new RecordingAnalytics(),
            Log = log,
            CatchComponentFaults = true,
        }, options.FrameTime);
        // A stream of its own, apart from the game's, though fixed by the same seed.
        player = new RandomPlayer(host.Engine, unchecked(options.Seed * 7919 + 104729));
        watch = new SoakWatch(options);
        if (options.Fate) fate = new SoakFate(unchecked(options.Seed * 31 + 7));
    }

    public Engine Engine => host.Engine;

    /// <summary>The stops of one pass: each main level after the main menu, then each mission after the mission menu.</summary>
    public IReadOnlyList<SoakStop> Pass()
    {
        var stops = new List<SoakStop>();
        foreach (int level in options.MainLevels)
        {
            stops.Add(new SoakStop(GameScenes.MainMenu, -1, options.MenuSeconds));
            stops.Add(new SoakStop(GameScenes.Level, level, options.LevelSeconds));
        }
        foreach (int level in options.MissionLevels)
        {
            stops.Add(new SoakStop(GameScenes.MissionMenu, -1, options.MenuSeconds));
            stops.Add(new SoakStop(GameScenes.MissionLevel, level, options.LevelSeconds));
        }
        return stops;
    }

    public SoakReport Run()
    {
        var pass = Pass();
        // The closing visit to the menu, for the last census, is part of the time asked for.
        double playUntil = options.Minutes * 60.0 - CensusSeconds;
        SoakCensus? warmUp = null;
        int passes = 0;
        while (Now < playUntil)
        {
            for (int i = 0; i < pass.Count && Now < playUntil; i++) Visit(pass[i], playUntil);
            if (Now >= playUntil) break;
            passes++;
            if (warmUp == null && Now + CensusSeconds <= playUntil)
            {
                warmUp = Census();
                options.Progress?.WriteLine($"warm-up over after {Minutes:0.0} min: {warmUp}");
            }
        }
        var end = Census();
        options.Progress?.WriteLine($"end after {Minutes:0.0} min: {end}");
        cases.AddRange(watch.Cases);
        return new SoakReport
        {
            Minutes = Minutes,
            Exceptions = Engine.FaultCount + escaped,
            BadNumbers = watch.BadNumbers,
            Fallen = watch.Fallen,
            WarmUp = warmUp,
            End = end,
            SlowestMs = slowestMs,
            SlowestWhere = slowestWhere,
            Frames = frames,
            Loads = Engine.Scenes.LoadCount,
            Passes = passes,
            Touches = player.Touches,
            KeyPresses = player.KeyPresses,
            Errors = errors.Lines,
            Warnings = errors.Warnings,
            Cases = cases,
            Visited = visited,
            PlaySeconds = playSeconds,
            PeakObjects = watch.PeakObjects,
            PeakWhere = watch.PeakWhere,
            OpponentsFelled = fate?.OpponentsFelled ?? 0,
            PlayerHits = fate?.PlayerHits ?? 0,
            Touched = string.Join(", ", player.TouchedByName.OrderByDescending(t => t.Value).ThenBy(t => t.Key, StringComparer.Ordinal).Select(t => $"{t.Key} {t.Value}")),
            Events = Tally(((RecordingAnalytics)Engine.Analytics).Events),
        };
    }

    private const float CensusSeconds = 3f;

    private double Now => Engine.Time.RealNow;

    /// <summary>
    /// Counts what is alive in a main menu just loaded and left alone for a moment, the same scene in the same state
    /// at both counts, whatever the random player was doing (a loading panel of its own would take the menu away).
    /// The game's statics keep objects of the last level and the last mission alive until the next ones replace them
    /// (the HUD, the mission controller, the soldiers' player), so the last mission and the last level of a pass are
    /// opened on the way, and both counts see the same ones kept.
    /// </summary>
    private SoakCensus Census()
    {
        Engine.Input.ReleaseAll();
        if (options.MissionLevels.Length > 0) Settle(new SoakStop(GameScenes.MissionLevel, options.MissionLevels[^1], 1f));
        if (options.MainLevels.Length > 0) Settle(new SoakStop(GameScenes.Level, options.MainLevels[^1], 1f));
        Settle(new SoakStop(GameScenes.MainMenu, -1, 1f));
        return SoakCensus.Take(Engine);
    }

    /// <summary>Loads a stop's scene as the loading panel would: the clock running again, the level chosen.</summary>
    private void Open(SoakStop stop)
    {
        Engine.Time.TimeScale = 1f;
        if (stop.Scene == GameScenes.Level) GameManager_1.level_no = stop.Level;
        if (stop.Scene == GameScenes.MissionLevel) Engine.Store.SetInt(PreferenceKeys.Level, stop.Level);
        try
        {
            host.Load(stop.Scene);
        }
        catch (Exception e)
        {
            Escaped(e, $"loading {stop}");
        }
        NoteLoad();
    }

    /// <summary>Loads a stop and lets it run untouched.</summary>
    private void Settle(SoakStop stop)
    {
        Open(stop);
        double until = Now + stop.Seconds;
        while (Now < until - 1e-6) Frame(act: false);
    }

    private double Minutes => Now / 60.0;

    private void Visit(SoakStop stop, double limit)
    {
        Open(stop);
        double until = Math.Min(limit, Now + stop.Seconds);
        while (Now < until - 1e-6) Frame();
    }

    private void Frame(bool act = true)
    {
        if (act)
        {
            player.Act();
            if (Engine.Scenes.ActiveName is GameScenes.Level or GameScenes.MissionLevel) fate?.Act(Engine);
        }
        long t0 = Stopwatch.GetTimestamp();
        try
        {
            Engine.Frame(options.FrameTime);
        }
        catch (Exception e)
        {
            Escaped(e, $"frame {Engine.Time.FrameCount} in {Where()}");
        }
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        frames++;
        if (Engine.Scenes.ActiveName is GameScenes.Level or GameScenes.MissionLevel) playSeconds += Engine.Time.Delta;
        if (ms > slowestMs)
        {
            slowestMs = ms;
            slowestWhere = $"frame {Engine.Time.FrameCount} in {Where()}";
        }
        NoteLoad();
        if (frames % options.ScanEvery == 0) watch.Scan(Engine, Where());
    }

    private void NoteLoad()
    {
        if (Engine.Scenes.LoadCount == seenLoads) return;
        seenLoads = Engine.Scenes.LoadCount;
        string where = Where();
        visited.Add(where);
        watch.NewScene(ArenaHalfSize());
        fate?.NewScene();
        options.Progress?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Minutes,6:0.00} min  {where}"));
    }

    private float ArenaHalfSize() => Engine.Scenes.ActiveName switch
    {
        GameScenes.Level => (LevelTable.Get(GameManager_1.level_no) ?? LevelTable.All[0]).Arena.HalfSize,
        GameScenes.MissionLevel => MissionArena.Style.HalfSize,
        _ => 0f,
    };

    private string Where() => Engine.Scenes.ActiveName switch
    {
        GameScenes.Level => $"{GameScenes.Level} {GameManager_1.level_no.ToString(CultureInfo.InvariantCulture)}",
        GameScenes.MissionLevel => $"{GameScenes.MissionLevel} level {Engine.Store.GetInt(PreferenceKeys.Level).ToString(CultureInfo.InvariantCulture)}",
        var name => name,
    };

    private static string Tally(List<(string Name, Dictionary<string, object> Values)> events)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, _) in events) counts[name] = counts.GetValueOrDefault(name) + 1;
        return string.Join(", ", counts.Select(c => $"{c.Key} {c.Value}"));
    }

    private void Escaped(Exception e, string where)
    {
        escaped++;
        string line = $"exception out of {where}: {e.GetType().Name}: {e.Message}";
        cases.Add(line);
        options.Progress?.WriteLine("  " + line);
        options.Progress?.WriteLine(e.StackTrace);
    }
}
