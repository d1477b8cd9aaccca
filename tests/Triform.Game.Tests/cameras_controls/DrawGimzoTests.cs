/*
 * Steps the engine for a second with a DrawGimzo in the scene and checks that it registers no
 * renderer, adds no component and leaves its object where it was.
 */
using Triform.Game.cameras_controls;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.cameras_controls;

public class DrawGimzoTests : GameTest
{
    [Fact]
    public void AMarkerIsNeitherDrawnNorMovedInPlay()
    {
        var host = new HeadlessHost();
        var marker = host.Engine.Create("spawn point");
        marker.Transform.Position = new System.Numerics.Vector3(3f, 0f, 7f);
        marker.AddComponent<DrawGimzo>().size = 2f;
        host.StepSeconds(1f);
        Assert.Empty(host.Engine.Render.MovingRenderers);
        Assert.Empty(host.Engine.Render.StaticRenderers);
        // The one component is the marker itself.
        Assert.Single(marker.Components);
        Assert.Equal(new System.Numerics.Vector3(3f, 0f, 7f), marker.Transform.Position);
    }
}
