/*
 * Checks the camera mathematics that takes the world, where +Z is forward, into GL space, where
 * forward is -Z. Most tests use one shared camera at the origin looking along +Z; others build a
 * turned camera or one from unusable values. They compare projected screen points, sphere culling,
 * mirrored transforms and the depth given to a camera canvas with values worked out independently.
 */
using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Platform.Maths;

namespace Triform.Desktop.Tests.Drawing;

public class ViewMatricesTests
{
    private static readonly ViewMatrices AlongZ = new(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 100f, 16f / 9f);

    [Fact]
    public void ForACameraLookingAlongZRightIsRightAndUpIsUp()
    {
        // A point straight ahead lands in the middle of a 1280 by 720 screen, at 640, 360.
        var centre = AlongZ.ToScreen(new Vector3(0f, 0f, 10f), 1280, 720)!.Value;
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.True(AlongZ.ToScreen(new Vector3(2f, 0f, 10f), 1280, 720)!.Value.X > 700f);
        // Screen rows count downward, so a point higher in the world gets a smaller Y than the
        // middle's 360.
        Assert.True(AlongZ.ToScreen(new Vector3(0f, 2f, 10f), 1280, 720)!.Value.Y < 300f);
        // A point behind the camera has no screen position; the result is null rather than a point
        // mirrored through the eye.
        Assert.Null(AlongZ.ToScreen(new Vector3(0f, 0f, -5f), 1280, 720));
    }

    [Fact]
    public void ATurnedCameraSeesWhatItFaces()
    {
        // Yaw 90 turns +Z toward +X: the camera now looks along +X, and +Z is on its left.
        var view = new ViewMatrices(Vector3.Zero, Angles.FromEuler(0f, 90f, 0f), 60f, 0.1f, 100f, 16f / 9f);
        var ahead = view.ToScreen(new Vector3(10f, 0f, 0f), 1280, 720)!.Value;
        Assert.Equal(640f, ahead.X, 1);
        Assert.True(view.ToScreen(new Vector3(10f, 0f, 3f), 1280, 720)!.Value.X < 600f);
    }

    /// <summary>
    /// A sphere counts as seen once any of it reaches the view. With the far plane at 100, one at
    /// 102 with radius 5 starts at 97 and is kept, while one at 150 starts at 145 and is dropped.
    /// The one at -0.4 is centred behind the eye but reaches forward to 0.1, the near plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -0.4f, 0.5f, true)]
    [InlineData(0f, 0f, 150f, 5f, false)]
    [InlineData(0f, 0f, 102f, 5f, true)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(40f, 0f, 10f, 30f, true)]
    [InlineData(0f, -30f, 10f, 1f, false)]
    public void FrustumKeepsWhatTouchesTheView(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, AlongZ.Frustum.Intersects(GlSpace.Point(new Vector3(x, y, z)), radius));

    [Fact]
    public void MirroredTransformsMapPointsLikeMirroredPoints()
    {
        var world = Matrix4x4.CreateScale(2f, 3f, 4f) * Matrix4x4.CreateFromQuaternion(Angles.FromEuler(10f, 35f, -20f)) *
                    Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var gl = GlSpace.Transform(world);
        var p = new Vector3(0.3f, -0.2f, 0.5f);
        // The GL transform must equal three steps: mirror the point in Z, apply the world
        // transform, mirror the result. The two mirrorings cancel in the determinant, so it stays
        // positive.
        var expected = GlSpace.Point(Vector3.Transform(new Vector3(p.X, p.Y, -p.Z), world));
        var got = Vector3.Transform(p, gl);
        Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"{expected} vs {got}");
        Assert.True(gl.GetDeterminant() > 0f, "a proper transform keeps triangle winding");
    }

    [Fact]
    public void BadCameraValuesFallBackToUsableOnes()
    {
        // In turn: a field of view that is not a number, a negative near plane, a far plane at
        // zero and an aspect of zero.
        var view = new ViewMatrices(Vector3.Zero, Quaternion.Identity, float.NaN, -1f, 0f, 0f);
        var p = view.ToScreen(new Vector3(0f, 0f, 10f), 100, 100);
        Assert.NotNull(p);
        Assert.True(float.IsFinite(p!.Value.X) && float.IsFinite(p.Value.Y));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(10f)]
    [InlineData(99f)]
    public void ACameraCanvasGetsTheDepthOfItsDistance(float distance)
    {
        // The canvas plane must sit exactly where the scene's own depth for that distance is.
        var clip = Vector4.Transform(new Vector4(GlSpace.Point(new Vector3(0f, 0f, distance)), 1f), AlongZ.ViewProjection);
        // Dividing by W gives the depth the scene's own projection produces, which DepthAt must
        // reach from the near and far planes and the distance alone.
        Assert.Equal(clip.Z / clip.W, Triform.Desktop.UI.CameraPlane.DepthAt(AlongZ.Near, AlongZ.Far, distance), 4);
    }
}
