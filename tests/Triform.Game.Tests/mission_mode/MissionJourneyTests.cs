/*
 * Runs two long visits from the mission menu into a level and back. The first buys a skin, wears
 * it through the changes of form and wins level 2; the second fails level 0, replays it, pauses
 * and goes home. Each stage rests on the one before, since the store carries the balance, the skin
 * and the level number from scene to scene. Buttons are pressed as a player would, but health and
 * positions are set directly to keep the runs short.
 */
using System.Numerics;
using Triform.Game.content.mission;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Platform.Rendering;
using static Triform.Game.content.mission.MissionControls;
using static Triform.Game.content.mission.MissionMenuScene;

namespace Triform.Game.Tests.mission_mode;

/// <summary>Whole visits of the mission mode, pressed through the controls a player has.</summary>
public class MissionJourneyTests : MissionPlayTest
{
    [Fact]
    public void BuySkinTwoWearItThroughEveryChangeAndWinLevelTwo()
    {
        OpenMenu();
        Assert.Equal("50000", TextOf(TotalEarning));
        Press(SkinButton(2));
        Press(BuyButton);
        Assert.Equal("Do you wish to buy this skin in 2500 coins?", TextOf(DialogText));
        Press(BuyYes);
        // 50000 less the price of 2500 leaves 47500, and a stored price of 0 marks the skin as
        // owned.
        Assert.Equal((47500, 0), (Store.GetInt(PreferenceKeys.TotalEarnings), Store.GetInt(PreferenceKeys.Char_02)));
        // Changing to skin 0 and back shows that the owned skin can be chosen again without a
        // purchase; the robot in the level must then wear its colour.
        Press(SkinButton(0));
        Press(SkinButton(2));
        Press(MissionsButton);
        Press(LevelButton(2));
        Step();

        Assert.Equal(GameScenes.MissionLevel, Engine.Scenes.ActiveName);
        Assert.Equal(MissionSkins.ByNumber(2).Body, Robot.FindDescendant("Torso")!.GetComponent<MeshRenderer>()!.Material!.Color);
        Play();
        Assert.Equal("robot", FormShown());
        // Each button belongs to the form reached by the row before it, so the rows must stay in
        // this order. The chain ends as the robot, which the walk into the portal below needs.
        foreach (var (button, form) in new[]
        {
            (HumanoidToCar, "car"), (CarToHumanoid, "robot"), (HumanoidToDrone, "drone"), (DroneToCar, "car"),
            (CarToHumanoid, "robot"), (HumanoidToDrone, "drone"), (DroneToHumanoid, "robot"),
        })
        {
            Change(button, form);
        }

        int messages = 0;
        // Emptied so that a portal message found later was written after this point. It is looked
        // for after the robots and again after the drones, and must turn up just once.
        GM.Obj_text!.Text = "";
        // The robots fall by their health: the player's bolts home on an opponent's feet, which lie under a
        // walker's collider, so for now no bolt hits a walker.
        Assert.Equal(5, KillOpponents());
        if (GM.Obj_text.Text == MissionNames.PortalMessage) messages++;
        Assert.Equal("5", TextOf(MissionHud.RobotsKilled));

        // Only the drone may pass the portal, so the robot standing in it gets the warning.
        Robot.Transform.Position = GM.EV[2].Portal!.Transform.Position;
        Step(3);
        Assert.Equal(MissionNames.PortalWarning, GM.Obj_text.Text);

        // The drones fall to the drone's own fire: one over the portal, then the one behind it.
        Change(HumanoidToDrone, "drone");
        var portal = GM.EV[2].Portal!.Transform;
        Drone.Transform.Position = portal.Position + portal.Forward * 15f + new Vector3(0f, 8f, 0f);
        PressDown(DroneFire);
        WaitUntil(() => GameManager.DroneKilled == 1, "the drone over the portal down", 20f);
        PressUp(DroneFire);
        // Flying into the ring is what activates the drones behind the portal. The second drone
        // can be shot only after that, so this has to come before the next fire.
        Drone.Transform.Position = portal.Position + new Vector3(0f, PortalModel.RingHeight, 0f);
        Step(3);
        Assert.True(GM.Levels[2]!.FindChild(MissionLevelBuilder.BehindPortal)!.ActiveSelf);
        PressDown(DroneFire);
        WaitUntil(() => GameManager.DroneKilled == 2, "the drone behind the portal down", 20f);
        PressUp(DroneFire);
        if (GM.Obj_text.Text == MissionNames.PortalMessage) messages++;
        Assert.Equal(1, messages);
        Assert.Equal("2", TextOf(MissionHud.DronesKilled));

        // The limit leaves 0.2 seconds of slack over the delay of two seconds before the panel.
        WaitUntil(() => Shows(MissionHud.CompletePanel), "the complete panel", 2.2f);
        Assert.Equal(47500 + 400, Store.GetInt(PreferenceKeys.TotalEarnings));
        Assert.Equal("+400", TextOf(MissionHud.RewardText));

        Press(MissionHud.CompleteHome);
        Step();
        Assert.Equal(GameScenes.MissionMenu, Engine.Scenes.ActiveName);
        // The menu sets the balance to 50000 on every visit, so the 47900 is gone, while the
        // bought skin stays unlocked.
        Assert.Equal("50000", TextOf(TotalEarning));
        Assert.False(Shows(LockOf(SkinButton(2))));
    }

    [Fact]
    public void FailALevelReplayItPauseResumeAndGoHome()
    {
        OpenMenu();
        Press(MissionsButton);
        Press(LevelButton(0));
        Step();
        Play();
        Gun(Robot).health = 0f;
        WaitUntil(() => Shows(MissionHud.FailPanel), "the fail panel", 2.2f);
        Assert.False(Shows(MissionHud.CompletePanel));

        Press(MissionHud.FailRestart);
        Step();
        Assert.Equal(0, GM.Level_Number);
        // The restart loads a new level, which must not inherit the failure of the last one.
        Assert.False(GM.isLevelFail);
        Play();
        Assert.Equal("robot", FormShown());
        Press(MissionHud.PauseButton);
        Assert.Equal("none", FormShown());
        Press(MissionHud.ResumeButton);
        Assert.Equal("robot", FormShown());
        Press(MissionHud.PauseButton);
        Press(MissionHud.PauseHome);
        Step();
        Assert.Equal(GameScenes.MissionMenu, Engine.Scenes.ActiveName);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }
}
