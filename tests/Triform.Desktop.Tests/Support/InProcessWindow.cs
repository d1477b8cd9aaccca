namespace Triform.Desktop.Tests.Support;

/// <summary>
/// Tests that open the program's window inside this test process: raylib keeps one window per process, so they
/// take turns instead of running side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "window in this process";
}
