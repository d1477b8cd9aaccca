namespace Triform.Bench;

/// <summary>The window benches' first check: without a display they say how to get one and end with an error line.</summary>
internal static class BenchDisplay
{
    public static bool Missing(string verb)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        Console.WriteLine($"{verb}: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
        Console.WriteLine($"result: {verb} error=no-display");
        return true;
    }
}
