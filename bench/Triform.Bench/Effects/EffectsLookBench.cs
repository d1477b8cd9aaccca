/*
 * Builds a sandbox scene through InViewLoad.Build, plays it in a window for a set number of frames
 * and saves a screenshot to the path in the first argument. The scene callback runs with the count
 * chosen from the third argument. The window's exit status alone decides which result line is
 * printed.
 */
using System.Globalization;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Platform.Scenes;

namespace Triform.Bench.Effects;

/// <summary>A screenshot of the effects to look at: the showcase in the sandbox, or explosions going off in view.</summary>
public sealed class EffectsLookBench : IBench
{
    public string Name => "effects-look";

    public string Description => "screenshot of the effects: FILE [frames] [showcase|explosions|explosion] (needs a display)";

    public void Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine("effects-look: give the file to save the screenshot to");
            Console.WriteLine("result: effects-look error=no-file");
            return;
        }
        // Missing, unparsable, zero or negative counts fall back to 300, which at the fixed step
        // of 1/60 is 5 seconds of game time.
        int frames = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int f) && f > 0 ? f : 300;
        string what = args.Length > 2 ? args[2] : "showcase";
        // Any other word, even a misspelt one, gives 0 and so the showcase.
        int count = what == "explosions" ? 50 : what == "explosion" ? 1 : 0;
        var scenes = new SceneList().Add("effects", e => InViewLoad.Build(e, count, showcase: count == 0));
        var options = new LaunchOptions { Frames = frames, FixedDt = 1f / 60f, TargetFps = 0, Screenshot = args[0], DataDir = Path.Combine(Path.GetTempPath(), "triform-bench") };
        var session = GameSession.Create(options, Console.Error, scenes)!;
        int status = new WindowRunner(session, options).Run();
        Console.WriteLine(status == 0 ? $"saved {args[0]}" : "the screenshot could not be saved");
        Console.WriteLine(status == 0 ? $"result: effects-look saved={args[0]}" : "result: effects-look error=not-saved");
    }
}
