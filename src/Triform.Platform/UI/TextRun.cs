using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>A stretch of a label's text in one colour; it may hold line breaks.</summary>
public readonly record struct TextRun(string Text, Rgba Color);
