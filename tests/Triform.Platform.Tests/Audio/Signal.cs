using Triform.Platform.Audio;

namespace Triform.Platform.Tests.Audio;

/// <summary>Measurements on samples, over a stretch given in seconds.</summary>
internal static class Signal
{
    public static int Index(AudioClip clip, float seconds) => Math.Clamp((int)(seconds * clip.SampleRate), 0, clip.SampleCount);

    /// <summary>Sign changes per second between the two times: twice the frequency of a clean wave.</summary>
    public static float CrossingsPerSecond(AudioClip clip, float from, float to)
    {
        var s = clip.Samples;
        int a = Index(clip, from), b = Index(clip, to), n = 0;
        for (int i = a + 1; i < b; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        }
        return n / (to - from);
    }

    public static float Rms(AudioClip clip, float from, float to)
    {
        var s = clip.Samples;
        int a = Index(clip, from), b = Index(clip, to);
        double sum = 0;
        for (int i = a; i < b; i++) sum += s[i] * s[i];
        return b > a ? (float)Math.Sqrt(sum / (b - a)) : 0f;
    }

    public static float Peak(AudioClip clip, float from, float to)
    {
        var s = clip.Samples;
        float peak = 0f;
        for (int i = Index(clip, from); i < Index(clip, to); i++) peak = MathF.Max(peak, MathF.Abs(s[i]));
        return peak;
    }

    /// <summary>The largest step between neighbouring samples inside the clip, not counting the wrap-around.</summary>
    public static float LargestStep(AudioClip clip)
    {
        var s = clip.Samples;
        float largest = 0f;
        for (int i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        return largest;
    }

    /// <summary>The step from the last sample back to the first, heard each time a loop comes round.</summary>
    public static float SeamStep(AudioClip clip) => MathF.Abs(clip.Samples[0] - clip.Samples[^1]);
}
