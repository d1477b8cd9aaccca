using Triform.Desktop.Hosting;
using Triform.Platform.Storage;

namespace Triform.Bench.Kills;

/// <summary>
/// What a killed run said about its saves, laid over what its folder held when it started: every key's last finished
/// value, and the one save that was under way when the kill landed, if any. A deleted key is held as null.
/// </summary>
public sealed class WriteLedger
{
    private readonly Dictionary<string, PreferenceValue?> done = new(StringComparer.Ordinal);

    public WriteLedger(IReadOnlyDictionary<string, PreferenceValue> start)
    {
        foreach (var pair in start) done[pair.Key] = pair.Value;
    }

    public int Finished { get; private set; }

    public int Started { get; private set; }

    /// <summary>The save printed as started and not yet as done: the kill caught the run inside it.</summary>
    public (string Key, PreferenceValue? Value)? InFlight { get; private set; }

    /// <summary>Takes one line of the run's output; lines that are not about saves are passed over.</summary>
    public void Read(string line)
    {
        if (!WritePrinter.TryRead(line, out bool finished, out string key, out var value)) return;
        if (!finished)
        {
            Started++;
            InFlight = (key, value);
            return;
        }
        Finished++;
        done[key] = value;
        InFlight = null;
    }

    /// <summary>
    /// The keys whose value on disk is neither their last finished one nor the one being written at the kill,
    /// each with what was found and what was allowed, in words.
    /// </summary>
    public List<string> Lost(IReadOnlyDictionary<string, PreferenceValue> found)
    {
        var lost = new List<string>();
        var keys = new SortedSet<string>(done.Keys, StringComparer.Ordinal);
        keys.UnionWith(found.Keys);
        if (InFlight is { } pending) keys.Add(pending.Key);
        foreach (var key in keys)
        {
            PreferenceValue? onDisk = found.TryGetValue(key, out var v) ? v : null;
            PreferenceValue? last = done.TryGetValue(key, out var d) ? d : null;
            if (onDisk == last) continue;
            if (InFlight is { } flight && flight.Key == key && onDisk == flight.Value) continue;
            string allowed = Show(last) + (InFlight is { } f && f.Key == key ? " or " + Show(f.Value) : "");
            lost.Add($"{key}: {Show(onDisk)} on disk, {allowed} expected");
        }
        return lost;
    }

    /// <summary>The state a check found sound becomes the next trial's start.</summary>
    public static Dictionary<string, PreferenceValue> Copy(IReadOnlyDictionary<string, PreferenceValue> values) =>
        new(values, StringComparer.Ordinal);

    private static string Show(PreferenceValue? value) => value is { } v ? PreferenceText.Format(v) : "nothing";
}
