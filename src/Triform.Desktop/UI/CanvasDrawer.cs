/*
 * Turns the engine's visible UI canvases into raylib draw calls. Draw first hands the list to
 * DrawWorld, which sorts the world canvases and draws them between WorldCanvasPass.Begin and End,
 * then takes the others in list order, wrapping camera canvases in CameraPlane. Both paths send
 * elements through DrawElement, which picks a method by type; rects end in DrawSurface, while
 * radial fills and glyphs have their own route. The layout, fan and world fields are scratch
 * storage refilled on each use, so drawing is not reentrant and belongs on the thread that owns
 * the GL context.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.Packages;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Desktop.UI;

/// <summary>
/// Paints the visible canvases in draw order over the scene: images (with their fills), buttons in their state's
/// colour, labels in the system font with their coloured runs, sliders, on-screen sticks and minimaps. World
/// canvases come first, into the scene, farthest first; then the screen's canvases in their order.
/// </summary>
public sealed class CanvasDrawer : IDisposable
{
    private readonly Engine engine;
    private readonly FontSet font;
    private readonly SpriteBank sprites;
    private readonly TextLayout layout = new();
    private readonly List<Vector2> fan = new();
    private readonly List<Canvas> world = new();

    /// <summary>
    /// FontSet may load its atlas into a GPU texture, so raylib's window must be open before this
    /// runs.
    /// </summary>
    public CanvasDrawer(Engine engine, TextureBank textures)
    {
        this.engine = engine;
        font = new FontSet(engine.Log);
        sprites = new SpriteBank(textures);
    }

    /// <summary>
    /// The instance that labels are measured and drawn with. It is disposed with this drawer, so
    /// callers must not dispose it or keep it longer.
    /// </summary>
    public FontSet Font => font;

    /// <summary>World canvases drawn in the last frame (the rest were hidden, culled or too far).</summary>
    public int WorldCanvasesDrawn { get; private set; }

    public void Draw(in ViewMatrices view, int width, int height)
    {
        var canvases = engine.Ui.VisibleCanvases;
        DrawWorld(canvases, view);
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.Mode == CanvasMode.World) continue;
            bool plane = canvas.Mode == CanvasMode.Camera;
            // Begin flushes the batch, swaps the projection and turns on the depth test, and End
            // undoes this. Without the matching End, later screen canvases would keep the plane's
            // projection and vanish behind nearer parts of the scene.
            if (plane) CameraPlane.Begin(view, canvas.PlaneDistance, width, height);
            var elements = canvas.Elements;
            for (int i = 0; i < elements.Count; i++) DrawElement(elements[i]);
            if (plane) CameraPlane.End();
        }
    }

    public void Dispose()
    {
        sprites.Dispose();
        font.Dispose();
    }

    private void DrawWorld(IReadOnlyList<Canvas> canvases, in ViewMatrices view)
    {
        world.Clear();
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.Mode != CanvasMode.World || !canvas.Placement.Shown) continue;
            // Farthest first: they write no depth, so a nearer bar must come later to lie over a farther one.
            int at = world.Count;
            while (at > 0 && world[at - 1].Placement.Distance < canvas.Placement.Distance) at--;
            world.Insert(at, canvas);
        }
        // Set before the early return, so the count drops to 0 when no world canvas is shown.
        WorldCanvasesDrawn = world.Count;
        if (world.Count == 0) return;
        var saved = WorldCanvasPass.Begin(view);
        for (int c = 0; c < world.Count; c++)
        {
            WorldCanvasPass.Push(world[c]);
            var elements = world[c].Elements;
            for (int i = 0; i < elements.Count; i++) DrawElement(elements[i]);
            WorldCanvasPass.Pop();
        }
        WorldCanvasPass.End(saved);
    }

    private void DrawElement(UiElement e)
    {
        switch (e)
        {
            case Label label: DrawLabel(label); break;
            case UiImage image: DrawImage(image); break;
            case UiButton button: DrawSurface(button.GetScreenRect(), button.Sprite, button.CurrentColor, button.GetScreenRotation(), button.GetPixelScale()); break;
            case UiSlider slider: DrawSlider(slider); break;
            case OnScreenJoystick stick: DrawStick(stick); break;
            case Minimap map: MinimapDrawer.Draw(map); break;
            default:
                engine.Log.Once(LogLevel.Warning, "ui-draw:" + e.GetType().FullName, $"no drawing for {e.GetType().Name}; it stays invisible");
                break;
        }
    }

    private void DrawImage(UiImage image)
    {
        if (image.IsEmpty) return;
        if (image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image);
            return;
        }
        var rect = image.GetFillRect(out var uv);
        if (image.FillMethod == FillMethod.None) DrawSurface(rect, image.Sprite, image.Color, image.GetScreenRotation(), image.GetPixelScale());
        else DrawSurface(rect, image.Sprite, image.Color, 0f, image.GetPixelScale(), uv);
    }

    /// <summary>A rect in a colour: plain, rounded, or a sprite (all of it, or the part <paramref name="uv"/> names).</summary>
    private void DrawSurface(UiRectangle r, string? sprite, Rgba colour, float rotation, float scale, UiRectangle? uv = null)
    {
        // Besides skipping invisible work, this keeps the shorter side above zero for the division
        // in the rounded branch.
        if (r.Width <= 0f || r.Height <= 0f || colour.A <= 0f) return;
        var c = ColorConvert.ToRaylib(colour);
        var centre = r.Center;
        // Raylib places the origin point at dest's X and Y and turns about it, so the centre
        // paired with half the size rotates the rect about its middle.
        var dest = new Rectangle(centre.X, centre.Y, r.Width, r.Height);
        var origin = new Vector2(r.Width * 0.5f, r.Height * 0.5f);
        if (sprite == null)
        {
            Raylib.DrawRectanglePro(dest, origin, rotation, c);
            return;
        }
        if (sprite == UiSprites.Rounded)
        {
            // The radius is capped at half the shorter side, and raylib wants it as a 0 to 1 share
            // of that half. A 200 by 40 rect at scale 1 gets radius 12 and roundness 24 / 40 =
            // 0.6; at 16 high the radius is 8 and the roundness 1.
            float radius = MathF.Min(12f * scale, MathF.Min(r.Width, r.Height) * 0.5f);
            Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), 2f * radius / MathF.Min(r.Width, r.Height), 6, c);
            return;
        }
        if (!sprites.TryGet(sprite, out var texture))
        {
            engine.Log.Once(LogLevel.Warning, "sprite:" + sprite, $"no sprite named '{sprite}'; drawn as a plain rect");
            Raylib.DrawRectanglePro(dest, origin, rotation, c);
            return;
        }
        // uv holds fractions of the texture, while raylib wants texels: (0, 0, 0.5, 1) on a 64 by
        // 32 texture selects its left 32 by 32.
        var part = uv ?? new UiRectangle(0f, 0f, 1f, 1f);
        var src = new Rectangle(part.X * texture.Width, part.Y * texture.Height, part.Width * texture.Width, part.Height * texture.Height);
        Raylib.DrawTexturePro(texture, src, dest, origin, rotation, c);
    }

    private void DrawRadial(UiImage image)
    {
        var r = image.GetScreenRect();
        RadialFill.Outline(r, image.RadialStartDegrees, image.FillAmount, image.Clockwise, fan);
        if (fan.Count < 3) return;
        // The default texture is plain white, so an image with no sprite, or one the bank lacks,
        // shows its flat colour.
        uint textureId = Rlgl.GetTextureIdDefault();
        if (image.Sprite != null && sprites.TryGet(image.Sprite, out var t)) textureId = t.Id;
        var c = ColorConvert.ToRaylib(image.Color);
        // Culling is GL state read when the batch is flushed, not stored with each vertex, so
        // earlier shapes must go out before it changes. With it off, the triangles show whichever
        // way round their corners run.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Beginning a new kind of primitive resets the batch's texture, so the texture comes second.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Each triangle shares point 0, so n points make n - 2 triangles: five give (0,1,2),
        // (0,2,3) and (0,3,4).
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Corner(fan[0], r);
            Corner(fan[i], r);
            Corner(fan[i + 1], r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushed while culling is still off; restoring it first could drop the triangles just
        // queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector2 p, UiRectangle r)
    {
        // The texture coordinate must be set before the vertex that picks it up. It comes from the
        // point's place in the whole rect, so the sprite stays still while a changing fill
        // uncovers it.
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawLabel(Label label)
    {
        var runs = label.Runs;
        if (runs.Count == 0) return;
        var rect = label.GetScreenRect();
        float size = label.GetPixelFontSize();
        // Written as a negation so that NaN is turned away along with sizes below one pixel.
        if (!(size >= 1f)) return;
        // Replaces the previous label's lines, so everything read from layout below is good only
        // until the next Build.
        layout.Build(runs, font, size, rect.Width, label.Wrap);
        for (int l = 0; l < layout.LineCount; l++)
        {
            var (start, end, width) = layout.Line(l);
            var pen = TextPlacement.LineOrigin(rect, label.Alignment, width, layout.Height, layout.LineHeight, l);
            for (int i = start; i < end; i++)
            {
                char ch = layout.CharAt(i);
                font.Draw(ch, pen, size, ColorConvert.ToRaylib(runs[layout.RunAt(i)].Color));
                // Uses the same font and size that were given to the layout, so the glyphs keep to
                // the line width it measured.
                pen.X += font.Advance(ch, size);
            }
        }
    }

    private void DrawSlider(UiSlider slider)
    {
        float fade = slider.Interactable ? 1f : 0.5f;
        // Painted back to front: background, fill, then handle. A slider that cannot be used has
        // each alpha halved, for example 0.8 to 0.4, with its hues unchanged.
        DrawSurface(slider.GetScreenRect(), null, Fade(slider.BackgroundColor, fade), 0f, 1f);
        DrawSurface(slider.GetFillRect(), null, Fade(slider.FillColor, fade), 0f, 1f);
        if (slider.HandleWidth > 0f) DrawSurface(slider.GetHandleRect(), null, Fade(slider.HandleColor, fade), 0f, 1f);
    }

    private void DrawStick(OnScreenJoystick stick)
    {
        float scale = stick.GetPixelScale();
        DrawSurface(stick.GetScreenRect(), stick.BaseSprite ?? UiSprites.Circle, stick.Color, 0f, scale);
        DrawSurface(stick.GetKnobRect(), stick.KnobSprite ?? UiSprites.Circle, stick.KnobColor, 0f, scale);
    }

    private static Rgba Fade(Rgba c, float f) => c.WithAlpha(c.A * f);
}
