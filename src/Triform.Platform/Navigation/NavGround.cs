using System.Runtime.CompilerServices;
using Triform.Platform.Core;

namespace Triform.Platform.Navigation;

/// <summary>
/// The walkable ground of one engine: every enabled <see cref="NavSurface"/> of the scene. Agents stand on the
/// highest surface that covers where they are.
/// </summary>
public sealed class NavGround
{
    // Kept beside the engine rather than in it, so navigation needs nothing from the core.
    private static readonly ConditionalWeakTable<Engine, NavGround> PerEngine = new();

    private readonly List<NavSurface> surfaces = new();

    private NavGround() { }

    public static NavGround For(Engine engine) => PerEngine.GetValue(engine, static _ => new NavGround());

    public IReadOnlyList<NavSurface> Surfaces => surfaces;

    /// <summary>Height of the highest surface covering the point (its height is not considered); false where there is none.</summary>
    public bool TryGetHeight(float x, float z, out float height)
    {
        bool found = false;
        height = 0f;
        for (int i = 0; i < surfaces.Count; i++)
        {
            if (!surfaces[i].TryGetHeight(x, z, out float h)) continue;
            if (!found || h > height) height = h;
            found = true;
        }
        return found;
    }

    internal void Add(NavSurface surface)
    {
        if (!surfaces.Contains(surface)) surfaces.Add(surface);
    }

    internal void Remove(NavSurface surface) => surfaces.Remove(surface);
}
