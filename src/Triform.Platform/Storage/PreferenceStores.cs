using Triform.Platform.Logging;

namespace Triform.Platform.Storage;

/// <summary>Picks the store the program runs on: the file store when the data folder can be written, else memory.</summary>
public static class PreferenceStores
{
    /// <summary>Resolves and probes the folder first; a folder that cannot be used is one warning in the log.</summary>
    public static IPreferenceStore Open(string folder, Log log) => Open(DataFolder.Open(folder, log), log);

    /// <summary>
    /// The folder's problem, if any, was already reported when it was opened. A readable file in a folder that cannot
    /// be written still gives this run the saved progress; it is only not written back.
    /// </summary>
    public static IPreferenceStore Open(DataFolder folder, Log log)
    {
        if (folder.IsWritable) return FilePreferenceStore.Open(folder.Path, log);
        var memory = new MemoryPreferenceStore(log);
        LoadReadOnly(Path.Combine(folder.Path, FilePreferenceStore.FileName), memory, log);
        return memory;
    }

    private static void LoadReadOnly(string path, MemoryPreferenceStore memory, Log log)
    {
        PreferenceFileContents contents;
        try
        {
            if (!File.Exists(path)) return;
            var bytes = PreferenceFile.ReadBytes(path, out string? refusal);
            if (bytes == null)
            {
                log.Warn($"preferences: '{path}' {refusal}; starting from defaults and nothing is saved this run");
                return;
            }
            contents = PreferenceFile.Read(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var pair in contents.Values)
        {
            if (pair.Value.IsFloat) memory.SetFloat(pair.Key, pair.Value.Float);
            else memory.SetInt(pair.Key, pair.Value.Int);
        }
        if (contents.IsDamaged)
        {
            // The folder cannot be written, so the file stays where it is, untouched, for the next run to set aside.
            log.Warn($"preferences: '{path}' {contents.Fault}; read {contents.Values.Count} good entries from it and "
                     + "changes are not saved this run");
            return;
        }
        log.Info($"preferences: read {contents.Values.Count} entries from '{path}'; changes are not saved this run");
    }
}
