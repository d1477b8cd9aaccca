/*
 * Clamps float channels to 0..1 and rounds to bytes: 0.5 becomes 128, NaN or infinity 0.
 */
using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

public static class ColorConvert
{
    public static Color ToRaylib(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f + 0.5f);
}
