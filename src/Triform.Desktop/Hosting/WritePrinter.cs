using Triform.Platform.Storage;

namespace Triform.Desktop.Hosting;

/// <summary>
/// --print-writes: a line on stdout as each preference save starts ("writing coins=40") and once its rename is done
/// ("wrote coins=40"; a deleted key reads "wrote coins deleted"). Each line is flushed at once, so a process watching
/// the output knows, whenever the program is killed, which save was finished and which was under way.
/// </summary>
public sealed class WritePrinter : IPreferenceWriteWatcher
{
    public const string WritingWord = "writing";
    public const string WroteWord = "wrote";
    public const string DeletedWord = "deleted";

    private readonly TextWriter output;

    public WritePrinter(TextWriter output)
    {
        this.output = output;
    }

    public void Writing(string key, PreferenceValue? value) => Print(WritingWord, key, value);

    public void Wrote(string key, PreferenceValue? value) => Print(WroteWord, key, value);

    /// <summary>The line for one event, as printed; the kill check reads it back with <see cref="TryRead"/>.</summary>
    public static string Line(string word, string key, PreferenceValue? value) =>
        value is { } v ? $"{word} {key}={PreferenceText.Format(v)}" : $"{word} {key} {DeletedWord}";

    /// <summary>Reads a printed line: false for any other line the program printed.</summary>
    public static bool TryRead(string line, out bool done, out string key, out PreferenceValue? value)
    {
        done = false;
        key = "";
        value = null;
        string rest;
        if (line.StartsWith(WritingWord + " ", StringComparison.Ordinal)) rest = line[(WritingWord.Length + 1)..];
        else if (line.StartsWith(WroteWord + " ", StringComparison.Ordinal)) (done, rest) = (true, line[(WroteWord.Length + 1)..]);
        else return false;
        if (rest.EndsWith(" " + DeletedWord, StringComparison.Ordinal))
        {
            key = rest[..^(DeletedWord.Length + 1)];
            return key.Length > 0;
        }
        int eq = rest.LastIndexOf('=');
        if (eq <= 0 || !PreferenceText.TryParse(rest[(eq + 1)..], out var parsed)) return false;
        key = rest[..eq];
        value = parsed;
        return true;
    }

    private void Print(string word, string key, PreferenceValue? value)
    {
        output.WriteLine(Line(word, key, value));
        output.Flush();
    }
}
