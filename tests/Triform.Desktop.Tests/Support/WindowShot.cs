using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Platform.Core;

namespace Triform.Desktop.Tests.Support;

/// <summary>The screenshot a <see cref="WindowPlay"/> ended with, the engine as it was then, and the view it was drawn through.</summary>
public sealed class WindowShot
{
    public WindowShot(Picture picture, Engine engine, ViewMatrices view)
    {
        Picture = picture;
        Engine = engine;
        View = view;
    }

    public Picture Picture { get; }
    public Engine Engine { get; }
    public ViewMatrices View { get; }

    /// <summary>Where a world point is in the picture; fails for a point behind the camera.</summary>
    public Vector2 ScreenOf(Vector3 world) =>
        View.ToScreen(world, Picture.Width, Picture.Height) ?? throw new InvalidOperationException($"{world} is behind the camera");

    public Color At(Vector3 world) => Picture.At(ScreenOf(world));

    public SceneObject Find(string name) => Engine.Objects.FindByName(name) ?? throw new InvalidOperationException($"no object '{name}' is shown");

    public static string Show(Color c) => $"rgb({c.R},{c.G},{c.B})";
}
