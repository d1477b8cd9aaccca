/*
 * Drives MeshShatterer through a ShatterYard, from handing over an object to the last piece
 * disappearing. A test builds a crate or a robot, calls Shatter or lets a trigger do it, steps the
 * host and inspects the live fragments. Lists taken with yard.Live() are kept across steps, so the
 * same fragments can be checked after they have left the live set. Other tests cover the reuse of
 * pooled pieces, refused objects and the limit on live pieces.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Packages.Shattering;

/// <summary>Objects handed to the shatterer break into pieces that fly, come to rest, fade and are gone in 4 s.</summary>
public class ShatterTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the engine, the pool and the
    /// counters start afresh.
    /// </summary>
    private readonly ShatterYard yard = new();

    [Fact]
    public void ACrateBreaksIntoPiecesThatSettleAndAreGoneFourSecondsLater()
    {
        var crate = yard.Crate(new Vector3(0f, 0.5f, 0f));
        yard.Host.Step();

        Assert.True(yard.Shatterer.Shatter(crate));
        // The later deadlines count from this moment, not from the engine's start, since a frame
        // has already run.
        double at = yard.E.Time.Now;
        var pieces = yard.Live();

        Assert.False(crate.ActiveInScene);
        Assert.InRange(pieces.Count, 8, yard.Shatterer.PiecesPerObject);
        foreach (var p in pieces)
        {
            Assert.True(p.Object.ActiveInScene);
            Assert.InRange(p.Transform.Position.Y, 0f, 1f);
            Assert.True(p.Body!.Velocity.Length() > 1f, "thrown off");
            Assert.Equal("crate", p.Renderer!.Material!.Name);
        }

        // Chosen to fall after the pieces have settled but before they fade: the loop below wants
        // them at rest and still opaque.
        yard.Host.StepUntil(() => yard.E.Time.Now >= at + 2.9, 3f, "nearly three seconds on");
        foreach (var p in pieces)
        {
            Assert.True(p.Resting, $"a piece at {p.Transform.Position} still moves at {p.Body!.Velocity}");
            Assert.Equal(0f, p.Body!.Velocity.Length(), 2);
            // Lying on the ground: the bottom of its collider (0.9 of the piece) is at height 0.
            var q = p.Transform.Rotation;
            var s = p.Transform.LossyScale;
            // Half the collider's height in the world: each local axis adds its size times the
            // vertical part of its direction. For an unturned piece the X and Z terms are 0 and
            // this is 0.45 times the Y scale.
            float half = 0.45f * (MathF.Abs(Vector3.Transform(Vector3.UnitX, q).Y) * s.X + MathF.Abs(Vector3.Transform(Vector3.UnitY, q).Y) * s.Y +
                                  MathF.Abs(Vector3.Transform(Vector3.UnitZ, q).Y) * s.Z);
            Assert.InRange(p.Transform.Position.Y - half, -0.03f, 0.03f);
            // One local axis must point almost straight up or down; 0.99 allows a tilt of about 8
            // degrees, so a piece balanced on an edge fails.
            Assert.True(MathF.Max(MathF.Abs(Vector3.Transform(Vector3.UnitY, q).Y), MathF.Max(MathF.Abs(Vector3.Transform(Vector3.UnitX, q).Y),
                MathF.Abs(Vector3.Transform(Vector3.UnitZ, q).Y))) > 0.99f, "lying flat on a face");
            Assert.Equal(1f, p.Renderer!.Material!.Color.A, 2);
        }

        yard.Host.StepUntil(() => yard.E.Time.Now >= at + 3.5, 1f, "half a second before the end");
        // Strictly between gone and opaque, which shows a gradual fade and not a sudden removal at
        // four seconds.
        Assert.All(pieces, p => Assert.InRange(p.Renderer!.Material!.Color.A, 0.05f, 0.9f));

        yard.Host.StepUntil(() => yard.E.Time.Now >= at + 4.0, 1f, "four seconds after the shatter");
        Assert.Equal(0, yard.Shatterer.LiveCount);
        Assert.All(pieces, p => Assert.False(p.Object.ActiveInScene));
        // Deactivated pieces must also have left the renderer's list of moving objects, or
        // finished shatters would go on costing draw work.
        Assert.DoesNotContain(yard.E.Render.MovingRenderers, r => r.Object.GetComponent<Fragment>() != null);
    }

    [Fact]
    public void PiecesNeverShatterAgainNotEvenThroughAShockWave()
    {
        var wave = yard.E.Create("Shock wave");
        wave.Transform.Position = new Vector3(0f, 1f, 0f);
        // Large enough to hold the crate from the start and to have the flying pieces enter it as
        // well.
        wave.Transform.LocalScale = new Vector3(8f);
        wave.AddComponent<SphereCollider>().IsTrigger = true;
        var shatterOnEnter = wave.AddComponent<ShatterOnEnter>();
        var crate = yard.Crate(new Vector3(0f, 0.5f, 0f));
        crate.AddComponent<Body>().IsKinematic = true;
        yard.Host.Step(2);
        // The one entry so far is the crate, which the component has handed to the shatterer.
        Assert.Equal(1, shatterOnEnter.Entered);
        int pieces = yard.Shatterer.LiveCount;

        yard.Host.StepSeconds(1f);
        var piece = yard.Shatterer.Live[0];

        // Guards the test itself: had no piece entered the trigger, the unchanged counts below
        // would prove nothing.
        Assert.True(shatterOnEnter.Entered > 1, "the pieces flew through the wave");
        Assert.Equal(1, yard.Shatterer.Shatters);
        Assert.Equal(pieces, yard.Shatterer.LiveCount);
        // Handing over a piece directly is refused too, and the refusal must leave that piece
        // active.
        Assert.False(yard.Shatterer.Shatter(piece.Object));
        Assert.True(piece.Object.ActiveInScene);
    }

    [Fact]
    public void PiecesOfAnEndedShatterServeTheNextOne()
    {
        yard.Shatterer.Shatter(yard.Crate(new Vector3(0f, 0.5f, 0f)));
        int made = yard.Shatterer.PooledCount;
        var first = yard.Live();
        // Just past the four-second life, so the first crate's pieces are free again before the
        // second one breaks.
        yard.Host.StepSeconds(4.1f);

        yard.Shatterer.Shatter(yard.Crate(new Vector3(3f, 0.5f, 0f)));

        // An unchanged pool size means the second shatter made no new pieces.
        Assert.Equal(made, yard.Shatterer.PooledCount);
        Assert.Contains(yard.Shatterer.Live[0], first);
        // The reused pieces had faded out, so their opacity has to be set back to 1 on reuse.
        Assert.All(yard.Live(), p => Assert.Equal(1f, p.Renderer!.Material!.Color.A, 3));
    }

    [Fact]
    public void AModelBreaksPartByPartEachPieceCutFromItsPart()
    {
        var robot = yard.Robot(new Vector3(0f, 0f, 0f));
        // Recorded before the shatter, so pieces are compared with the parts as they stood whole.
        var bounds = new Dictionary<MeshRenderer, (Vector3 Centre, float Reach)>();
        var parts = new List<MeshRenderer>();
        robot.GetComponentsInChildren(parts);
        foreach (var r in parts) bounds[r] = (r.Transform.Position, r.BoundingRadius);
        var shapes = new HashSet<PrimitiveShape>();
        var sources = new HashSet<string>();

        Assert.True(yard.Shatterer.Shatter(robot));

        foreach (var p in yard.Live())
        {
            shapes.Add(p.Renderer!.Shape);
            sources.Add(p.Renderer.Material!.Name);
            // A piece is traced to its part by material name, which works because the yard names
            // each robot part's material after the part.
            var owner = parts.Find(r => r.Material!.Name == p.Renderer.Material.Name)!;
            var (centre, reach) = bounds[owner];
            Assert.True(Vector3.Distance(p.Transform.Position, centre) <= reach, $"a piece of {owner.Name} lies outside it");
        }
        Assert.Equal(new HashSet<string> { "Body", "Head", "Arm", "Leg", "Hat" }, sources);
        // Box and cylinder pieces must occur; other shapes may occur as well.
        Assert.Superset(new HashSet<PrimitiveShape> { PrimitiveShape.Box, PrimitiveShape.Cylinder }, shapes);
        // At least as many pieces as parts: the robot has five.
        Assert.InRange(yard.Shatterer.LiveCount, parts.Count, yard.Shatterer.MaxPiecesPerShatter);
    }

    public static TheoryData<string> Refused => new() { "inactive", "destroyed", "too big", "no parts" };

    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatCannotBeShatteredIsLeftAsItIs(string what)
    {
        var crate = yard.Crate(new Vector3(0f, 0.5f, 0f), what == "too big" ? 80f : 1f);
        if (what == "inactive") crate.SetActive(false);
        if (what == "destroyed") yard.E.DestroyNow(crate);
        if (what == "no parts") crate.GetComponent<MeshRenderer>()!.Enabled = false;

        Assert.False(yard.Shatterer.Shatter(crate));

        Assert.Equal(0, yard.Shatterer.LiveCount);
        // Refusal must not change the crate: the too big one and the one without parts stay
        // active, while the inactive and destroyed ones were already out of the scene.
        Assert.Equal(what is "too big" or "no parts", crate.ActiveInScene);
    }

    [Fact]
    public void BeyondTheLimitTheOldestPiecesMakeWay()
    {
        yard.Shatterer.MaxLive = 20;
        yard.Shatterer.Shatter(yard.Crate(new Vector3(0f, 0.5f, 0f)));
        yard.Host.Step(10);
        var older = yard.Live();

        yard.Shatterer.Shatter(yard.Crate(new Vector3(5f, 0.5f, 0f)));

        Assert.Equal(20, yard.Shatterer.LiveCount);
        // An older fragment may be active again as a piece of the second crate, so being active is
        // not enough; Since tells those just restarted from those still flying from the first.
        int olderLeft = older.FindAll(p => p.Object.ActiveInScene && p.Since > 0.1f).Count;
        // The 16 new pieces leave room for 4 old ones under the limit of 20.
        Assert.Equal(20 - 16, olderLeft);
    }

    /// <summary>The game's shock wave: whatever enters is handed to the shatterer.</summary>
    public sealed class ShatterOnEnter : Component
    {
        public int Entered;

        protected override void OnTriggerEnter(Collider other)
        {
            // Counted before the call and whatever it returns, so refused pieces raise the number
            // too.
            Entered++;
            MeshShatterer.For(Engine).Shatter(other.Object);
        }
    }
}
