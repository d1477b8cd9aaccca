using System.Numerics;

namespace Triform.Desktop.UI.Icons;

/// <summary>
/// Paints an icon's layers into RGBA bytes (rows from the top). Each pixel's cover comes from the shape's distance
/// at its centre, measured in pixels, so edges fade over about one pixel: smooth at any size without supersampling.
/// Fully transparent pixels keep the colour of the first layer, so filtering never pulls a dark fringe in.
/// </summary>
public static class IconPainter
{
    public static byte[] Paint(IReadOnlyList<IconLayer> layers, int size)
    {
        var bytes = new byte[size * size * 4];
        float pixel = 2f / size;
        var baseColour = layers.Count > 0 ? layers[0].Colour : Triform.Platform.Rendering.Rgba.White;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 1f, (y + 0.5f) * pixel - 1f);
                float r = baseColour.R, g = baseColour.G, b = baseColour.B, a = 0f;
                for (int l = 0; l < layers.Count; l++)
                {
                    float cover = Math.Clamp(0.5f - layers[l].Shape(p) / pixel, 0f, 1f) * layers[l].Colour.A;
                    if (cover <= 0f) continue;
                    var c = layers[l].Colour;
                    float outA = cover + a * (1f - cover);
                    r = (c.R * cover + r * a * (1f - cover)) / outA;
                    g = (c.G * cover + g * a * (1f - cover)) / outA;
                    b = (c.B * cover + b * a * (1f - cover)) / outA;
                    a = outA;
                }
                int i = (y * size + x) * 4;
                bytes[i] = ToByte(r);
                bytes[i + 1] = ToByte(g);
                bytes[i + 2] = ToByte(b);
                bytes[i + 3] = ToByte(a);
            }
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
