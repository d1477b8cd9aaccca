/*
 * Covers what stands ready when a level opens and what pressing play changes: the form that comes
 * in, its camera and controls, the opponents' targets, the tutorial slide and the chosen skin.
 * Each test calls Start, which builds the scene and runs its first frame with a RecordingHud, and
 * then mostly presses play and steps once, because the effects are read after that frame. Anything
 * a test wants to influence is set beforehand: stored preferences before Start, the start point
 * before play. Level numbers are chosen for their starting form, 1 and 4 for the robot, 3 for the
 * bike and 5 for the flyer.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.level_play;

/// <summary>The level scene from its start to the press of play, as the player sees it.</summary>
public class LevelStartTests : LevelPlayTest
{
    /// <summary>
    /// The roots of the three forms, of which none may be shown before play and exactly one after
    /// it.
    /// </summary>
    private static readonly string[] FormNames = [LevelForms.FlyerName, LevelForms.BikeName, LevelForms.RobotFormName];
    /// <summary>
    /// Cameras and control overlays of all the forms; after play only the pair that belongs to the
    /// starting form may be on.
    /// </summary>
    private static readonly string[] RigObjects =
    [
        RigNames.FlyerCamera, RigNames.BikeCamera, RigNames.RobotCamera, RigNames.FlyerControls, RigNames.BikeControls, RigNames.RobotControls,
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheSceneOpensOnTheStartPanelOverTheSleepingLevelWithNoFormOut(int level)
    {
        // A level left paused leaves the clock stopped; the new one runs.
        Engine.Time.TimeScale = 0f;
        Start(level);

        Assert.Equal(LevelBuilder.RootName(level), FindTagged(Tags.Level).Name);
        Assert.True(Shows(HudNames.Play));
        Assert.Equal($"LEVEL {level}", TextOf(HudNames.StartTitle));
        Assert.Equal(HudNames.StandbyCamera, Engine.Render.MainCamera!.Name);
        foreach (var name in FormNames) Assert.False(Shows(name), $"{name} is out before play");
        foreach (var name in RigObjects) Assert.False(Shows(name), $"{name} is on before play");
        foreach (var o in Group(LevelBuilder.GroundOpponents)) Assert.False(o.ActiveInScene, $"{o.Name} is awake before play");
        // Of the two levels tried only level 3 has drones, yet both have the wave's group, and it
        // is asleep in either case.
        Assert.Equal(level == 3, FindTagged(Tags.Level).FindChild(LevelBuilder.DroneWave)!.Children.Count > 0);
        Assert.False(FindTagged(Tags.Level).FindChild(LevelBuilder.DroneWave)!.ActiveSelf);
        Assert.False(Shows(HudNames.Slide));
        Assert.Equal(1, Hud.ObjectivesShown);
        Assert.Equal(0, Hud.ObjectivesHidden);
        Assert.False(GameController.is_start_game);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void TheFlyerFiresWhileItsFireButtonIsHeld()
    {
        Start(5);
        Press(HudNames.Play);
        Step();
        // Level 5 starts in the air, so once play is pressed the object tagged as the player is
        // the flyer.
        var gun = FindTagged(Tags.Player).GetComponent<GunFire>()!;
        Assert.True(gun.is_dron);

        // Press and release are sent apart, with a frame after each, because the gun must follow
        // the button's state and not a single click.
        Host.PressDown(RigNames.FlyerFire);
        Step();
        Assert.True(gun.isFiring);
        Host.PressUp(RigNames.FlyerFire);
        Step();
        Assert.False(gun.isFiring);
    }

    /// <summary>
    /// At 0 and 90 degrees the flyer heads squarely for a wall, at 225 degrees for a corner, where
    /// it meets two walls at once.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(225f)]
    public void TheFlyerDoesNotLeaveTheArenaOverItsWalls(float heading)
    {
        Start(5);
        Press(HudNames.Play);
        Step();
        var flyer = FindTagged(Tags.Player).Transform;
        flyer.EulerAngles = new Vector3(0f, heading, 0f);
        Host.Hold(InputNames.Jump);
        // Five seconds of climbing come first, so that the flight forward tests the limit above
        // the walls and not just the walls themselves.
        Host.StepSeconds(5f);
        Host.Release(InputNames.Jump);
        Host.SetAxis(InputNames.Vertical, 1f);
        float furthest = 0f;
        for (int i = 0; i < 40; i++)
        {
            Host.StepSeconds(1f);
            // The arena is a square about the origin, so the larger of |X| and |Z| is the distance
            // that counts: at (30, -42) it is 42, and the straight-line distance plays no part.
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(flyer.Position.X), MathF.Abs(flyer.Position.Z)));
        }

        float walls = LevelTable.Get(5)!.Arena.HalfSize;
        Assert.True(furthest <= walls, $"{furthest:0.0} m from the middle; the walls stand at {walls} m");
    }

    /// <summary>
    /// One level for each form, with the name of the object that becomes the player and its camera
    /// and controls. For the robot that object is the body inside the form, while the bike and the
    /// flyer are named by their form's root.
    /// </summary>
    public static TheoryData<int, PlayerForm, string, string, string> Starts => new()
    {
        { 1, PlayerForm.Robot, LevelForms.RobotBodyName, RigNames.RobotCamera, RigNames.RobotControls },
        { 3, PlayerForm.Vehicle, LevelForms.BikeName, RigNames.BikeCamera, RigNames.BikeControls },
        { 5, PlayerForm.Flyer, LevelForms.FlyerName, RigNames.FlyerCamera, RigNames.FlyerControls },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void PlayBringsTheStartingFormInAtTheStartPointAndWakesTheGroundAtIt(int level, PlayerForm form, string body, string camera, string controls)
    {
        Start(level);
        // Moved and turned, so that standing on it is not standing where the form was built.
        var start = FindTagged(Tags.Level).FindChild(LevelBuilder.StartPoint)!.Transform;
        start.Position = new Vector3(6f, 0f, -4f);
        start.Rotation = Angles.FromEuler(0f, 125f, 0f);
        // Lowered here so that finding it raised further down proves that play did it.
        GameManager_1.is_player_sound = false;

        Press(HudNames.Play);
        Step();

        Assert.False(Shows(HudNames.StartPanel));
        var player = FindTagged(Tags.Player);
        Assert.Equal(body, player.Name);
        // The small allowance leaves room for what the body does in its first frame, such as
        // settling on the ground; the form's built position would lie well outside it.
        Assert.True(Vector3.Distance(start.Position, player.Transform.Position) < 0.2f, $"{body} came in at {player.Transform.Position}");
        Assert.Equal(125f, Angles.ToEuler(player.Transform.Rotation).Y, 0);
        Assert.Equal(camera, Engine.Render.MainCamera!.Name);
        Assert.True(Shows(controls));
        foreach (var name in RigObjects)
        {
            if (name != camera && name != controls) Assert.False(Shows(name), $"{name} is on beside {form}'s");
        }
        foreach (var name in FormNames)
        {
            // The robot's player object and its form root have different names, so its root is
            // looked up apart; for the other two the body's name is the root's name.
            bool own = name == (form == PlayerForm.Robot ? LevelForms.RobotFormName : body);
            Assert.Equal(own, Shows(name));
        }
        Assert.Equal((int)form, GameController.currant_active_player);
        Assert.Same(Starter.players[(int)form], Starter.current_obj);
        // The map is centred on the player from the first frame of play, not only after a change of form.
        Assert.Same(player, Engine.Objects.FindFirst<Minimap>()!.Tracked);
        Assert.True(GameController.is_start_game);
        Assert.True(GameManager_1.is_player_sound);
        Assert.Equal(1, Hud.ObjectivesHidden);

        var ground = Group(LevelBuilder.GroundOpponents);
        Assert.Equal(LevelTable.Get(level)!.Ground.Total, ground.Count);
        foreach (var o in ground)
        {
            Assert.True(o.ActiveInScene, $"{o.Name} sleeps on");
            // Exactly one target call is expected, and it must name the player object; a second
            // call in the same start would fail here too.
            Assert.Same(player, Assert.Single(Heard(o).Targets));
        }
        // The wave waits for the ground to fall.
        foreach (var o in Group(LevelBuilder.DroneWave)) Assert.Empty(Heard(o).Targets);
    }

    [Fact]
    public void OnFootTheOpponentAwakeFromTheStartIsPointedAtTheRobotsBodyNotItsFormsRoot()
    {
        // Level 4 starts on foot with a wasp in the air from the start.
        Start(4);
        var wasp = Assert.Single(Group(LevelBuilder.Wasps));
        Press(HudNames.Play);
        Step();
        // The wasp must be given the body, since that is the object tagged as the player on foot;
        // the form's root is a different object.
        Assert.Same(Find(LevelForms.RobotBodyName), Assert.Single(Heard(wasp).Targets));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void TheFirstLevelShowsHowToPlayOnceAndNotAfterARestart(int level, bool shown)
    {
        Start(level);
        Press(HudNames.Play);
        Step();
        Assert.Equal(shown, Shows(HudNames.Slide));
        // The preference records that the slide has been shown, and it is this stored value that
        // outlives the reload of the scene. Level 3 leaves it at 0.
        Assert.Equal(shown ? 1 : 0, Store.GetInt(PreferenceKeys.tut));
        if (!shown) return;
        Press(HudNames.SlideClose);
        Step();
        Assert.False(Shows(HudNames.Slide));

        // The restart: play was pressed once in this run, and the slide has been seen.
        Start(level);
        // Still raised from the first press, as opening the level again does not lower it; play
        // must work all the same.
        Assert.True(GameController.is_start_game);
        Press(HudNames.Play);
        Step();
        Assert.False(Shows(HudNames.Slide));
    }

    [Theory]
    [InlineData(2, "frost", "hawk")]
    [InlineData(3, "moss", "owl")]
    [InlineData(0, "ember", "parrot")]
    public void TheChosenSkinDressesTheRobotAndTheFlyerAlike(int skin, string robotSkin, string flyerColours)
    {
        // Stored before the level opens, so that the forms already wear the choice when the first
        // frame is over. The flyer is checked on a level that starts on foot, so a form must be
        // dressed even while it is not out.
        Store.SetInt(PreferenceKeys.character_player, skin);
        Start(1);
        var robot = RobotSkinNamed(robotSkin);
        var flyer = FlyerDesignNamed(flyerColours);
        var starter = Starter;
        Assert.Equal(robot.Body, Worn(starter.players[(int)PlayerForm.Robot]!, "Torso").Color);
        Assert.Equal(robot.Eyes, Worn(starter.players[(int)PlayerForm.Robot]!, "Visor").Color);
        Assert.Equal(flyer.Paint, Worn(starter.players[(int)PlayerForm.Flyer]!, "Body").Color);
        Assert.Equal(flyer.Wing, Worn(starter.players[(int)PlayerForm.Flyer]!, "Face").Color);
        // The beak keeps the parrot's accent colour with each skin; only paint and wings follow
        // the choice.
        Assert.Equal(FlyerDesign.Parrot.Accent, Worn(starter.players[(int)PlayerForm.Flyer]!, "Beak").Color);
    }

    /// <summary>
    /// Searches the whole tree below the form, so a part is found at any depth; a missing part or
    /// renderer ends the test with an exception.
    /// </summary>
    private static Material Worn(Platform.Core.SceneObject form, string part) => form.FindDescendant(part)!.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>
    /// Attribute arguments must be constants, so the rows carry names and these two lookups turn
    /// them into skins. Any name not listed falls to the last arm, Ember here and Parrot below,
    /// which is how the row for skin 0 gets its pair.
    /// </summary>
    private static RobotSkin RobotSkinNamed(string name) =>
        name switch { "frost" => RobotSkin.Frost, "moss" => RobotSkin.Moss, _ => RobotSkin.Ember };

    private static FlyerDesign FlyerDesignNamed(string name) =>
        name switch { "hawk" => FlyerDesign.Hawk, "owl" => FlyerDesign.Owl, _ => FlyerDesign.Parrot };
}
