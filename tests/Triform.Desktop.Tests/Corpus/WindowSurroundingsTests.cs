/*
 * Starts the program in a real window with no reachable sound device and a varying font setting,
 * then compares its warnings, in order, with the list built for that row. FontSetting creates the
 * font file or folder a row needs and returns the value for TRIFORM_FONT. A second test needs no
 * window: it hands small byte sequences straight to FontFileCheck and compares the problem text it
 * returns.
 */
using System.Buffers.Binary;
using Triform.Desktop.Tests.Support;
using Triform.Desktop.UI;

namespace Triform.Desktop.Tests.Corpus;

/// <summary>
/// The program's window on a machine missing what it would like: its font, or any sound device. Each run starts
/// normally with one warning a thing and exits 0.
/// </summary>
public class WindowSurroundingsTests
{
    /// <summary>
    /// Expected in each windowed run, and first in the list, because the warnings are compared by
    /// position.
    /// </summary>
    public const string NoSound = "sound: no sound device could be opened; playing silently";

    /// <summary>
    /// The first value picks a case in FontSetting or is itself the path to use. The second is the
    /// expected warning, null when the setting asks for nothing special; {0} stands for the
    /// temporary fonts folder.
    /// </summary>
    public static readonly TheoryData<string, string?> Fonts = new()
    {
        { "system", null },
        { "/nowhere/DejaVuSans.ttf", "no font file at '/nowhere/DejaVuSans.ttf' (named by TRIFORM_FONT)" },
        { "an empty folder", "no font file at '{0}/DejaVuSans.ttf' (named by TRIFORM_FONT)" },
        { "random bytes", "cannot be used: it is not a TrueType or OpenType font" },
        { "cut short", "cannot be used: a table lies past the end of the file (is it cut short?)" },
    };

    [DisplayTheory]
    [MemberData(nameof(Fonts))]
    public void WithoutItsFontOrASoundDeviceTheWindowPlaysOnWithALineForEach(string font, string? warning)
    {
        using var temp = new TempFolder();
        var environment = new Dictionary<string, string?>
        {
            // No sound server, no ALSA configuration: no device answers, whatever this machine has.
            ["PULSE_SERVER"] = "unix:" + temp.File("no-such-socket"),
            ["ALSA_CONFIG_PATH"] = temp.File("no-such-alsa.conf"),
            ["TRIFORM_FONT"] = FontSetting(font, temp),
        };
        var expected = new List<string> { NoSound };
        // A row without {0} passes through Format unchanged. The "system" row depends on the
        // machine: with a candidate font present only the sound warning is expected, without one
        // there are two.
        if (warning != null) expected.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, warning, temp.File("fonts")));
        else if (FontSet.FindFont(FontSet.Candidates) == null) expected.Add("no DejaVu Sans font found");

        var run = ProgramRun.StartWith(environment, null, "--scene", "sandbox", "--frames", "5", "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("window closed after 5 frames", run.Error);
        var warnings = new List<string>();
        foreach (var line in run.Error.Split('\n'))
        {
            if (line.StartsWith("warning: ", StringComparison.Ordinal)) warnings.Add(line);
        }
        Assert.True(warnings.Count == expected.Count, run.ToString());
        for (int i = 0; i < expected.Count; i++) Assert.Contains(expected[i], warnings[i]);
        // The built-in font is expected whenever a font warning is. Otherwise the log must show a
        // path from the root, hence the slash after "text font: ".
        bool builtIn = warning != null || FontSet.FindFont(FontSet.Candidates) == null;
        Assert.Contains(builtIn ? "text font: built-in" : "text font: /", run.Error);
    }

    /// <summary>
    /// Each row holds a file's bytes in hex and the exact problem text, or null when the check
    /// should let the file through.
    /// </summary>
    public static readonly TheoryData<string, string?> Files = new()
    {
        { "", "it is too short to be a font" },
        { "00010000 0000", "it is too short to be a font" },
        { "00010000 0000 0000 0000 0000", "it holds no tables" },
        { "00010000 0002 0000 0000 0000 636d6170 00000000 0000000c 00000000", "its table directory runs past the end of the file" },
        { "00010000 0001 0000 0000 0000 636d6170 00000000 0000001c 00000010", "a table lies past the end of the file (is it cut short?)" },
        { "00010000 0001 0000 0000 0000 676c7966 00000000 0000001c 00000000", "it has no character map" },
        { "00010000 0001 0000 0000 0000 636d6170 00000000 0000001c 00000000", null },
        { "4f54544f 0001 0000 0000 0000 636d6170 00000000 0000001c 00000000", null },
        { "74746366 00010000 00000001 00000010 00010000 0001 0000 0000 0000 636d6170 00000000 0000002c 00000000", null },
        { "74746366 00010000 00000001 7fffffff", "the font collection points past its end" },
        { "3c68746d 6c3e 0000 0000 0000", "it is not a TrueType or OpenType font" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AFontFileIsLookedAtBeforeTheWindowLibraryReadsIt(string hex, string? problem)
    {
        // The spaces only group the digits for reading and must go, since FromHexString throws on
        // them.
        Assert.Equal(problem, FontFileCheck.Problem(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal))));
        // A real font has to pass as well, so a check grown too strict shows up here on machines
        // that have one.
        if (FontSet.FindFont(FontSet.Candidates) is { } system) Assert.Null(FontFileCheck.Problem(system));
    }

    private static string? FontSetting(string font, TempFolder temp)
    {
        switch (font)
        {
            case "system":
                return null;
            case "an empty folder":
                Directory.CreateDirectory(temp.File("fonts"));
                // The folder itself is returned, not a file in it; the expected warning names
                // DejaVuSans.ttf inside that folder.
                return temp.File("fonts");
            case "random bytes":
                var noise = new byte[20000];
                new Random(11).NextBytes(noise);
                // Set after the random fill, so the opening bytes are known and cannot happen to
                // be a font's signature.
                BinaryPrimitives.WriteUInt32BigEndian(noise, 0x3c21444f); // "<!DO": a web page saved under the font's name
                File.WriteAllBytes(temp.File("noise.ttf"), noise);
                return temp.File("noise.ttf");
            case "cut short":
                // A directory that promises a character map far past the end: what a download broken off leaves.
                var cut = new byte[64];
                BinaryPrimitives.WriteUInt32BigEndian(cut, 0x00010000);
                BinaryPrimitives.WriteUInt16BigEndian(cut.AsSpan(4), 1);
                BinaryPrimitives.WriteUInt32BigEndian(cut.AsSpan(12), 0x636d6170);
                // The 12-byte header and one 16-byte table record end at 28, where the table is
                // said to begin. With the length below it would end at 28 + 400,000 = 400,028,
                // while the file has 64 bytes.
                BinaryPrimitives.WriteUInt32BigEndian(cut.AsSpan(20), 28);
                BinaryPrimitives.WriteUInt32BigEndian(cut.AsSpan(24), 400_000);
                File.WriteAllBytes(temp.File("cut.ttf"), cut);
                return temp.File("cut.ttf");
            default:
                // The row's text is already a path, one where no file is expected.
                return font;
        }
    }
}
