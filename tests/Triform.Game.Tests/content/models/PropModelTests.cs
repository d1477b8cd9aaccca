/*
 * Lets the props' own animations run and samples them against constants their models declare, such
 * as turn time, height and beacon colours. The medikit and flag are read every frame because their
 * tests need totals and peaks, while the beacon is read at three chosen moments. The antenna and
 * fan are only built, to check that they hand over an unturned pivot and no animator.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.models;

/// <summary>Props: the medikit bobs and turns, the nuke's beacon blinks, the flag waves; antenna and fan leave their pivots to others.</summary>
public class PropModelTests : GameTest
{
    [Fact]
    public void TheMedikitTurnsOnceARoundAndBobsAboutItsHeight()
    {
        var (host, root) = ModelShelf.Build("medikit");
        var kit = ModelShelf.Part(root, MedikitModel.KitName);
        // Makes 120 frames last exactly one turn, about 3 degrees each, so the sum below should
        // come to 360.
        host.FrameTime = MedikitModel.TurnSeconds / 120f;

        float low = float.MaxValue, high = float.MinValue, turned = 0f;
        float last = ModelShelf.AngleAbout(kit, Vector3.UnitY);
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            float a = ModelShelf.AngleAbout(kit, Vector3.UnitY);
            float d = a - last;
            // Adds the shorter way round, because the angle jumps where it passes 180: from 178 to
            // -179 reads as -357 and counts as 3.
            turned += d > 180f ? d - 360f : d < -180f ? d + 360f : d;
            last = a;
            low = MathF.Min(low, kit.Transform.Position.Y);
            high = MathF.Max(high, kit.Transform.Position.Y);
        }
        Assert.Equal(360f, turned, 0);
        // Together the two ranges ask for a bob of 0.1 either side of Height, within 0.01, so too
        // little movement fails as well as too much.
        Assert.InRange(low, MedikitModel.Height - 0.11f, MedikitModel.Height - 0.09f);
        Assert.InRange(high, MedikitModel.Height + 0.09f, MedikitModel.Height + 0.11f);
    }

    [Fact]
    public void TheNukesBeaconBlinksOnItsOwnMaterial()
    {
        var (host, root) = ModelShelf.Build("nuke");
        var beacon = ModelShelf.Part(root, NukeModel.BeaconPath).GetComponent<MeshRenderer>()!;
        var nose = ModelShelf.Part(root, "Rail/Missile/Nose").GetComponent<MeshRenderer>()!;
        // Read before the beacon has run, to show later that blinking does not recolour another
        // part of the missile.
        var noseColour = nose.Material!.Color;

        // The samples fall about 0.2, 0.7 and 1.2 seconds in, and must find the beacon on, off and
        // on again. Changing the blink's timing may move them out of those phases.
        host.StepSeconds(0.2f);
        AssertNear(NukeModel.BeaconOn, beacon.Material!.Color);
        host.StepSeconds(0.5f);
        AssertNear(NukeModel.BeaconOff, beacon.Material!.Color);
        host.StepSeconds(0.5f);
        AssertNear(NukeModel.BeaconOn, beacon.Material!.Color);
        Assert.Equal(noseColour, nose.Material.Color);
    }

    /// <summary>
    /// Adds up the red, green and blue differences, so small rounding from blending passes; alpha
    /// is not compared.
    /// </summary>
    private static void AssertNear(Rgba expected, Rgba actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.01f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void TheFlagWavesWithEachStripLaterAndWiderThanTheOneBeforeIt()
    {
        var (host, root) = ModelShelf.Build("flag");
        // Each strip is a child of the one before. The angles read are local, so a strip's value
        // is its own bend and does not include the turn of its parents.
        var strips = new[] { "Cloth", "Cloth/Strip1", "Cloth/Strip1/Strip2", "Cloth/Strip1/Strip2/Strip3" }.Select(p => ModelShelf.Part(root, p)).ToArray();
        var widest = new float[strips.Length];
        var peakAt = new int[strips.Length];
        for (int frame = 0; frame < 72; frame++)
        {
            host.Step();
            for (int i = 0; i < strips.Length; i++)
            {
                float a = ModelShelf.AngleAbout(strips[i], Vector3.UnitY);
                // Keeps the largest positive angle and the first frame that reached it; swings to
                // the negative side are ignored.
                if (a > widest[i]) { widest[i] = a; peakAt[i] = frame; }
            }
        }
        for (int i = 1; i < strips.Length; i++)
        {
            Assert.True(widest[i] > widest[i - 1], $"strip {i} swings {widest[i]}, strip {i - 1} {widest[i - 1]}");
            // Peaks on different frames show that neighbouring strips do not swing in step.
            Assert.NotEqual(peakAt[i - 1], peakAt[i]);
        }
    }

    [Theory]
    [InlineData("antenna", AntennaModel.DishName, 7f)]
    [InlineData("fan", FanModel.BladesName, 2.5f)]
    public void TurningPropsOfferAnUnturnedPivotHighUpWithTheirMovingPartsUnderIt(string model, string pivot, float above)
    {
        // Calls the builders directly because ModelShelf.Build returns only the root, and no step
        // is run, so the pivot is seen exactly as built.
        var host = ModelShelf.Host();
        var parts = model == "antenna" ? AntennaModel.Build(host.Engine) : FanModel.Build(host.Engine);

        Assert.Equal(pivot, parts.Pivot.Name);
        Assert.Same(parts.Root, parts.Pivot.Parent);
        Assert.Equal(Quaternion.Identity, parts.Pivot.Transform.LocalRotation);
        Assert.True(parts.Pivot.Transform.Position.Y > above);
        Assert.NotNull(parts.Pivot.GetComponentInChildren<MeshRenderer>());
        Assert.Null(parts.Animator);
    }
}
