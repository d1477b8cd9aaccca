using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.autoplay;

/// <summary>
/// The line at the bottom of the screen while the demo plays, over every scene it passes through, so someone
/// walking up to the screen knows it is the demo and how to take over. It takes no press: any touch ends the demo.
/// </summary>
public static class DemoCaption
{
    public const string Name = "DemoCaption";
    public const string TextName = "DemoCaptionText";
    public const string Text = "DEMO  \u2022  press any key to play";

    public static SceneObject Show(Engine engine)
    {
        var root = engine.Create(Name);
        root.KeepAcrossScenes();
        // Over the menus and the HUD, under nothing.
        root.AddComponent<Canvas>().SortOrder = 1000;
        var back = root.AddChild("DemoCaptionBack");
        back.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(520f, 46f));
        var image = back.AddComponent<UiImage>();
        image.Sprite = UiSprites.Rounded;
        image.Color = new Rgba(0.05f, 0.06f, 0.09f, 0.7f);
        var text = back.AddChild(TextName);
        text.AddComponent<UiRect>().Stretch();
        var label = text.AddComponent<Label>();
        label.Text = Text;
        label.FontSize = 24f;
        label.Color = new Rgba(1f, 0.84f, 0.35f, 1f);
        return root;
    }
}
