using System.Numerics;
using Triform.Desktop.Drawing;

namespace Triform.Desktop.Tests.Drawing;

public class StaticBatchTests
{
    // An arena's wide meshes: spheres around each hold the whole arena, so only their boxes tell them apart.
    private static readonly StaticBatch Ground = Wide(new Vector3(-100f, -0.2f, -100f), new Vector3(100f, 0f, 100f));
    private static readonly StaticBatch Roofs = Wide(new Vector3(-80f, 22f, -80f), new Vector3(80f, 23f, 80f));
    private static readonly StaticBatch Walls = Wide(new Vector3(-90f, 0f, -90f), new Vector3(90f, 15f, 90f));

    [Theory]
    [InlineData(0f, 40f, 0f, new[] { "roofs", "walls", "ground" })] // above the town: roofs hide walls hide ground
    [InlineData(0f, 1.5f, 0f, new[] { "walls", "ground", "roofs" })] // in a street: the walls around come first
    public void WideMeshesGoNearestFirstByTheirBoxes(float x, float y, float z, string[] order)
    {
        var eye = new Vector3(x, y, z);
        var named = new (string Name, StaticBatch Batch)[] { ("ground", Ground), ("roofs", Roofs), ("walls", Walls) };
        var sorted = named.OrderBy(n => n.Batch.BoxDistanceSquared(eye)).Select(n => n.Name);
        Assert.Equal(order, sorted);
    }

    [Fact]
    public void APointInsideTheBoxIsAtNoDistance()
    {
        Assert.Equal(0f, Walls.BoxDistanceSquared(new Vector3(5f, 3f, 5f)));
        Assert.Equal(25f, Ground.BoxDistanceSquared(new Vector3(0f, 5f, 0f)));
    }

    private static StaticBatch Wide(Vector3 min, Vector3 max) =>
        new(null, default, (min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f, 1, true, min, max);
}
