using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Models;

/// <summary>
/// One model of a lineup: the part that shows its colour, a point on that part in the part's own (scaled) space
/// clear of badges and eyes, and the colour.
/// </summary>
public sealed record LineupEntry(string Label, SceneObject Root, string Part, Vector3 Spot, Rgba Colour)
{
    public Vector3 SpotPosition =>
        (Root.FindChild(Part) ?? throw new InvalidOperationException($"{Label} has no part '{Part}'")).Transform.TransformPoint(Spot);
}
