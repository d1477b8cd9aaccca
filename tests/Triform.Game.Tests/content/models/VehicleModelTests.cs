/*
 * Builds each model by name on a headless host and measures the result: bounding boxes, renderers,
 * outline and paint. Build turns a name into a finished scene root, and the tests read that root
 * through Silhouette, either as a list of boxes or as an outline seen from one side. The colour
 * test needs no scene and compares the paints in the design tables directly. Within one test the
 * builds share the host, so two models under comparison live in the same engine.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.models;

/// <summary>The bikes, flyers and the car as built: on the ground, facing ahead, and each one its own shape and colour.</summary>
public class VehicleModelTests : GameTest
{
    private readonly HeadlessHost host = new();

    public static TheoryData<string> Models => new() { "racer", "chopper", "trail", "parrot", "hawk", "owl", "car" };

    /// <summary>
    /// The last arm takes every name not listed above it, "car" among them, so a new model needs
    /// its own arm before its name goes into the test data.
    /// </summary>
    private SceneObject Build(string model) => model switch
    {
        "racer" => BikeModel.Racer(host.Engine, model).Root,
        "chopper" => BikeModel.Chopper(host.Engine, model).Root,
        "trail" => BikeModel.Trail(host.Engine, model).Root,
        "parrot" => FlyerModel.Parrot(host.Engine, model).Root,
        "hawk" => FlyerModel.Hawk(host.Engine, model).Root,
        "owl" => FlyerModel.Owl(host.Engine, model).Root,
        _ => MissionCarModel.Build(host.Engine, model).Root,
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void StandsOnTheGroundFacingAheadWithOneShadowAndKnownTextures(string model)
    {
        var root = Build(model);
        var boxes = Silhouette.Boxes(root);
        Assert.True(boxes.Count >= 15, $"{model} has {boxes.Count} parts");
        // The bounds start inside out, so the first box replaces both corners; the count asserted
        // above guarantees there is one.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (lo, hi) in boxes)
        {
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        // The third argument is a tolerance, not a number of decimals: the lowest corner may lie
        // anywhere from -0.02 to 0.02.
        Assert.Equal(0f, min.Y, 0.02f);
        Assert.True(max.Y > 0.7f && max.Y < 2f, $"{model} is {max.Y} m tall");
        // Symmetric left and right, so it runs straight; a bike, a car and a bird are all about as long as they are
        // centred on their origin.
        Assert.Equal(-min.X, max.X, 0.05f);
        Assert.True(max.Z > 0.3f && min.Z < -0.3f, $"{model} reaches from {min.Z} to {max.Z}");

        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        // Fails on no shadow caster as well as on two.
        Assert.Single(renderers, r => r.CastsShadow);
        Assert.All(renderers, r => Assert.True(r.Material!.MainTexture == null || ProceduralTextures.IsKnown(r.Material.MainTexture)));
        Assert.All(renderers, r => Assert.False(r.IsStatic));
    }

    /// <summary>A fifth of the outline or more: a recoloured copy scores 0, and the box outlines blur small parts alike.</summary>
    [Theory]
    [InlineData("racer", "chopper")]
    [InlineData("racer", "trail")]
    [InlineData("chopper", "trail")]
    [InlineData("car", "chopper")]
    public void EveryBikeHasAnOutlineOfItsOwn(string a, string b)
    {
        float side = new Silhouette(Build(a), Silhouette.View.Side).Difference(new Silhouette(Build(b), Silhouette.View.Side));
        Assert.True(side > 0.2f, $"{a} and {b} differ by {side:P0} from the side");
    }

    [Theory]
    [InlineData("parrot", "hawk")]
    [InlineData("parrot", "owl")]
    [InlineData("hawk", "owl")]
    public void EveryFlyerHasAnOutlineOfItsOwn(string a, string b)
    {
        // Both views must differ: a pair 30% apart from above but 15% apart from the front fails.
        var ra = Build(a);
        var rb = Build(b);
        float top = new Silhouette(ra, Silhouette.View.Top).Difference(new Silhouette(rb, Silhouette.View.Top));
        float front = new Silhouette(ra, Silhouette.View.Front).Difference(new Silhouette(rb, Silhouette.View.Front));
        Assert.True(top > 0.2f && front > 0.2f, $"{a} and {b} differ by {top:P0} from above and {front:P0} from the front");
    }

    [Fact]
    public void TheThreeBikesAndTheThreeFlyersAreToldApartByColourToo()
    {
        AssertApart(BikeDesign.All[0].Paint, BikeDesign.All[1].Paint, BikeDesign.All[2].Paint);
        AssertApart(FlyerDesign.All[0].Paint, FlyerDesign.All[1].Paint, FlyerDesign.All[2].Paint);
        // Pins the lookup by number: 2 is the chopper, 3 the owl, and 0 gives the parrot instead
        // of throwing.
        Assert.Equal(BikeDesign.Chopper, BikeDesign.ByNumber(2));
        Assert.Equal(FlyerDesign.Owl, FlyerDesign.ByNumber(3));
        Assert.Equal(FlyerDesign.Parrot, FlyerDesign.ByNumber(0));
    }

    private static void AssertApart(params Rgba[] colours)
    {
        for (int i = 0; i < colours.Length; i++)
        {
            // Starting at i + 1 takes each pair once: three colours give 0-1, 0-2 and 1-2.
            for (int j = i + 1; j < colours.Length; j++)
            {
                var a = colours[i];
                var b = colours[j];
                // Straight-line distance in RGB, leaving alpha out. A difference of 0.2 in all
                // three channels gives about 0.346 and just fails; 0.4 in a single channel passes.
                float d = MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
                Assert.True(d > 0.35f, $"{a} and {b} are only {d} apart");
            }
        }
    }
}
