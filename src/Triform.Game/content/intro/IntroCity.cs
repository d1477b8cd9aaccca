using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.intro;

/// <summary>
/// The skyline the intro looks at: three rows of towers, lower and closer in front, with lit windows, and the
/// road out of town the robot stands beside. Heights come from a fixed hash, so every run shows the same city.
/// </summary>
public static class IntroCity
{
    public static void Build(Engine engine)
    {
        var city = engine.Create("City");
        var road = new Material("road", new Rgba(0.16f, 0.16f, 0.18f), ProceduralTextures.Noise, 8f);
        var line = new Material("road line", new Rgba(0.9f, 0.8f, 0.4f), ProceduralTextures.Stripes, 20f);
        Parts.Add(city, "Road", PrimitiveShape.Box, road, new Vector3(0f, 0f, 60f), new Vector3(8f, 0.04f, 130f), isStatic: true);
        Parts.Add(city, "RoadLine", PrimitiveShape.Box, line, new Vector3(0f, 0.03f, 60f), new Vector3(0.2f, 0.02f, 130f), isStatic: true);

        var towers = new[]
        {
            new Material("tower dark", new Rgba(0.22f, 0.22f, 0.3f), ProceduralTextures.Panels, 3f),
            new Material("tower blue", new Rgba(0.26f, 0.3f, 0.42f), ProceduralTextures.Panels, 3f),
            new Material("tower warm", new Rgba(0.36f, 0.3f, 0.3f), ProceduralTextures.Bricks, 4f),
        };
        var windows = ModelKit.Glow("windows", new Rgba(1f, 0.82f, 0.45f));
        for (int row = 0; row < 3; row++)
        {
            float z = 86f + row * 18f;
            for (int i = 0; i < 14; i++)
            {
                float x = -84f + i * 13f + row * 4f;
                if (MathF.Abs(x) < 7f) continue; // the road runs through
                float height = 8f + Hash(row * 31 + i) * (12f + row * 14f);
                float width = 7f + Hash(row * 17 + i * 3) * 4f;
                Parts.Add(city, $"Tower {row}-{i}", PrimitiveShape.Box, towers[(row + i) % towers.Length],
                    new Vector3(x, height / 2f, z), new Vector3(width, height, width), isStatic: true);
                if (Hash(row * 7 + i * 5) > 0.45f)
                    Parts.Add(city, $"Windows {row}-{i}", PrimitiveShape.Box, windows,
                        new Vector3(x, height * 0.6f, z - width / 2f - 0.02f), new Vector3(width * 0.5f, height * 0.5f, 0.05f), isStatic: true);
            }
        }
    }

    /// <summary>A value in [0, 1) that only depends on <paramref name="n"/>.</summary>
    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65536f;
    }
}
