using System.Diagnostics;

namespace Triform.Bench;

/// <summary>
/// Another verb of this bench run in a process of its own, as the window benches do for each round: a fresh window,
/// and no round's warm-up or garbage carried into the next.
/// </summary>
internal static class ChildBench
{
    /// <summary>Runs the verb with its arguments and answers what it wrote to standard output and to standard error.</summary>
    public static (string Output, string Errors) Run(params string[] verbAndArgs)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(ChildBench).Assembly.Location);
        foreach (var a in verbAndArgs) info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        var err = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (output, err.Result);
    }

    /// <summary>The median of the runs that gave a figure; not a number when none did.</summary>
    public static double Median(List<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).OrderBy(v => v).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
