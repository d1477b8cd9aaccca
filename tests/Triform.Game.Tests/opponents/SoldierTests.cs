/*
 * Drives one soldier at a time through patrol, flight, alarm, fight and death on a MoverYard, and
 * reads the outcome from its flags, agent, animator and health and from the sounds heard. Soldier
 * builds it through MoverBuilder; where a test has to choose the moment of the alert, Alarm
 * fetches the child to switch off before the first step. The fight is then started by AlertEnemy,
 * by a wound or by the test flag. Enemy.Player and GameController.is_game_fail are static, so they
 * belong to no single yard.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.movers;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.opponents;

/// <summary>A patrolling soldier on the yard: its patrol, its flight, its fight by distance, its shots and its death.</summary>
public class SoldierTests : GameTest
{
    /// <summary>
    /// The first point is also where the soldier starts, so a patrol on this list opens with a
    /// pause, not a walk.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f)];

    /// <summary>
    /// Its frames are one physics step long, so Step moves bullets and bodies by exactly one step.
    /// xUnit makes a new yard for every test.
    /// </summary>
    private readonly MoverYard yard = new();

    [Fact]
    public void ItWalksItsPatrolInOrderStandingThreeSecondsAtEachAndGoesBackToTheFirstFromTheLast()
    {
        var soldier = Soldier(Square);
        var reached = new List<(int Point, float At)>();
        int last = soldier.currentwalkpoint;
        // The frame limit makes a soldier that gets stuck fail the list comparison below instead
        // of looping for ever.
        for (int frame = 0; frame < 60 * 50 && reached.Count < 4; frame++)
        {
            yard.Step();
            // Only a change of index is recorded. The index moves on when the soldier arrives,
            // before its pause, so the first entry is 1 while it still stands at point 0.
            if (soldier.currentwalkpoint == last) continue;
            last = soldier.currentwalkpoint;
            reached.Add((last, yard.Now));
        }
        // Its start is its first point: it stands there first, then heads for the second.
        Assert.Equal([1, 2, 0, 1], reached.ConvertAll(r => r.Point));

        // From the last point back to the first: it stands 3 s, then walks off toward point 1 of the list.
        var atLast = reached[2].At;
        // The loop ended on the change from 0 to 1, so the soldier has just come back to point 0
        // and its pause is beginning.
        var standing = soldier.Transform.Position;
        Assert.True(reached[3].At - atLast > 3f, "it did not stand its three seconds at the last point");
        yard.Wait(0.5f);
        // Half a second into the pause the agent is off; 3.5 s in, past the three seconds, it is
        // on again and the soldier has left.
        Assert.False(soldier.naveagent!.Enabled);
        Assert.True(soldier.EnemyAnim!.GetBool(MoverNames.Idle));
        yard.Wait(3f);
        Assert.True(soldier.naveagent.Enabled);
        Assert.False(soldier.EnemyAnim.GetBool(MoverNames.Idle));
        Assert.True(Vector3.Distance(soldier.Transform.Position, standing) > 1f, "it did not walk on after its pause");
    }

    [Fact]
    public void OnPatrolTheWalkClipPlaysAndAtAPointTheIdleOne()
    {
        var soldier = Soldier(Square);
        // The opening pause lasts three seconds, so 1 s falls inside it and 4 s after it.
        yard.Wait(1f);
        Assert.Equal("Idle", soldier.EnemyAnim!.CurrentStateName);
        yard.Wait(3f);
        Assert.Equal("Walk", soldier.EnemyAnim.CurrentStateName);
    }

    /// <summary>An engaged soldier with the player put at a distance: it fires inside its range, chases between its ranges,
    /// and gives up exactly at its range or at its chase range and beyond.</summary>
    [Theory]
    [InlineData(19.5f, "fires")]
    [InlineData(20f, "gives up")]
    [InlineData(23f, "chases")]
    [InlineData(26f, "gives up")]
    [InlineData(40f, "gives up")]
    public void EngagedItFiresChasesOrGivesUpByDistance(float distance, string does)
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f)], calm: false);
        // At 60 the player is out of reach, so with the alarm off nothing but AlertEnemy engages
        // the soldier.
        var player = yard.Player(new Vector3(0f, 0f, 60f));
        Alarm(soldier).SetActive(false);
        yard.Step();
        soldier.AlertEnemy();
        // It stands where it is, so the distance it measures is the one set.
        soldier.naveagent!.Enabled = false;
        soldier.Transform.Position = Vector3.Zero;
        player.Transform.Position = new Vector3(0f, 0f, distance);
        yard.Step();

        var anim = soldier.EnemyAnim!;
        Assert.Equal(does != "gives up", soldier.FollowPlayer);
        // Giving up by distance sets test and clears FollowPlayer.
        Assert.Equal(does == "gives up", soldier.test);
        Assert.Equal(does == "fires", anim.GetBool(MoverNames.Fire));
        Assert.Equal(does == "chases", anim.GetBool(MoverNames.Run));
        Assert.Equal(does == "gives up", anim.GetBool(MoverNames.Walk));
        // Only chasing and giving up lay down a destination. For firing the fallback is the
        // agent's own destination, and the speed of 0 below shows that it stands.
        var expected = does switch
        {
            "chases" => player.Transform.Position,
            "gives up" => soldier.WalkingPoint[soldier.currentwalkpoint].Position,
            _ => soldier.naveagent.Destination,
        };
        Assert.Equal(expected, soldier.naveagent.Destination);
        if (does == "chases") Assert.Equal(Enemy.ChaseSpeed, soldier.naveagent.Speed);
        if (does == "fires") Assert.Equal(0f, soldier.naveagent.Speed);
        // Given up, it walks its patrol at the patrol's pace (from firing its agent stood at 0).
        if (does == "gives up") Assert.Equal(Enemy.PatrolSpeed, soldier.naveagent.Speed);
    }

    /// <summary>The player comes within 15 of a soldier that is or is not calm and may be armed.</summary>
    [Theory]
    [InlineData(true, false, 14f, true)]
    [InlineData(true, false, 16f, false)]
    [InlineData(true, true, 10f, false)]
    [InlineData(true, false, 15f, false)]
    public void OnlyACalmSoldierNotArmedRunsOffWhenThePlayerIsNear(bool civil, bool test, float distance, bool flees)
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f), new(-30f, 0f, -30f)], calm: civil);
        Alarm(soldier).SetActive(false);
        soldier.test = test;
        // The soldier runs one frame before the player exists, so the player's arrival is what the
        // second step reacts to.
        yard.Step();
        yard.Player(new Vector3(0f, 0f, distance));
        yard.Step();

        // Running off clears civil, so a calm soldier that is no longer civil has fled. The limit
        // is strict: at 14 it flees, at exactly 15 it stays.
        Assert.Equal(flees, civil && !soldier.civil);
        Assert.Equal(flees ? 1 : 0, yard.Heard(SoundBank.Call));
        if (!flees) return;
        Assert.Equal(soldier.RunPoint!.Position, soldier.naveagent!.Destination);
        Assert.Equal(Enemy.FleeSpeed, soldier.naveagent.Speed);
        Assert.True(soldier.EnemyAnim!.GetBool(MoverNames.Run));
    }

    [Fact]
    public void AfterRunningOffItCalmsDownAtThePointItRanTo()
    {
        // The third point is well away from the player.
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f), new(-20f, 0f, -20f)]);
        Alarm(soldier).SetActive(false);
        yard.Step();
        yard.Player(new Vector3(0f, 0f, 12f));
        yard.Step();
        Assert.False(soldier.civil);

        // civil was cleared by the flight and comes back on arrival, so the wait ends at the
        // moment it calms down.
        yard.StepUntil(() => soldier.civil, "it calmed down", maxSeconds: 20f);
        Assert.True(Vector3.Distance(soldier.Transform.Position, soldier.RunPoint!.Position) < 3f, $"it calmed down short of its run point, at {soldier.Transform.Position} after {yard.Now} s");
        Assert.Equal(Enemy.PatrolSpeed, soldier.naveagent!.Speed);
        Assert.False(soldier.EnemyAnim!.GetBool(MoverNames.Run));
    }

    [Fact]
    public void ThePlayerComingIntoItsChaseRangeAlertsItAndItRunsUpAndFires()
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f)], calm: false);
        var player = yard.Player(new Vector3(0f, 0f, 40f));
        player.health = 100f;
        yard.Wait(1f);
        Assert.False(soldier.FollowPlayer);
        // 28 lies beyond the chase range, so the approach starts unnoticed.
        player.Transform.Position = soldier.Transform.Position + new Vector3(0f, 0f, 28f);

        // Its body coming in at the edge of the alarm, it is within the chase range: the soldier runs at once.
        for (int frame = 0; frame < 300 && !soldier.FollowPlayer; frame++)
        {
            // The direction is taken afresh each frame because the soldier may be walking. At 0.05
            // a frame, 300 frames bring the player up to 15 nearer, from 28 to about 13 if the
            // soldier stands.
            var toward = Vector3.Normalize(soldier.Transform.Position - player.Transform.Position);
            player.Transform.Position += toward * 0.05f;
            yard.Step();
        }
        Assert.True(soldier.FollowPlayer, "the player came up to it unnoticed");
        // Had the alarm gone off outside MaxRange, the soldier would give up in its next frame
        // instead of running up.
        Assert.True(Vector3.Distance(player.Transform.Position, soldier.Transform.Position) < soldier.MaxRange);
        yard.Step();
        Assert.True(soldier.FollowPlayer);
        Assert.True(soldier.EnemyAnim!.GetBool(MoverNames.Run));

        yard.StepUntil(() => soldier.EnemyAnim.CurrentStateName == MoverNames.Fire, "it stood to fire");
        Assert.True(Vector3.Distance(soldier.Transform.Position, player.Transform.Position) < soldier.Range);
        yard.Wait(4f);
        Assert.True(player.health < 100f, "its bullets did not hurt the player");
        Assert.True(yard.Heard(SoundBank.Shot) >= 4, $"{yard.Heard(SoundBank.Shot)} shots heard in 4 s of firing");
    }

    /// <summary>The alarm goes with the soldier: the player is put within its chase range of where it has walked to,
    /// beyond it from where it started.</summary>
    [Fact]
    public void ItsAlarmGoesWithItOnPatrol()
    {
        var soldier = Soldier([Vector3.Zero, new(-20f, 0f, 0f)], calm: false);
        var player = yard.Player(new Vector3(40f, 0f, 0f));
        yard.StepUntil(() => soldier.Transform.Position.X < -15f, "it walked its patrol", 20f);
        Assert.False(soldier.FollowPlayer);
        // With the soldier past X -15, the player is 24 from it but at least 28.3 from its
        // starting point (the root of 15² + 24²). An alarm left behind at the start would miss the
        // player.
        player.Transform.Position = soldier.Transform.Position + new Vector3(0f, 0f, 24f);
        yard.Step(2);
        Assert.True(soldier.FollowPlayer, $"not alerted with the player {Vector3.Distance(player.Transform.Position, soldier.Transform.Position):0.0} m away");
    }

    [Fact]
    public void ItFiresOnlyThroughItsFiringClipAndNotWithoutAPlayer()
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f)], calm: false);
        var player = yard.Player(new Vector3(0f, 0f, 15f));
        // At 15 the player is inside the firing range, and a second is enough for the alert and
        // the change to the firing clip.
        yard.Wait(1f);
        Assert.Equal(MoverNames.Fire, soldier.EnemyAnim!.CurrentStateName);
        int before = yard.Heard(SoundBank.Shot);
        yard.Wait(4f);
        // One shot a cycle of the clip.
        int fired = yard.Heard(SoundBank.Shot) - before;
        Assert.InRange(fired, 4, 6);

        // Without the tag there is no player to find, so even a direct FireBullet must make
        // neither a sound nor a bullet.
        player.Object.Tag = SceneObject.Untagged;
        before = yard.Heard(SoundBank.Shot);
        int bullets = yard.Count(SoldierBulletTemplate.Name);
        soldier.FireBullet();
        Assert.Equal(before, yard.Heard(SoundBank.Shot));
        Assert.Equal(bullets, yard.Count(SoldierBulletTemplate.Name));
    }

    [Fact]
    public void ItsBulletsFlyAtThePlayersBodyAndTakeTheirDamage()
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f)], calm: false);
        Alarm(soldier).SetActive(false);
        // The player stands off to the side, so a bullet flying straight along Z would miss.
        var player = yard.Player(new Vector3(6f, 0f, 12f));
        player.health = 100f;
        yard.Step();
        // Called by hand with the alarm off, this is the only shot, so the loss of health must
        // equal one bullet's damage.
        soldier.FireBullet();
        yard.Wait(1.2f);
        Assert.Equal(100f - SoldierBulletTemplate.Damage, player.health, 3);
    }

    [Fact]
    public void AWallBetweenStopsItsBullets()
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f)], calm: false);
        Alarm(soldier).SetActive(false);
        var player = yard.Player(new Vector3(0f, 0f, 12f));
        player.health = 100f;
        var wall = yard.Engine.Create("wall");
        // The wall stands halfway to the player and reaches from the ground to 3 high, across the
        // bullet's path.
        wall.Transform.Position = new Vector3(0f, 1.5f, 6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.5f);
        yard.Step();
        soldier.FireBullet();
        // Counting the bullet before the wait proves that one was fired, so the later 0 means it
        // was stopped.
        Assert.Equal(1, yard.Count(SoldierBulletTemplate.Name));
        yard.Wait(0.5f);
        Assert.Equal(0, yard.Count(SoldierBulletTemplate.Name));
        Assert.Equal(100f, player.health);
    }

    [Fact]
    public void WoundsAlertItAndItFallsAtNoHealthLeftAndIsGoneThreeSecondsLater()
    {
        var soldier = Soldier(Square);
        yard.Player(new Vector3(0f, 0f, 80f));
        yard.Step();
        // Four wounds of 30 take the health from 100 to 70, 40, 10 and -20. It is not held at 0,
        // and only the fourth makes the soldier fall.
        soldier.DamageTake(30f);
        Assert.Equal(70f, soldier.Health);
        Assert.True(soldier.FollowPlayer, "the first wound did not alert it");
        soldier.DamageTake(30f);
        soldier.DamageTake(30f);
        // After three wounds 10 health is left, so the standing body still shows and NewSoldier,
        // which replaces it in the fall, is hidden.
        Assert.True(soldier.NewSoldier!.ActiveSelf == false && soldier.Body!.ActiveSelf);

        soldier.DamageTake(30f);
        Assert.Equal(-20f, soldier.Health);
        Assert.False(soldier.Body.ActiveSelf);
        Assert.False(soldier.Hip1!.ActiveSelf);
        Assert.True(soldier.NewSoldier.ActiveSelf);
        Assert.False(soldier.EnemyAnim!.Enabled);
        Assert.False(soldier.naveagent!.Enabled);
        Assert.False(soldier.FollowPlayer);
        // Four wounds have landed, yet the hit sound has started only once.
        Assert.Equal(1, yard.Heard(SoundBank.Hit));

        var fell = soldier.Transform.Position;
        // The waits of 2.9 s and 0.2 s close in on the three seconds from both sides, and the
        // fallen soldier must not move meanwhile.
        yard.Wait(2.9f);
        Assert.True(soldier.Object.ActiveSelf);
        Assert.Equal(fell, soldier.Transform.Position);
        yard.Wait(0.2f);
        Assert.False(soldier.Object.ActiveSelf);
    }

    [Fact]
    public void APlayersBoltTakesItsDamageForEveryStepOfItsFlight()
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f)], calm: false);
        Alarm(soldier).SetActive(false);
        // Within its chase range, unnoticed until the wound.
        yard.Player(new Vector3(0f, 0f, 23f));
        yard.Step();
        Assert.False(soldier.FollowPlayer);
        // Soldiers are no opponents the weapon picks: a bolt reaches one on its way to the form's aim ahead.
        var aim = yard.Engine.Create("aim");
        // The aim is 20 behind the soldier and the bolt starts 12 in front, both 1.2 above its
        // feet, so the line between them passes through its body.
        aim.Transform.Position = soldier.Transform.Position + new Vector3(0f, 1.2f, -20f);
        var bolt = ShotTemplates.Bolt(yard.Engine, impact: null);
        bolt.GetComponent<EffectSettings>()!.Target = aim;
        yard.Engine.Spawn(bolt, soldier.Transform.Position + new Vector3(0f, 1.2f, 12f), Quaternion.Identity);
        yard.StepUntil(() => soldier.Health < 100f, "the bolt struck the soldier", 2f);
        // The wait ends in the frame where health first drops, so the loss is that of the strike.
        // Divided by the damage of one run it gives the number of runs, which must be whole and at
        // least 5.
        float runs = (100f - soldier.Health) / ProjectileHitHandler.DamagePerRun;
        Assert.True(runs >= 5f, $"{runs} runs for a flight of 12 m");
        Assert.Equal(MathF.Round(runs), runs, 2);
        yard.Step();
        Assert.True(soldier.FollowPlayer, "the wound did not alert it");
    }

    [Fact]
    public void MadeWhileNoFormIsShownItPatrolsAndTakesUpThePlayerOnceOneShows()
    {
        var soldier = Soldier(Square, calm: false);
        Alarm(soldier).SetActive(false);
        // Three seconds go to the pause at the first point, which leaves about two of walking to
        // get past X 1.
        yard.Wait(5f);
        Assert.Null(Enemy.Player);
        Assert.True(soldier.currentwalkpoint >= 1);
        Assert.True(soldier.Transform.Position.X > 1f, "it did not patrol meanwhile");

        // With the alarm off, test is what lets the soldier take up a player 10 away; not being
        // calm, it does not run off.
        soldier.test = true;
        var player = yard.Player(soldier.Transform.Position + new Vector3(0f, 0f, 10f));
        yard.Step();
        Assert.Equal(player.Transform, Enemy.Player);
        Assert.True(soldier.FollowPlayer);
    }

    [Fact]
    public void ThePlayersDestructionEndsItsFightWithoutArmingIt()
    {
        var soldier = Soldier([Vector3.Zero, new(-10f, 0f, 0f)], calm: false);
        yard.Player(new Vector3(0f, 0f, 12f));
        yard.Wait(1f);
        Assert.Equal(MoverNames.Fire, soldier.EnemyAnim!.CurrentStateName);

        // The player's object stays where it is, within firing range, so the flag alone has to end
        // the fight.
        GameController.is_game_fail = true;
        yard.Step();
        Assert.False(soldier.FollowPlayer);
        // Here test stays false, unlike after giving up by distance, which sets it.
        Assert.False(soldier.test);
        Assert.True(soldier.EnemyAnim.GetBool(MoverNames.Idle));
        Assert.False(soldier.EnemyAnim.GetBool(MoverNames.Fire));
    }

    /// <summary>
    /// calm decides whether the soldier starts civil and so may run off; tests of fighting pass
    /// false.
    /// </summary>
    private Enemy Soldier(Vector3[] patrol, bool calm = true) =>
        MoverBuilder.Soldier(yard.Group, yard.Routes, "soldier 1", patrol, yard.Arms, calm);

    /// <summary>
    /// The alarm is a child of the soldier and notices the player coming near. Switch it off before
    /// the player is put close, or the soldier may engage by itself.
    /// </summary>
    private static SceneObject Alarm(Enemy soldier) => soldier.Object.FindChild(SoldierBuilder.AlarmName)!;
}
