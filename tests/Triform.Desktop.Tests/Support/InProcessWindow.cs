namespace Triform.Desktop.Tests.Support;

/// <summary>
/// Tests that open the program's window inside this test process. A process has one window library state, so
/// they take turns; and they run alone, after the others, so that timing-sensitive sound recordings are not
/// crowded out by the rest of the suite.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "window in this process";
}
