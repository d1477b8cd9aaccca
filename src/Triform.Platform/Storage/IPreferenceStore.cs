namespace Triform.Platform.Storage;

/// <summary>
/// The persistent map of 32-bit ints and floats by key. A missing key reads 0 or 0.0; a write is visible
/// to the next read at once. Keeping values across runs is the store's own business.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key);

    float GetFloat(string key);

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    /// <summary>Writes out anything not yet on disk; stores that write through do nothing.</summary>
    void Flush();
}
