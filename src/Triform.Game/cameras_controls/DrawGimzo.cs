using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.cameras_controls;

/// <summary>
/// Marks a point for whoever lays out a scene (a spawn point, a waypoint): a sphere of radius <see cref="size"/>
/// in <see cref="color"/> at its object. It is a marker for scene tools only and takes no part in play: it
/// has no hooks and adds nothing to what is drawn.
/// </summary>
public class DrawGimzo : Component
{
    public Rgba color = new(1f, 0.92f, 0.016f);

    /// <summary>Radius of the marker sphere, metres.</summary>
    public float size = 1f;
}
