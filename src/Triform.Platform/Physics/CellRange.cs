/*
 * Turns a world box into whole-number cell indices, which ColliderSet walks to find candidates and
 * compares to leave a moved collider in the grid when its cells are unchanged.
 */
using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>The grid cells a bounding box covers, both ends included.</summary>
internal readonly struct CellRange : IEquatable<CellRange>
{
    // Far-away coordinates fold into the outermost cells; that only adds candidates, never loses one.
    private const int Limit = 1 << 24;

    public readonly int X0, Y0, Z0, X1, Y1, Z1;

    public CellRange(int x0, int y0, int z0, int x1, int y1, int z1)
    {
        X0 = x0; Y0 = y0; Z0 = z0; X1 = x1; Y1 = y1; Z1 = z1;
    }

    public static CellRange Of(Vector3 min, Vector3 max, float inverseCell) =>
        new(Cell(min.X, inverseCell), Cell(min.Y, inverseCell), Cell(min.Z, inverseCell),
            Cell(max.X, inverseCell), Cell(max.Y, inverseCell), Cell(max.Z, inverseCell));

    public static int Cell(float v, float inverseCell)
    {
        // Floor rounds down below zero too: with cells of 2, -0.5 falls in cell -1 and 0.5 in cell
        // 0.
        float c = MathF.Floor(v * inverseCell);
        return c < -Limit ? -Limit : c > Limit ? Limit : (int)c;
    }

    /// <summary>
    /// Both ends count, hence the + 1: X 0 to 2, Y 0 to 1 and a single Z give 6.
    /// </summary>
    public long Count => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1) * (Z1 - Z0 + 1);

    public bool Equals(CellRange o) => X0 == o.X0 && Y0 == o.Y0 && Z0 == o.Z0 && X1 == o.X1 && Y1 == o.Y1 && Z1 == o.Z1;

    public override bool Equals(object? obj) => obj is CellRange r && Equals(r);

    public override int GetHashCode() => HashCode.Combine(X0, Y0, Z0, X1, Y1, Z1);
}
