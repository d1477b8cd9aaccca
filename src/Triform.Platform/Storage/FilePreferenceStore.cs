using Triform.Platform.Logging;

namespace Triform.Platform.Storage;

/// <summary>
/// The preference store kept in <c>prefs.json</c> in the data folder. Every change is saved at once: the whole map
/// goes to a temporary file in the same folder, is flushed to the disk, and is renamed over the old file, and then
/// the folder is flushed too, so a run killed or a power cut at any moment leaves either the old file or the new one.
/// A damaged file is set aside as <c>prefs.json.damaged-N</c> (never over an earlier one), one line in the log says
/// what was wrong, and the store starts from the entries that could still be read.
/// A key holds one value of one type: writing the other type replaces the value and its type, and says so once in
/// the log, since the game never means to do that. Reads convert: an int key read as float gives the int, a float key
/// read as int gives the float cut toward zero. NaN and the infinities are refused, on writing and on reading.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";
    private const string TempSuffix = ".tmp";

    private readonly MemoryPreferenceStore values = new();
    private readonly Log log;
    private readonly string tempPath;
    private bool unsaved;
    private bool savingBlocked;

    private FilePreferenceStore(string folder, Log log)
    {
        this.log = log;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        tempPath = Path.Combine(folder, $"{FileName}.{Environment.ProcessId}{TempSuffix}");
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Where a damaged file was set aside when the store opened, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public IReadOnlyDictionary<string, PreferenceValue> Values => values.Values;

    /// <summary>
    /// Told of each change just before its save starts and once its rename is done; the value is null for a deleted
    /// key. The program can print both, so a run killed from outside can be checked against what it said it wrote.
    /// </summary>
    public IPreferenceWriteWatcher? Watcher { get; set; }

    /// <summary>Opens the store in a folder that exists and can be written (see <see cref="PreferenceStores"/>).</summary>
    public static FilePreferenceStore Open(string folder, Log log)
    {
        var store = new FilePreferenceStore(folder, log);
        store.RemoveLeftoverTempFiles();
        store.Load();
        return store;
    }

    public int GetInt(string key) => values.GetInt(key);

    public float GetFloat(string key) => values.GetFloat(key);

    public bool HasKey(string key) => values.HasKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (!PreferenceValue.Refuses(value, key, log)) Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (!values.HasKey(key) && !unsaved) return;
        values.DeleteKey(key);
        Save(key, null);
    }

    /// <summary>Every change is saved at once; this only retries a save that failed.</summary>
    public void Flush()
    {
        if (unsaved) Save();
    }

    private void Set(string key, PreferenceValue value)
    {
        if (values.Values.TryGetValue(key, out var old))
        {
            // Same bits, not ==: -0 is a change.
            if (old.IsFloat == value.IsFloat && old.Int == value.Int
                && BitConverter.SingleToInt32Bits(old.Float) == BitConverter.SingleToInt32Bits(value.Float) && !unsaved)
            {
                return;
            }
            if (old.IsFloat != value.IsFloat)
            {
                log.Once(LogLevel.Warning, "prefs.retype:" + key,
                    $"preferences: key \"{key}\" held {(old.IsFloat ? "a float" : "an int")} and is now written as "
                    + $"{(value.IsFloat ? "a float" : "an int")}; it keeps the new type");
            }
        }
        if (value.IsFloat) values.SetFloat(key, value.Float);
        else values.SetInt(key, value.Int);
        Save(key, value);
    }

    private void Load()
    {
        byte[]? bytes;
        string? refusal;
        try
        {
            if (Directory.Exists(FilePath))
            {
                // Left as it is, it would stop every save of this run and the next.
                SetAside("is a folder, not a file", 0);
                return;
            }
            if (!File.Exists(FilePath))
            {
                log.Info($"preferences: no {FileName} in '{Folder}' yet; starting from defaults");
                return;
            }
            bytes = PreferenceFile.ReadBytes(FilePath, out refusal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"could not be read ({e.Message})", 0);
            return;
        }
        if (bytes == null)
        {
            SetAside(refusal!, 0);
            return;
        }
        var contents = PreferenceFile.Read(bytes);
        foreach (var pair in contents.Values)
        {
            if (pair.Value.IsFloat) values.SetFloat(pair.Key, pair.Value.Float);
            else values.SetInt(pair.Key, pair.Value.Int);
        }
        if (!contents.IsDamaged) return;
        string what = contents.Fault!;
        if (contents.FaultCount > 1) what += $" (and {contents.FaultCount - 1} more fault(s))";
        SetAside(what, contents.Values.Count);
    }

    private void SetAside(string what, int kept)
    {
        string? aside = MoveAside(out string? moveError);
        SetAsidePath = aside;
        string start = kept == 0 ? "starting from defaults" : $"starting from the {kept} good entr{(kept == 1 ? "y" : "ies")}";
        if (aside == null)
        {
            // Saving now would write over the only copy of whatever the file holds.
            savingBlocked = true;
            log.Warn($"preferences: '{FilePath}' {what}; it could not be set aside ({moveError}), so it is left "
                     + $"as it is, {start} and nothing is saved this run");
            return;
        }
        log.Warn($"preferences: '{FilePath}' {what}; kept aside as '{Path.GetFileName(aside)}'; {start}");
        // Writing the good entries back at once means the next run reads a sound file, not the same damage again.
        Save();
    }

    private string? MoveAside(out string? error)
    {
        error = "no free name";
        for (int n = 1; n < 10000; n++)
        {
            string aside = $"{FilePath}.damaged-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
                else File.Move(FilePath, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another run took this name first; try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                return null;
            }
        }
        return null;
    }

    private void Save(string key, PreferenceValue? value)
    {
        var watcher = savingBlocked ? null : Watcher;
        watcher?.Writing(key, value);
        if (Save()) watcher?.Wrote(key, value);
    }

    /// <summary>True once the file on disk holds the map as it is now.</summary>
    private bool Save()
    {
        if (savingBlocked)
        {
            unsaved = true;
            return false;
        }
        byte[] bytes = PreferenceFile.Write(values.Values);
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, FilePath, overwrite: true);
            FolderFlush.Flush(Folder);
            unsaved = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsaved = true;
            TryDelete(tempPath);
            log.Once(LogLevel.Warning, "prefs.save:" + FilePath,
                $"preferences: could not save '{FilePath}' ({e.Message}); changes are kept for this run and saved "
                + "again with the next change");
            return false;
        }
    }

    /// <summary>A run killed between writing and renaming leaves its temporary file; the real file is still whole.</summary>
    private void RemoveLeftoverTempFiles()
    {
        string[] leftovers;
        try
        {
            leftovers = Directory.GetFiles(Folder, FileName + ".*" + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var leftover in leftovers) TryDelete(leftover);
        if (leftovers.Length > 0) log.Debug($"preferences: removed {leftovers.Length} unfinished temporary file(s)");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: it is never read, and the next open tries again.
        }
    }
}
