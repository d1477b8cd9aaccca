namespace Triform.Desktop.Tests.Models;

/// <summary>Tests that open the window inside the test process: raylib has one window per process, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "in-process window";
}
