namespace Triform.Desktop.Tests.Sink;

/// <summary>
/// Measures in a recording of the sink. Samples are in 16-bit units, a clip's samples in -1..1.
/// </summary>
public static class SinkSignal
{
    public const float FullScale = 32767f;

    /// <summary>
    /// Where a clip sounds in the recording and how loud: the gain at each offset is the least-squares fit of the
    /// clip (at full scale) to the recording there, so a clip played at volume v reads about v times the output's
    /// own gain, and other sound that does not look like the clip reads near 0. The loudest places, at least
    /// <paramref name="apart"/> samples from each other, loudest first.
    /// </summary>
    public static List<(int At, float Gain)> FindClip(float[] recording, ReadOnlySpan<float> clip, int count, int apart)
    {
        var template = new float[clip.Length];
        double energy = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            template[i] = clip[i] * FullScale;
            energy += template[i] * (double)template[i];
        }
        int offsets = recording.Length - template.Length + 1;
        var gains = new float[Math.Max(offsets, 0)];
        for (int at = 0; at < offsets; at++)
        {
            var window = recording.AsSpan(at, template.Length);
            float dot = Dot(window, template);
            gains[at] = (float)(dot / energy);
        }
        var found = new List<(int, float)>();
        for (int k = 0; k < count; k++)
        {
            int best = -1;
            for (int at = 0; at < gains.Length; at++)
            {
                if (float.IsNaN(gains[at])) continue;
                if (best < 0 || gains[at] > gains[best]) best = at;
            }
            if (best < 0) break;
            found.Add((best, gains[best]));
            int from = Math.Max(0, best - apart), to = Math.Min(gains.Length, best + apart);
            for (int at = from; at < to; at++) gains[at] = float.NaN;
        }
        return found;
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = System.Numerics.Vector<float>.Zero;
        int width = System.Numerics.Vector<float>.Count, i = 0;
        for (; i <= a.Length - width; i += width) sum += new System.Numerics.Vector<float>(a[i..]) * new System.Numerics.Vector<float>(b[i..]);
        float total = System.Numerics.Vector.Sum(sum);
        for (; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }

    /// <summary>Root mean square of each window of <paramref name="size"/> samples, back to back.</summary>
    public static float[] WindowRms(float[] recording, int size)
    {
        var rms = new float[recording.Length / size];
        for (int w = 0; w < rms.Length; w++)
        {
            double sum = 0;
            for (int i = w * size; i < (w + 1) * size; i++) sum += recording[i] * (double)recording[i];
            rms[w] = (float)Math.Sqrt(sum / size);
        }
        return rms;
    }

    /// <summary>Root mean square of a clip at full scale, in 16-bit units.</summary>
    public static float Rms(ReadOnlySpan<float> clip)
    {
        double sum = 0;
        for (int i = 0; i < clip.Length; i++) sum += clip[i] * (double)clip[i];
        return (float)(Math.Sqrt(sum / Math.Max(clip.Length, 1)) * FullScale);
    }
}
