using System.Runtime.InteropServices;
using Triform.Platform.Audio;

namespace Triform.Desktop.Sound;

/// <summary>A clip as 16-bit PCM in native memory: bare samples for a raylib wave, or a whole WAV file for a stream.</summary>
internal static unsafe class Pcm16
{
    public const int WavHeaderSize = 44;

    /// <summary>Bare samples; the caller frees them with <see cref="NativeMemory.Free"/>.</summary>
    public static short* Samples(AudioClip clip)
    {
        var samples = (short*)NativeMemory.Alloc((nuint)Math.Max(clip.SampleCount, 1), sizeof(short));
        Fill(clip, samples);
        return samples;
    }

    /// <summary>A mono 16-bit WAV file image; the caller frees it with <see cref="NativeMemory.Free"/>.</summary>
    public static byte* Wav(AudioClip clip, out int size)
    {
        int data = clip.SampleCount * sizeof(short);
        size = WavHeaderSize + data;
        var file = (byte*)NativeMemory.Alloc((nuint)size);
        var header = new Span<byte>(file, WavHeaderSize);
        "RIFF"u8.CopyTo(header);
        BitConverter.TryWriteBytes(header[4..], size - 8);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BitConverter.TryWriteBytes(header[16..], 16);              // format chunk size
        BitConverter.TryWriteBytes(header[20..], (short)1);        // PCM
        BitConverter.TryWriteBytes(header[22..], (short)1);        // mono
        BitConverter.TryWriteBytes(header[24..], clip.SampleRate);
        BitConverter.TryWriteBytes(header[28..], clip.SampleRate * sizeof(short));
        BitConverter.TryWriteBytes(header[32..], (short)sizeof(short));
        BitConverter.TryWriteBytes(header[34..], (short)16);
        "data"u8.CopyTo(header[36..]);
        BitConverter.TryWriteBytes(header[40..], data);
        Fill(clip, (short*)(file + WavHeaderSize));
        return file;
    }

    private static void Fill(AudioClip clip, short* target)
    {
        var source = clip.Samples;
        for (int i = 0; i < source.Length; i++)
        {
            float x = Math.Clamp(source[i], -1f, 1f) * 32767f;
            target[i] = (short)MathF.Round(x);
        }
    }
}
