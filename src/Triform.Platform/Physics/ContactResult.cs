using System.Numerics;
using System.Runtime.CompilerServices;

namespace Triform.Platform.Physics;

/// <summary>
/// The outcome of one contact test: the normal pointing from shape B toward shape A, the depth of the overlap
/// (negative when the shapes are apart but within the contact skin) and up to four contact points.
/// </summary>
internal struct ContactResult
{
    public Vector3 Normal;
    public float Depth;
    public int Count;
    public ContactPoints Points;
    private ContactScores scores;

    /// <summary>Keeps the four points with the highest score (deepest first), in the order they came.</summary>
    public void Add(Vector3 p, float score)
    {
        if (Count < Collision.MaxContacts)
        {
            Points[Count] = p;
            scores[Count] = score;
            Count++;
            return;
        }
        int low = 0;
        for (int i = 1; i < Count; i++)
        {
            if (scores[i] < scores[low]) low = i;
        }
        if (score <= scores[low]) return;
        Points[low] = p;
        scores[low] = score;
    }

    public void Flip() => Normal = -Normal;

    [InlineArray(Collision.MaxContacts)]
    internal struct ContactPoints
    {
        private Vector3 element;
    }

    [InlineArray(Collision.MaxContacts)]
    private struct ContactScores
    {
        private float element;
    }
}
