using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>The solid contacts found in one step, kept until their reports are delivered; reused every step.</summary>
internal sealed class ContactStore
{
    private ContactData[] items = new ContactData[256];
    private Vector3[] points = new Vector3[256];
    private int count;
    private int pointCount;

    public void Clear()
    {
        count = 0;
        pointCount = 0;
    }

    public ref ContactData this[int index] => ref items[index];

    public ReadOnlySpan<Vector3> PointsOf(in ContactData d) => new(points, d.FirstPoint, d.PointCount);

    /// <summary>Records a contact; <paramref name="flip"/> turns it around when the pair's sides were swapped.</summary>
    public int Add(in ContactResult r, Vector3 velocityA, Vector3 velocityB, bool flip)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        if (pointCount + r.Count > points.Length) Array.Resize(ref points, points.Length * 2);
        items[count] = new ContactData
        {
            Normal = flip ? -r.Normal : r.Normal,
            Depth = r.Depth,
            VelocityA = flip ? velocityB : velocityA,
            VelocityB = flip ? velocityA : velocityB,
            FirstPoint = pointCount,
            PointCount = r.Count,
        };
        for (int i = 0; i < r.Count; i++) points[pointCount++] = r.Points[i];
        return count++;
    }
}
