using Triform.Platform.UI;

namespace Triform.Platform.Vision;

/// <summary>A shown image that fills part way (a health bar, a loading bar): its name, the part filled (0..1) and its rect.</summary>
public readonly record struct SeenFill(string Name, float Amount, UiRectangle Rect);
