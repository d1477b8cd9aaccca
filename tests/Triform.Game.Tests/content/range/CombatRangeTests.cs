/*
 * Opens the combat range scene and plays it frame by frame with simulated keys and axes, then
 * checks the objects, the kill counters and the screen. Each test calls Open before it looks
 * anything up, and input set by Hold or SetAxis stays on through the following steps until it is
 * released or zeroed. The counters are static members of GameController, so they outlive a scene
 * and depend on the opening to clear them. The long fight keeps two separate accounts of the
 * damage, one from ShotTally's contacts and one from the gun's health, and compares them at the
 * end.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.range;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Physics;
using Triform.Platform.UI;
using Xunit.Abstractions;

namespace Triform.Game.Tests.content.range;

/// <summary>The combat range opened from the build list and played with the player's controls.</summary>
public class CombatRangeTests : PlayTest
{
    private readonly ITestOutputHelper output;

    public CombatRangeTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Searched for on each access, so it works only once the range is open. Gun goes through it
    /// and has the same condition.
    /// </summary>
    private SceneObject Robot => Find(CombatRangeScene.RobotName);

    private GunFire Gun => Robot.GetComponent<GunFire>()!;

    [Fact]
    public void TheFightIsOnFromTheStartWithOneOpponentOfEachKindPointedAtTheRobot()
    {
        // A count left over from earlier play; the zero asserted below shows that opening the
        // range resets it.
        GameController.killed_mouse = 3;
        Open(CombatRangeScene.Name);
        Step();

        Assert.True(GameController.is_start_game);
        Assert.Equal(0, GameController.killed_mouse);
        Assert.Equal(5, GameController.total_enemies);
        var opponents = Engine.Objects.FindAll<AI_Contoller>();
        var kinds = new HashSet<AssigningEnemy>();
        foreach (var ai in opponents)
        {
            // Add returns false for a kind already in the set, so together with the count of 5
            // below this proves exactly five opponents, all different.
            Assert.True(kinds.Add(ai.AssignEnemy), $"a second {ai.AssignEnemy}");
            Assert.Same(Robot, ai.Player);
            Assert.Equal(Tags.Enemy, ai.Object.Tag);
        }
        Assert.Equal(5, kinds.Count);
        Assert.Equal(Tags.Player, Robot.Tag);
        Assert.Equal(5, Gun.Enemies.Length);

        Assert.Same(Engine.Render.MainCamera!.Object, Find(RigNames.RobotCamera));
        Assert.NotNull(Find(CombatNames.Shoot_Audio_Source).GetComponent<Platform.Audio.AudioSource>());
        Assert.Equal(Tags.TrafficCar, Find(CombatRangeScene.CarName).Tag);
        Assert.NotNull(Find(CombatRangeScene.CarName).GetComponent<car_destroy>());
        Assert.NotNull(Find(CombatRangeScene.MedikitName).GetComponent<Item_Pickup>());
        Assert.NotNull(Find(CombatRangeScene.NukeName).GetComponent<NukeBomb>());
        foreach (var wall in new[] { "WallNorth", "WallSouth", "WallEast", "WallWest" })
        {
            var box = Find(wall).GetComponent<BoxCollider>();
            // A collider with no attached body does not move, so the walls cannot be pushed away.
            Assert.True(box != null && box.AttachedBody == null, $"{wall} is a static box");
        }
    }

    [Fact]
    public void OneOfEachMoverGoesItsWayAndTheGuardDroneTakesOnTheTargetFlyerOnlyWhileItIsInside()
    {
        Open(CombatRangeScene.Name);
        Step();

        var soldiers = Engine.Objects.FindAll<Enemy>();
        Assert.Single(soldiers);
        Assert.Equal(Tags.Soldier, soldiers[0].Object.Tag);
        // Out of the fight unless the player walks over: beyond the distance at which it would give up a chase.
        Assert.True(Vector3.Distance(soldiers[0].Transform.Position, CombatRangeScene.RobotAt) > soldiers[0].MaxRange);
        Assert.Single(Engine.Objects.FindAll<moving_car>());
        Assert.Equal(2, Engine.Objects.FindAll<cars_mover>().Length);
        Assert.Equal(3, Engine.Objects.FindAll<AnimalAI>().Length);
        Assert.Single(Engine.Objects.FindAll<AntinaRotation>());
        foreach (var name in new[] { "antenna 1", "fan 1", "flag 1" }) Assert.True(Shows(name), name);

        var guard = Engine.Objects.FindAll<Drone_AI>();
        Assert.Single(guard);
        var car = Find(CombatRangeMovers.CarName);
        // Kept from before the loop, to measure at the end how far the car has come.
        var carFrom = car.Transform.Position;
        // leftAfter can turn true only after engaged has, so the frames before the flyer arrives,
        // when the drone is not looking either, do not pass for letting go.
        bool engaged = false, leftAfter = false;
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            Step();
            if (guard[0].isLooking) engaged = true;
            else if (engaged) leftAfter = true;
        }
        Assert.True(engaged, "the target flyer drew the guard drone's fire");
        Assert.True(leftAfter, "the target flyer left the airspace and the drone let go");
        Assert.True(Vector3.Distance(carFrom, car.Transform.Position) > 5f, "the car drives its lane");
        Assert.True(Robot.ActiveInScene);
    }

    [Fact]
    public void TheScreenShowsTheKeysOfFireMissileAndNuke()
    {
        Open(CombatRangeScene.Name);
        Step();

        Assert.Equal("[WASD] walk   [J] fire (hold)   [K] missile   [N] nuke   [Shift] run", TextOf(CombatRangeHud.Keys));
        // The label showing a key is named after its button with "Key" added.
        Assert.Equal("J", TextOf(RigNames.RobotFire + "Key"));
        Assert.Equal("K", TextOf(RigNames.RobotMissile + "Key"));
        Assert.Equal("[N] NUKE", TextOf(NukePropBuilder.KeySign));
        // The shortcut ties the button to the same input name that the key drives, so key and tap
        // share one path.
        Assert.Equal(InputNames.Fire, Host.FindButton(RigNames.RobotFire).Shortcut);
        Assert.Equal(InputNames.Fire2, Host.FindButton(RigNames.RobotMissile).Shortcut);
        // The range has only the robot: no buttons to change into forms that are not there.
        Assert.False(Shows(RigNames.RobotToBike));
        Assert.False(Shows(RigNames.RobotToFlyer));
    }

    [Fact]
    public void HoldingFireAndPressingMissileBringsDownEveryOpponentEachCountedOnceAndTheHealthLostIsWhatTheirShotsTook()
    {
        Open(CombatRangeScene.Name);
        // Attached before the first step, so that no contact goes uncounted.
        var tally = Robot.AddComponent<ShotTally>();
        var missileButton = Host.FindButton(RigNames.RobotMissile);
        Step();

        Hold(InputNames.Fire);
        float health = Gun.health, lost = 0f;
        int drops = 0;
        const float MaxSeconds = 40f;
        // Runs until no opponent is left. The time limit inside turns a fight that never ends into
        // a failure instead of a hang.
        for (int frame = 0; Engine.Objects.FindAll<AI_Contoller>().Length > 0; frame++)
        {
            Assert.True(frame * Host.FrameTime < MaxSeconds, $"opponents still standing after {MaxSeconds} s");
            // A tap of the missile key whenever the launchers are ready again.
            if (missileButton.Interactable && !Engine.Input.GetButton(InputNames.Fire2)) Hold(InputNames.Fire2);
            else Release(InputNames.Fire2);
            Step();
            // The missile key goes down in frame 0, so by the end of frame 1 its button must be
            // cooling down. A tap is one frame held and released on the next.
            if (frame == 1) Assert.False(missileButton.Interactable, "the key launched missiles and the button cools down");
            if (Gun.health < health)
            {
                // Counts frames in which health fell, not shots: two shots landing in the same
                // frame make one drop. That is why drops may be lower than the tally's hits, but
                // not higher.
                drops++;
                lost += health - Gun.health;
            }
            // Moves the baseline each frame, so a rise in health would not be taken for a loss.
            health = Gun.health;
        }
        output.WriteLine($"all down after {Engine.Time.SinceStart:0.00} s; {tally.Hits} shots reached the robot ({tally.Damage:0.0} damage) in {drops} drops of its health");
        // Fire held on for a while: more hits on opponents dying or gone count nothing more.
        Wait(3f);

        // One of each kind, although fire went on after the last one fell: a kill counted twice
        // would show here as 2.
        Assert.Equal(1, GameController.killed_dron);
        Assert.Equal(1, GameController.killed_wasper);
        Assert.Equal(1, GameController.killed_mouse);
        Assert.Equal(1, GameController.killed_rebort);
        Assert.Equal(1, GameController.killed_monkey);
        Assert.Equal(3, GameController.total_killed_ground);
        Assert.Equal(5, GameController.total_killed_enemies);

        Assert.False(GameController.is_game_fail);
        Assert.True(tally.Hits > 0, "the opponents' shots reached the robot");
        Assert.InRange(drops, 1, tally.Hits);
        // The health lost frame by frame must equal the damage carried by the shots that touched
        // the robot, to three decimals.
        Assert.Equal(tally.Damage, lost, 3);
        // Holds because the robot starts at 100 and is not walked anywhere in this test, so it
        // picks up no medikit that would raise its health.
        Assert.Equal(100f - tally.Damage, Gun.health, 3);
        // The bar shows health as a fraction of 100: a health of 85 fills 0.85 of it.
        Assert.Equal(Gun.health / 100f, Find(CombatRangeHud.HealthFill).GetComponent<UiImage>()!.FillAmount, 4);
        // The car stood in the line of fire.
        Assert.False(Shows(CombatRangeScene.CarName));
        // More than one, not more than zero, because the range itself already places a medikit.
        Assert.True(Engine.Objects.FindAll<Item_Pickup>().Length > 1, "the wreck left medikits");
    }

    [Fact]
    public void TheNukeKeyBreaksTheCratesBesideTheNukeAndLeavesTheRobotAndTheOpponentsStanding()
    {
        Open(CombatRangeScene.Name);
        Step();
        Assert.True(Shows(CombatRangeArena.CratePrefix + " 1"));

        // The nuke key is down for a single step, and the blast must exist straight after it.
        Hold(InputNames.Fire1);
        Step();
        Release(InputNames.Fire1);
        var blast = Find(NukeBlastTemplate.Name);
        Assert.True(Vector3.Distance(CombatRangeScene.NukeAt, blast.Transform.Position) < 1e-4f);
        // Gives the blast time to run its course before the crates, the car and the fighters are
        // checked.
        Wait(12f);

        // Crates are numbered from 1, so the loop runs up to and including the array's length.
        for (int i = 1; i <= CombatRangeArena.CrateFeet.Length; i++) Assert.False(Shows($"{CombatRangeArena.CratePrefix} {i}"), $"crate {i} stands");
        Assert.True(Robot.ActiveInScene);
        Assert.Equal(5, Engine.Objects.FindAll<AI_Contoller>().Length);
        Assert.True(Shows(CombatRangeScene.CarName), "the car stands beyond the wave's reach");
    }

    [Fact]
    public void TheAxesWalkTheRobotAndTheCameraStaysBehindIt()
    {
        Open(CombatRangeScene.Name);
        Step();
        var camera = Engine.Render.MainCamera!.Transform;

        SetAxis(InputNames.Vertical, 1f);
        Wait(1f);
        // The second after letting go gives the robot time to stop and the camera time to settle
        // behind it.
        SetAxis(InputNames.Vertical, 0f);
        Wait(1f);

        var at = Robot.Transform.Position;
        // Forward is +Z, and the distance is taken from the starting point.
        Assert.InRange(at.Z - CombatRangeScene.RobotAt.Z, 3f, 4.5f);
        // If the robot ends 4 m past its start, the camera must be less than 1 m past it, and more
        // than 2 m up.
        Assert.True(camera.Position.Z < at.Z - 3f && camera.Position.Y > 2f, $"camera at {camera.Position}, robot at {at}");
    }
}
