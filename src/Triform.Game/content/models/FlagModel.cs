/*
 * Builds a pole and a cloth of four strips, each strip's hinge a child of the one before, and a
 * looping clip that waves them. BuildOn makes the chain, then Animate addresses the same hinges by
 * path, so StripName is the one place both get their names from. Colours belong to each flag's own
 * materials, while the clip graph is static and shared by all flags.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A flag on a 5 m pole, its cloth flying toward +X in two bands of colour, waving by a looping clip: four strips
/// hinged one on the next, each swinging a little later than the one before, so a wave runs out along it.
/// </summary>
public static class FlagModel
{
    public const string Wave = "Wave";
    public const string ClothName = "Cloth";
    public const float PoleHeight = 5f;
    private const int Strips = 4;
    private const float StripWidth = 0.36f;

    public static readonly Rgba Red = new(0.86f, 0.12f, 0.12f);
    public static readonly Rgba Gold = new(0.98f, 0.8f, 0.16f);
    private static AnimationGraph? graph;

    public static PropParts Build(Engine engine, Rgba? top = null, Rgba? bottom = null, string name = "Flag") =>
        BuildOn(engine.Create(name), top, bottom);

    public static PropParts BuildOn(SceneObject root, Rgba? top = null, Rgba? bottom = null)
    {
        var upper = new Material("flag top", top ?? Red) { Emission = 0.1f };
        var lower = new Material("flag bottom", bottom ?? Gold) { Emission = 0.1f };
        var pole = new Material("flag pole", new Rgba(0.85f, 0.86f, 0.88f));
        var gilt = new Material("flag finial", new Rgba(0.9f, 0.75f, 0.25f));

        Parts.Add(root, "Foot", PrimitiveShape.Cylinder, pole, new Vector3(0f, 0.1f, 0f), new Vector3(0.4f, 0.2f, 0.4f));
        Parts.Rod(root, "Pole", pole, Vector3.Zero, new Vector3(0f, PoleHeight, 0f), 0.08f);
        Parts.Add(root, "Finial", PrimitiveShape.Sphere, gilt, new Vector3(0f, PoleHeight + 0.06f, 0f), new Vector3(0.16f));

        SceneObject strip = root, first = root;
        for (int i = 0; i < Strips; i++)
        {
            // The first hinge is placed beside the pole, and each later one a strip's width along
            // its parent, so four strips make 1.44 m of cloth and a turn at one hinge carries the
            // rest outward.
            var hinge = Parts.Pivot(strip, StripName(i), i == 0 ? new Vector3(0.05f, PoleHeight - 0.55f, 0f) : new Vector3(StripWidth, 0f, 0f));
            // The extra 0.005 m makes neighbouring strips overlap slightly, which covers the seam
            // when they lie flat. The two bands meet at the hinge's height, one 0.46 up and the
            // other 0.46 down.
            Parts.Add(hinge, "Top", PrimitiveShape.Box, upper, new Vector3(StripWidth * 0.5f, 0.23f, 0f), new Vector3(StripWidth + 0.005f, 0.46f, 0.02f));
            Parts.Add(hinge, "Bottom", PrimitiveShape.Box, lower, new Vector3(StripWidth * 0.5f, -0.23f, 0f), new Vector3(StripWidth + 0.005f, 0.46f, 0.02f));
            if (i == 0) first = hinge;
            strip = hinge;
        }

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate(root);
        return new PropParts(root, animator, first);
    }

    private static string StripName(int i) => i == 0 ? ClothName : "Strip" + i;

    /// <summary>
    /// Joins the names from the first hinge down to strip i, because the hinges are nested:
    /// PathOf(2) gives Cloth/Strip1/Strip2, and PathOf(0) just Cloth.
    /// </summary>
    private static string PathOf(int i)
    {
        var path = ClothName;
        for (int k = 1; k <= i; k++) path += "/" + StripName(k);
        return path;
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        var paths = new string[Strips];
        for (int i = 0; i < Strips; i++) paths[i] = PathOf(i);
        var rig = new Rig(root).Turns(paths);
        var wave = rig.Clip("flag wave", 1.2f);
        // The yaw swing grows from 14 degrees at the pole to 32 at the free end, and adds to that
        // of the strips before it. The phase steps back by 0.18 a strip, to -0.54 on the last,
        // which makes the wave travel. The call's result is dropped, so this counts on the clip
        // being changed in place.
        for (int i = 0; i < Strips; i++) wave.TurnWave(paths[i], new Vector3(0f, 14f + 6f * i, 3f), 1, -0.18f * i);
        return ModelGraph.Looping("flag", Wave, wave.Build());
    }
}
