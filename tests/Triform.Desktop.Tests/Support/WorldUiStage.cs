/*
 * Fills an engine with a fixed scene for checking UI that floats over 3D objects and UI fixed to
 * the screen. Build does all the work in one pass: light and camera, the two opponents and the
 * wall, the crates, then a bare player object and the HUD canvas with its icons and minimap. The
 * public names, positions and colours are the values Build itself uses, so a test can work out
 * where something stands without repeating numbers. IconCellTopLeft likewise serves both the grid
 * and its callers.
 */
using System.Globalization;
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// A small stage for the floating UI: two opponents with energy bars (one behind a wall), a row of 40 crates
/// with bars of their own, a grid of every icon at the bottom left and a minimap at the top right.
/// </summary>
public static class WorldUiStage
{
    public const string Name = "world-ui";
    public const string FrontName = "Front";
    public const string HiddenName = "Hidden";
    public const string IconPrefix = "Icon ";
    public const string NameTag = "NameTag";
    public const int CrateCount = 40;
    /// <summary>
    /// Cells are 64 px and icons 52 px, which leaves 6 px free on each side of an icon.
    /// </summary>
    public const float IconCell = 64f;
    public const float IconSize = 52f;
    public const int IconColumns = 7;

    public static readonly Vector3 CameraAt = new(0f, 4f, -9f);
    public static readonly Vector3 FrontAt = new(-2.5f, 0.9f, 4f);
    /// <summary>
    /// The straight line from CameraAt to this point crosses z = 9 at about x = 3.1, y = 1.6, which
    /// is within the wall Build puts there. Moving the camera, this point or the wall can bring the
    /// opponent into view.
    /// </summary>
    public static readonly Vector3 HiddenAt = new(4f, 0.9f, 14f);
    public static readonly Vector3 PlayerAt = new(0f, 0.5f, -3f);
    public static readonly Rgba WallColour = new(0.55f, 0.55f, 0.6f);
    /// <summary>
    /// Build gives this magenta to nothing but the hidden opponent's bar, so the colour tells that
    /// bar apart from the front one.
    /// </summary>
    public static readonly Rgba HiddenBarColour = new(1f, 0f, 1f);
    public static readonly Rgba PanelColour = new(0.1f, 0.12f, 0.16f, 0.92f);

    public static void Build(Engine engine)
    {
        engine.Render.Environment.Reset();
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 30f, 0f);
        sun.AddComponent<Light>().Kind = LightKind.Directional;

        var cam = engine.Create("Main Camera");
        cam.Tag = CameraView.MainCameraTag;
        cam.AddComponent<CameraView>().FieldOfView = 55f;
        cam.Transform.Position = CameraAt;
        // The camera is placed first because LookAt turns it from where it stands.
        cam.Transform.LookAt(new Vector3(0f, 1.5f, 8f));

        var red = new Material("opponent", new Rgba(0.8f, 0.25f, 0.2f));
        var front = Block(engine, FrontName, FrontAt, new Vector3(1f, 1.8f, 1f), red, isStatic: false);
        front.Tag = "Enemy";
        front.AddComponent<Body>().IsKinematic = true;
        FloatingBars.EnergyBar(front, 1.6f).FillAmount = 0.65f;
        NameTagOver(front, "ROBOT 3");

        var hidden = Block(engine, HiddenName, HiddenAt, new Vector3(1f, 1.8f, 1f), red, isStatic: false);
        hidden.Tag = "Enemy";
        FloatingBars.EnergyBar(hidden, 1.6f, HiddenBarColour);
        // Between the camera and the hidden opponent, tall enough to cover its bar too.
        Block(engine, "Wall", new Vector3(4f, 2.5f, 9f), new Vector3(4f, 5f, 0.5f), new Material("wall", WallColour), isStatic: true);

        var crate = new Material("crate", new Rgba(0.6f, 0.45f, 0.25f));
        for (int i = 0; i < CrateCount; i++)
        {
            // Crates stand 1 unit apart from x = -19.5 to 19.5, with odd ones 3 units further
            // back. At 0.6 wide they don't touch.
            var at = new Vector3(-19.5f + i, 0.3f, 24f + (i % 2) * 3f);
            var c = Block(engine, "Crate " + i.ToString(CultureInfo.InvariantCulture), at, new Vector3(0.6f, 0.6f, 0.6f), crate, isStatic: false);
            c.Tag = "Enemy";
            // Fill levels repeat every ten crates: crate 0 has 0.1, crate 9 is full and crate 10
            // has 0.1 again, so no bar is empty.
            FloatingBars.EnergyBar(c, 0.8f, size: new Vector2(0.7f, 0.12f)).FillAmount = (i % 10 + 1) / 10f;
        }

