using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.kit;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.UI;

namespace Triform.Game.content.combat;

/// <summary>
/// The nuke on its cradle, which its own key sets off. The key floats over it, so a player who comes upon one
/// sees what it does and which key does it.
/// </summary>
public static class NukePropBuilder
{
    public const string KeySign = "NukeKey";

    /// <summary>What the sign over the nuke reads.</summary>
    public static string SignText => $"<color=#ffd040>[{KeyHints.For(InputNames.Fire1)}]</color> NUKE";

    /// <summary>Makes a nuke prop of <paramref name="o"/> that sets off <paramref name="blast"/> where it stands.</summary>
    public static NukeBomb BuildOn(SceneObject o, SceneObject blast)
    {
        PropModels.Nuke(o);
        var bomb = o.AddComponent<NukeBomb>();
        bomb.NukePrefab = blast;
        var sign = o.AddChild(KeySign);
        var canvas = sign.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(2.4f, 0.6f);
        canvas.WorldOffset = new Vector3(0f, 3.6f, 0f);
        var label = sign.AddComponent<Label>();
        label.Text = SignText;
        label.FontSize = 40f;
        return bomb;
    }
}
