using System.Globalization;
using Triform.Platform.Storage;

namespace Triform.Game.Tests;

/// <summary>
/// An in-memory store that also notes every write, to check what was written and in which order. Given a
/// durable store (a file in a folder), it writes through to it as well, so a test can open the folder again
/// the way a restarted program would.
/// </summary>
public sealed class JournalStore : IPreferenceStore
{
    private readonly IPreferenceStore? durable;

    public JournalStore(IPreferenceStore? durable = null) => this.durable = durable;

    public MemoryPreferenceStore Inner { get; } = new();

    public List<string> Writes { get; } = new();

    public int GetInt(string key) => Inner.GetInt(key);

    public float GetFloat(string key) => Inner.GetFloat(key);

    public bool HasKey(string key) => Inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        Writes.Add($"{key}={value.ToString(CultureInfo.InvariantCulture)}");
        Inner.SetInt(key, value);
        durable?.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Writes.Add($"{key}={value.ToString("0.0###", CultureInfo.InvariantCulture)}f");
        Inner.SetFloat(key, value);
        durable?.SetFloat(key, value);
    }

    public void DeleteKey(string key)
    {
        Inner.DeleteKey(key);
        durable?.DeleteKey(key);
    }

    public void Flush() => durable?.Flush();
}
