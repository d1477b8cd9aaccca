/*
 * Fills a headless engine with three directional lights, twelve point lights and a spot, has
 * LightSelection gather them around the origin, and checks which survive and in what form they are
 * stored.
 */
using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Drawing;

public class LightSelectionTests
{
    [Fact]
    public void TheStrongestSunAndTheNearestLocalLightsAreKept()
    {
        var host = new HeadlessHost();
        var e = host.Engine;
        Light Add(LightKind kind, Vector3 at, float intensity)
        {
            var o = e.Create("light");
            o.Transform.Position = at;
            var l = o.AddComponent<Light>();
            l.Kind = kind;
            l.Intensity = intensity;
            l.Range = 5f;
            return l;
        }
        // Only the 0.9 sun should win: 0.3 is weaker and zero gives no light. Its expected colour
        // below already carries the intensity.
        Add(LightKind.Directional, Vector3.Zero, 0.3f);
        var sun = Add(LightKind.Directional, Vector3.Zero, 0.9f);
        sun.Transform.Rotation = Angles.FromEuler(90f, 0f, 0f); // straight down
        Add(LightKind.Directional, Vector3.Zero, 0f);
        for (int i = 0; i < 12; i++) Add(LightKind.Point, new Vector3(0f, 0f, 10f * i), 1f);
        var spot = Add(LightKind.Spot, new Vector3(0f, 0f, 5f), 1f);
        spot.SpotAngle = 60f;

        var s = new LightSelection();
        s.Gather(e.Render.Lights, Vector3.Zero);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), s.SunColor);
        Assert.True(Vector3.Distance(s.SunDirection, -Vector3.UnitY) < 1e-4f);
        Assert.Equal(LightSelection.MaxLocal, s.LocalCount);
        // Positions are stored with Z negated, so -p.Z recovers world Z. Of thirteen local lights
        // the eight nearest stay, the spot at 5 among them, and the points from 70 to 110 drop
        // out.
        var kept = s.Positions.Select(p => -p.Z).OrderBy(z => z).ToArray();
        Assert.Equal(new[] { 0f, 5f, 10f, 20f, 30f, 40f, 50f, 60f }, kept);
        int spotSlot = Array.FindIndex(s.Positions, p => p.Z == -5f);
        Assert.Equal(MathF.Cos(30f * MathF.PI / 180f), s.ConeCosines[spotSlot], 4);
        // A point light has no cone, and its slot holds -2, which lies below any real cosine.
        Assert.Equal(-2f, s.ConeCosines[Array.FindIndex(s.Positions, p => p.Z == 0f)]);
    }
}
