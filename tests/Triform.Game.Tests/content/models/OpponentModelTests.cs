/*
 * Builds each opponent in its own host, sets the triggers its AI would use, advances time and
 * reads the resulting pose and position. Most tests run once per kind from the Opponents table,
 * while walking covers the kinds listed with a walk speed. The drone's rotors and the wasp's wings
 * get their own tests, which sample joint angles frame by frame. Rest values are read before a
 * trigger is set, because later checks compare against them.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.models;

/// <summary>The five opponents as their combat AI sees them: muzzles, flashes, the bar anchor, and the walk, recoil and death it shows.</summary>
public class OpponentModelTests : GameTest
{
    /// <summary>
    /// Keeps the whole OpponentParts, where ModelShelf keeps only the root, because these tests
    /// need the muzzles, the bar anchor and the animator. A kind added here joins every test fed by
    /// Kinds.
    /// </summary>
    public static readonly Dictionary<string, Func<Engine, OpponentParts>> Opponents = new()
    {
        ["drone"] = e => DroneModel.Build(e),
        ["wasp"] = e => WaspModel.Build(e),
        ["mouse"] = e => MouseModel.Build(e),
        ["robot"] = e => MechRobotModel.Build(e),
        ["monkey"] = e => MonkeyModel.Build(e),
    };

    public static TheoryData<string> Kinds => new(Opponents.Keys);

    /// <summary>
    /// Pairs each walking kind with the speed its model declares, which the test turns into an
    /// expected distance. The drone and wasp have no row.
    /// </summary>
    public static TheoryData<string, float> Walkers => new()
    {
        { "mouse", MouseModel.WalkSpeed },
        { "robot", MechRobotModel.WalkSpeed },
        { "monkey", MonkeyModel.WalkSpeed },
    };

    private static (HeadlessHost, OpponentParts) Build(string kind)
    {
        var host = ModelShelf.Host();
        var parts = Opponents[kind](host.Engine);
        host.Step();
        return (host, parts);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TwoForwardMuzzlesWithDarkFlashesAndABarAboveEverything(string kind)
    {
        var (_, p) = Build(kind);
        var root = p.Root.Transform;

        foreach (var (muzzle, name) in new[] { (p.Pose1, OpponentParts.Pose1Name), (p.Pose2, OpponentParts.Pose2Name) })
        {
            Assert.Equal(name, muzzle.Name);
            Assert.Same(muzzle, p.Root.FindDescendant(name));
            // The flash is taken by position, so it must stay the muzzle's first child.
            var flash = muzzle.Children[0];
            Assert.False(flash.ActiveSelf, $"{kind} {name}: the flash starts switched off");
            // The search has to include inactive objects, since the flash has just been shown to
            // be switched off.
            Assert.NotNull(flash.GetComponentInChildren<MeshRenderer>(includeInactive: true));
            // Measured in the root's own space, so the result does not depend on where the
            // opponent stands or faces.
            Assert.True(root.InverseTransformPoint(muzzle.Transform.Position).Z > 0.2f, $"{kind} {name} sits in front");
            Assert.True(Vector3.Dot(muzzle.Transform.Forward, root.Forward) > 0.99f, $"{kind} {name} faces where the opponent faces");
        }
        Assert.NotEqual(p.Pose1.Transform.Position, p.Pose2.Transform.Position);

        // Finds the highest renderer by the height of its centre, not its upper edge; the bar
        // anchor must lie above that centre.
        float top = float.MinValue;
        var renderers = new List<MeshRenderer>();
        p.Root.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            top = MathF.Max(top, r.Transform.Position.Y);
        }
        Assert.Equal(OpponentParts.BarAnchorName, p.BarAnchor.Name);
        Assert.True(p.BarAnchor.Transform.Position.Y > top, $"{kind}: the bar at {p.BarAnchor.Transform.Position.Y} is above the top part at {top}");
    }

    [Theory]
    [MemberData(nameof(Walkers))]
    public void AGroundOpponentWalksForwardOnWalkingAndStandsOnIdleWithItsLegsAtRest(string kind, float speed)
    {
        var (host, p) = Build(kind);
        // A quarter turn about Y points the model's forward along world X. Distance is then
        // expected on X and none on Z, which a walk that ignored the facing would fail.
        p.Root.Transform.Rotation = Triform.Platform.Maths.Angles.FromEuler(0f, 90f, 0f);

        p.Animator.SetTrigger(OpponentAnimation.Walking);
        // Stopped mid-stride, so legs left swung out would show.
        host.StepSeconds(2.1f);
        var walked = p.Root.Transform.Position;
        Assert.True(p.Animator.IsInState(OpponentAnimation.WalkState));
        // The distance is the 2.1 seconds walked times the model's declared speed, within 0.1. If
        // the clip's travel and WalkSpeed drift apart, this fails.
        Assert.Equal(2.1f * speed, walked.X, 0.1f);
        Assert.Equal(0f, walked.Z, 3);

        p.Animator.SetTrigger(OpponentAnimation.Idle);
        host.StepSeconds(1f);
        Assert.True(p.Animator.IsInState(OpponentAnimation.IdleState));
        // It may take the step of the frame the trigger is read in, no more.
        Assert.InRange(p.Root.Transform.Position.X - walked.X, 0f, speed * 2f * host.FrameTime);
        // Standing still is not enough: each leg must also have returned to its unturned pose,
        // which a mid-stride stop would otherwise leave swung out.
        foreach (var leg in LegsOf(p.Root))
        {
            Assert.True(ModelShelf.FromRest(leg) < 0.01f, $"{kind} {leg.Name} is back at rest, not {ModelShelf.FromRest(leg)} degrees off");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FireKicksTheGunsBackAndSettlesIntoIdle(string kind)
    {
        var (host, p) = Build(kind);
        // Taken relative to the root, so that only movement of the gun within the model counts as
        // recoil.
        var rest = p.Pose1.Transform.Position - p.Root.Transform.Position;

        p.Animator.SetTrigger(OpponentAnimation.Fire);
        // Samples early in the fire clip, while the guns are still pushed back; the model faces
        // along Z, so a kick lowers Z.
        host.StepSeconds(0.07f);
        var kicked = p.Pose1.Transform.Position - p.Root.Transform.Position;
        Assert.True(p.Animator.IsInState(OpponentAnimation.FireState));
        Assert.True(kicked.Z < rest.Z - 0.05f, $"{kind}: the muzzle moved from {rest.Z:F3} to {kicked.Z:F3}, not back");

        // No further trigger is set, so the graph itself has to leave the fire state when the clip
        // is done.
        host.StepSeconds(0.6f);
        Assert.True(p.Animator.IsInState(OpponentAnimation.IdleState), $"{kind} is in {p.Animator.CurrentStateName}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeathTiltsTheBodyDownAndNothingBringsItBack(string kind)
    {
        var (host, p) = Build(kind);
        var body = ModelShelf.Part(p.Root, "Body");
        float standing = body.Transform.Position.Y;

        p.Animator.SetTrigger(OpponentAnimation.Die);
        host.StepSeconds(1.5f);
        // These two triggers would move a living opponent to another state. Setting them after
        // death shows that the dead state has no way out through them.
        p.Animator.SetTrigger(OpponentAnimation.Walking);
        p.Animator.SetTrigger(OpponentAnimation.Fire);
        host.StepSeconds(1f);

        Assert.True(p.Animator.IsInState(OpponentAnimation.DeadState), $"{kind} is in {p.Animator.CurrentStateName}");
        Assert.True(ModelShelf.FromRest(body) > 20f, $"{kind}: the body is turned {ModelShelf.FromRest(body)} degrees");
        Assert.True(body.Transform.Position.Y < standing - 0.05f, $"{kind}: the body sank from {standing} to {body.Transform.Position.Y}");
        // The fall belongs to the Body part alone. The root stays where it was, which also shows
        // that the late Walking trigger moved nothing.
        Assert.Equal(Vector3.Zero, p.Root.Transform.Position);
    }

    [Fact]
    public void TheDronesRotorsSpinNeighboursOppositeWaysAndStopWhenItDies()
    {
        var (host, p) = Build("drone");
        var left = ModelShelf.Part(p.Root, "Body/RotorFL");
        var right = ModelShelf.Part(p.Root, "Body/RotorFR");

        float turnedLeft = 0f, turnedRight = 0f;
        // The turn is summed frame by frame because a single reading cannot tell whole turns
        // apart. Ten turns in 1.2 seconds is 3000 degrees a second, about 50 per frame at 60
        // frames a second, well under the 180 that Wrap can resolve.
        for (int i = 0; i < 30; i++)
        {
            float a = ModelShelf.AngleAbout(left, Vector3.UnitY), b = ModelShelf.AngleAbout(right, Vector3.UnitY);
            host.Step();
            turnedLeft += Wrap(ModelShelf.AngleAbout(left, Vector3.UnitY) - a);
            turnedRight += Wrap(ModelShelf.AngleAbout(right, Vector3.UnitY) - b);
        }
        // Ten turns in 1.2 s of idling: half a second is a little over four.
        Assert.InRange(turnedLeft, 4f * 360f * 0.95f, 4.2f * 360f * 1.05f);
        // The same band with its sign reversed: the neighbouring rotor must turn equally far the
        // other way.
        Assert.InRange(turnedRight, -4.2f * 360f * 1.05f, -4f * 360f * 0.95f);

        p.Animator.SetTrigger(OpponentAnimation.Die);
        host.StepSeconds(0.5f);
        // Being stopped here means back at the unturned pose, not halted at whatever angle the
        // rotor had reached.
        Assert.Equal(0f, ModelShelf.FromRest(left), 2);
    }

    [Fact]
    public void TheWaspsWingsBeatUpAndDownAsMirrorImages()
    {
        var (host, p) = Build("wasp");
        var left = ModelShelf.Part(p.Root, "Body/WingL");
        var right = ModelShelf.Part(p.Root, "Body/WingR");

        float low = float.MaxValue, high = float.MinValue;
        // The extremes are gathered over twelve frames while both wings are compared in each one,
        // so mirroring holds throughout the beat and not only at its ends.
        for (int i = 0; i < 12; i++)
        {
            host.Step();
            float r = ModelShelf.AngleAbout(right, Vector3.UnitZ);
            low = MathF.Min(low, r);
            high = MathF.Max(high, r);
            Assert.Equal(-r, ModelShelf.AngleAbout(left, Vector3.UnitZ), 1);
        }
        Assert.True(high > 25f && low < -15f, $"the right wing beat between {low} and {high} degrees");
    }

    /// <summary>
    /// Folds the difference of two angles, each within -180 to 180, onto the shorter way round.
    /// Going from 170 to -140 gives -310, which becomes the real step of 50.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;

    /// <summary>
    /// Looks only at direct children of Body whose names begin with "Leg", so a leg's own lower
    /// parts are not returned.
    /// </summary>
    private static IEnumerable<SceneObject> LegsOf(SceneObject root)
    {
        var body = root.FindChild("Body")!;
        foreach (var c in body.Children)
        {
            if (c.Name.StartsWith("Leg", StringComparison.Ordinal)) yield return c;
        }
    }
}
