using Triform.Game.content.models;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>
/// The five skins of the mission robot, by the number the skin shop uses: skin 0 is the free one, 1 to 4 are
/// bought. The first three are the main mode's robot skins; the last two are the mission's own.
/// </summary>
public static class MissionSkins
{
    public static readonly RobotSkin Chrome = new("chrome", new Rgba(0.78f, 0.8f, 0.84f), new Rgba(0.16f, 0.17f, 0.2f), new Rgba(0.2f, 1f, 0.45f));
    public static readonly RobotSkin Crimson = new("crimson", new Rgba(0.78f, 0.1f, 0.14f), new Rgba(0.12f, 0.12f, 0.14f), new Rgba(1f, 0.85f, 0.2f));

    public static readonly IReadOnlyList<RobotSkin> All = [RobotSkin.Ember, RobotSkin.Frost, RobotSkin.Moss, Chrome, Crimson];

    /// <summary>The skin of that number; anything outside 0 to 4 wears the free one.</summary>
    public static RobotSkin ByNumber(int n) => n >= 0 && n < All.Count ? All[n] : All[0];
}
