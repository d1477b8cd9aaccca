namespace Triform.Platform.Packages.Minimap;

public enum BlipKind
{
    /// <summary>The tracked object, drawn as an arrow pointing where it faces.</summary>
    Player,

    /// <summary>An object with the map's dot tag (an opponent).</summary>
    Dot,
}
