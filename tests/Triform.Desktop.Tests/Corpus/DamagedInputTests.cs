/*
 * Starts the built program as a separate process on broken preference files, unusable data
 * folders, blocked log files and bad command lines, and judges it by exit status, error stream and
 * what is left on disk. Tests that expect a normal start lay out the damage in a temporary folder,
 * run headless for a fixed number of frames and pass the output through Warnings, which also fails
 * on anything worse than a warning. Permission cases start the program through Unprivileged, so
 * that the bits hold even when the tests run as root.
 */
using System.Security.Cryptography;
using Triform.Desktop.Tests.Support;
using Triform.Game.game_state;
using Triform.Platform.Storage;

namespace Triform.Desktop.Tests.Corpus;

/// <summary>
/// The built program started headless on damaged surroundings: every case ends in a normal start with a clear line
/// for each thing that was wrong, a damaged preference file kept aside byte for byte, and exit status 0; a bad command
/// line ends in one refusal and status 2. No case may end in a stack trace, a hang or a crash.
/// </summary>
public class DamagedInputTests
{
    /// <summary>
    /// Kept as text because it is both a command line argument and part of the closing line the
    /// tests look for.
    /// </summary>
    private const string Frames = "30";

    /// <summary>
    /// The sound content that the damaged files are cut or padded from. The "read 3 entries" check
    /// below counts these entries, so adding one means changing that text too.
    /// </summary>
    private static readonly Dictionary<string, PreferenceValue> Saved = new()
    {
        [PreferenceKeys.coins] = PreferenceValue.Of(500),
        [PreferenceKeys.unlock_level] = PreferenceValue.Of(4),
        [PreferenceKeys.sound_value] = PreferenceValue.Of(0.5f),
    };

