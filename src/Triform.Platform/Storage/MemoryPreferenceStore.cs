using Triform.Platform.Logging;

namespace Triform.Platform.Storage;

/// <summary>
/// A preference store that lives only as long as the run; also the working copy of the file store.
/// Like the file store it refuses NaN and the infinities, so a run on memory behaves as a run on a file does.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Log? log;

    /// <param name="log">Where a refused write is reported; none for the file store's own copy, which reports itself.</param>
    public MemoryPreferenceStore(Log? log = null)
    {
        this.log = log;
    }

    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    public int GetInt(string key) =>
        values.TryGetValue(key, out var v) ? v.IsFloat ? (int)v.Float : v.Int : 0;

    public float GetFloat(string key) =>
        values.TryGetValue(key, out var v) ? v.IsFloat ? v.Float : v.Int : 0f;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => values[key] = PreferenceValue.Of(value);

    public void SetFloat(string key, float value)
    {
        if (!PreferenceValue.Refuses(value, key, log)) values[key] = PreferenceValue.Of(value);
    }

    public void DeleteKey(string key) => values.Remove(key);

    public void Clear() => values.Clear();

    public void Flush()
    {
    }
}
