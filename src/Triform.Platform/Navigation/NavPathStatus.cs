namespace Triform.Platform.Navigation;

/// <summary>How a planned way ends.</summary>
public enum NavPathStatus
{
    /// <summary>No way at all: the agent stands (every cell around it is blocked).</summary>
    None,

    /// <summary>The way leads to the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the way leads to the reachable spot nearest to it.</summary>
    Partial,
}
