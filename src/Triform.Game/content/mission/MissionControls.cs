using Triform.Game.combat;
using Triform.Game.content.kit;
using Triform.Game.content.rigs;
using Triform.Game.mission_mode;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.mission;

/// <summary>
/// Each mission form's on-screen controls, built hidden: the robot's walking stick, fire and missile buttons,
/// the car's steering stick, the drone's flight controls and fire button; each with its health bar and its
/// change buttons bound to the mission controller. Tab changes to the next form round robot, car, robot; Enter
/// takes the robot up as a drone and brings the drone down as a car.
/// </summary>
public static class MissionControls
{
    public const string HumanoidToCar = "HumanoidToCar";
    public const string HumanoidToDrone = "HumanoidToDrone";
    public const string CarToHumanoid = "CarToHumanoid";
    public const string DroneToCar = "DroneToCar";
    public const string DroneToHumanoid = "DroneToHumanoid";
    public const string CarControls = "CarControls";
    public const string CarStick = "CarStick";
    public const string DroneFire = "DroneFire";

    private static readonly Rgba ChangeColour = new(0.35f, 0.8f, 0.45f, 0.85f);
    private static readonly Rgba FireColour = new(0.95f, 0.35f, 0.2f, 0.9f);

    /// <summary>The robot's controls: the controller's <c>cons</c>.</summary>
    public static SceneObject Robot(Engine engine, MissionFormSet forms, GamePlayManager gm)
    {
        var overlay = ControlOverlays.Robot(engine, forms.Robot);
        overlay.Fire.OnDown(forms.RobotGun, nameof(GunFire.Pointer_Down)).OnUp(forms.RobotGun, nameof(GunFire.Pointer_Up));
        overlay.Missile.OnClick(forms.RobotGun, nameof(GunFire.Mesile_Pointer_Down));
        forms.RobotGun.Mesile_Buton = overlay.Missile.Control;
        Change(overlay.ToBike, HumanoidToCar, "Car").OnClick(gm, nameof(GamePlayManager.humnaid_to_rcc_car));
        Change(overlay.ToFlyer, HumanoidToDrone, "Drone").Key(InputNames.Submit).OnClick(gm, nameof(GamePlayManager.humnaid_to_dron));
        gm.humain_to_dron_btn = ButtonPulse.On(overlay.ToFlyer.Object, overlay.ToFlyer.Control.Color);
        forms.RobotGun.Health_Bar = HealthBar(UiKit.On(overlay.Canvas), "HumanoidHealth");
        return overlay.Canvas;
    }

    public static SceneObject Car(Engine engine, MissionFormSet forms, GamePlayManager gm)
    {
        var canvas = UiKit.Canvas(engine, CarControls, ControlOverlays.SortOrder);
        var stick = canvas.Stick(CarStick).At(Anchor.BottomLeft, 40f, -40f).Colour(new Rgba(1f, 1f, 1f, 0.25f)).Knob(new Rgba(1f, 1f, 1f, 0.75f));
        forms.Car.Source = ControlSource.Stick;
        forms.Car.Stick = stick.Control;
        var toRobot = canvas.Button(CarToHumanoid, "Robot").At(Anchor.Right, -24f, -120f, 160f, 64f).Font(24f).Colour(ChangeColour)
            .Key(InputNames.ChangeForm).OnClick(gm, nameof(GamePlayManager.back_rcc_car_to_humaid));
        gm.car_to_humained_btn = ButtonPulse.On(toRobot.Object, ChangeColour);
        forms.CarGun.Health_Bar = HealthBar(canvas, "CarHealth");
        canvas.Hidden();
        return canvas.Object;
    }

    public static SceneObject Drone(Engine engine, MissionFormSet forms, GamePlayManager gm)
    {
        var overlay = ControlOverlays.Flyer(engine, forms.Drone);
        Change(overlay.ToBike, DroneToCar, "Car").Key(InputNames.Submit).OnClick(gm, nameof(GamePlayManager.back_dron_to_rcc));
        Change(overlay.ToRobot, DroneToHumanoid, "Robot").OnClick(gm, nameof(GamePlayManager.back_dron_to_humain));
        var panel = UiKit.On(overlay.Canvas);
        panel.Button(DroneFire, "Fire").At(Anchor.BottomRight, -420f, -40f, 130f, 130f).Colour(FireColour).Sprite(UiSprites.Circle)
            .Key(InputNames.Fire).OnDown(forms.DroneGun, nameof(GunFire.Pointer_Down)).OnUp(forms.DroneGun, nameof(GunFire.Pointer_Up));
        forms.DroneGun.Health_Bar = HealthBar(panel, "DroneHealth");
        return overlay.Canvas;
    }

    private static ButtonNode Change(ButtonNode button, string name, string caption)
    {
        button.Object.Name = name;
        button.Caption.Text = caption;
        return button;
    }

    /// <summary>Under the clock at the top left; the form's weapon fills it from its health.</summary>
    private static UiImage HealthBar(PanelNode canvas, string name)
    {
        var bar = canvas.Image(name, new Rgba(0f, 0f, 0f, 0.55f), UiSprites.Rounded).At(Anchor.TopLeft, 24f, 74f, 300f, 26f);
        var fill = bar.Image(name + "Fill", new Rgba(0.9f, 0.2f, 0.2f), UiSprites.Rounded).Stretch(4f, 4f, 4f, 4f).Sideways();
        bar.Text(name + "Caption", "HEALTH", 16f);
        return fill.Picture;
    }
}
