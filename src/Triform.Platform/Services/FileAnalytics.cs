using System.Globalization;
using System.Text.Json;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Platform.Services;

/// <summary>
/// Analytics kept in the data folder: one JSON object per line in <c>analytics.jsonl</c>,
/// <c>{"seq": 1, "event": "Level_Start", "values": {"level": 3}}</c>. The sequence counts the events of one run
/// from 1, so a 1 marks where a run began (the engine keeps no wall clock). Ints, floats, strings and booleans
/// keep their JSON kind; anything else is written as its text. Each line goes out in one write, so a killed run
/// leaves at most its last line short. A write that fails is logged once, and the game goes on.
/// </summary>
public sealed class FileAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly Log log;
    private readonly MemoryStream line = new();
    private long sequence;

    public FileAnalytics(string folder, Log log)
    {
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
    }

    public string FilePath { get; }

    public void Event(string name, IReadOnlyDictionary<string, object> values)
    {
        sequence++;
        line.SetLength(0);
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteNumber("seq", sequence);
            json.WriteString("event", name ?? "");
            json.WriteStartObject("values");
            if (values != null)
            {
                foreach (var pair in values) WriteValue(json, pair.Key, pair.Value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        line.WriteByte((byte)'\n');
        if (PipeCheck.WouldWait(FilePath))
        {
            log.Once(LogLevel.Warning, "analytics.write:" + FilePath,
                $"analytics: could not write '{FilePath}' (it is a named pipe that nothing reads); events are not recorded");
            return;
        }
        try
        {
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(line.GetBuffer(), 0, (int)line.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Once(LogLevel.Warning, "analytics.write:" + FilePath,
                $"analytics: could not write '{FilePath}' ({e.Message}); events are not recorded");
        }
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(key); break;
            case bool b: json.WriteBoolean(key, b); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case short s: json.WriteNumber(key, s); break;
            case byte u: json.WriteNumber(key, u); break;
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            case string s: json.WriteString(key, s); break;
            case IFormattable f: json.WriteString(key, f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteString(key, value.ToString() ?? ""); break;
        }
    }
}
