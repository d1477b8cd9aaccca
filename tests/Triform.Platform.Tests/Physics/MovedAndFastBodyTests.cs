using System.Numerics;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Physics;

public class MovedAndFastBodyTests
{
    private readonly PhysicsScene s = new();

    /// <summary>
    /// A crate lifted a couple of metres stays inside the broadphase cells it was in, so the grid keeps it where it
    /// was; the ray must still find it where it now stands.
    /// </summary>
    [Fact]
    public void RayFindsAColliderMovedWithinItsOwnCells()
    {
        var crate = s.Box("crate", new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, 0.5f));
        s.Steps(1);
        crate.Transform.Position = new Vector3(3f, 3f, 3f); // still cell (0, 0, 0) at the 4 m default
        s.Steps(1);

        bool found = s.World.Raycast(new Vector3(3f, 3f, -10f), Vector3.UnitZ, out var hit);

        Assert.True(found, "a ray straight through the crate's new place hit nothing");
        Assert.Equal("crate", hit.Collider!.Object.Name);
    }

    /// <summary>
    /// A ball thrown at 30 m/s (a bike's pace) at a 0.3 m wall must stop at the wall, not come out on the far side.
    /// </summary>
    [Fact]
    public void FastBallDoesNotPassThroughAThinWall()
    {
        s.Box("wall", Vector3.Zero, new Vector3(10f, 10f, 0.3f));
        var ball = s.Sphere("ball", new Vector3(0f, 0f, -2.9f), 0.25f);
        PhysicsScene.AddBody(ball, new Vector3(0f, 0f, 30f)); // 0.6 m a step
        s.Steps(30);

        Assert.True(ball.Transform.Position.Z < 0f, $"the ball ended at z = {ball.Transform.Position.Z}, past the wall");
    }
}
