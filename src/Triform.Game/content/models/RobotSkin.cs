using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>The colours of one robot skin: body plates, joints and limbs, and the glowing eyes.</summary>
public sealed record RobotSkin(string Name, Rgba Body, Rgba Frame, Rgba Eyes)
{
    public static readonly RobotSkin Ember = new("ember", new Rgba(0.95f, 0.45f, 0.08f), new Rgba(0.22f, 0.24f, 0.28f), new Rgba(0.3f, 0.95f, 1f));
    public static readonly RobotSkin Frost = new("frost", new Rgba(0.25f, 0.55f, 0.95f), new Rgba(0.85f, 0.87f, 0.9f), new Rgba(1f, 0.35f, 0.2f));
    public static readonly RobotSkin Moss = new("moss", new Rgba(0.35f, 0.75f, 0.25f), new Rgba(0.3f, 0.2f, 0.15f), new Rgba(1f, 0.9f, 0.2f));

    /// <summary>Skins by the 1-based number the shop stores; anything else gets the first.</summary>
    public static RobotSkin ByNumber(int n) => n switch { 2 => Frost, 3 => Moss, _ => Ember };
}
