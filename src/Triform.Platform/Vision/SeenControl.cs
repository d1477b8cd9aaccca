using Triform.Platform.UI;

namespace Triform.Platform.Vision;

/// <summary>
/// A control or a text shown on screen: its object's name, the text on it (a button's caption), its rect in the
/// 1280x720 reference frame, and whether it takes a press. Plain texts are never usable.
/// </summary>
public readonly record struct SeenControl(string Name, string Text, UiRectangle Rect, bool Usable, bool IsButton);
