/*
 * Lets bodies fall, slide, push and collide, and checks both where they end and what their
 * TouchLogs recorded. A test builds shapes with PhysicsScene, adds bodies, attaches listeners
 * where it needs them, then steps until a contact or for a set time. In the log, the normal points
 * from the other object towards the listener and the relative velocity is the other's minus the
 * listener's own, so the two sides of one contact see opposite signs.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Physics;

public class ContactTests
{
    private readonly PhysicsScene s = new();

    private static bool Near(Vector3 expected, Vector3 actual, float tolerance) => Vector3.Distance(expected, actual) <= tolerance;

    [Fact]
    public void AFallingBallLandsOnceWithAnUpwardNormal()
    {
        var ground = s.Ground();
        var groundLog = s.Listen(ground);
        var ball = s.Sphere("ball", new Vector3(1, 3, 2), 0.5f);
        PhysicsScene.AddBody(ball, gravity: true);
        var ballLog = s.Listen(ball);

        // Stops at the first contact, so the Last values read below belong to the landing and not
        // to later resting.
        s.Host.StepUntil(() => ballLog.Contacts > 0, 3f, "the ball lands");
        Assert.Same(ground, ballLog.LastOther);
        Assert.True(Near(Vector3.UnitY, ballLog.LastNormal, 1e-3f), $"normal {ballLog.LastNormal}");
        Assert.InRange(ballLog.LastRelativeVelocity.Y, 6f, 8f); // the ground closes at about sqrt(2 g 2.5) = 7 m/s
        Assert.Single(ballLog.LastPoints);
        // A ball at 7 m/s moves about 0.14 m in one step of 0.02 s, so the contact may be noticed
        // that far into the ground.
        Assert.True(Near(new Vector3(1, 0, 2), ballLog.LastPoints[0], 0.2f), $"point {ballLog.LastPoints[0]}");
        Assert.Same(ball, groundLog.LastOther);
        Assert.True(Near(-Vector3.UnitY, groundLog.LastNormal, 1e-3f));
        Assert.InRange(groundLog.LastRelativeVelocity.Y, -8f, -6f);

        s.Host.StepSeconds(1f);
        Assert.Equal(1, ballLog.Contacts); // resting keeps the contact: no second enter
        Assert.Equal(0.5f, ball.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule standing")]
    [InlineData("capsule lying")]
    [InlineData("box across two tiles")]
    [InlineData("box turned on the ground")]
    public void ABodyAtRestOnTheGroundStaysAtRest(string what)
    {
        // The two tiles meet at x = 0, right under the middle of the box, so the seam has a chance
        // to disturb it.
        if (what == "box across two tiles")
        {
            s.Box("tile a", new Vector3(-5, -0.5f, 0), new Vector3(10, 1, 10));
            s.Box("tile b", new Vector3(5, -0.5f, 0), new Vector3(10, 1, 10));
        }
        else
        {
            s.Ground();
        }
        // Each start height equals the shape's reach downwards, 1 for the standing capsule and 0.5
        // for the others, so it begins exactly touching y = 0.
        SceneObject o = what switch
        {
            "sphere" => s.Sphere("rest", new Vector3(0, 0.5f, 0), 0.5f),
            "capsule standing" => s.Capsule("rest", new Vector3(0, 1f, 0), 0.5f, 2f),
            "capsule lying" => s.Capsule("rest", new Vector3(0, 0.5f, 0), 0.5f, 2f, CapsuleAxis.X),
            _ => s.Box("rest", new Vector3(0, 0.5f, 0), Vector3.One),
        };
        if (what == "box turned on the ground") o.Transform.EulerAngles = new Vector3(0, 30, 0);
        var start = o.Transform.Position;
        var body = PhysicsScene.AddBody(o, gravity: true);
        s.Host.StepSeconds(2f);
        Assert.True(Near(start, o.Transform.Position, 1e-3f), $"moved to {o.Transform.Position}");
        Assert.True(body.Velocity.Length() < 1e-3f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void ABodyRunningIntoAWallStopsAtItAndSlidesAlong()
    {
        s.Box("wall", new Vector3(3, 0, 0), new Vector3(1, 4, 40)); // face at x = 2.5
        var puck = s.Sphere("puck", Vector3.Zero, 0.5f);
        // Contact comes at x = 2, after 0.4 s. The wall must take away the speed into it but leave
        // the 2 m/s along it, so z still reaches 2 by the end of the second.
        var body = PhysicsScene.AddBody(puck, new Vector3(5, 0, 2));
        s.Host.StepSeconds(1f);
        Assert.Equal(2f, puck.Transform.Position.X, 2);
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(2f, body.Velocity.Z, 3);
        Assert.InRange(puck.Transform.Position.Z, 1.9f, 2.1f);
    }

    [Fact]
    public void KinematicBodiesMoveOnlyByHandAndPushMovingBodiesAside()
    {
        s.Ground();
        var lift = s.Box("lift", new Vector3(0, 0.5f, 0), Vector3.One);
        // Velocity and gravity are both set, yet a kinematic body must follow neither.
        var liftBody = PhysicsScene.AddBody(lift, new Vector3(3, 0, 0), gravity: true, kinematic: true);
        var liftLog = s.Listen(lift);
        s.Host.StepSeconds(1f);
        Assert.Equal(new Vector3(0, 0.5f, 0), lift.Transform.Position);
        Assert.Equal(0, liftLog.Contacts); // kinematic against static: neither moves, nothing to report
        Assert.True(liftBody.IsDynamic == false);

        var crate = s.Sphere("crate", new Vector3(2, 0.5f, 0), 0.5f);
        PhysicsScene.AddBody(crate);
        s.Steps(2);
        // Twenty moves of 0.1 m bring the lift's centre to 2 and its face to 2.5; the crate's
        // radius of 0.5 then puts its centre at 3 or beyond.
        for (int i = 0; i < 20; i++)
        {
            lift.Transform.Position += new Vector3(0.1f, 0, 0);
            s.Steps(1);
        }
        Assert.True(Near(new Vector3(2, 0.5f, 0), lift.Transform.Position, 1e-4f));
        Assert.True(crate.Transform.Position.X >= 2.999f, $"crate at {crate.Transform.Position}");
        // The steady push counts as one contact, not one for each step.
        Assert.Equal(1, liftLog.Contacts);
    }

    [Fact]
    public void TwoMovingBodiesMeetBothHearItAndEndApart()
    {
        var left = s.Sphere("left", new Vector3(-2, 0, 0), 0.5f);
        var right = s.Box("right", new Vector3(2, 0, 0), Vector3.One);
        var lb = PhysicsScene.AddBody(left, new Vector3(4, 0, 0));
        var rb = PhysicsScene.AddBody(right, new Vector3(-4, 0, 0));
        var leftLog = s.Listen(left);
        var rightLog = s.Listen(right);
        s.Host.StepSeconds(1f);
        Assert.Equal(1, leftLog.Contacts);
        Assert.Equal(1, rightLog.Contacts);
        Assert.True(Near(-Vector3.UnitX, leftLog.LastNormal, 1e-3f), $"left normal {leftLog.LastNormal}");
        Assert.True(Near(Vector3.UnitX, rightLog.LastNormal, 1e-3f));
        // The other's -4 less its own 4.
        Assert.Equal(-8f, leftLog.LastRelativeVelocity.X, 3);
        // A reach of 0.5 on both sides keeps the centres at least 1 apart, less a small tolerance.
        Assert.True(right.Transform.Position.X - left.Transform.Position.X >= 0.999f);
        Assert.Equal(0f, lb.Velocity.X, 3);
        Assert.Equal(0f, rb.Velocity.X, 3);
    }

    [Fact]
    public void ABoxLandingFlatReportsItsCorners()
    {
        s.Ground();
        var crate = s.Box("crate", new Vector3(0, 2, 0), new Vector3(2, 1, 2));
        PhysicsScene.AddBody(crate, gravity: true);
        var log = s.Listen(crate);
        s.Host.StepUntil(() => log.Contacts > 0, 3f, "the crate lands");
        Assert.Equal(4, log.LastPoints.Count);
        foreach (var p in log.LastPoints)
        {
            Assert.Equal(1f, MathF.Abs(p.X), 3);
            Assert.Equal(1f, MathF.Abs(p.Z), 3);
            // Falling 1.5 m gives about 5.4 m/s, or 0.11 m a step, so the corners may be found
            // slightly below the ground.
            Assert.InRange(p.Y, -0.2f, 0.01f);
        }
    }
}
