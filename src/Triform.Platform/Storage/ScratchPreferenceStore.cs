using Triform.Platform.Logging;

namespace Triform.Platform.Storage;

/// <summary>
/// An in-memory copy of another store, made lazily: a key reads as the other store has it until this copy writes
/// or deletes it, and from then on as this copy has it. Nothing is ever written to the other store, so play on the
/// copy (the demo) leaves the real preferences exactly as they were, in memory and on disk.
/// </summary>
public sealed class ScratchPreferenceStore : IPreferenceStore
{
    private readonly IPreferenceStore under;
    private readonly MemoryPreferenceStore own;
    private readonly HashSet<string> deleted = new(StringComparer.Ordinal);

    public ScratchPreferenceStore(IPreferenceStore under, Log? log = null)
    {
        this.under = under;
        own = new MemoryPreferenceStore(log);
    }

    /// <summary>The keys this copy has written itself, with their values.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Written => own.Values;

    public int GetInt(string key) => own.HasKey(key) ? own.GetInt(key) : deleted.Contains(key) ? 0 : under.GetInt(key);

    public float GetFloat(string key) => own.HasKey(key) ? own.GetFloat(key) : deleted.Contains(key) ? 0f : under.GetFloat(key);

    public bool HasKey(string key) => own.HasKey(key) || (!deleted.Contains(key) && under.HasKey(key));

    public void SetInt(string key, int value)
    {
        own.SetInt(key, value);
        deleted.Remove(key);
    }

    public void SetFloat(string key, float value)
    {
        // A refused value (NaN) leaves the key as it read before, as it would on the real store.
        own.SetFloat(key, value);
        if (own.HasKey(key)) deleted.Remove(key);
    }

    public void DeleteKey(string key)
    {
        own.DeleteKey(key);
        deleted.Add(key);
    }

    /// <summary>Nothing of this copy is kept: there is nothing to write out.</summary>
    public void Flush()
    {
    }
}
