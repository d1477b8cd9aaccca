using System.Runtime.InteropServices;
using Triform.Desktop.Gallery;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;

namespace Triform.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parse = LaunchParser.Parse(args, Console.Out, Console.Error);
        if (parse.Options == null) return parse.ExitCode;
        // Held from here to the window's opening: closed in between, it could leave the X server empty just as the
        // window connects (see HeldDisplay).
        string? missing = null;
        using var display = parse.Options.Headless ? null : DisplayProbe.Hold(out missing);
        if (!parse.Options.Headless && display == null)
        {
            Console.Error.WriteLine($"triform: no display: {missing}; the window needs an X display (or xvfb-run), and --headless runs without one");
            return 1;
        }
        if (parse.Options.Gallery != null) return GalleryRun.Run(parse.Options, Console.Out, Console.Error, display);
        var session = GameSession.Create(parse.Options, Console.Error);
        if (session == null) return LaunchParse.BadUsage;
        // Ctrl+C or a polite kill ends the loop like closing the window, so the log and the store are closed properly.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Stop(c, session));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Stop(c, session));
        var autoplay = AutoplaySession.Create(session.Engine, parse.Options, out string why);
        if (autoplay == null && why.Length > 0)
        {
            Console.Error.WriteLine($"triform: {why}");
            return LaunchParse.BadUsage;
        }
        return parse.Options.Headless
            ? new HeadlessRunner(session, parse.Options) { Autoplay = autoplay }.Run()
            : new WindowRunner(session, parse.Options) { Autoplay = autoplay, Demo = autoplay == null && parse.Options.RandomInput == null ? new DemoSession(session.Engine) : null }.Run(display);
    }

    private static void Stop(PosixSignalContext context, GameSession session)
    {
        context.Cancel = true;
        session.Services.RequestQuit();
    }
}
