namespace Triform.Platform.Storage;

/// <summary>
/// The persistent map of 32-bit ints and floats by key. A missing key reads 0 or 0.0; a write is visible
/// to the next read at once. Keeping values across runs is the store's own business.
/// A key holds one value of one type: writing the other type replaces the value and the type. Reads convert:
/// an int key read as float gives the int, a float key read as int gives the float cut toward zero.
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
