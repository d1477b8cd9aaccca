namespace Triform.Platform.Physics;

/// <summary>A registered collider as the world keeps it: its current shape and where it sits in the grid.</summary>
internal struct Proxy
{
    public Collider? Collider;
    public WorldShape Shape;
    public CellRange Cells;

    /// <summary>Has a valid shape and can be found: either in the grid or in the oversize list.</summary>
    public bool Placed;

    /// <summary>Covers too many cells for the grid; every query tests it directly.</summary>
    public bool Oversize;

    /// <summary>Index in the list of colliders that have a body, or -1.</summary>
    public int BodiedIndex;
}
