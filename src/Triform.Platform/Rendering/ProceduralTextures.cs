namespace Triform.Platform.Rendering;

/// <summary>The texture names a material may ask for; the drawer makes each one in code.</summary>
public static class ProceduralTextures
{
    public const string Checker = "checker";
    public const string Bricks = "bricks";
    public const string Noise = "noise";
    public const string Stripes = "stripes";
    public const string Panels = "panels";
    public const string Grass = "grass";

    public static readonly string[] All = { Checker, Bricks, Noise, Stripes, Panels, Grass };

    public static bool IsKnown(string? name)
    {
        if (name == null) return false;
        foreach (var n in All)
        {
            if (n == name) return true;
        }
        return false;
    }
}
