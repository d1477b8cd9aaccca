namespace Triform.Desktop.Launch;

/// <summary>Either options to run with, or an exit status (help shown, or a bad command line reported).</summary>
public sealed record LaunchParse(LaunchOptions? Options, int ExitCode)
{
    public const int BadUsage = 2;
}
