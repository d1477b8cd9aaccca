/*
 * Pins down how the maths helpers behave at their edges: steps that would overshoot, blend factors
 * outside 0 to 1, angles across the 0/360 seam, a zero look direction, empty curves and empty
 * ranges. The tests share no state and build their own inputs. Random draws come from fixed seeds,
 * so a failing run can be repeated exactly.
 */
using System.Numerics;
using Triform.Platform.Maths;

namespace Triform.Platform.Tests.Maths;

public class MathHelperTests
{
    [Fact]
    public void MoveTowardsStopsAtTheTarget()
    {
        Assert.Equal(new Vector3(1, 0, 0), Mathx.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 1f));
        // Only 0.5 is left and the step is 1, so the result must be the target itself, not 10.5.
        Assert.Equal(new Vector3(10, 0, 0), Mathx.MoveTowards(new Vector3(9.5f, 0, 0), new Vector3(10, 0, 0), 1f));
        Assert.Equal(3f, Mathx.MoveTowards(2f, 3f, 5f));
        // The step is a magnitude; its sign comes from the target, so 2 toward -3 by 0.5 gives
        // 1.5.
        Assert.Equal(1.5f, Mathx.MoveTowards(2f, -3f, 0.5f));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(3f, 10f)]
    public void LerpIsClamped(float t, float expected) => Assert.Equal(expected, Mathx.Lerp(0f, 10f, t), 4);

    /// <summary>
    /// The difference is wrapped to the short side but the result is not wrapped: 350 to 10 is +20,
    /// and half of that gives 360, not 0. From 0 to 270 is -90. The last case shows the factor
    /// clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 270f, 1f, -90f)]
    [InlineData(90f, 180f, 2f, 180f)]
    public void AngleLerpGoesTheShortWay(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Angles.LerpAngle(a, b, t), 3);

    [Fact]
    public void SamePositionUsesSquaredDistance()
    {
        // Squared, the offsets are 2.5e-11 and 4e-10, so the limit on the squared length must lie
        // between them.
        Assert.True(Mathx.SamePosition(Vector3.One, Vector3.One + new Vector3(5e-6f, 0, 0)));
        Assert.False(Mathx.SamePosition(Vector3.Zero, new Vector3(2e-5f, 0, 0)));
    }

    [Fact]
    public void SlerpIsClampedAndLookRotationIsSafe()
    {
        var a = Quaternion.Identity;
        var b = Angles.FromEuler(0, 90, 0);
        Assert.True(Quaternion.Dot(b, Mathx.Slerp(a, b, 5f)) > 0.99999f);
        Assert.True(Quaternion.Dot(a, Mathx.Slerp(a, b, -1f)) > 0.99999f);
        Assert.Equal(Quaternion.Identity, Mathx.LookRotation(Vector3.Zero));
        var up = Mathx.LookRotation(Vector3.UnitY); // forward parallel to the up hint
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, up)) < 1e-4f);
    }

    [Fact]
    public void CurvesEvaluateBetweenAndBeyondTheirKeys()
    {
        Assert.Equal(0, new Curve().Length);
        Assert.Equal(0f, new Curve().Evaluate(3f));
        var line = Curve.Linear(0f, 1f, 2f, 5f);
        Assert.Equal(3f, line.Evaluate(1f), 4);
        Assert.Equal(1f, line.Evaluate(-4f));
        Assert.Equal(5f, line.Evaluate(9f));
        // The middle key must be hit exactly, while the wide range half-way to it leaves the shape
        // of the easing open.
        var bump = new Curve(new CurveKey(0, 0), new CurveKey(1, 1), new CurveKey(2, 0));
        Assert.Equal(1f, bump.Evaluate(1f), 4);
        Assert.InRange(bump.Evaluate(0.5f), 0.3f, 0.7f);
    }

    [Fact]
    public void RandomRangesKeepTheirEnds()
    {
        var r = new EngineRandom(42);
        var seenInts = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(3, 7);
            Assert.InRange(v, 3, 6);
            seenInts.Add(v);
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
            Assert.True(r.InsideUnitCircle.LengthSquared() <= 1f);
        }
        // The upper end of an integer range is excluded, so 3 to 7 yields four values, and 2000
        // draws must show them all. An empty range returns its lower end.
        Assert.Equal(4, seenInts.Count);
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(2f, r.Range(2f, 2f));
    }

    [Fact]
    public void SeedMakesRunsRepeatable()
    {
        var a = new EngineRandom(7);
        var b = new EngineRandom(7);
        var c = new EngineRandom(8);
        // ToArray draws the numbers once; a lazy sequence would advance the generator again at the
        // second comparison.
        var seqA = Enumerable.Range(0, 5).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(seqA, Enumerable.Range(0, 5).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(seqA, Enumerable.Range(0, 5).Select(_ => c.Range(0, 1000)).ToArray());
    }
}
