/*
 * Plays the sandbox scene without a window and checks what the player would see and hear. The
 * constructor loads the scene, each test feeds axes, pointer drags or button presses through the
 * host and steps time, then reads positions, animation states, labels and recorded sounds from the
 * engine. Input stays as set until the test changes it, so a test that walks must zero the axis
 * before it can check standing still. xUnit builds a new instance per test, so each starts from a
 * freshly loaded scene.
 */
using System.Numerics;
using Triform.Game.content;
using Triform.Game.content.models;
using Triform.Game.content.sandbox;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Sandbox;

/// <summary>The sandbox played headless: what a player does with the keys, the stick and the HUD.</summary>
public class SandboxPlayTests
{
    private readonly HeadlessHost host = new(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false });

    public SandboxPlayTests() => host.Load(SandboxScene.Name);

    private Engine E => host.Engine;

    /// <summary>
    /// Looked up by name at each use, so it needs the scene to be loaded already; a missing robot
    /// shows as a null reference in the test.
    /// </summary>
    private SceneObject Robot => E.Objects.FindByName(SandboxScene.RobotName)!;

    [Fact]
    public void TheSceneHasEverythingTheDrawerNeeds()
    {
        Assert.Equal(SandboxScene.Name, E.Scenes.ActiveName);
        Assert.Equal(SandboxScene.CameraName, E.Render.MainCamera!.Name);
        Assert.Contains(E.Render.Lights, l => l.Kind == LightKind.Directional);
        Assert.Contains(E.Render.Lights, l => l.Kind == LightKind.Point);
        Assert.True(E.Render.StaticRenderers.Count > 30);
        // Shadows fall under what moves: the robot, the bike, the drone, the turret's head and the crates.
        var casters = E.Render.MovingRenderers.Where(r => r.CastsShadow).ToList();
        Assert.Contains(casters, r => r.Object.Name == "Torso");
        // Each shadow caster must have an exhibit above it in the tree, so a static prop that
        // starts casting among the moving renderers fails here.
        Assert.All(casters, r => Assert.NotNull(r.Object.GetComponentInParent<Exhibit>()));
        // Emitters need time to fill: more than five live particles are expected only after this
        // second.
        host.StepSeconds(1f);
        Assert.Contains(E.Render.Emitters, e => e.Continuous && e.IsPlaying && e.Count > 5);
        Assert.All(E.Render.StaticRenderers, r => Assert.True(ProceduralTextures.IsKnown(r.Material!.MainTexture) || r.Material.MainTexture == null));
    }

    [Fact]
    public void KeysWalkTheRobotTurnItAndSwingItsLimbs()
    {
        var limbs = Robot.GetComponent<RobotLimbs>()!;
        var leg = Robot.FindDescendant("HipL")!;
        host.SetAxis(InputNames.Horizontal, 1f);
        host.StepSeconds(1f);
        // One second at full axis should cover 3.5 to 4.1 units from the origin, which pins the
        // walking speed near 4 units a second with a little room for getting under way.
        Assert.InRange(Robot.Transform.Position.X, 3.5f, 4.1f);
        // A yaw of 90 degrees faces +X, the direction just walked, so this checks that the robot
        // turns into its movement.
        Assert.InRange(Angles.ToEuler(Robot.Transform.Rotation).Y, 89f, 91f);
        Assert.True(limbs.Animator!.IsInState(RobotAnimation.Walk));
        Assert.True(limbs.Gait > 0.5f);
        var swings = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // The delta from zero folds the angle into a signed range, so 350 degrees reads as
            // -10. Without it a backward swing could look like a large positive angle and the
            // minimum would mean nothing.
            swings.Add(Angles.DeltaAngle(0f, Angles.ToEuler(leg.Transform.LocalRotation).X));
        }
        Assert.True(swings.Max() > 15f && swings.Min() < -15f, "the leg swings both ways while walking");

        host.SetAxis(InputNames.Horizontal, 0f);
        host.StepSeconds(1.5f);
        Assert.True(limbs.Animator.IsInState(RobotAnimation.Idle));
        // The leg must settle within one degree of straight, not merely stop somewhere in
        // mid-swing when the state turns to idle.
        Assert.InRange(MathF.Abs(Angles.DeltaAngle(0f, Angles.ToEuler(leg.Transform.LocalRotation).X)), 0f, 1f);

        // The camera keeps its place behind the robot.
        var cam = E.Render.MainCamera!.Transform.Position;
        // The offset is in world axes: 4.5 up and 8 toward -Z. The robot now faces +X, so this
        // also shows that the camera follows its position without turning with it.
        Assert.True(Vector3.Distance(cam, Robot.Transform.Position + new Vector3(0f, 4.5f, -8f)) < 0.5f);
    }

    [Fact]
    public void TheOnScreenStickWalksTheRobotToo()
    {
        // The point is the middle of the stick's top edge. The pointer is left down, so the stick
        // stays pushed during the half second that follows.
        host.Drag(SandboxHud.Stick, new Vector2(0.5f, 0f), frames: 1, release: false);
        host.StepSeconds(0.5f);
        Assert.True(Robot.Transform.Position.Z > 1.5f, $"stick up walks away from the camera, robot at {Robot.Transform.Position}");
        host.ReleasePointer();
        // Read right after the release with no step between, so the exact comparison below allows
        // no coasting at all.
        var stopped = Robot.Transform.Position;
        host.StepSeconds(0.5f);
        Assert.Equal(stopped, Robot.Transform.Position);
    }

    [Fact]
    public void PanelButtonTogglesThePanelAndItsLockedButtonCannotBeUsed()
    {
        Assert.Null(E.Ui.FindShown<UiSlider>("VolumeSlider"));
        host.Press(SandboxHud.PanelButton);
        Assert.NotNull(E.Ui.FindShown<UiSlider>("VolumeSlider"));
        var locked = host.FindButton("LockedButton");
        Assert.Equal(ControlState.Disabled, locked.VisualState);
        Assert.False(host.TryPress("LockedButton"));
        Assert.Equal(0, locked.ClickCount);
        host.Press(SandboxHud.PanelButton);
        Assert.Null(E.Ui.FindShown<UiSlider>("VolumeSlider"));
    }

    [Fact]
    public void ClickButtonFillsItsRingOnceRound()
    {
        var ring = E.Ui.FindShown<UiImage>("ClickRing")!;
        Assert.Equal(0f, ring.FillAmount);
        var sparks = Robot.FindChild("Sparks")!.GetComponent<ParticleEmitter>()!;
        // No sparks may exist beforehand, so the count after the press can come only from the
        // press.
        Assert.Equal(0, sparks.Count);
        host.Press(SandboxHud.ClickButton);
        Assert.True(sparks.Count > 20, "sparks fly round the robot");
        host.StepSeconds(0.3f);
        // The ring must be seen part way at 0.3 s and full by 0.8 s, which rules out both an
        // instant fill and one that stalls.
        Assert.InRange(ring.FillAmount, 0.3f, 0.8f);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, ring.FillAmount);
        Assert.Equal(1, E.Objects.FindFirst<ClickFeedback>()!.Clicks);
    }

    [Fact]
    public void EnergyDrainsWhileWalkingAndComesBackStanding()
    {
        var meter = E.Objects.FindFirst<EnergyMeter>()!;
        host.SetAxis(InputNames.Vertical, 1f);
        host.StepSeconds(2f);
        // Two seconds of walking cost 0.2 to 0.3 of the full energy. At, say, 0.75 the label reads
        // in the seventies, which is why it is searched for a 7.
        Assert.InRange(meter.Energy, 0.7f, 0.8f);
        Assert.Contains("7", host.LabelText("EnergyText"));
        host.SetAxis(InputNames.Vertical, 0f);
        host.StepSeconds(2f);
        // Compared exactly: two seconds of standing must win back up to 0.3 and then stop at full
        // without running over.
        Assert.Equal(1f, meter.Energy);
        Assert.Equal("Energy <color=#ffd040>100%</color>", host.LabelText("EnergyText"));
    }

    [Fact]
    public void ClicksOverlapOverTheLoopingMusicAtTheSliderVolume()
    {
        var sound = E.Audio.Recording!;
        host.Step();
        Assert.Equal(1, sound.LiveCountOf(SoundBank.Music));
        host.Press(SandboxHud.ClickButton);
        host.Press(SandboxHud.ClickButton);
        Assert.Equal(2, sound.CountStarted(SoundBank.Click));
        // Both clicks are still sounding, so the second press has added a voice and not cut off
        // the first.
        Assert.Equal(2, sound.LiveCountOf(SoundBank.Click));

        host.Press(SandboxHud.PanelButton);
        // A quarter of the way along the slider should store a volume of 0.25, compared to two
        // decimals because a drag lands on whole pixels or close to them.
        host.Drag("VolumeSlider", new Vector2(0.25f, 0.5f));
        Assert.Equal(0.25f, E.Store.GetFloat(ClickFeedback.VolumeKey), 2);
        host.Press(SandboxHud.ClickButton);
        // The next click must start at the stored volume, which ties the slider to the sound
        // actually played and not just to the saved number.
        Assert.Equal(0.25f, sound.LastStarted(SoundBank.Click)!.Value.Volume, 2);
        Assert.Equal(1, sound.LiveCountOf(SoundBank.Music));
    }
}
