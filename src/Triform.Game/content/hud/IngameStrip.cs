using System.Numerics;
using Triform.Game.content.kit;
using Triform.Game.level_play;
using Triform.Platform.Input;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.hud;

/// <summary>
/// The in-game HUD along the top of the screen: the pause button and the health bar top left with the kill
/// counters under them, the clock in the middle, the map in the top-right corner. The forms' controls own the
/// lower half and the right edge below the map, so nothing here reaches into them.
/// </summary>
internal static class IngameStrip
{
    public const float MapSize = 176f;
    public const float ChipWidth = 104f;
    public const float ChipHeight = 40f;

    public static PanelNode Build(PanelNode canvas, ingamegui hud, out UiImage health, out Minimap map)
    {
        var panel = canvas.Panel(HudNames.Ingame).Hidden();
        hud.ingame_panel = panel.Object;
        HudCards.IconButton(panel, HudNames.Pause, UiIcons.Pause, HudLook.Pause, InputNames.Cancel)
            .At(Anchor.TopLeft, 20f, 20f, 76f, 76f)
            .OnClick(hud, nameof(ingamegui.paused_btn_pressed));

        var back = panel.Image(HudNames.HealthBack, HudLook.HealthBack, UiSprites.Rounded).At(Anchor.TopLeft, 112f, 24f, 330f, 28f);
        health = UiKit.On(back.Object).Image(HudNames.HealthBar, HudLook.Health, UiSprites.Rounded).Stretch(3f, 3f, 3f, 3f).Sideways().Picture;
        UiKit.On(back.Object).Text("HealthLabel", "HEALTH", 16f).Stretch(left: 10f).Align(TextAlignment.Left).Colour(new Rgba(1f, 1f, 1f, 0.85f));

        var counters = panel.Panel(HudNames.Counters).At(Anchor.TopLeft, 20f, 108f, 5 * (ChipWidth + 8f), ChipHeight);
        counters.Row(Anchor.TopLeft, 0f, 0f, ChipWidth + 8f);
        var colours = new[] { HudLook.Drone, HudLook.Wasp, HudLook.Mouse, HudLook.Robot, HudLook.Monkey };
        var killed = new Label[5];
        var totals = new Label[5];
        for (int i = 0; i < 5; i++) Chip(counters, HudNames.Kinds[i], colours[i], out killed[i], out totals[i]);
        hud.killed_dron = killed[0];
        hud.killed_wesper = killed[1];
        hud.killed_mouse = killed[2];
        hud.killed_rebort = killed[3];
        hud.killed_monkey = killed[4];
        hud.total_dron = totals[0];
        hud.total_wesper = totals[1];
        hud.total_mouse = totals[2];
        hud.total_rebort = totals[3];
        hud.total_monkey = totals[4];

        var clock = panel.Image(HudNames.Clock, HudLook.Glass, UiSprites.Rounded).At(Anchor.Top, 0f, 18f, 170f, 58f);
        hud.timeText = UiKit.On(clock.Object).Text(HudNames.ClockText, "00:00", 40f).Label;

        map = MinimapOverlay.AddToCorner(panel.Object, new Vector2(1f, 0f), size: MapSize);
        return panel;
    }

    /// <summary>One kind's counter: its colour, then "killed" bright and "/planned" dimmer.</summary>
    private static void Chip(PanelNode row, string kind, Rgba colour, out Label killed, out Label total)
    {
        var chip = row.Image("Chip" + kind, HudLook.Glass, UiSprites.Rounded).Size(ChipWidth, ChipHeight);
        var node = UiKit.On(chip.Object);
        node.Image("Dot" + kind, colour, UiSprites.Circle).At(Anchor.Left, 10f, 0f, 20f, 20f);
        killed = node.Text(HudNames.Killed(kind), "0", 24f).At(Anchor.Left, 34f, 0f, 30f, 34f).Align(TextAlignment.Right).Label;
        total = node.Text(HudNames.Total(kind), "/0", 20f).At(Anchor.Left, 64f, 2f, 38f, 34f).Align(TextAlignment.Left).Colour(HudLook.Muted).Label;
    }
}
