using Triform.Game.combat;
using Triform.Game.content.kit;
using Triform.Game.content.rigs;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.range;

/// <summary>
/// What the range shows on screen: its name with every key it answers to, the robot's health bar, and the
/// robot's own controls from a level (the stick, the fire button to hold, the missile button) bound to its weapon.
/// The form-change buttons stay hidden: the range has only the robot.
/// </summary>
public static class CombatRangeHud
{
    public const string CanvasName = "RangeHud";
    public const string Title = "RangeTitle";
    public const string Keys = "RangeKeys";
    public const string HealthBar = "HealthBar";
    public const string HealthFill = "HealthFill";

    public static readonly Rgba HealthColour = new(0.9f, 0.22f, 0.18f);

    /// <summary>Every key of the range, as the legend reads them.</summary>
    public static string KeyLegend =>
        $"{Key("WASD")} walk   {Key(KeyHints.For(InputNames.Fire))} fire (hold)   {Key(KeyHints.For(InputNames.Fire2))} missile   " +
        $"{Key(KeyHints.For(InputNames.Fire1))} nuke   {Key(KeyHints.For(InputNames.Run))} run";

    public static RobotOverlay Build(Engine engine, WalkerController robot, GunFire gun)
    {
        var hud = UiKit.Canvas(engine, CanvasName, sortOrder: 10);
        hud.Text(Title, "Combat range", 30f).At(Anchor.TopLeft, 24f, 16f, 600f, 40f).Align(TextAlignment.TopLeft);
        hud.Text(Keys, KeyLegend, 20f).At(Anchor.TopLeft, 24f, 56f, 900f, 30f).Align(TextAlignment.TopLeft);
        var bar = hud.Image(HealthBar, new Rgba(0f, 0f, 0f, 0.55f), UiSprites.Rounded).At(Anchor.TopLeft, 24f, 94f, 320f, 26f);
        gun.Health_Bar = bar.Image(HealthFill, HealthColour).Stretch(4f, 4f, 4f, 4f).Sideways(gun.health / 100f).Picture;
        bar.Text("HealthCaption", "Health", 16f);

        var controls = ControlOverlays.Robot(engine, robot);
        controls.Fire.OnDown(gun, nameof(GunFire.Pointer_Down)).OnUp(gun, nameof(GunFire.Pointer_Up));
        controls.Missile.OnClick(gun, nameof(GunFire.Mesile_Pointer_Down));
        gun.Mesile_Buton = controls.Missile.Control;
        controls.ToBike.Object.SetActive(false);
        controls.ToFlyer.Object.SetActive(false);
        controls.Canvas.SetActive(true);
        return controls;
    }

    private static string Key(string key) => $"<color=#ffd040>[{key}]</color>";
}
