using Triform.Game.cameras_controls;
using Triform.Game.content.kit;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Rendering;

namespace Triform.Game.content.rigs;

/// <summary>
/// Each form's on-screen controls, built hidden for the switchboard to show. The stick sits bottom left, the
/// form's own buttons bottom right, the change buttons at the right edge above them. Every button carries a key;
/// Tab changes form round the three (robot, bike, flyer, robot).
/// </summary>
public static class ControlOverlays
{
    /// <summary>Under the HUD's panels (pause, results), which draw on top.</summary>
    public const int SortOrder = 5;

    private static readonly Rgba StickBase = new(1f, 1f, 1f, 0.25f);
    private static readonly Rgba StickKnob = new(1f, 1f, 1f, 0.75f);
    private static readonly Rgba HoldColour = new(0.25f, 0.6f, 0.95f, 0.85f);
    private static readonly Rgba FireColour = new(0.95f, 0.35f, 0.2f, 0.9f);
    private static readonly Rgba MissileColour = new(0.95f, 0.7f, 0.15f, 0.9f);
    private static readonly Rgba ChangeColour = new(0.35f, 0.8f, 0.45f, 0.85f);

    /// <summary>The flyer's stick and hold buttons, written into its flight feed by a <see cref="CustomInputs"/> on it.</summary>
    public static FlyerOverlay Flyer(Engine engine, DroneMovement flyer)
    {
        flyer.Source = ControlSource.Feed;
        var inputs = flyer.GetComponent<CustomInputs>() ?? flyer.Object.AddComponent<CustomInputs>();
        var canvas = UiKit.Canvas(engine, RigNames.FlyerControls, SortOrder);
        var stick = Stick(canvas, RigNames.FlyerStick);
        inputs.joystick1 = stick.Control;
        // A diamond: climb on top, sink below, the two turns either side.
        var up = Hold(canvas, RigNames.FlyerUp, "Up", -150f, -190f, InputNames.Jump)
            .OnDown(inputs, nameof(CustomInputs.Pointer_down_upward)).OnUp(inputs, nameof(CustomInputs.Pointer_up_upward));
        var down = Hold(canvas, RigNames.FlyerDown, "Down", -150f, -30f, InputNames.Run)
            .OnDown(inputs, nameof(CustomInputs.Pointer_down_downward)).OnUp(inputs, nameof(CustomInputs.Pointer_up_downward));
        var left = Hold(canvas, RigNames.FlyerTurnLeft, "Turn L", -280f, -110f, InputNames.TurnLeft)
            .OnDown(inputs, nameof(CustomInputs.Pointer_down_left)).OnUp(inputs, nameof(CustomInputs.Pointer_up_left));
        var right = Hold(canvas, RigNames.FlyerTurnRight, "Turn R", -20f, -110f, InputNames.TurnRight)
            .OnDown(inputs, nameof(CustomInputs.Pointer_down_right)).OnUp(inputs, nameof(CustomInputs.Pointer_up_right));
        var toRobot = Change(canvas, RigNames.FlyerToRobot, "Robot", 0).Key(InputNames.ChangeForm);
        var toBike = Change(canvas, RigNames.FlyerToBike, "Bike", 1);
        canvas.Hidden();
        return new FlyerOverlay(canvas.Object, inputs, stick, up, down, left, right, toBike, toRobot);
    }

    /// <summary>The bike's steering: up on the stick is throttle, sideways steers.</summary>
    public static BikeOverlay Bike(Engine engine, MotorbikeController bike)
    {
        var canvas = UiKit.Canvas(engine, RigNames.BikeControls, SortOrder);
        var stick = Stick(canvas, RigNames.BikeStick);
        bike.Source = ControlSource.Stick;
        bike.Stick = stick.Control;
        var toFlyer = Change(canvas, RigNames.BikeToFlyer, "Flyer", 0).Key(InputNames.ChangeForm);
        var toRobot = Change(canvas, RigNames.BikeToRobot, "Robot", 1);
        canvas.Hidden();
        return new BikeOverlay(canvas.Object, stick, toRobot, toFlyer);
    }

    /// <summary>The robot's walking stick, its weapon's two buttons and the change buttons.</summary>
    public static RobotOverlay Robot(Engine engine, WalkerController robot)
    {
        var canvas = UiKit.Canvas(engine, RigNames.RobotControls, SortOrder);
        var stick = Stick(canvas, RigNames.RobotStick);
        robot.Source = ControlSource.Stick;
        robot.Stick = stick.Control;
        var fire = Fire(canvas, RigNames.RobotFire, 40f, 150f);
        var missile = canvas.Button(RigNames.RobotMissile, "Missile").At(Anchor.BottomRight, -220f, -40f, 150f, 90f)
            .Font(24f).Colour(MissileColour).Key(InputNames.Fire2);
        var toBike = Change(canvas, RigNames.RobotToBike, "Bike", 0).Key(InputNames.ChangeForm);
        var toFlyer = Change(canvas, RigNames.RobotToFlyer, "Flyer", 1);
        canvas.Hidden();
        return new RobotOverlay(canvas.Object, stick, fire, missile, toBike, toFlyer);
    }

    private static StickNode Stick(PanelNode canvas, string name) =>
        canvas.Stick(name).At(Anchor.BottomLeft, 40f, -40f).Colour(StickBase).Knob(StickKnob);

    /// <summary>
    /// A round fire button held on the Fire key, <paramref name="fromRight"/> in from the bottom right corner. The
    /// level's flyer gets one left of its hold buttons, where an armed flyer needs it.
    /// </summary>
    public static ButtonNode Fire(PanelNode canvas, string name, float fromRight, float size) =>
        canvas.Button(name, "Fire").At(Anchor.BottomRight, -fromRight, -40f, size, size)
            .Colour(FireColour).Sprite(UiSprites.Circle).Key(InputNames.Fire);

    private static ButtonNode Hold(PanelNode canvas, string name, string caption, float x, float y, string key) =>
        canvas.Button(name, caption).At(Anchor.BottomRight, x, y, 120f, 72f).Font(24f).Colour(HoldColour).Key(key);

    /// <summary>The change buttons stack at the right edge, just above the middle.</summary>
    private static ButtonNode Change(PanelNode canvas, string name, string caption, int slot) =>
        canvas.Button(name, caption).At(Anchor.Right, -24f, -120f + slot * 76f, 160f, 64f).Font(24f).Colour(ChangeColour);
}
