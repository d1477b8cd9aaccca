/*
 * Builds a tiny level in code, then steps the host until set conditions hold. NavAgent moves the
 * walker, WalkDriver passes its arrival state to the animation graph each frame, and Pickup reacts
 * when the walker's collider enters its trigger. The test watches the outcome through the
 * animation state, the label's text, the audio recording and the walker's position.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.Integration;

/// <summary>
/// The facilities together, the way a level uses them: a walker led by its agent and its walk animation
/// crosses raised ground into a pickup volume, which plays a sound, writes the HUD and removes itself.
/// </summary>
public class PickupWalkTests
{
    /// <summary>
    /// Static, so one built graph serves the whole class. Only the "moving" flag switches between
    /// the two states.
    /// </summary>
    private static readonly AnimationGraph WalkGraph = AnimationGraph.Define("walker")
        .Bool("moving")
        .State("Idle", 1f, loop: true)
        .State("Walk", 0.8f, loop: true)
        .Transition("Idle", "Walk", t => t.WhenTrue("moving"))
        .Transition("Walk", "Idle", t => t.WhenFalse("moving"))
        .Build();

    private readonly HeadlessHost host = new();

    [Fact]
    public void WalkerReachesThePickupAndTheHudShowsIt()
    {
        var e = host.Engine;
        var ground = e.Create("ground");
        // One unit thick and centred at -0.5, so the top of the ground lies at height 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 10);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 30);
        var step = e.Create("step");
        // Centred at 0.25 with a height of 0.5, so its top is at 0.5, and it spans z from 10 to 14
        // across the walker's path.
        step.Transform.Position = new Vector3(0, 0.25f, 12);
        step.AddComponent<NavSurface>().Size = new Vector3(4, 0.5f, 4);

        var canvas = e.Create("hud");
        canvas.AddComponent<Canvas>();
        var label = canvas.AddChild("health_text");
        label.AddComponent<UiRect>();
        label.AddComponent<Label>().Text = "health 40";

        var clip = new Synth(0.2f).Add(new Tone { Wave = Waveform.Sine, Frequency = 880f, Duration = 0.2f, Gain = 1f }).ToClip("pickup");
        var pickup = e.Create("medikit");
        pickup.Transform.Position = new Vector3(0, 0.5f, 12);
        pickup.AddComponent<SphereCollider>().IsTrigger = true;
        pickup.GetComponent<SphereCollider>()!.Radius = 0.75f;
        var kit = pickup.AddComponent<Pickup>();
        kit.Sound = clip;
        kit.Hud = label.GetComponent<Label>();

        var walker = e.Create("walker");
        walker.Tag = "Player";
        walker.AddComponent<CapsuleCollider>();
        walker.AddComponent<Body>().IsKinematic = true;
        walker.AddComponent<AudioSource>();
        var anim = walker.AddComponent<AnimationController>().Use(WalkGraph);
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 4f;
        // 16 units at speed 4 take about 4 seconds, so each 5 second wait below leaves some room.
        // The target lies beyond the step, so the walk continues after the pickup.
        agent.Destination = new Vector3(0, 0, 16);
        walker.AddComponent<WalkDriver>();

        host.Step(10);
        Assert.True(anim.IsInState("Walk"));
        Assert.True(walker.Transform.Forward.Z > 0.99f, $"faces {walker.Transform.Forward}");

        host.StepUntil(() => !Component.Present(pickup), 5f, "the walker picks up the medikit");
        Assert.Equal("health 100", label.GetComponent<Label>()!.PlainText);
        Assert.Equal(1, e.Audio.Recording!.CountStarted("pickup"));
        // The pickup sits at z 12, in the middle of the step, so a walker following the surface
        // stands at about 0.5 here.
        Assert.InRange(walker.Transform.Position.Y, 0.45f, 0.55f); // on top of the raised step

        host.StepUntil(() => agent.HasArrived, 5f, "the walker arrives");
        // WalkDriver has to see the arrival in its own frame hook before the graph can leave Walk,
        // hence the extra frames.
        host.Step(2);
        Assert.True(anim.IsInState("Idle"));
        Assert.InRange(walker.Transform.Position.Z, 15.9f, 16.1f);
    }

    private sealed class WalkDriver : Component
    {
        protected override void OnFrame()
        {
            var agent = GetComponent<NavAgent>()!;
            GetComponent<AnimationController>()!.SetBool("moving", !agent.HasArrived);
        }
    }

    private sealed class Pickup : Component
    {
        public AudioClip? Sound;
        public Label? Hud;

        protected override void OnTriggerEnter(Collider other)
        {
            // Other colliders may enter the volume as well; only the tagged walker may use it up.
            if (!other.Object.CompareTag("Player")) return;
            // Plays on the walker's source rather than one on the pickup, which is destroyed a few
            // lines below. The walker must therefore carry an AudioSource.
            other.Object.GetComponent<AudioSource>()!.PlayOneShot(Sound, 1f);
            Hud!.Text = "health 100";
            Destroy(Object);
        }
    }
}
