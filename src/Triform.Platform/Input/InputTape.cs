using System.Globalization;
using System.Numerics;
using System.Text;

namespace Triform.Platform.Input;

/// <summary>
/// The virtual input of a run, frame by frame, as text: recorded from what was fed before each frame and fed
/// back the same way, so a run with the same seed and frame time plays again as it did. One line a frame:
/// the pointer (x, y, down), the buttons held, the axes set.
/// </summary>
public sealed class InputTape
{
    public const string Header = "# triform input tape 1";

    private readonly List<InputFrame> frames = new();
    private readonly List<string> held = new();
    private readonly List<KeyValuePair<string, float>> axes = new();
    private InputFrame? applied;

    public IReadOnlyList<InputFrame> Frames => frames;

    /// <summary>Takes what has been fed for the coming frame.</summary>
    public void Capture(InputState input)
    {
        input.ReadFed(held, axes, out var pointer, out bool down);
        frames.Add(new InputFrame(held.ToArray(), axes.ToArray(), pointer, down));
    }

    /// <summary>
    /// Feeds frame <paramref name="index"/> as it was recorded: buttons held then are held, the others let go,
    /// the axes set to their values. Past the end of the tape everything is let go.
    /// </summary>
    public void Apply(int index, InputState input)
    {
        var frame = index >= 0 && index < frames.Count ? frames[index] : null;
        if (frame == null)
        {
            if (applied != null) input.ReleaseAll();
            applied = null;
            return;
        }
        if (applied != null)
        {
            for (int i = 0; i < applied.Held.Length; i++)
            {
                if (Array.IndexOf(frame.Held, applied.Held[i]) < 0) input.SetButton(applied.Held[i], false);
            }
        }
        for (int i = 0; i < frame.Held.Length; i++) input.SetButton(frame.Held[i], true);
        for (int i = 0; i < frame.Axes.Length; i++) input.SetAxis(frame.Axes[i].Key, frame.Axes[i].Value);
        input.SetPointer(frame.Pointer, frame.PointerDown);
        applied = frame;
    }

    public void Write(TextWriter to)
    {
        to.WriteLine(Header);
        var line = new StringBuilder();
        foreach (var f in frames)
        {
            line.Clear();
            line.Append(Number(f.Pointer.X)).Append(' ').Append(Number(f.Pointer.Y)).Append(' ').Append(f.PointerDown ? '1' : '0');
            line.Append('\t').Append(f.Held.Length == 0 ? "-" : string.Join(",", f.Held));
            line.Append('\t');
            if (f.Axes.Length == 0) line.Append('-');
            for (int i = 0; i < f.Axes.Length; i++)
            {
                if (i > 0) line.Append(',');
                line.Append(f.Axes[i].Key).Append('=').Append(Number(f.Axes[i].Value));
            }
            to.WriteLine(line.ToString());
        }
    }

    /// <summary>A tape read back; null with the reason when the text is not one (the line it went wrong on).</summary>
    public static InputTape? Read(TextReader from, out string error)
    {
        error = "";
        var tape = new InputTape();
        string? first = from.ReadLine();
        if (first != Header)
        {
            error = $"not an input tape: the first line is not '{Header}'";
            return null;
        }
        int lineNo = 1;
        for (string? line = from.ReadLine(); line != null; line = from.ReadLine())
        {
            lineNo++;
            if (line.Length == 0) continue;
            var frame = Parse(line);
            if (frame == null)
            {
                error = $"line {lineNo} is not a frame of input: '{line}'";
                return null;
            }
            tape.frames.Add(frame);
        }
        return tape;
    }

    private static InputFrame? Parse(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 3) return null;
        var pointer = parts[0].Split(' ');
        if (pointer.Length != 3 || !TryNumber(pointer[0], out float x) || !TryNumber(pointer[1], out float y) || pointer[2] is not ("0" or "1")) return null;
        var held = parts[1] == "-" ? [] : parts[1].Split(',');
        if (Array.IndexOf(held, "") >= 0) return null;
        var axes = new List<KeyValuePair<string, float>>();
        if (parts[2] != "-")
        {
            foreach (var a in parts[2].Split(','))
            {
                int eq = a.IndexOf('=');
                if (eq <= 0 || !TryNumber(a[(eq + 1)..], out float v)) return null;
                axes.Add(new KeyValuePair<string, float>(a[..eq], v));
            }
        }
        return new InputFrame(held, axes.ToArray(), new Vector2(x, y), pointer[2] == "1");
    }

    // Round-trip formatting: a replay has to feed the very same numbers.
    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static bool TryNumber(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
