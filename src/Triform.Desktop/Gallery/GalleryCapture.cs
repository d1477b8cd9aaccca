/*
 * Reads the screen back through raylib, drops each pixel's alpha byte and writes the rest through
 * CompactPng. An unexpected pixel format, an I/O error or denied access comes back as text, while
 * other exceptions pass to the caller.
 */
using Raylib_cs;

namespace Triform.Desktop.Gallery;

/// <summary>Saves the frame being drawn as a <see cref="CompactPng"/>; call once everything is drawn and before the frame ends.</summary>
public static class GalleryCapture
{
    /// <summary>Null when saved, else why not.</summary>
    public static unsafe string? Save(string path)
    {
        // Raylib queues draws in a batch; without this flush, shapes and text still waiting there
        // would be missing from the pixels read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The copy below steps four bytes a pixel, so another layout would be misread.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) return $"the screen came back as {image.Format}";
            int w = image.Width, h = image.Height;
            var rgba = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            var rgb = new byte[w * h * 3];
            for (int i = 0, j = 0; i < rgba.Length; i += 4, j += 3)
            {
                rgb[j] = rgba[i];
                rgb[j + 1] = rgba[i + 1];
                rgb[j + 2] = rgba[i + 2];
            }
            // Made absolute first, so a bare file name still yields a directory.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, CompactPng.Encode(rgb, w, h));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
