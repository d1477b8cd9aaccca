/*
 * Feeds the physics world faulty colliders, rays and settings and checks that they are refused,
 * change nothing and are logged once however often they recur. Each test repeats the bad input,
 * asserts empty results or unchanged values, and counts log lines by a fragment of the message.
 * Those counts need a log that starts empty: xUnit makes a new instance, and so a new
 * PhysicsScene, for every test case.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Physics;

public class BadInputTests
{
    private readonly PhysicsScene s = new();

    [Theory]
    [InlineData("box of zero size")]
    [InlineData("box of negative size")]
    [InlineData("box of not-a-number size")]
    [InlineData("sphere of zero radius")]
    [InlineData("sphere of negative radius")]
    [InlineData("capsule of zero height")]
    [InlineData("box scaled to nothing")]
    public void ABadColliderLogsOnceAndTakesNoPartUntilMended(string what)
    {
        var o = s.E.Create("faulty");
        o.Transform.Position = new Vector3(0, 0, 5);
        Collider c = what switch
        {
            "box of zero size" => Box(o, new Vector3(0, 1, 1)),
            "box of negative size" => Box(o, new Vector3(1, -1, 1)),
            "box of not-a-number size" => Box(o, new Vector3(float.NaN, 1, 1)),
            "sphere of zero radius" => Sphere(o, 0f),
            "sphere of negative radius" => Sphere(o, -2f),
            "capsule of zero height" => Capsule(o, 0f),
            _ => Box(o, Vector3.One),
        };
        // The box itself has a valid unit size here; the fault comes from the transform alone.
        if (what == "box scaled to nothing") o.Transform.LocalScale = Vector3.Zero;
        // Layer 1 keeps the visitor out of the world ray below, which looks at layer 0.
        var visitor = s.Sphere("visitor", new Vector3(0, 0, 5), 0.5f, layer: 1); // falls through where the collider is
        PhysicsScene.AddBody(visitor, gravity: true);
        var log = s.Listen(visitor);

        s.Steps(5);
        o.Transform.Position = new Vector3(0, 0, 6); // every refit sees the same fault
        s.Steps(5);
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f, LayerMask.Of(0), hitTriggers: true));
        Assert.False(c.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.Equal(0, log.Contacts);
        Assert.Equal(1, s.LogLines("on 'faulty' has"));

        // Mends the property that was at fault; for the box scaled to nothing the size is already
        // one, and resetting the scale does the mending.
        switch (c)
        {
            case BoxCollider b: b.Size = Vector3.One; break;
            case SphereCollider sp: sp.Radius = 0.5f; break;
            case CapsuleCollider cap: cap.Height = 2f; break;
        }
        o.Transform.LocalScale = Vector3.One;
        // No step runs between the mending and this ray, so the collider has to notice the change
        // by itself. Its centre is at z = 6 and it reaches 0.5 towards the ray, hence 5.5.
        Assert.True(c.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(5.5f, hit.Distance, 3);
    }

    private static Collider Box(SceneObject o, Vector3 size)
    {
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        return b;
    }

    private static Collider Sphere(SceneObject o, float radius)
    {
        var c = o.AddComponent<SphereCollider>();
        c.Radius = radius;
        return c;
    }

    private static Collider Capsule(SceneObject o, float height)
    {
        var c = o.AddComponent<CapsuleCollider>();
        c.Height = height;
        return c;
    }

    /// <summary>
    /// The first value is the log fragment to look for, not just a label, so it must match the
    /// message. An infinite distance is absent because it is valid: RayTests uses it for rays
    /// without a limit.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> BadRays => new()
    {
        { "zero or not-a-number direction", Vector3.Zero, Vector3.Zero, 10f },
        { "zero or not-a-number direction", Vector3.Zero, new Vector3(float.NaN, 0, 1), 10f },
        { "zero or not-a-number direction", Vector3.Zero, new Vector3(float.PositiveInfinity, 0, 0), 10f },
        { "not-a-number origin", new Vector3(0, float.NaN, 0), Vector3.UnitZ, 10f },
        { "max distance of -1", Vector3.Zero, Vector3.UnitZ, -1f },
        { "max distance of NaN", Vector3.Zero, Vector3.UnitZ, float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadRays))]
    public void ABadRayFindsNothingAndIsLoggedOnce(string logged, Vector3 origin, Vector3 direction, float distance)
    {
        // Its front is 4.5 m along +Z, in the way of the rays that are bad in distance alone, so
        // their miss means refusal and not an empty scene.
        var wall = s.Box("wall", new Vector3(0, 0, 5), Vector3.One).GetComponent<BoxCollider>()!;
        for (int i = 0; i < 3; i++)
        {
            Assert.False(s.World.Raycast(origin, direction, out var hit, distance, LayerMask.Everything));
            Assert.False(hit.IsHit);
            Assert.False(wall.Raycast(origin, direction, out _, distance));
        }
        // Six calls, three to the world and three to the collider, share one line.
        Assert.Equal(1, s.LogLines(logged));
    }

    [Fact]
    public void OtherBadValuesAreRefusedAndLoggedOnce()
    {
        // Lies at the origin, where two of the overlap queries are centred, so their count of 0
        // cannot come from an empty place.
        var thing = s.Sphere("thing", Vector3.Zero, 1f);
        var body = PhysicsScene.AddBody(thing, new Vector3(1, 0, 0));
        var found = new List<Collider>();
        for (int i = 0; i < 2; i++)
        {
            body.Velocity = new Vector3(float.NaN, 0, 0);
            s.World.Gravity = new Vector3(0, float.NegativeInfinity, 0);
            s.World.CellSize = 0f;
            Assert.Equal(0, s.World.OverlapSphere(Vector3.Zero, -1f, found));
            Assert.Equal(0, s.World.OverlapSphere(new Vector3(float.NaN), 1f, found));
            Assert.Equal(0, s.World.OverlapSphere(Vector3.Zero, 1f, null!));
        }
        // The setters kept what was there before: the body's start velocity and the world's
        // defaults.
        Assert.Equal(new Vector3(1, 0, 0), body.Velocity);
        Assert.Equal(new Vector3(0, -9.81f, 0), s.World.Gravity);
        Assert.Equal(PhysicsWorld.DefaultCellSize, s.World.CellSize);
        Assert.Empty(found);
        foreach (var fragment in new[] { "velocity of", "gravity of", "cell size of", "radius -1", "not-a-number centre", "without a result list" })
        {
            Assert.Equal(1, s.LogLines(fragment));
        }
        s.Steps(5); // the refused values changed nothing: the body keeps moving as before
        // Five steps of 0.02 s at 1 m/s cover about 0.1 m.
        Assert.InRange(thing.Transform.Position.X, 0.07f, 0.11f);
    }
}
