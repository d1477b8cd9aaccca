/*
 * Checks world-space canvases through one shared scene: a camera at (0, 2, -10) looking along +Z
 * and an opponent at (0, 0, 10) with an energy bar 2 m above it. The sight line therefore runs 20
 * m along x = 0, y = 2, and the tests put walls on or beside it, turn the camera, or move the
 * opponent. Placement is worked out when the host steps, so a test changes the scene first, steps,
 * and then reads where the canvas ended up and whether it shows. The last tests cover layout in
 * the canvas's own pixels and bars copied from a template.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

/// <summary>Energy bars floating above opponents: where they float, which way they face, and when they hide.</summary>
public class WorldCanvasTests
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the changes one case makes to
    /// this scene do not reach the next.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject camera;
    private readonly SceneObject opponent;
    private readonly UiImage bar;

    public WorldCanvasTests()
    {
        camera = E.Create("Main Camera");
        camera.Tag = CameraView.MainCameraTag;
        camera.AddComponent<CameraView>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        opponent = E.Create("Opponent");
        opponent.Transform.Position = new Vector3(0f, 0f, 10f);
        bar = FloatingBars.EnergyBar(opponent, 2f);
    }

    private Engine E => host.Engine;

    /// <summary>
    /// Found through the bar's parent, because the bar image is a child of the object that holds
    /// the canvas.
    /// </summary>
    private Canvas BarCanvas => bar.Object.Parent!.GetComponent<Canvas>()!;

    private WorldPlacement Placed
    {
        // Reading this steps one frame, so the result takes in changes made just before. Read
        // BarCanvas.Placement instead to look at the same frame again.
        get
        {
            host.Step();
            return BarCanvas.Placement;
        }
    }

    [Theory]
    [InlineData(0f, 2f, -10f)]
    [InlineData(14f, 6f, 3f)]
    [InlineData(-6f, 12f, 16f)]
    [InlineData(2f, 2.5f, 25f)]
    public void ABarInViewFloatsAboveItsObjectFlatToTheScreen(float x, float y, float z)
    {
        camera.Transform.Position = new Vector3(x, y, z);
        // Aims at the bar's expected centre, so it is in mid-view from each position and only the
        // facing differs.
        camera.Transform.LookAt(new Vector3(0f, 2f, 10f));

        var p = Placed;
        Assert.Equal(WorldVisibility.Shown, p.Visibility);
        AssertNear(new Vector3(0f, 2f, 10f), p.Centre);
        // Flat to the screen: its front looks back along the camera's view, its rows run along the screen's.
        AssertNear(-camera.Transform.Forward, p.Normal);
        AssertNear(camera.Transform.Right, p.Right);
        AssertNear(camera.Transform.Up, p.Up);
        Assert.Equal(Vector3.Distance(camera.Transform.Position, p.Centre), p.Distance, 3);
        // The canvas's pixel corners: 1.2 m x 0.16 m at 100 pixels a metre.
        Assert.True(Vector2.Distance(new Vector2(120f, 16f), BarCanvas.PixelSize) < 1e-3f);
        // Pixel (0, 0) is the top-left corner: half of 1.2 m to the left and half of 0.16 m up
        // from the centre. Pixel Y grows downward, so (120, 16) is the opposite corner.
        AssertNear(p.Centre - p.Right * 0.6f + p.Up * 0.08f, BarCanvas.WorldPointOf(Vector2.Zero));
        AssertNear(p.Centre + p.Right * 0.6f - p.Up * 0.08f, BarCanvas.WorldPointOf(new Vector2(120f, 16f)));
    }

    [Fact]
    public void ABarGoesWithItsObjectAndItsOffsetStaysUpright()
    {
        opponent.Transform.Position = new Vector3(3f, 1f, 12f);
        // The 70-degree roll would tip an offset that turned with the opponent. The centre is
        // still expected straight above it, at height 1 + 2 = 3.
        opponent.Transform.Rotation = Angles.FromEuler(0f, 90f, 70f);
        Assert.Equal(WorldVisibility.Shown, Placed.Visibility);
        AssertNear(new Vector3(3f, 3f, 12f), BarCanvas.Placement.Centre);

        // A sign that keeps its own turn: its front shows toward the object's back.
        BarCanvas.FaceCamera = false;
        // With a 90-degree yaw the opponent's forward is +X and its right is -Z, so the front
        // faces -X. The roll is dropped to keep these axes exact.
        opponent.Transform.Rotation = Angles.FromEuler(0f, 90f, 0f);
        var p = Placed;
        AssertNear(new Vector3(-1f, 0f, 0f), p.Normal);
        AssertNear(new Vector3(0f, 0f, -1f), p.Right);
    }

    public static TheoryData<string, WorldVisibility> Surroundings => new()
    {
        { "a wall between", WorldVisibility.Occluded },
        { "a wall behind the bar", WorldVisibility.Shown },
        { "a wall beside the line of sight", WorldVisibility.Shown },
        { "a moving body between", WorldVisibility.Shown },
        { "a moving body, then a wall", WorldVisibility.Occluded },
        { "the opponent's own big collider", WorldVisibility.Shown },
        { "a wall on a layer that does not hide bars", WorldVisibility.Shown },
        { "a trigger volume between", WorldVisibility.Shown },
        { "camera turned away", WorldVisibility.OutsideView },
        { "camera turned just past it", WorldVisibility.OutsideView },
        { "camera turned so it is at the screen's edge", WorldVisibility.Shown },
        { "farther than its reach", WorldVisibility.TooFar },
    };

    [Theory]
    [MemberData(nameof(Surroundings))]
    public void WhenABarShows(string surroundings, WorldVisibility expected)
    {
        // Each case changes one thing about a scene in which the bar would otherwise show; the
        // string only names the case and picks its setup.
        switch (surroundings)
        {
            case "a wall between": Wall(new Vector3(0f, 2f, 0f)); break;
            // The bar is at z = 10, so a wall at z = 14 is on the line but beyond its end.
            case "a wall behind the bar": Wall(new Vector3(0f, 2f, 14f)); break;
            // The wall is 6 m wide, so centred at x = 5 it spans 2 to 8 and misses the line at x =
            // 0.
            case "a wall beside the line of sight": Wall(new Vector3(5f, 2f, 0f)); break;
            case "a moving body between": Wall(new Vector3(0f, 2f, 0f)).AddComponent<Body>().IsKinematic = true; break;
            case "a moving body, then a wall":
                // The body is met first, at z = -4, and does not hide the bar. The search must go
                // on past it to find the static wall at z = 4.
                Wall(new Vector3(0f, 2f, -4f)).AddComponent<Body>().IsKinematic = true;
                Wall(new Vector3(0f, 2f, 4f));
                break;
            case "the opponent's own big collider":
                // Centred on the opponent, this box spans y -4 to 4 and z 9 to 11, so the bar
                // floats inside it and the sight line has to enter it.
                opponent.AddComponent<BoxCollider>().Size = new Vector3(2f, 8f, 2f);
                break;
            case "a wall on a layer that does not hide bars":
                Wall(new Vector3(0f, 2f, 0f)).Layer = 5;
                // The wall is on the sight line, so only leaving layer 5 out of the mask lets the
                // bar show.
                BarCanvas.OccludedBy = LayerMask.Everything.Without(5);
                break;
            case "a trigger volume between": Wall(new Vector3(0f, 2f, 0f)).GetComponent<BoxCollider>()!.IsTrigger = true; break;
            case "camera turned away": camera.Transform.Rotation = Angles.FromEuler(0f, 180f, 0f); break;
            // 16:9 at 60 degrees high sees about 46 degrees to either side; the bar is 0.6 m wide at 20 m.
            case "camera turned just past it": camera.Transform.Rotation = Angles.FromEuler(0f, 49f, 0f); break;
            // At 44 degrees the bar's centre is still inside the view's side. At 49 it is about 3
            // degrees outside, more than the 1.7 degrees its half width covers at 20 m.
            case "camera turned so it is at the screen's edge": camera.Transform.Rotation = Angles.FromEuler(0f, 44f, 0f); break;
            // The bar is 20 m from the camera, beyond this reach of 15.
            case "farther than its reach": BarCanvas.MaxDistance = 15f; break;
        }
        Assert.Equal(expected, Placed.Visibility);
    }

    [Fact]
    public void AWallThatMovesAwayShowsTheBarAgain()
    {
        var wall = Wall(new Vector3(0f, 2f, 0f));
        Assert.Equal(WorldVisibility.Occluded, Placed.Visibility);
        // At z = 30 the wall is behind the bar, so the earlier Occluded result must not linger.
        wall.Transform.Position = new Vector3(0f, 2f, 30f);
        Assert.Equal(WorldVisibility.Shown, Placed.Visibility);
    }

    [Fact]
    public void WithoutItsObjectOrACameraNothingShows()
    {
        var target = E.Create("Drone");
        target.Transform.Position = new Vector3(0f, 4f, 8f);
        // Follow takes the place of the opponent as target, and the 2 m offset still applies: 4 +
        // 2 = 6.
        BarCanvas.Follow = target;
        AssertNear(new Vector3(0f, 6f, 8f), Placed.Centre);
        E.Destroy(target);
        // Once the followed object is gone the bar hides; it does not fall back to the opponent it
        // hangs under.
        Assert.Equal(WorldVisibility.NoTarget, Placed.Visibility);

        // Clearing Follow gives the bar a target again, so the missing camera is the only reason
        // left to hide.
        BarCanvas.Follow = null;
        camera.SetActive(false);
        Assert.Equal(WorldVisibility.NoCamera, Placed.Visibility);
        camera.SetActive(true);
        Assert.Equal(WorldVisibility.Shown, Placed.Visibility);

        // Destroying the opponent takes its bar with it: no canvas is left to draw.
        E.Destroy(opponent);
        host.Step();
        Assert.DoesNotContain(E.Ui.VisibleCanvases, c => c.Mode == CanvasMode.World);
    }

    [Fact]
    public void ItsElementsAreLaidOutInItsOwnPixelsAndTakeNoPointer()
    {
        bar.FillAmount = 0.5f;
        host.Step();
        var back = E.Ui.FindShown<UiImage>(FloatingBars.BackName)!;
        var rect = back.GetScreenRect();
        Assert.Equal((0f, 0f, 120f, 16f), (rect.X, rect.Y, MathF.Round(rect.Width, 3), MathF.Round(rect.Height, 3)));
        Assert.Same(BarCanvas, back.GetCanvas());
        var fill = bar.GetFillRect(out _);
        // The fill is inset 1.92 pixels at both ends, which leaves 116.16, and a fill amount of
        // 0.5 makes it 58.08 wide.
        Assert.Equal(1.92f, fill.X, 3);
        Assert.Equal((120f - 2f * 1.92f) * 0.5f, fill.Width, 3);

        // A button on a world canvas is only a picture: a press where its rect would be reaches nothing.
        var button = BarCanvas.Object.AddChild("Tag").AddComponent<UiButton>();
        host.Step();
        Assert.False(host.TryPress("Tag"));
        Assert.Equal(0, button.ClickCount);
        // (60, 8) is the middle of the canvas's 120 x 16 pixels, here asked for as a screen point.
        Assert.Null(E.Ui.TopmostAt(new Vector2(60f, 8f)));
    }

    [Fact]
    public void ASpawnedOpponentBringsItsOwnBar()
    {
        var template = E.CreateTemplate("Robot");
        var slider = FloatingBars.HealthSlider(template, 2.5f, 100f);
        // Spawning copies the bar along with the template's other children, so the copy's canvas
        // is looked up under the copy.
        var copy = E.Spawn(template, new Vector3(-2f, 0f, 6f), Quaternion.Identity);
        host.Step();
        var canvas = copy.FindChild(FloatingBars.CanvasName)!.GetComponent<Canvas>()!;
        Assert.Equal(WorldVisibility.Shown, canvas.Placement.Visibility);
        AssertNear(new Vector3(-2f, 2.5f, 6f), canvas.Placement.Centre);
        // The template itself is not in the scene, so stepping leaves its canvas unplaced.
        Assert.Equal(WorldVisibility.NotPlaced, template.FindChild(FloatingBars.CanvasName)!.GetComponent<Canvas>()!.Placement.Visibility);
        Assert.Equal(100f, slider.Value);
    }

    /// <summary>A static slab 6 m wide and high, across the view.</summary>
    private SceneObject Wall(Vector3 at)
    {
        var wall = E.Create("Wall");
        wall.Transform.Position = at;
        // Only 0.5 m thick, so a wall's Z alone decides whether it stands before or behind the
        // bar.
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 0.5f);
        return wall;
    }

    /// <summary>
    /// Allows 1 mm of difference, since turned axes and projected points carry float error.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
