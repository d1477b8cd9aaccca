using System.Diagnostics;

namespace Triform.Desktop.Tests.Support;

/// <summary>Runs the built program as its own process, as a player would start it, and keeps what it printed.</summary>
public sealed class ProgramRun
{
    private ProgramRun(int exitCode, string output, string error)
    {
        ExitCode = exitCode;
        Output = output;
        Error = error;
    }

    public int ExitCode { get; }
    public string Output { get; }
    public string Error { get; }

    public static ProgramRun Start(params string[] args) => Run(args, setDisplay: false, display: null);

    /// <summary>The program with DISPLAY set to <paramref name="display"/>, or unset when it is null.</summary>
    public static ProgramRun StartOnDisplay(string? display, params string[] args) => Run(args, setDisplay: true, display);

    /// <summary>
    /// The program with these environment settings (null removes one), started through <paramref name="launcher"/>
    /// when given (a command and its words, such as one that drops root's rights first).
    /// </summary>
    public static ProgramRun StartWith(IReadOnlyDictionary<string, string?> environment, string[]? launcher, params string[] args) =>
        Run(args, setDisplay: false, display: null, environment, launcher);

    private static ProgramRun Run(string[] args, bool setDisplay, string? display,
        IReadOnlyDictionary<string, string?>? environment = null, string[]? launcher = null)
    {
        var dll = typeof(Program).Assembly.Location;
        var info = new ProcessStartInfo(launcher?[0] ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        if (launcher != null)
        {
            for (int i = 1; i < launcher.Length; i++) info.ArgumentList.Add(launcher[i]);
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(dll);
        if (setDisplay && display == null) info.Environment.Remove("DISPLAY");
        else if (setDisplay) info.Environment["DISPLAY"] = display;
        foreach (var pair in environment ?? new Dictionary<string, string?>())
        {
            if (pair.Value == null) info.Environment.Remove(pair.Key);
            else info.Environment[pair.Key] = pair.Value;
        }
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not finish: {string.Join(' ', args)}");
        }
        return new ProgramRun(p.ExitCode, stdout.Result, stderr.Result);
    }

    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Error}";
}