        // The player has a place and a heading but no mesh; it is there for the minimap, which is
        // handed this object.
        var player = engine.Create("Player");
        player.Transform.Position = PlayerAt;
        player.Transform.Rotation = Angles.FromEuler(0f, 30f, 0f);

        var hud = engine.Create("Hud");
        hud.AddComponent<Canvas>();
        IconGrid(hud);
        var map = MinimapOverlay.AddToCorner(hud, new Vector2(1f, 0f), player, size: 220f, margin: 16f);
        map.Range = 30f;
        // The arena corners hold world x and z. The two roads below span it fully, one from z =
        // -12 to 32 and the other from x = -25 to 25, so they need changing together.
        map.ArenaMin = new Vector2(-25f, -12f);
        map.ArenaMax = new Vector2(25f, 32f);
        map.Roads.Add(MapSegment.Between(new Vector3(0f, 0f, -12f), new Vector3(0f, 0f, 32f), 5f));
        map.Roads.Add(MapSegment.Between(new Vector3(-25f, 0f, 10f), new Vector3(25f, 0f, 10f), 4f));
    }

    /// <summary>Where the icon of that index stands: cells of 64 px in rows of 7 from the bottom left, 20 px in.</summary>
    public static Vector2 IconCellTopLeft(int index, int count)
    {
        // Rounds up, so a part-filled row counts: 20 icons give 26 / 7 = 3 rows.
        int rows = (count + IconColumns - 1) / IconColumns;
        // The result is an offset from the bottom left corner with y growing downwards, so going
        // up is negative. With 20 icons, index 8 is column 1 of row 1: x = 20 + 64 = 84 and y =
        // -20 - 2 * 64 = -148.
        return new Vector2(20f + index % IconColumns * IconCell, -20f - (rows - index / IconColumns) * IconCell);
    }

    private static void IconGrid(SceneObject hud)
    {
        var names = UiIcons.All;
        int rows = (names.Count + IconColumns - 1) / IconColumns;
        var panel = hud.AddChild("IconPanel");
        // The panel starts 12 px in and the cells 20 px in, and it is 16 px larger than the grid,
        // which leaves a border of 8 px all round.
        panel.AddComponent<UiRect>().Place(new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(IconColumns * IconCell + 16f, rows * IconCell + 16f));
        var back = panel.AddComponent<UiImage>();
        back.Color = PanelColour;
        back.Sprite = UiSprites.Rounded;
        for (int i = 0; i < names.Count; i++)
        {
            var o = hud.AddChild(IconPrefix + names[i]);
            var topLeft = IconCellTopLeft(i, names.Count) + new Vector2((IconCell - IconSize) * 0.5f, (IconCell - IconSize) * 0.5f);
            var rect = o.AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            // With the pivot at zero the anchored position is the icon's own top left corner,
            // which is what topLeft holds.
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = topLeft;
            rect.Size = new Vector2(IconSize, IconSize);
            o.AddComponent<UiImage>().Sprite = names[i];
        }
    }

    /// <summary>White text on a world canvas of its own, above the bar.</summary>
    private static void NameTagOver(SceneObject target, string text)
    {
        var o = target.AddChild(NameTag);
        var canvas = o.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(1.6f, 0.4f);
        // Has to stay above the 1.6 that Build passes for this opponent's energy bar, or the two
        // overlap.
        canvas.WorldOffset = new Vector3(0f, 2f, 0f);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 30f;
    }

    /// <summary>
    /// The position is the box's centre and the size becomes its local scale, so a box stands on y
    /// = 0 when its y is half its height, as with 0.9 for the opponents' 1.8.
    /// </summary>
    private static SceneObject Block(Engine engine, string name, Vector3 at, Vector3 size, Material material, bool isStatic)
    {
        var o = engine.Create(name);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Box;
        r.Material = material;
        r.IsStatic = isStatic;
        o.AddComponent<BoxCollider>();
        return o;
    }
}
