using Triform.Platform.Logging;
using Triform.Platform.Scenes;
using Triform.Platform.Services;
using Triform.Platform.Storage;

namespace Triform.Platform.Core;

/// <summary>What an engine is built with; anything left out gets its in-memory or recording stand-in.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 12345;

    public SceneList? Scenes { get; init; }

    public IPreferenceStore? Store { get; init; }

    public IAppServices? App { get; init; }

    public IAnalytics? Analytics { get; init; }

    public Log? Log { get; init; }

    /// <summary>Log a failing hook and go on (the game) or let it surface (tests).</summary>
    public bool CatchComponentFaults { get; init; } = true;
}
