/*
 * Maps icon names to the layers that IconPainter paints. The table is built once, when the class
 * is first used, and TryGet only reads it. Single-shape icons are wrapped by White, while the coin
 * and the star bring their own layers.
 */
using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Desktop.UI.Icons;

/// <summary>What each of the engine's icon names looks like, as layers the painter turns into a picture.</summary>
public static class IconShapes
{
    /// <summary>
    /// Names match by exact case. Entries are set through the indexer, so a repeated name would
    /// silently replace the earlier one instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, IconLayer[]> Layers = new(StringComparer.Ordinal)
    {
        [UiIcons.Lock] = White(SignShapes.Lock),
        [UiIcons.ArrowLeft] = White(SignShapes.ArrowLeft),
        [UiIcons.ArrowRight] = White(SignShapes.ArrowRight),
        [UiIcons.ArrowUp] = White(SignShapes.ArrowUp),
        [UiIcons.ArrowDown] = White(SignShapes.ArrowDown),
        [UiIcons.SoundOn] = White(MediaShapes.SoundOn),
        [UiIcons.SoundOff] = White(MediaShapes.SoundOff),
        [UiIcons.MusicOn] = White(MediaShapes.MusicOn),
        [UiIcons.MusicOff] = White(MediaShapes.MusicOff),
        [UiIcons.Coin] = TreasureShapes.Coin(),
        [UiIcons.Star] = TreasureShapes.Star(),
        [UiIcons.Pause] = White(MediaShapes.Pause),
        [UiIcons.Play] = White(MediaShapes.Play),
        [UiIcons.Home] = White(SignShapes.Home),
        [UiIcons.Restart] = White(MediaShapes.Restart),
        [UiIcons.Next] = White(MediaShapes.Next),
        [UiIcons.Gear] = White(SignShapes.Gear),
        [UiIcons.Share] = White(SignShapes.Share),
        [UiIcons.Cart] = White(SignShapes.Cart),
        [UiIcons.Check] = White(SignShapes.Check),
        [UiIcons.Cross] = White(SignShapes.Cross),
    };

    /// <summary>
    /// An unknown name gives false and an empty list, never null. A found list is the stored array
    /// itself, so callers must not change it.
    /// </summary>
    public static bool TryGet(string name, out IReadOnlyList<IconLayer> layers)
    {
        bool found = Layers.TryGetValue(name, out var l);
        layers = l ?? [];
        return found;
    }

    private static IconLayer[] White(Func<Vector2, float> shape) => [IconLayer.White(shape)];
}