    /// <summary>
    /// The first value picks a case in WriteDamage, the second is what the warning says right after
    /// the file's path. Only the first fault is spelled out and the rest are counted: "wrong types"
    /// has three bad values, so one is named and "2 more" follow.
    /// </summary>
    public static readonly TheoryData<string, string> Files = new()
    {
        { "empty", "is empty" },
        { "truncated", "is not readable JSON" },
        { "wrong types", "holds the string \"lots\" under int key \"coins\" (and 2 more fault(s))" },
        { "huge numbers", "holds 1e30 under int key \"coins\" (and 1 more fault(s))" },
        { "not a number", "holds the string \"NaN\" under float key \"sound_value\"" },
        { "binary garbage", "is not readable JSON" },
        { "50 MB", "is 52428800 bytes long, more than a preference file can be" },
        { "a folder", "is a folder, not a file" },
        { "a named pipe", "is empty" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void ADamagedPreferenceFileIsKeptAsideAndPlayStartsFromWhatCouldBeRead(string damage, string warning)
    {
        using var temp = new TempFolder();
        string file = temp.File(FilePreferenceStore.FileName);
        // Null for the folder and the pipe, which have no bytes to compare afterwards.
        byte[]? original = WriteDamage(damage, file);

        var run = Headless(temp.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"headless run ended after {Frames} frames", run.Error);
        var warnings = Warnings(run);
        // One line is expected even when a file holds several faults, since the extra ones are
        // counted inside it.
        Assert.True(warnings.Count == 1, run.ToString());
        Assert.Contains($"preferences: '{file}' {warning}", warnings[0]);
        Assert.Contains("kept aside as 'prefs.json.damaged-1'", warnings[0]);
        string aside = temp.File("prefs.json.damaged-1");
        // Comparing hashes keeps both sides at 32 bytes, also for the 50 MB case.
        if (original != null) Assert.Equal(SHA256.HashData(original), SHA256.HashData(File.ReadAllBytes(aside)));
        else Assert.True(Directory.Exists(aside) || File.Exists(aside), "the odd thing in the file's place is kept");

        // The file written in its place is sound and holds the game's first-run settings.
        var now = PreferenceFile.Read(File.ReadAllBytes(file));
        Assert.False(now.IsDamaged, now.Fault);
        Assert.True(now.Values.ContainsKey(PreferenceKeys.music_value), string.Join(",", now.Values.Keys));
    }

    /// <summary>
    /// Each array holds one fragment for each expected warning, in the order they are printed. A
    /// damaged file in a read-only folder gives two: first the folder's, then the file's.
    /// </summary>
    public static readonly TheoryData<string, string[]> Folders = new()
    {
        { "under a file", ["cannot be created"] },
        { "one that cannot be made", ["cannot be created"] },
        { "read-only, with saved progress", ["is not writable"] },
        { "read-only, with a damaged file", ["is not writable", "is not readable JSON"] },
        { "unreadable", ["is not writable"] },
        { "with an unreadable file", ["could not be read (Access to the path"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Folders))]
    public void ADataFolderThatCannotBeUsedIsSaidInALineAndPlayGoesOn(string folder, string[] warnings)
    {
        // Asked before anything is created. For a user other than root the launcher comes back
        // null and the program is started directly.
        Skip.IfNot(Unprivileged.TryLauncher(out var launcher), "running as root without setpriv: no permission bit holds for root");
        using var temp = new TempFolder();
        // The program may run as another user than the test, so the outer folder is opened first;
        // what stops it is then the case's own obstacle.
        Unprivileged.Share(temp.Path);
        string data = temp.File("data");
        string file = Path.Combine(data, FilePreferenceStore.FileName);
        byte[] saved = PreferenceFile.Write(Saved);
        switch (folder)
        {
            case "under a file":
                File.WriteAllText(temp.File("blocker"), "a file where a folder should be");
                // Only data moves here. The variable file still names the old path, and the checks
                // that read it run only for cases that leave data alone.
                data = temp.File("blocker/data");
                break;
            case "one that cannot be made":
                // Nobody, root included, makes a folder in /proc.
                data = "/proc/triform-test-data";
                break;
            case "read-only, with saved progress":
            case "read-only, with a damaged file":
                Directory.CreateDirectory(data);
                // Written before the mode changes, because a folder without its write bit would
                // refuse the new file. The first 20 bytes alone are JSON broken off early, which
                // brings the second warning.
                File.WriteAllBytes(file, folder.EndsWith("progress", StringComparison.Ordinal) ? saved : [.. saved[..20]]);
                // The bits are octal 555: owner, group and others may list and enter the folder
                // but not create, rename or delete in it.
                Unprivileged.SetMode(data, (UnixFileMode)0b101_101_101);
                break;
            case "unreadable":
                Directory.CreateDirectory(data);
                File.WriteAllBytes(file, saved);
                // With no bits at all the folder cannot even be entered, so the file inside stays
                // out of reach and only the folder is warned about.
                Unprivileged.SetMode(data, UnixFileMode.None);
                break;
            default:
                Directory.CreateDirectory(data);
                // The folder stays fully usable here, which leaves the file's own missing bits as
                // the only obstacle.
                Unprivileged.Share(data);
                File.WriteAllBytes(file, saved);
                Unprivileged.SetMode(file, UnixFileMode.None);
                break;
        }
        // Root reads through the missing bits, which is all the check afterwards needs.
        byte[]? before = folder.StartsWith("read-only", StringComparison.Ordinal) ? File.ReadAllBytes(file) : null;

        // setpriv changes the user ids but passes the environment on, so HOME is pointed at a
        // folder that the new user can use.
        var run = ProgramRun.StartWith(new Dictionary<string, string?> { ["HOME"] = temp.Path }, launcher,
            "--headless", "--frames", Frames, "--fixed-dt", "0.02", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"headless run ended after {Frames} frames", run.Error);
        var seen = Warnings(run);
        Assert.True(seen.Count == warnings.Length, run.ToString());
        // Matched by position, so the order of the warnings counts. The length check above keeps
        // seen[i] within range.
        for (int i = 0; i < warnings.Length; i++) Assert.Contains(warnings[i], seen[i]);
        // What could not be written is left as it was; saved progress in a read-only folder still counts this run.
        if (before != null) Assert.Equal(before, File.ReadAllBytes(file));
        if (folder.EndsWith("progress", StringComparison.Ordinal)) Assert.Contains("read 3 entries", run.Error);
        // The modes are opened again only after the run, since doing it earlier would remove the
        // obstacle under test.
        Unprivileged.SetMode(temp.Path, (UnixFileMode)0b111_111_111);
        if (Directory.Exists(data)) Unprivileged.Share(data); // so that a test run by any user can remove it
        if (folder == "with an unreadable file")
        {
            Assert.Contains("kept aside as 'prefs.json.damaged-1'", seen[0]);
            Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, "prefs.json.damaged-1")));
        }
    }

    /// <summary>
    /// The thing in the way takes the file's exact name, and {0} in the expected text becomes its
    /// full path.
    /// </summary>
    [Theory]
    [InlineData("triform.log", "folder", "warning: log file '{0}' cannot be opened")]
    [InlineData("triform.log", "pipe", "warning: log file '{0}' is a named pipe that nothing reads; logging to it stops")]
    [InlineData("analytics.jsonl", "folder", "warning: analytics: could not write '{0}'")]
    [InlineData("analytics.jsonl", "pipe", "warning: analytics: could not write '{0}' (it is a named pipe that nothing reads)")]
    public void ALogOrAnalyticsFileInTheWayIsOneWarningAndTheLevelPlaysOn(string name, string kind, string warning)
    {
        using var temp = new TempFolder();
        string path = temp.File(name);
        if (kind == "pipe") NamedPipe.Make(path);
        else Directory.CreateDirectory(path);

        // A level, for the analytics event its start sends.
        var run = ProgramRun.Start("--headless", "--level", "1", "--frames", "600", "--fixed-dt", "0.02", "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("headless run ended after 600 frames", run.Error);
        var warnings = Warnings(run);
        Assert.True(warnings.Count == 1, run.ToString());
        // Only the start of the line is fixed, so a reason from the operating system may follow
        // it.
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, warning, path), warnings[0]);
    }

    /// <summary>
    /// The last string of a row is the text the refusal must contain; those before it are the
    /// arguments. Some values would pass a looser check: "Infinity" parses as a double, and the
    /// digit in the last row counts as one for char.IsDigit.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "", "--data-dir takes a folder name, not an empty one")]
    [InlineData("--random-input", "seven", "--random-input takes a whole number")]
    [InlineData("--fixed-dt", "Infinity", "--fixed-dt takes seconds above 0 and at most 1")]
    [InlineData("--frames", "1", "--frames", "2", "'--frames' expects a single argument")]
    [InlineData("--window", "0x0", "--window takes WIDTHxHEIGHT")]
    [InlineData("--scene", "moon", "no scene 'moon'")]
    [InlineData("--print-writes", "yes", "Unrecognized command or argument 'yes'")]
    [InlineData("--level", "٣", "--level takes a whole number from 1 to 15")]
    public void ABadCommandLineIsRefusedWithStatus2BeforeAnythingIsOpened(params string[] words)
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        var args = new List<string> { "--headless", "--data-dir", data };
        args.AddRange(words[..^1]);
        // An empty --data-dir replaces the one above instead of adding a second.
        if (words[0] == "--data-dir") args.RemoveRange(1, 2);

        var run = ProgramRun.Start([.. args]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.StartsWith("triform: ", run.Error);
        // Only the first line is searched, so the refusal itself must name the problem and help
        // text further down does not count.
        Assert.Contains(words[^1], run.Error.Split('\n')[0]);
        Assert.DoesNotContain("   at ", run.Error);
        Assert.False(Directory.Exists(data), "nothing is opened for a run that cannot start");
    }

    private static ProgramRun Headless(string data) =>
        ProgramRun.Start("--headless", "--frames", Frames, "--fixed-dt", "0.02", "--data-dir", data);

    /// <summary>The warnings the run printed, after checking that nothing went wrong worse than a warning.</summary>
    private static List<string> Warnings(ProgramRun run)
    {
        var warnings = new List<string>();
        foreach (var line in run.Error.Split('\n'))
        {
            // The three signs are a line that begins with "error", the indented "at" of a stack
            // frame, and the word "Exception" anywhere.
            Assert.False(line.StartsWith("error", StringComparison.Ordinal) || line.Contains("   at ") || line.Contains("Exception"), run.ToString());
            if (line.StartsWith("warning: ", StringComparison.Ordinal)) warnings.Add(line);
        }
        return warnings;
    }

    /// <summary>Puts the damage in the file's place; the bytes it wrote, or null for what is not a file.</summary>
    private static byte[]? WriteDamage(string damage, string file)
    {
        string good = System.Text.Encoding.UTF8.GetString(PreferenceFile.Write(Saved));
        byte[] bytes;
        switch (damage)
        {
            case "a folder":
                Directory.CreateDirectory(file);
                return null;
            case "a named pipe":
                NamedPipe.Make(file);
                return null;
            case "empty":
                bytes = [];
                break;
            case "truncated":
                // Half of the text ends before the closing braces, so no parser can complete it.
                bytes = System.Text.Encoding.UTF8.GetBytes(good[..(good.Length / 2)]);
                break;
            case "wrong types":
                // Three faults under int keys: a string, a fraction and a boolean. The float entry
                // is sound.
                bytes = Utf8("{\"version\":1,\"ints\":{\"coins\":\"lots\",\"unlock_level\":2.5,\"tut\":true},\"floats\":{\"sound_value\":0.25}}");
                break;
            case "huge numbers":
                // Two faults: 1e30 is far above the int limit of 2147483647, and 1e39 is above the
                // float limit of about 3.4e38. The 4 is fine.
                bytes = Utf8("{\"version\":1,\"ints\":{\"coins\":1e30,\"unlock_level\":4},\"floats\":{\"sound_value\":1e39}}");
                break;
            case "not a number":
                // JSON has no literal for NaN, so it comes as a string and is the file's only
                // fault.
                bytes = Utf8("{\"version\":1,\"ints\":{\"coins\":5},\"floats\":{\"sound_value\":\"NaN\"}}");
                break;
            case "binary garbage":
                bytes = new byte[4096];
                // The fixed seed gives the same bytes on repeated runs, so a failure can be
                // reproduced.
                new Random(7).NextBytes(bytes);
                bytes[0] = 0xFF; // never a JSON start, whatever the generator gives
                break;
            default:
                // A sound file padded out to 50 MB: only its size tells it from the game's own.
                bytes = new byte[50 * 1024 * 1024];
                // JSON allows spaces after its last brace, so the padded text would still parse;
                // zero bytes would add a second kind of damage.
                Array.Fill(bytes, (byte)' ');
                System.Text.Encoding.UTF8.GetBytes(good).CopyTo(bytes, 0);
                break;
        }
        File.WriteAllBytes(file, bytes);
        return bytes;
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);
}
