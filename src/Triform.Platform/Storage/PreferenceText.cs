using System.Globalization;

namespace Triform.Platform.Storage;

/// <summary>
/// A stored value as one word of text and back: an int as its digits, a float in its shortest exact form with a
/// decimal point always present (1.0, not 1), so the word alone tells which of the two types the key holds.
/// </summary>
public static class PreferenceText
{
    public static string Format(PreferenceValue value)
    {
        if (!value.IsFloat) return value.Int.ToString(CultureInfo.InvariantCulture);
        string text = value.Float.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    public static bool TryParse(string text, out PreferenceValue value)
    {
        value = default;
        if (text.Contains('.') || text.Contains('E'))
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f)) return false;
            value = PreferenceValue.Of(f);
            return true;
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return false;
        value = PreferenceValue.Of(i);
        return true;
    }
}
