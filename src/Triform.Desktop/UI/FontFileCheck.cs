using System.Buffers.Binary;

namespace Triform.Desktop.UI;

/// <summary>
/// A look at a font file before raylib gets it. Raylib's TrueType reader trusts the file's table directory and reads
/// wherever it points, so a file that is not a font, or one cut short, takes the program down instead of failing.
/// This checks what that reader leans on first: the format mark, the directory fitting in the file, and every table
/// lying inside the file.
/// </summary>
public static class FontFileCheck
{
    private const int OffsetTableSize = 12;
    private const int TableRecordSize = 16;

    /// <summary>Null when the file looks like a font raylib can read, else what is wrong, in a few words.</summary>
    public static string? Problem(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({e.Message})";
        }
        return Problem(bytes);
    }

    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < OffsetTableSize) return "it is too short to be a font";
        int start = 0;
        uint mark = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (mark == Tag("ttcf"))
        {
            // A collection: raylib reads its first font.
            if (font.Length < 16) return "the font collection is cut short";
            uint first = BinaryPrimitives.ReadUInt32BigEndian(font[12..]);
            if (first > (uint)(font.Length - OffsetTableSize)) return "the font collection points past its end";
            start = (int)first;
            mark = BinaryPrimitives.ReadUInt32BigEndian(font[start..]);
        }
        if (mark != 0x00010000 && mark != Tag("true") && mark != Tag("OTTO")) return "it is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[(start + 4)..]);
        if (tables == 0) return "it holds no tables";
        long directoryEnd = start + OffsetTableSize + (long)tables * TableRecordSize;
        if (directoryEnd > font.Length) return "its table directory runs past the end of the file";
        bool hasCmap = false;
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(start + OffsetTableSize + i * TableRecordSize, TableRecordSize);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return "a table lies past the end of the file (is it cut short?)";
            if (tag == Tag("cmap")) hasCmap = true;
        }
        return hasCmap ? null : "it has no character map";
    }

    private static uint Tag(string four) =>
        (uint)four[0] << 24 | (uint)four[1] << 16 | (uint)four[2] << 8 | four[3];
}
