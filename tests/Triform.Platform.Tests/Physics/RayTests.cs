/*
 * Checks ray and sphere queries against colliders whose surfaces can be worked out by hand, and
 * against a brute-force search over a random scene. Tests place shapes with PhysicsScene and query
 * without stepping the world, so the queries themselves must see new, moved, resized and
 * switched-off colliders. Two entry points are exercised: World.Raycast, which picks the nearest
 * hit through a layer mask, and Collider.Raycast, which tests one collider by itself.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Physics;

public class RayTests
{
    private readonly PhysicsScene s = new();

    [Fact]
    public void NearestHitThroughTheMaskAndWithinTheDistance()
    {
        // Layer 3 lets the mask below drop the nearest box; its front face is at 5 - 0.5 = 4.5.
        s.Box("near", new Vector3(0, 0, 5), Vector3.One, layer: 3);
        s.Box("middle", new Vector3(0, 0, 10), Vector3.One);
        s.Box("far", new Vector3(0, 0, 15), Vector3.One);

        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.Object!.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        var notThree = ~LayerMask.Of(3);
        // The direction is 7 long, yet the distance comes back as 9.5 m and not 9.5 / 7.
        Assert.True(s.World.Raycast(Vector3.Zero, new Vector3(0, 0, 7), out hit, 100f, notThree)); // direction need not be unit
        Assert.Equal("middle", hit.Object!.Name);
        Assert.Equal(9.5f, hit.Distance, 4);

        // The middle box starts at 9.5, beyond the limit of 9. The same hit variable is reused, so
        // IsHit also shows that a miss clears the earlier result.
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 9f, notThree));
        Assert.False(hit.IsHit);
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, LayerMask.Of(5)));
        Assert.False(s.World.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
    }

    /// <summary>
    /// Distances are from the origin to a shape centred at z = 10. The capsule along z is met at
    /// its round end, 1 m before its centre. The box turned 30 degrees is met 0.5 / cos 30 = 0.577
    /// m before its centre, so at 9.423, on a face whose normal has turned with it. Under a parent
    /// of scale 2 the unit box reaches 1 m from its centre, which gives 9.
    /// </summary>
    public static TheoryData<string, float, Vector3> Shapes => new()
    {
        { "sphere", 9.5f, -Vector3.UnitZ },
        { "capsule along z", 9f, -Vector3.UnitZ },
        { "capsule upright", 9.5f, -Vector3.UnitZ },
        { "box turned 30 degrees", 10f - 0.5f / MathF.Cos(MathF.PI / 6f), new Vector3(-0.5f, 0, -MathF.Cos(MathF.PI / 6f)) },
        { "box scaled by its parent", 9f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachShapeIsHitWhereItsSurfaceIs(string shape, float distance, Vector3 normal)
    {
        var at = new Vector3(0, 0, 10);
        switch (shape)
        {
            case "sphere": s.Sphere("s", at, 0.5f); break;
            case "capsule along z": s.Capsule("s", at, 0.5f, 2f, CapsuleAxis.Z); break;
            case "capsule upright": s.Capsule("s", at, 0.5f, 2f); break;
            case "box turned 30 degrees":
                s.Box("s", at, Vector3.One).Transform.EulerAngles = new Vector3(0, 30, 0);
                break;
            case "box scaled by its parent":
                var parent = s.E.Create("parent");
                parent.Transform.LocalScale = new Vector3(2f);
                var child = parent.AddChild("s");
                child.AddComponent<BoxCollider>();
                // Position is set in world space after parenting, so the parent's scale doubles
                // the box but does not move its centre away from z = 10.
                child.Transform.Position = at;
                break;
        }
        Assert.True(s.World.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(new Vector3(0, 0, distance), hit.Point) < 1e-3f);
    }

    [Fact]
    public void SwitchedOffInactiveAndTriggerCollidersDoNotStopARay()
    {
        var box = s.Box("wall", new Vector3(0, 0, 5), Vector3.One);
        var collider = box.GetComponent<BoxCollider>()!;
        collider.Enabled = false;
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.False(collider.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        collider.Enabled = true;
        // Here the collider is enabled but its object is not, which hides it just the same.
        box.SetActive(false);
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.SetActive(true);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        collider.IsTrigger = true;
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, LayerMask.Everything, hitTriggers: true));
        Assert.Equal("wall", hit.Object!.Name);
    }

    [Fact]
    public void RayAgainstOneColliderIgnoresEverythingElse()
    {
        s.Box("blocker", new Vector3(0, 0, 5), Vector3.One);
        // A trigger is hit when asked directly, without the hitTriggers flag that the world's ray
        // needs.
        var target = s.Sphere("target", new Vector3(0, 0, 10), 1f, trigger: true).GetComponent<SphereCollider>()!;
        Assert.True(target.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Assert.Same(target, hit.Collider);
        Assert.Equal(9f, hit.Distance, 4);
        // The surface is at 10 - 1 = 9, beyond a limit of 8.
        Assert.False(target.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 8f));
        Assert.False(target.Raycast(Vector3.Zero, Vector3.UnitX, out _));
    }

    [Fact]
    public void MovedCollidersAreFoundWhereTheyAreNow()
    {
        var wall = s.Box("wall", new Vector3(0, 0, 5), Vector3.One);
        var parent = s.E.Create("carrier");
        var rider = parent.AddChild("rider");
        rider.AddComponent<SphereCollider>();
        rider.Transform.LocalPosition = new Vector3(0, 0, 20);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.Object!.Name);

        wall.Transform.Position = new Vector3(0, 0, 30); // moved between steps, no step in between
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("rider", hit.Object!.Name);
        Assert.Equal(19.5f, hit.Distance, 4);

        parent.Transform.Position = new Vector3(40, 0, 0); // moving the parent carries the child's collider along
        // With the rider carried off to x = 40, the wall at z = 30 is the next thing on the ray.
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("wall", hit.Object!.Name);
        Assert.True(s.World.Raycast(new Vector3(40, 0, 0), Vector3.UnitZ, out hit));
        Assert.Equal("rider", hit.Object!.Name);

        // Resizing has to be noticed just as moving is: 30 - 21 / 2 = 19.5.
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(1, 1, 21); // now reaches from z = 19.5
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(19.5f, hit.Distance, 4);
    }

    [Fact]
    public void ARayStartingInsideAColliderPassesOutOfIt()
    {
        s.Box("shooter", Vector3.Zero, new Vector3(2, 2, 2));
        s.Box("target", new Vector3(0, 0, 6), Vector3.One);
        // The origin is at the shooter's centre; its far face at z = 1 does not count as a hit.
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("target", hit.Object!.Name);
    }

    /// <summary>The grid must give exactly what testing every collider would: same collider, same distance.</summary>
    [Fact]
    public void GridAnswersMatchTestingEveryCollider()
    {
        // A fixed seed gives the same scene and rays on every run. The draws form one sequence, so
        // adding or reordering a Range call changes everything after it.
        var rng = new EngineRandom(7);
        var colliders = new List<Collider>();
        for (int i = 0; i < 400; i++)
        {
            var at = new Vector3(rng.Range(-60f, 60f), rng.Range(-5f, 15f), rng.Range(-60f, 60f));
            SceneObject o = (i % 3) switch
            {
                0 => s.Box($"b{i}", at, new Vector3(rng.Range(0.2f, 6f), rng.Range(0.2f, 3f), rng.Range(0.2f, 6f))),
                1 => s.Sphere($"s{i}", at, rng.Range(0.1f, 3f)),
                _ => s.Capsule($"c{i}", at, rng.Range(0.1f, 1f), rng.Range(0.5f, 5f), (CapsuleAxis)(i % 3)),
            };
            o.Transform.EulerAngles = new Vector3(rng.Range(0f, 360f), rng.Range(0f, 360f), 0f);
            // Layers run from 0 to 3 while the mask below takes 0 to 2, so a quarter of these
            // shapes must be skipped.
            o.Layer = i % 4;
            colliders.Add(o.GetComponent<Collider>()!);
        }
        s.Box("floor", new Vector3(0, -10, 0), new Vector3(400, 1, 400)); // spans far more cells than the grid keeps
        colliders.Add(s.E.Objects.FindByName("floor")!.GetComponent<Collider>()!);

        var mask = LayerMask.Of(0, 1, 2);
        int hits = 0;
        for (int r = 0; r < 300; r++)
        {
            var origin = new Vector3(rng.Range(-70f, 70f), rng.Range(-8f, 20f), rng.Range(-70f, 70f));
            var dir = Vector3.Normalize(new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)));
            float max = r % 2 == 0 ? float.PositiveInfinity : rng.Range(1f, 40f);
            Collider? expected = null;
            float best = float.PositiveInfinity;
            // The slow answer: ask each collider in the mask and keep the nearest. The mask is
            // applied by hand because this call carries none, and max is passed on so both
            // searches have the same limit.
            foreach (var c in colliders)
            {
                if (!mask.Includes(c.Object.Layer)) continue;
                if (c.Raycast(origin, dir, out var one, max) && one.Distance < best)
                {
                    best = one.Distance;
                    expected = c;
                }
            }
            bool found = s.World.Raycast(origin, dir, out var hit, max, mask);
            Assert.Equal(expected != null, found);
            if (!found) continue;
            hits++;
            Assert.Equal(best, hit.Distance, 4);
            Assert.Same(expected, hit.Collider);
        }
        // Guards the test itself: with hardly any hits, or hardly any misses, the comparison would
        // prove little.
        Assert.InRange(hits, 100, 290); // a real mix of hits and misses
    }

    [Fact]
    public void OverlapSphereFindsCollidersWithinTheRadius()
    {
        s.Box("touching", new Vector3(2.4f, 0, 0), Vector3.One, layer: 1); // near face at 1.9
        s.Sphere("inside", new Vector3(0, 1, 0), 0.2f);
        // Its surface is 3 - 0.5 = 2.5 from the origin, exactly the query radius, so the boundary
        // counts as inside.
        s.Capsule("lying across", new Vector3(0, 0, -3), 0.5f, 10f, CapsuleAxis.X);
        // The nearest point is at 3.2 - 0.5 = 2.7, just outside.
        s.Sphere("beyond", new Vector3(0, 0, 3.2f), 0.5f);
        s.Box("volume", Vector3.Zero, Vector3.One, trigger: true);
        s.Box("other layer", new Vector3(-1, 0, 0), Vector3.One, layer: 2);

        var found = new List<Collider> { null! }; // results are appended, not replaced
        int n = s.World.OverlapSphere(Vector3.Zero, 2.5f, found, ~LayerMask.Of(2));
        Assert.Equal(3, n);
        // Skips the null placed first. The count returned above leaves it out too, and the names
        // must come in this order.
        Assert.Equal(new[] { "touching", "inside", "lying across" }, found.Skip(1).Select(c => c.Object.Name));

        found.Clear();
        s.World.OverlapSphere(Vector3.Zero, 2.5f, found, LayerMask.Everything, includeTriggers: true);
        Assert.Contains(found, c => c.Object.Name == "volume");
        Assert.Contains(found, c => c.Object.Name == "other layer");
    }
}
