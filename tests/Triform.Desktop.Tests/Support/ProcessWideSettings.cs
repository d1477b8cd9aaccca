namespace Triform.Desktop.Tests.Support;

/// <summary>
/// Tests that store a setting the game also keeps in a process-wide static (the sound and music switches of
/// GameManager_1, read again by every scene that is built): they run alone, after the others, so no other test's
/// scene puts the setting back in between.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideSettings
{
    public const string Name = "process-wide settings";
}
