using System.Text;
using System.Text.Json;

namespace Triform.Platform.Storage;

/// <summary>
/// The on-disk shape of the preferences:
/// <c>{"version": 1, "ints": {"coins": 10}, "floats": {"sound_value": 1}}</c>.
/// Floats are written in their shortest exact form, so reading one back gives the same bits.
/// A setting is always a finite number: NaN or an infinity (as a string, or a number too large for a float) is a
/// damaged entry, because a game that reads one shows one thing and does another (a slider drawn at 0 over a
/// sound played at full volume). Reading is forgiving: every good entry is kept and every bad one is counted as a fault.
/// </summary>
public static class PreferenceFile
{
    public const int Version = 1;

    /// <summary>
    /// The game's own file is a few kilobytes; one past this size is not the game's and is never read, since every
    /// save would write all of it again.
    /// </summary>
    public const long MaxBytes = 1 << 20;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Sorted keys keep the file stable from one save to the next, which makes it easy to compare by eye.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("ints");
            foreach (var key in keys)
            {
                var v = values[key];
                if (!v.IsFloat) json.WriteNumber(key, v.Int);
            }
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var key in keys)
            {
                var v = values[key];
                // The stores refuse non-finite floats; one that got into a map by hand is left out, not written as damage.
                if (v.IsFloat && float.IsFinite(v.Float)) json.WriteNumber(key, v.Float);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// The file's bytes, or null and why it is not read at all. A file of no length is not opened: that is also what a
    /// named pipe or a device shows, and opening one would wait for a writer, or read without end.
    /// Throws what the file system throws (IOException, UnauthorizedAccessException) for a file that cannot be read.
    /// </summary>
    public static byte[]? ReadBytes(string path, out string? refusal)
    {
        refusal = null;
        long length = new FileInfo(path).Length;
        if (length == 0) return [];
        if (length > MaxBytes)
        {
            refusal = $"is {length} bytes long, more than a preference file can be ({MaxBytes} bytes)";
            return null;
        }
        return File.ReadAllBytes(path);
    }

    public static PreferenceFileContents Read(ReadOnlySpan<byte> bytes)
    {
        var contents = new PreferenceFileContents();
        // An editor may save the file with a UTF-8 byte order mark; the content is still good.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom)) bytes = bytes[bom.Length..];
        if (bytes.IsEmpty)
        {
            contents.AddFault("is empty");
            return contents;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException e)
        {
            contents.AddFault($"is not readable JSON (line {(e.LineNumber ?? 0) + 1}: {Reason(e.Message)})");
            return contents;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                contents.AddFault($"holds {Describe(root.ValueKind)} instead of a JSON object");
                return contents;
            }
            if (!root.TryGetProperty("version", out var version)
                || !version.TryGetInt32(out int number) || number != Version)
            {
                contents.AddFault($"has no version {Version} mark");
            }
            ReadSection(root, "ints", contents, isFloat: false);
            ReadSection(root, "floats", contents, isFloat: true);
            foreach (var part in root.EnumerateObject())
            {
                if (part.Name is not ("version" or "ints" or "floats")) contents.AddFault($"has an unknown part \"{part.Name}\"");
            }
        }
        return contents;
    }

    private static void ReadSection(JsonElement root, string name, PreferenceFileContents contents, bool isFloat)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            contents.AddFault($"has no \"{name}\" part");
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            contents.AddFault($"has {Describe(section.ValueKind)} for \"{name}\" instead of an object");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, isFloat, out var value))
            {
                contents.AddFault($"holds {Quote(entry.Value)} under {(isFloat ? "float" : "int")} key \"{entry.Name}\"");
            }
            else if (contents.Values.ContainsKey(entry.Name))
            {
                // A key has one type; the first one read stands and the other is kept only in the set-aside copy.
                contents.AddFault($"holds key \"{entry.Name}\" twice");
            }
            else
            {
                contents.Values[entry.Name] = value;
            }
        }
    }

    private static bool TryReadValue(JsonElement element, bool isFloat, out PreferenceValue value)
    {
        value = default;
        if (!isFloat)
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int i)) return false;
            value = PreferenceValue.Of(i);
            return true;
        }
        // A number too large for a float would come back as infinity: that is damage, not a value.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out float f) || !float.IsFinite(f)) return false;
        value = PreferenceValue.Of(f);
        return true;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>A bad value as the log shows it: small values as written, containers by kind only.</summary>
    private static string Quote(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => Shorten(value.GetRawText()),
        JsonValueKind.String => "the string " + Shorten(value.GetRawText()),
        _ => Describe(value.ValueKind),
    };

    private static string Shorten(string raw)
    {
        var text = new StringBuilder(raw.Length > 40 ? raw[..40] + "..." : raw);
        text.Replace('\n', ' ').Replace('\r', ' ');
        return text.ToString();
    }

    /// <summary>The parser's reason without its position suffix, which the line number already gives.</summary>
    private static string Reason(string message)
    {
        int end = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        string reason = end < 0 ? message : message[..end];
        return reason.TrimEnd().TrimEnd('.').Replace('\n', ' ');
    }
}
