using System.Globalization;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// A walk through the front end in one run of the program's real window: a scene of the real build list, a store
/// prepared as a returning player has it, then steps, one a frame. A step names a button to click ("PlayButton"),
/// optionally not before some seconds of game time ("ConsentYes@6.5"), or takes a picture ("=menu.png", half a
/// second after the step before, or "=intro.png@9.5"). TRIFORM_MENU_SHOTS names a folder to keep the pictures in.
/// </summary>
public static class MenuTour
{
    public const float Dt = 1f / 30f;
    private const float Settle = 0.5f;

    public static Dictionary<string, MenuShot> Run(string scene, (string Key, int Value)[]? store, params string[] steps)
    {
        using var temp = new TempFolder();
        var keep = Environment.GetEnvironmentVariable("TRIFORM_MENU_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? temp.Path : keep;
        Directory.CreateDirectory(folder);
        var options = new LaunchOptions { Scene = scene, FixedDt = Dt, DataDir = temp.File("data"), TargetFps = 1000, Frames = 3000 };
        var session = GameSession.Create(options, TextWriter.Null)!;
        foreach (var (key, value) in store ?? []) session.Engine.Store.SetInt(key, value);
        var runner = new WindowRunner(session, options);
        var capture = new ScreenCapture(session.Engine.Log);
        var taken = new List<(string File, Dictionary<string, UiRectangle> Layout, Triform.Desktop.Drawing.ViewMatrices View)>();
        int frame = 0, next = 0;
        float lastStep = 0f;
        // Kept for after the run: a failure thrown out of the window's loop would take the test process down.
        string? problem = null;
        bool shootNow = false;
        runner.BeforeDraw = _ =>
        {
            float now = ++frame * Dt;
            if (frame < 3 || next >= steps.Length) return;
            var (what, at) = Parse(steps[next]);
            bool picture = what.StartsWith('=');
            if (now < (at ?? (picture ? lastStep + Settle : 0f))) return;
            next++;
            lastStep = now;
            if (picture)
            {
                shootNow = true;
                return;
            }
            var button = session.Engine.Ui.FindShown<UiButton>(what);
            if (button == null) problem ??= $"no shown button '{what}' to press at {now:0.00} s";
            else button.Click();
        };
        runner.AfterDraw = r =>
        {
            if (!shootNow) return;
            shootNow = false;
            var (what, _) = Parse(steps[next - 1]);
            string file = what[1..];
            if (!capture.Save(Path.Combine(folder, file))) problem ??= $"'{file}' was not saved";
            taken.Add((file, MenuShot.Layout(session.Engine), r.Drawer!.View));
            if (next >= steps.Length) session.Engine.App.Quit();
        };
        Assert.Equal(0, runner.Run());
        Assert.Null(problem);
        Assert.Equal(steps.Count(s => s.StartsWith('=')), taken.Count);
        var shots = new Dictionary<string, MenuShot>(StringComparer.Ordinal);
        foreach (var (file, layout, view) in taken) shots[file] = new MenuShot(Picture.Load(Path.Combine(folder, file)), layout, view, session.Engine);
        return shots;
    }

    private static (string What, float? At) Parse(string step)
    {
        int at = step.LastIndexOf('@');
        if (at < 0) return (step, null);
        return (step[..at], float.Parse(step[(at + 1)..], CultureInfo.InvariantCulture));
    }
}
