using Triform.Game.content.hud;
using Triform.Platform.Core;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// What a player sees of the HUD as it stands: every control shown (and the readings watched during play) inside
/// the window and apart from each other, every text at its reference size times the window's scale.
/// </summary>
public static class HudLayoutCheck
{
    private static readonly string[] Readings = Build();

    private static string[] Build()
    {
        var names = new List<string> { HudNames.Clock, HudNames.HealthBack, MinimapOverlay.ObjectName };
        foreach (var kind in HudNames.Kinds) names.Add("Chip" + kind);
        return names.ToArray();
    }

    /// <summary>Checks the layout; returns how many controls and readings were shown, so a caller can tell the HUD was up.</summary>
    public static int Assert(Engine engine, string screen, float scale)
    {
        var shown = new List<(string Name, UiRectangle Rect)>();
        var labels = new List<Label>();
        var size = engine.Ui.ScreenSize;
        engine.Objects.Walk(o =>
        {
            if (!o.ActiveInScene) return;
            var element = o.GetComponent<UiElement>();
            if (element is not { IsActiveAndEnabled: true }) return;
            if (element is Label { Text.Length: > 0 } label) labels.Add(label);
            if (element is UiControl || Array.IndexOf(Readings, o.Name) >= 0) shown.Add((o.Name, element.GetScreenRect()));
        });
        foreach (var (name, r) in shown)
        {
            Xunit.Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= size.X + 0.01f && r.Bottom <= size.Y + 0.01f,
                $"{screen}: {name} at {r} leaves the {size} window");
        }
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, ra) = shown[i];
                var (b, rb) = shown[j];
                bool overlap = ra.X < rb.Right && rb.X < ra.Right && ra.Y < rb.Bottom && rb.Y < ra.Bottom;
                Xunit.Assert.False(overlap, $"{screen}: {a} {ra} overlaps {b} {rb}");
            }
        }
        Xunit.Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            Xunit.Assert.True(MathF.Abs(label.FontSize * scale - label.GetPixelFontSize()) < 0.01f,
                $"{screen}: '{label.Object.Name}' is drawn at {label.GetPixelFontSize()} px, not {label.FontSize} x {scale}");
        }
        return shown.Count;
    }
}
