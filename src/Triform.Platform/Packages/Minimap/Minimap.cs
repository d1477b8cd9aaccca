using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Platform.Packages.Minimap;

/// <summary>
/// A map in a rect of the screen, north (+Z) up, centred on <see cref="Tracked"/> and reaching <see cref="Range"/>
/// metres from it to the nearer edge: the arena's outline, its roads, the tracked object as an arrow and every
/// active object tagged <see cref="DotTag"/> as a dot. The marks are worked out after each frame's movement, into
/// lists kept from frame to frame, and read by the drawer and by tests through <see cref="Blips"/>.
/// <para>
/// Outside the range: a dot beyond the map's edge is pulled in to the edge along the line from the centre, so the
/// player still sees which way an opponent is (<see cref="MinimapBlip.AtEdge"/>); with <see cref="ClampOutside"/>
/// off it is left out instead. A dot goes as soon as its object is destroyed, deactivated or retagged.
/// </para>
/// </summary>
public sealed class Minimap : UiElement
{
    [NotCloned] private List<SceneObject>? tagged;
    [NotCloned] private List<MinimapBlip>? blips;
    [NotCloned] private double nextSearch;
    [NotCloned] private Vector2 centre;
    [NotCloned] private float pixelsPerMetre;

    /// <summary>The object at the map's centre; the game points it at the player's current body.</summary>
    public SceneObject? Tracked { get; set; }

    /// <summary>The arena's corner of least x and z, in metres.</summary>
    public Vector2 ArenaMin { get; set; } = new(-50f, -50f);

    /// <summary>The arena's corner of greatest x and z, in metres.</summary>
    public Vector2 ArenaMax { get; set; } = new(50f, 50f);

    public List<MapSegment> Roads { get; set; } = new();

    public string DotTag { get; set; } = "Enemy";

    /// <summary>Metres from the centre to the nearer edge of the map: smaller zooms in.</summary>
    public float Range { get; set; } = 40f;

    public bool ClampOutside { get; set; } = true;

    /// <summary>How far inside the rect (reference pixels) the dots pulled to the edge sit.</summary>
    public float EdgeMargin { get; set; } = 6f;

    /// <summary>
    /// Seconds between searches of the scene for newly tagged objects; the ones already found are checked every frame,
    /// so a dot goes at once, while a new opponent shows within this time.
    /// </summary>
    public float SearchInterval { get; set; } = 0.5f;

    public Rgba PlayerColor { get; set; } = new(1f, 0.9f, 0.3f);

    public Rgba DotColor { get; set; } = new(1f, 0.25f, 0.2f);

    public Rgba RoadColor { get; set; } = new(0.55f, 0.55f, 0.6f, 0.9f);

    public Rgba OutlineColor { get; set; } = new(1f, 1f, 1f, 0.85f);

    /// <summary>Diameter of a dot in reference pixels.</summary>
    public float DotSize { get; set; } = 9f;

    /// <summary>Length of the player's arrow in reference pixels.</summary>
    public float ArrowSize { get; set; } = 22f;

    /// <summary>The tracked object first, when there is one, then the dots in scene order.</summary>
    public IReadOnlyList<MinimapBlip> Blips => blips ??= new List<MinimapBlip>();

    /// <summary>The ground point (x, z) at the map's centre.</summary>
    public Vector2 Centre => centre;

    /// <summary>Window pixels per metre on the map, as of the last refresh.</summary>
    public float PixelsPerMetre => pixelsPerMetre;

    /// <summary>Where a ground point shows in the window, as of the last refresh; not held to the map's rect.</summary>
    public Vector2 MapPoint(Vector3 world) => MapPoint(new Vector2(world.X, world.Z));

    public Vector2 MapPoint(Vector2 groundXz) =>
        GetScreenRect().Center + new Vector2(groundXz.X - centre.X, centre.Y - groundXz.Y) * pixelsPerMetre;

    /// <summary>A corner of the arena on the map: 0 (min x, min z), 1 (max x, min z), 2 (max, max), 3 (min x, max z).</summary>
    public Vector2 ArenaCorner(int i) => MapPoint(i switch
    {
        0 => ArenaMin,
        1 => new Vector2(ArenaMax.X, ArenaMin.Y),
        2 => ArenaMax,
        _ => new Vector2(ArenaMin.X, ArenaMax.Y),
    });

    protected override void OnLateFrame() => Refresh();

    /// <summary>Works the marks out now; the engine does it after every frame's movement.</summary>
    public void Refresh()
    {
        var list = blips ??= new List<MinimapBlip>();
        list.Clear();
        var rect = GetScreenRect();
        float range = Range > 0.01f ? Range : 0.01f;
        pixelsPerMetre = MathF.Min(rect.Width, rect.Height) * 0.5f / range;
        bool tracking = Present(Tracked) && Tracked!.ActiveInScene;
        centre = tracking ? Ground(Tracked!.Transform.Position) : (ArenaMin + ArenaMax) * 0.5f;
        if (tracking) list.Add(new MinimapBlip(BlipKind.Player, MapPoint(centre), Heading(Tracked!), false, Tracked!));
        FindDots();
        float margin = EdgeMargin * GetPixelScale();
        var inner = new UiRectangle(rect.X + margin, rect.Y + margin, MathF.Max(0f, rect.Width - 2f * margin), MathF.Max(0f, rect.Height - 2f * margin));
        var dots = tagged!;
        for (int i = 0; i < dots.Count; i++)
        {
            var o = dots[i];
            if (o == Tracked) continue;
            var at = MapPoint(Ground(o.Transform.Position));
            bool inside = inner.Contains(at);
            if (!inside && !ClampOutside) continue;
            if (!inside) at = PullIn(at, inner);
            list.Add(new MinimapBlip(BlipKind.Dot, at, Heading(o), !inside, o));
        }
    }

    /// <summary>Keeps the found objects that still qualify and, now and then, searches the scene again.</summary>
    private void FindDots()
    {
        var list = tagged ??= new List<SceneObject>();
        // Real time, so a paused game (time scale 0) still picks up what appears.
        double now = Time.RealNow;
        if (now >= nextSearch || string.IsNullOrEmpty(DotTag))
        {
            list.Clear();
            if (!string.IsNullOrEmpty(DotTag)) Engine.Objects.FindAllWithTag(DotTag, list);
            nextSearch = now + MathF.Max(0f, SearchInterval);
            return;
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var o = list[i];
            if (!Present(o) || !o.ActiveInScene || !o.CompareTag(DotTag)) list.RemoveAt(i);
        }
    }

    /// <summary>Along the line from the rect's centre to the point, onto the rect's edge.</summary>
    private static Vector2 PullIn(Vector2 at, UiRectangle rect)
    {
        var c = rect.Center;
        var d = at - c;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float t = MathF.Min(d.X != 0f ? hw / MathF.Abs(d.X) : float.MaxValue, d.Y != 0f ? hh / MathF.Abs(d.Y) : float.MaxValue);
        return t < 1f ? c + d * t : at;
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>The yaw of the object's forward direction: positive turns +Z toward +X, which is clockwise on a north-up map.</summary>
    private static float Heading(SceneObject o)
    {
        var f = o.Transform.Forward;
        if (f.X * f.X + f.Z * f.Z < 1e-8f) return 0f;
        float deg = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        return deg < 0f ? deg + 360f : deg;
    }
}
