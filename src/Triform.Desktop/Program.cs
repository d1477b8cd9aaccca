using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;

namespace Triform.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parse = LaunchParser.Parse(args, Console.Out, Console.Error);
        if (parse.Options == null) return parse.ExitCode;
        var session = GameSession.Create(parse.Options, Console.Error);
        if (session == null) return LaunchParse.BadUsage;
        return parse.Options.Headless
            ? new HeadlessRunner(session, parse.Options).Run()
            : new WindowRunner(session, parse.Options).Run();
    }
}
