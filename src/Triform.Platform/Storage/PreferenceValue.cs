using System.Globalization;
using Triform.Platform.Logging;

namespace Triform.Platform.Storage;

/// <summary>One stored value: a 32-bit int or a 32-bit float.</summary>
public readonly record struct PreferenceValue(bool IsFloat, int Int, float Float)
{
    public static PreferenceValue Of(int value) => new(false, value, 0f);

    public static PreferenceValue Of(float value) => new(true, 0, value);

    /// <summary>
    /// True for NaN and the infinities, which no setting means: the file could not hold them as numbers and the game
    /// would draw and use them differently. Said once per key, since a caller that writes one tends to write it every frame.
    /// </summary>
    internal static bool Refuses(float value, string key, Log? log)
    {
        if (float.IsFinite(value)) return false;
        log?.Once(LogLevel.Warning, "prefs.nonfinite:" + key,
            $"preferences: float key \"{key}\" was written {value.ToString(CultureInfo.InvariantCulture)}; refused, "
            + "the key keeps what it held");
        return true;
    }
}
