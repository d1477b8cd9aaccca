using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.models;

/// <summary>
/// What a model looks like from one side, as 10 cm cells: every part's world box projected onto a plane.
/// Boxes over-fill round parts a little, the same way for every model, so two outlines still compare fairly.
/// </summary>
public sealed class Silhouette
{
    private const float Cell = 0.1f;
    private const int Half = 25;
    private const int Tall = 25;

    private readonly bool[,] cells = new bool[Half * 2, Tall + Half];

    public enum View { Side, Front, Top }

    public Silhouette(SceneObject root, View view)
    {
        foreach (var (min, max) in Boxes(root))
        {
            (float a0, float a1, float b0, float b1) = view switch
            {
                View.Side => (min.Z, max.Z, min.Y, max.Y),
                View.Front => (min.X, max.X, min.Y, max.Y),
                _ => (min.X, max.X, min.Z, max.Z),
            };
            for (int i = Index(a0, Half); i <= Index(a1, Half); i++)
            {
                for (int j = Index(b0, view == View.Top ? Half : 0); j <= Index(b1, view == View.Top ? Half : 0); j++)
                {
                    if (i >= 0 && j >= 0 && i < cells.GetLength(0) && j < cells.GetLength(1)) cells[i, j] = true;
                }
            }
        }
    }

    public int Area
    {
        get
        {
            int n = 0;
            foreach (bool c in cells) n += c ? 1 : 0;
            return n;
        }
    }

    /// <summary>Share of the cells either outline covers that only one of them covers: 0 alike, 1 nothing shared.</summary>
    public float Difference(Silhouette other)
    {
        int either = 0, one = 0;
        for (int i = 0; i < cells.GetLength(0); i++)
        {
            for (int j = 0; j < cells.GetLength(1); j++)
            {
                bool a = cells[i, j], b = other.cells[i, j];
                if (a || b) either++;
                if (a != b) one++;
            }
        }
        return either == 0 ? 0f : one / (float)either;
    }

    /// <summary>World boxes of every shown part of the model.</summary>
    public static List<(Vector3 Min, Vector3 Max)> Boxes(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var boxes = new List<(Vector3, Vector3)>();
        foreach (var r in renderers)
        {
            var h = PrimitiveBounds.HalfExtents(r.Shape);
            var m = r.Transform.LocalToWorld;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -h.X : h.X, (c & 2) == 0 ? -h.Y : h.Y, (c & 4) == 0 ? -h.Z : h.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            boxes.Add((min, max));
        }
        return boxes;
    }

    private static int Index(float metres, int offset) => (int)MathF.Floor(metres / Cell) + offset;
}
