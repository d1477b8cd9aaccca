namespace Triform.Platform.Storage;

/// <summary>A preference store that lives only as long as the run; also the working copy of the file store.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    public int GetInt(string key) =>
        values.TryGetValue(key, out var v) ? v.IsFloat ? (int)v.Float : v.Int : 0;

    public float GetFloat(string key) =>
        values.TryGetValue(key, out var v) ? v.IsFloat ? v.Float : v.Int : 0f;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => values[key] = PreferenceValue.Of(value);

    public void SetFloat(string key, float value) => values[key] = PreferenceValue.Of(value);

    public void DeleteKey(string key) => values.Remove(key);

    public void Clear() => values.Clear();

    public void Flush()
    {
    }
}
