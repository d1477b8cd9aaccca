namespace Triform.Platform.Storage;

/// <summary>What could be read from a preference file, and what was wrong with it (null when nothing was).</summary>
public sealed class PreferenceFileContents
{
    public Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>The first fault found, in a few words; the count says how many entries or parts were bad.</summary>
    public string? Fault { get; private set; }

    public int FaultCount { get; private set; }

    public bool IsDamaged => Fault != null;

    internal void AddFault(string what)
    {
        Fault ??= what;
        FaultCount++;
    }
}
