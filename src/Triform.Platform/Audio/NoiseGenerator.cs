namespace Triform.Platform.Audio;

/// <summary>
/// A tiny seeded generator for noise: the same seed always gives the same sound, and it never touches the
/// engine's random numbers, so building sounds cannot change the game's random sequence.
/// </summary>
public struct NoiseGenerator
{
    private uint state;
    private float brown;

    public NoiseGenerator(uint seed)
    {
        // Spread small seeds apart so that seeds 1 and 2 do not start on neighbouring values.
        state = seed * 2654435761u + 0x9E3779B9u;
        brown = 0f;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public float NextWhite()
    {
        state = state * 1664525u + 1013904223u;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>
    /// Leaky integrated white noise, about half as loud as white noise; kept in [-1, 1], which it leaves only
    /// about once in two thousand samples.
    /// </summary>
    public float NextBrown()
    {
        brown = (brown + NextWhite() * 0.05f) * 0.995f;
        return Math.Clamp(brown, -1f, 1f);
    }

    public float Next(NoiseColour colour) => colour == NoiseColour.Brown ? NextBrown() : NextWhite();
}
