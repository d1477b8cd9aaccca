namespace Triform.Platform.Storage;

/// <summary>Hears of each save of the file store: a value of null is a deleted key.</summary>
public interface IPreferenceWriteWatcher
{
    /// <summary>The change is in memory and its save is about to start.</summary>
    void Writing(string key, PreferenceValue? value);

    /// <summary>The file holding the change has been renamed into place.</summary>
    void Wrote(string key, PreferenceValue? value);
}
