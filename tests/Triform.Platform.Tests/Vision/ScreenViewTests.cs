/*
 * Builds small scenes of models, walls, controls and map marks, then checks what the screen view
 * lists for them. The view holds a snapshot: a test sets up the scene, steps the host so that the
 * engine catches up, calls Rebuild, and only then reads models, controls, fills or blips. World
 * expectations follow from the fixed camera, whose view reaches about 1.03 m to either side for
 * each metre of depth. Screen expectations are in a 1280 x 720 frame with Y growing downward.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.UI;
using Triform.Platform.Vision;

namespace Triform.Platform.Tests.Vision;

/// <summary>
/// The screen view from a camera 2 m up at the origin looking along +Z (60 degrees high, 16:9): which marked
/// models it takes in, where they land on screen, and the flat layer of controls, fills and map marks.
/// </summary>
public class ScreenViewTests
{
    private readonly HeadlessHost host = new();
    private readonly ScreenView view;

    public ScreenViewTests()
    {
        var camera = E.Create("Camera");
        camera.Tag = CameraView.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 2f, 0f);
        camera.AddComponent<CameraView>().FieldOfView = 60f;
        view = new ScreenView(E);
    }

    private Engine E => host.Engine;

    /// <summary>A marked model: a root with the look and a 1 m box as its one shown part, standing on the ground.</summary>
    private SceneObject Model(string kind, Vector3 foot, float size = 1f)
    {
        // The root sits at the foot point and carries the kind, while only the child part is
        // drawn, so a model's place and bounds have to come from the part.
        var root = E.Create(kind);
        root.Transform.Position = foot;
        root.AddComponent<ModelLook>().Kind = kind;
        var part = root.AddChild("Part");
        // Raised by half its size, so the box's underside rests at the height of the foot.
        part.Transform.LocalPosition = new Vector3(0f, size * 0.5f, 0f);
        part.Transform.LocalScale = new Vector3(size);
        part.AddComponent<MeshRenderer>();
        return root;
    }

    private SceneObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = E.Create("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    private List<SeenModel> Seen()
    {
        // Steps before rebuilding, so changes the test has just made are taken in. The returned
        // list is a copy, so a later rebuild does not change a result already held.
        host.Step();
        view.Rebuild();
        return new List<SeenModel>(view.Models);
    }

    [Theory]
    [InlineData(0f, 10f, true)] // straight ahead
    [InlineData(0f, -10f, false)] // behind the camera
    [InlineData(-30f, 10f, false)] // far off to the left, outside the view's side
    [InlineData(9f, 10f, true)] // to the right, still inside the 16:9 frame (45.7 degrees each side)
    [InlineData(13f, 10f, false)] // past the right side
    [InlineData(0f, 148f, true)] // just inside the sight range
    [InlineData(0f, 152f, false)] // too far to make out
    public void AModelIsSeenInsideTheViewAndTheSightRangeOnly(float x, float z, bool seen)
    {
        // At 10 m deep the view reaches about 10.3 m sideways, so a box at x = 9 is inside and one
        // at x = 13, whose near side is at 12.5, is outside. The 148 and 152 m rows bracket the
        // sight range.
        Model("mouse", new Vector3(x, 0f, z));
        Assert.Equal(seen, Seen().Count == 1);
    }

    [Fact]
    public void ABigModelHalfInTheViewIsSeenWithItsRectHeldToTheScreen()
    {
        // The box spans x -18 to -10 and z 6 to 14. At 14 m deep the view reaches about 14.4 m
        // left, so the far right corner is in view while the left side is not.
        Model("building", new Vector3(-14f, 0f, 10f), size: 8f);
        var m = Assert.Single(Seen());
        // The part beyond the left edge is cut off, so the rect starts at 0 and not at a negative
        // X.
        Assert.Equal(0f, m.ScreenRect.X);
        Assert.InRange(m.ScreenRect.Right, 1f, 640f);
    }

    [Fact]
    public void AModelIsPlacedWhereItsPartsAreAndLandsOnScreenWhereTheCameraLooks()
    {
        Model("robot", new Vector3(0f, 0f, 10f));
        Model("wasp", new Vector3(4f, 0f, 10f));
        var seen = Seen();
        var ahead = seen.Find(m => m.Kind == "robot");
        var right = seen.Find(m => m.Kind == "wasp");
        // Position is the middle of the drawn box, half a metre above the foot, and not the root's
        // own position.
        Assert.Equal(new Vector3(0f, 0.5f, 10f), ahead.Position);
        Assert.Equal(new Vector3(0f, 0f, 10f), ahead.Foot);
        Assert.Equal(new Vector3(-0.5f, 0f, 9.5f), ahead.Min);
        // From the camera at height 2 to the box's middle at 0.5: the root of 10² + 1.5² is about
        // 10.11.
        Assert.InRange(ahead.Distance, 10.05f, 10.15f);
        Assert.InRange(ahead.ScreenRect.Center.X, 639f, 641f);
        // Below the camera's height: lower half of the picture.
        Assert.True(ahead.ScreenRect.Center.Y > 360f, ahead.ScreenRect.ToString());
        Assert.True(right.ScreenRect.Center.X > ahead.ScreenRect.Right, $"{right.ScreenRect} beside {ahead.ScreenRect}");
    }

    [Fact]
    public void AWallBetweenHidesAModelButAMovingBodyOrTheModelsOwnColliderDoesNot()
    {
        Model("mouse", new Vector3(0f, 0f, 20f));
        var behindCrate = Model("monkey", new Vector3(-4f, 0f, 20f));
        var parked = Model("parked car", new Vector3(4f, 0f, 20f));
        // Centred on the foot, this collider encloses the model, so the sight line meets it before
        // reaching the model's middle.
        parked.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var crate = E.Create("Crate");
        // Halfway along the line from the camera to the monkey, which passes (-2, 1.25, 10), so
        // the crate really stands in the way.
        crate.Transform.Position = new Vector3(-2f, 1.2f, 10f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.5f, 1.5f);
        crate.AddComponent<Body>().IsKinematic = true;
        // Taken before the wall is added, this shows that neither the crate nor the car's own
        // collider hides anything.
        Assert.Equal(3, Seen().Count);

        // The wall spans x -1 to 1. At z = 12 the lines to the other two models pass at x = -2.4
        // and 2.4, so only the mouse is hidden.
        Wall(new Vector3(0f, 2f, 12f), new Vector3(2f, 4f, 0.5f));
        var kinds = Seen().ConvertAll(m => m.Kind);
        Assert.DoesNotContain("mouse", kinds);
        Assert.Contains("monkey", kinds);
        Assert.Contains("parked car", kinds);
        Assert.True(behindCrate.ActiveInScene);
    }

    [Fact]
    public void HiddenModelsAndModelsWithNoShownPartAreNotSeen()
    {
        var hidden = Model("drone", new Vector3(0f, 0f, 10f));
        var bare = Model("medikit", new Vector3(2f, 0f, 10f));
        Assert.Equal(2, Seen().Count);
        hidden.SetActive(false);
        // The root stays active here; with its only drawn part switched off there is nothing left
        // to see.
        bare.Children[0].GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Empty(Seen());
        hidden.SetActive(true);
        // The medikit's renderer is still off, so only the drone comes back.
        Assert.Equal("drone", Assert.Single(Seen()).Kind);
    }

    [Fact]
    public void WithoutAMainCameraNothingIsSeenAndTheViewSaysSo()
    {
        Model("mouse", new Vector3(0f, 0f, 10f));
        E.Objects.FindByName("Camera")!.SetActive(false);
        Assert.Empty(Seen());
        // An empty list alone could also mean an empty view; HasCamera tells the two apart.
        Assert.False(view.HasCamera);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(2560f, 1440f)]
    [InlineData(1600f, 900f)]
    public void ControlsTextsAndFillsAreListedInTheReferenceFrameWhateverTheWindow(float width, float height)
    {
        var canvas = E.Create("Hud");
        canvas.AddComponent<Canvas>();
        var play = Box(canvas, "PlayButton", new Vector2(520f, 426f), new Vector2(240f, 72f)).AddComponent<UiButton>();
        // A child of the button, so its words become the button's text, with the colour tags
        // removed.
        Box(play.Object, "Caption", Vector2.Zero, new Vector2(240f, 72f)).AddComponent<Label>().Text = "<color=#ffcc00>PLAY</color>";
        Box(canvas, "Locked", new Vector2(20f, 20f), new Vector2(50f, 50f)).AddComponent<UiButton>().Interactable = false;
        Box(canvas, "Title", new Vector2(380f, 218f), new Vector2(520f, 56f)).AddComponent<Label>().Text = "LEVEL 1";
        var bar = Box(canvas, "HealthBar", new Vector2(122f, 60f), new Vector2(320f, 20f)).AddComponent<UiImage>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.4f;
        var hiddenPanel = canvas.AddChild("Pause");
        hiddenPanel.AddComponent<UiRect>();
        Box(hiddenPanel, "ResumeButton", new Vector2(500f, 300f), new Vector2(100f, 50f)).AddComponent<UiButton>();
        // Turning off the panel must also take the button inside it out of the list.
        hiddenPanel.SetActive(false);
        // The three sizes are all 16:9 and differ only in scale. At 2560 x 1440 the button must
        // still be listed at X 520, and not at 1040.
        E.Ui.ScreenSize = new Vector2(width, height);
        host.Step();
        view.Rebuild();

        Assert.True(view.TryControl("PlayButton", out var p));
        Assert.Equal("PLAY", p.Text);
        Assert.True(p.Usable && p.IsButton);
        Assert.True(Near(new UiRectangle(520f, 426f, 240f, 72f), p.Rect), p.Rect.ToString());
        Assert.True(view.TryControl("Locked", out var locked));
        Assert.False(locked.Usable);
        Assert.True(view.TryControl("Title", out var title));
        Assert.Equal("LEVEL 1", title.Text);
        Assert.False(title.IsButton);
        Assert.False(view.TryControl("Caption", out _)); // a caption is its button's text, not a text of its own
        Assert.False(view.TryControl("ResumeButton", out _));
        Assert.True(view.TryFill("HealthBar", out float fill));
        Assert.Equal(0.4f, fill);
    }

    [Fact]
    public void TheMapsMarksGiveWhereOpponentsStandRoundTheTrackedBody()
    {
        var player = E.Create("Player");
        player.Transform.Position = new Vector3(10f, 0f, 5f);
        var hud = E.Create("Hud");
        hud.AddComponent<Canvas>();
        var map = MinimapOverlay.AddToCorner(hud, new Vector2(1f, 0f), player, size: 200f, margin: 20f);
        map.ArenaMin = new Vector2(-60f, -60f);
        map.ArenaMax = new Vector2(60f, 60f);
        var near = E.Create("Mouse");
        near.Tag = "Enemy";
        // Relative to the player at (10, 5) on the ground this is 22 - 10 = 12 along X and -3 - 5
        // = -8 along Z, the offset expected below.
        near.Transform.Position = new Vector3(22f, 0f, -3f);
        var far = E.Create("Robot");
        far.Tag = "Enemy";
        // 195 m from the player along +Z and past the arena's limit of 60, so its mark is held at
        // the map's edge.
        far.Transform.Position = new Vector3(10f, 0f, 200f);
        host.Step();
        view.Rebuild();

        Assert.True(view.HasMap);
        Assert.Equal(new Vector2(-60f, -60f), view.ArenaMin);
        var blips = new List<SeenBlip>(view.Blips);
        var me = blips.Find(b => b.IsPlayer);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 5f), me.World) < 0.01f, me.World.ToString());
        var mouse = blips.Find(b => !b.IsPlayer && !b.AtEdge);
        Assert.True(Vector2.Distance(new Vector2(12f, -8f), mouse.Offset) < 0.01f, mouse.Offset.ToString());
        // Adding the offset back to the player's position gives the mouse's place in the world
        // again.
        Assert.True(Vector3.Distance(new Vector3(22f, 0f, -3f), mouse.World) < 0.01f, mouse.World.ToString());
        var rim = blips.Find(b => b.AtEdge);
        // Only the direction is checked, because a mark held at the rim no longer tells the true
        // distance.
        Assert.True(rim.Offset.Y > 0f && MathF.Abs(rim.Offset.X) < 0.01f, $"the far one is straight north on the rim: {rim.Offset}");
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, topLeft, size);
        return o;
    }

    /// <summary>
    /// Allows a hundredth of a reference pixel, since the rects are compared across different
    /// window scales.
    /// </summary>
    private static bool Near(UiRectangle a, UiRectangle b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
