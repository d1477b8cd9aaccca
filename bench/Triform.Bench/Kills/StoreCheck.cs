using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Bench.Kills;

/// <summary>
/// The folder after a kill, opened the way the game opens it. Broken: the file cannot be read, or reads as damaged
/// (so the game would set it aside). The values found are what the next run of the game starts from.
/// </summary>
public sealed record StoreCheck(string? Broken, IReadOnlyDictionary<string, PreferenceValue> Values, int TempFiles)
{
    public static StoreCheck Of(string folder)
    {
        int temps = Directory.GetFiles(folder, FilePreferenceStore.FileName + ".*.tmp").Length;
        string file = Path.Combine(folder, FilePreferenceStore.FileName);
        // Read first as it lies: opening the store would set a damaged file aside and write a sound one over it.
        string? broken = null;
        if (File.Exists(file))
        {
            try
            {
                var contents = PreferenceFile.Read(File.ReadAllBytes(file));
                if (contents.IsDamaged) broken = $"'{file}' {contents.Fault}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                broken = $"'{file}' cannot be read: {e.Message}";
            }
        }
        var log = new Log();
        var store = PreferenceStores.Open(folder, log);
        if (store is not FilePreferenceStore opened) return new StoreCheck(broken ?? "the store opened in memory: " + Last(log), Empty, temps);
        if (opened.SetAsidePath != null) broken ??= $"the game set the file aside as '{opened.SetAsidePath}'";
        return new StoreCheck(broken, WriteLedger.Copy(opened.Values), temps);
    }

    private static readonly Dictionary<string, PreferenceValue> Empty = new();

    private static string Last(Log log)
    {
        string last = "";
        foreach (var line in log.Recent) last = line;
        return last;
    }
}
