namespace Triform.Platform.UI;

/// <summary>The edge a fill starts from; for a radial fill, the direction from the centre where the slice starts.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
