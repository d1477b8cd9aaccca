/*
 * Turns the argument array into LaunchOptions, or into an exit status when the program should stop
 * at once. Parse declares the flags, then the library runs the value parsers (Number, Seconds,
 * Size) and the validators, which collect errors instead of throwing. Three ways out follow, in
 * this order: errors print messages and help and give status 2, a built-in action such as help is
 * run for its own status, and otherwise the values are copied into the options. Nothing is kept
 * between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Triform.Game.content;

namespace Triform.Desktop.Launch;

/// <summary>Reads the command line. A bad flag or value is reported with what is accepted, status 2.</summary>
public static class LaunchParser
{
    /// <summary>
    /// Zero is a real mission level, so "not given" has to be null and never 0.
    /// </summary>
    public const int FirstMissionLevel = 0;
    public const int LastMissionLevel = Game.game_state.LevelRewards.LastMissionLevel;

    /// <summary>
    /// Output gets only what a built-in action prints; refusals, and the help that follows them, go
    /// to error.
    /// </summary>
    public static LaunchParse Parse(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "folder for preferences, log, analytics and screenshots", HelpName = "DIR" };
        // The number flags are nullable so that an omitted flag reads as null while --seed 0 stays
        // a real seed. The lower limit int.MinValue lets negative seeds through.
        var seed = new Option<int?>("--seed")
        {
            Description = "seed of the game's random numbers",
            HelpName = "N",
            CustomParser = r => Number(r, "--seed", int.MinValue),
        };
        var scene = new Option<string>("--scene") { Description = "scene to start on, by name or build index (default: the start scene, the intro)", HelpName = "NAME|INDEX" };
        // The minimum is 1, so --frames 0 is refused rather than taken as "no limit"; leaving the
        // flag out gives null.
        var frames = new Option<int?>("--frames")
        {
            Description = "quit after this many frames",
            HelpName = "N",
            CustomParser = r => Number(r, "--frames", 1),
        };
        var screenshot = new Option<string>("--screenshot") { Description = "save a PNG of the last frame (of the first frame without --frames)", HelpName = "FILE" };
        var fixedDt = new Option<float?>("--fixed-dt")
        {
            Description = "use this frame time instead of the measured one (0 < s <= 1)",
            HelpName = "SECONDS",
            CustomParser = Seconds,
        };
        var headless = new Option<bool>("--headless") { Description = "run the same loop without a window" };
        var level = new Option<int?>("--level")
        {
            Description = string.Create(CultureInfo.InvariantCulture,
                $"main level to play, {SceneCatalog.FirstLevel} to {SceneCatalog.LastLevel}; opens the level scene unless --scene names another"),
            HelpName = "N",
            CustomParser = r => Number(r, "--level", SceneCatalog.FirstLevel, SceneCatalog.LastLevel),
        };
        var missionLevel = new Option<int?>("--mission-level")
        {
            Description = string.Create(CultureInfo.InvariantCulture,
                $"store mission level {FirstMissionLevel} to {LastMissionLevel} as the chosen one; opens the mission scene unless --scene names another"),
            HelpName = "N",
            CustomParser = r => Number(r, "--mission-level", FirstMissionLevel, LastMissionLevel),
        };
        var window = new Option<WindowSize?>("--window")
        {
            Description = string.Create(CultureInfo.InvariantCulture,
                $"open the window at this size, e.g. 1920x1080 (at least {WindowSize.Smallest}, at most {WindowSize.Largest} a side; default 1280x720)"),
            HelpName = "WxH",
            CustomParser = Size,
        };
        var gallery = new Option<string>("--gallery")
        {
            Description = "play through every screen in the window and save a picture of each into DIR",
            HelpName = "DIR",
        };
        // For test runs and benches, not for players: left out of the help, described in the README.
        var printWrites = new Option<bool>("--print-writes") { Description = "print each preference save on stdout as it starts and as it is done", Hidden = true };
        var randomInput = new Option<int?>("--random-input")
        {
            Description = "let a random player with this seed press the controls",
            HelpName = "SEED",
            Hidden = true,
            CustomParser = r => Number(r, "--random-input", int.MinValue),
        };
        // An empty folder name (an unset variable in a script) would quietly mean the player's own folder.
        dataDir.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } d && string.IsNullOrWhiteSpace(d)) r.AddError("--data-dir takes a folder name, not an empty one");
        });
        var autoplay = new Option<bool>("--autoplay") { Description = "the bot plays the level given by --level or --mission-level and the program ends after one line with the outcome" };
        var record = new Option<string>("--record") { Description = "with --autoplay: write the virtual input the bot gave, frame by frame, to this file", HelpName = "FILE" };
        var replay = new Option<string>("--replay") { Description = "feed a recorded input back with the bot off, and print the outcome line (same --seed and --fixed-dt as the recording)", HelpName = "FILE" };
        screenshot.Validators.Add(r =>
        {
            // The pattern skips a null value, so the check does nothing when the flag is absent.
            // Case is ignored: shot.PNG passes, shot.jpg does not.
            if (r.GetValueOrDefault<string>() is { } f && !f.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError("--screenshot takes a file name ending in .png");
        });

        var root = new RootCommand("Triform: a robot that turns into a bike and a flying robot bird.")
        {
            dataDir, seed, scene, frames, screenshot, fixedDt, headless, level, missionLevel, window, gallery, printWrites, randomInput,
            autoplay, record, replay,
        };
        // The gallery picks its own scenes and frames, on a data folder of its own, and needs the window.
        root.Validators.Add(r =>
        {
            if (r.GetResult(gallery) == null) return;
            // --record is not listed because it is refused anyway: the next validator wants
            // --autoplay with it, and --autoplay is refused here.
            foreach (var other in new Option[] { headless, scene, level, missionLevel, frames, screenshot, dataDir, autoplay, replay })
            {
                // Each clashing flag adds its own error, so --gallery with --level 3 and --frames
                // 10 reports two lines in one run.
                if (r.GetResult(other) != null) r.AddError($"--gallery plays its own way through the screens; it cannot be used with {other.Name}");
            }
        });
        root.Validators.Add(r =>
        {
            // Whether a flag was given, not its value: a value refused by its own parser is reported there already.
            bool Given(Option o) => r.GetResult(o) != null;
            // --autoplay goes by its value, so an explicit false counts as off; --replay has a
            // file name for a value, so being given is enough.
            bool playing = r.GetValue(autoplay) || Given(replay);
            // The ranges in this message are plain text, while Number checks against SceneCatalog
            // and the constants above; a change to those limits has to be made here too.
            if (playing && !Given(level) && !Given(missionLevel)) r.AddError("--autoplay and --replay need the level to play: --level N (1 to 15) or --mission-level N (0 to 9)");
            // Both level flags are refused together only when a level is to be played; otherwise
            // --mission-level just stores a choice and can stand beside --level.
            if (playing && Given(level) && Given(missionLevel)) r.AddError("--level and --mission-level cannot both be played; give one");
            if (Given(record) && !r.GetValue(autoplay)) r.AddError("--record writes what the bot gave: it needs --autoplay");
            // Errors add up: --record with --replay and no --autoplay reports this one and the one
            // before it.
            if (Given(record) && Given(replay)) r.AddError("--record and --replay cannot be used together");
            if (playing && Given(randomInput)) r.AddError("--random-input cannot press the controls while the bot or a replay has them");
        });
        var result = root.Parse(args);
        // Tested before the action, so a refused command line ends with BadUsage whatever action
        // the library chose for it.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine($"triform: {e.Message}");
            error.WriteLine();
            WriteHelp(root, error);
            return new LaunchParse(null, LaunchParse.BadUsage);
        }
        if (result.Action != null)
        {
            // --help or --version: print and stop.
            int code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            // Options stay null even if the code is 0, because Program.Main stops on the null and
            // not on the code.
            return new LaunchParse(null, code);
        }
        // Reached only without errors, so a null here means the flag was omitted, not that its
        // value was refused. TargetFps has no flag and keeps its default of 60.
        var options = new LaunchOptions
        {
            DataDir = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Scene = result.GetValue(scene),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            FixedDt = result.GetValue(fixedDt),
            Headless = result.GetValue(headless),
            Level = result.GetValue(level),
            MissionLevel = result.GetValue(missionLevel),
            Window = result.GetValue(window),
            Gallery = result.GetValue(gallery),
            PrintWrites = result.GetValue(printWrites),
            RandomInput = result.GetValue(randomInput),
            Autoplay = result.GetValue(autoplay),
            Record = result.GetValue(record),
            Replay = result.GetValue(replay),
        };
        return new LaunchParse(options, 0);
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> (the largest the program keeps), with both limits named when it is not one.</summary>
    private static int? Number(ArgumentResult r, string flag, int min, int max = int.MaxValue)
    {
        // A value too large for an int fails TryParse and gets the same message as one out of
        // range. With --frames, 0, 1.5 and 99999999999 are all refused with "from 1 to
        // 2147483647".
        if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
        r.AddError(string.Create(CultureInfo.InvariantCulture, $"{flag} takes a whole number from {min} to {max}"));
        // This null never passes for "not given": the error just added makes Parse return before
        // the options are built.
        return null;
    }

    private static float? Seconds(ArgumentResult r)
    {
        // The invariant culture makes the point the decimal sign on every system. Exponents work,
        // so 1e-2 gives 0.01; 0 is refused and 1 is accepted.
        if (r.Tokens.Count == 1 && float.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) &&
            float.IsFinite(s) && s > 0f && s <= 1f)
        {
            return s;
        }
        r.AddError("--fixed-dt takes seconds above 0 and at most 1, e.g. 0.0166");
        return null;
    }

    private static WindowSize? Size(ArgumentResult r)
    {
        // WindowSize.TryParse does the range check as well as the split, so 320x180 passes, while
        // 300x200 (too narrow) and 1920X1080 (capital X) get the error below.
        if (r.Tokens.Count == 1 && WindowSize.TryParse(r.Tokens[0].Value, out var size)) return size;
        r.AddError(string.Create(CultureInfo.InvariantCulture,
            $"--window takes WIDTHxHEIGHT in pixels, e.g. 1920x1080, at least {WindowSize.Smallest} and at most {WindowSize.Largest} a side"));
        return null;
    }

    private static void WriteHelp(RootCommand root, TextWriter to)
    {
        // Parsing --help through the same root makes the help list the flags declared in Parse.
        // Both writers are set to one target so the text stays with the error messages, and the
        // status is dropped because the caller returns BadUsage.
        root.Parse("--help").Invoke(new InvocationConfiguration { Output = to, Error = to });
    }
}
