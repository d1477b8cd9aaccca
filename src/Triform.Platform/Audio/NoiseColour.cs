namespace Triform.Platform.Audio;

/// <summary>White noise hisses; brown noise (white noise integrated) rumbles, which suits blasts and engines.</summary>
public enum NoiseColour
{
    White,
    Brown,
}
