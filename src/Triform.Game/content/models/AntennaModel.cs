/*
 * Builds a radio-mast prop from primitive parts hung on one root object. Build creates the root
 * and passes it to BuildOn, which also accepts an object the caller already has. BuildOn stacks
 * tapering sections from the ground up, taking their corners from HalfWidth, then sets a platform
 * and a separate dish pivot on top. The returned parts hold that pivot, so a caller can turn the
 * dish while the mast stands still.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A 7 m lattice mast in red and white sections with a dish on top. The dish turns on "Dish" (a pivot about its
/// own vertical axis, for the spinning-prop component to turn); the model has no clip of its own.
/// </summary>
public static class AntennaModel
{
    public const string DishName = "Dish";
    public const float MastHeight = 7f;
    private const int Sections = 5;

    public static readonly Rgba Red = new(0.85f, 0.14f, 0.1f);
    public static readonly Rgba White = new(0.92f, 0.92f, 0.9f);

    public static PropParts Build(Engine engine, string name = "Antenna") => BuildOn(engine.Create(name));

    public static PropParts BuildOn(SceneObject root)
    {
        var red = new Material("mast red", Red);
        var white = new Material("mast white", White);
        var grey = new Material("mast grey", new Rgba(0.4f, 0.42f, 0.44f));

        Parts.Add(root, "Footing", PrimitiveShape.Box, grey, new Vector3(0f, 0.1f, 0f), new Vector3(1.4f, 0.2f, 1.4f));
        for (int s = 0; s < Sections; s++)
        {
            // Multiplying by the float height first avoids integer division, which would give 0
            // for each s below 5. Section 1 runs from y = 1.4 to 2.8.
            float y0 = MastHeight * s / Sections, y1 = MastHeight * (s + 1) / Sections;
            float h0 = HalfWidth(y0), h1 = HalfWidth(y1);
            var m = s % 2 == 0 ? red : white;
            for (int c = 0; c < 4; c++)
            {
                float sx = c % 2 == 0 ? -1f : 1f, sz = c < 2 ? -1f : 1f;
                Parts.Rod(root, $"Leg{s}{c}", m, new Vector3(sx * h0, y0, sz * h0), new Vector3(sx * h1, y1, sz * h1), 0.07f);
            }
            // One diagonal brace a face, zig-zagging up the mast.
            float flip = s % 2 == 0 ? 1f : -1f;
            // Because flip changes sign with each section, a brace starts at the corner where the
            // one below ended: this one ends section 0 at +X, and section 1 begins there.
            Parts.Rod(root, $"BraceF{s}", grey, new Vector3(-flip * h0, y0, h0), new Vector3(flip * h1, y1, h1), 0.035f);
            Parts.Rod(root, $"BraceB{s}", grey, new Vector3(flip * h0, y0, -h0), new Vector3(-flip * h1, y1, -h1), 0.035f);
            Parts.Rod(root, $"BraceL{s}", grey, new Vector3(-h0, y0, -flip * h0), new Vector3(-h1, y1, flip * h1), 0.035f);
            Parts.Rod(root, $"BraceR{s}", grey, new Vector3(h0, y0, flip * h0), new Vector3(h1, y1, -flip * h1), 0.035f);
        }
        float top = HalfWidth(MastHeight);
        Parts.Add(root, "Platform", PrimitiveShape.Box, grey, new Vector3(0f, MastHeight, 0f), new Vector3(top * 2.6f, 0.08f, top * 2.6f));

        // The pivot sits at 7.04 m, the upper face of the platform, and the dish parts below count
        // their heights from there.
        var dish = Parts.Pivot(root, DishName, new Vector3(0f, MastHeight + 0.04f, 0f));
        Parts.Rod(dish, "Post", grey, Vector3.Zero, new Vector3(0f, 0.7f, 0f), 0.1f);
        Parts.AddTurned(dish, "Bowl", PrimitiveShape.Sphere, white, new Vector3(0f, 0.95f, 0.1f), new Vector3(1.5f, 1.5f, 0.3f), new Vector3(-20f, 0f, 0f), castsShadow: true);
        Parts.Rod(dish, "Feed", grey, new Vector3(0f, 0.98f, 0.2f), new Vector3(0f, 1.15f, 0.8f), 0.04f);
        Parts.Add(dish, "Horn", PrimitiveShape.Sphere, grey, new Vector3(0f, 1.15f, 0.8f), new Vector3(0.12f));
        Parts.Rod(dish, "Whip", grey, new Vector3(0f, 0.7f, -0.1f), new Vector3(0f, 2.1f, -0.1f), 0.025f);
        Parts.Add(dish, "Warning", PrimitiveShape.Sphere, Parts.Glow("mast light", new Rgba(1f, 0.15f, 0.1f)), new Vector3(0f, 2.15f, -0.1f), new Vector3(0.12f));
        return new PropParts(root, null, dish);
    }

    /// <summary>
    /// Half the mast's width at height y, falling in a straight line from 0.55 m at the ground to
    /// 0.17 m at 7 m. Neighbouring sections ask for the same y, so their legs meet.
    /// </summary>
    private static float HalfWidth(float y) => 0.55f - 0.38f * y / MastHeight;
}
