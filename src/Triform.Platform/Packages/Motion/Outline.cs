namespace Triform.Platform.Packages.Motion;

/// <summary>
/// The solid shape a mover sweeps through the world: a footprint standing upright on its feet (the object's
/// origin), either a disc of radius <see cref="HalfWidth"/> or a rectangle turned with the heading, and how
/// tall it is. Anything lower than <see cref="StepHeight"/> in its way is climbed rather than bumped into.
/// </summary>
public readonly struct Outline
{
    public Outline(float halfWidth, float halfLength, float height, float stepHeight, bool round)
    {
        HalfWidth = MathF.Max(0.01f, halfWidth);
        HalfLength = MathF.Max(0.01f, halfLength);
        Height = MathF.Max(0.02f, height);
        StepHeight = Math.Clamp(stepHeight, 0f, Height * 0.9f);
        Round = round;
    }

    public static Outline Disc(float radius, float height, float stepHeight) => new(radius, radius, height, stepHeight, true);

    public static Outline Box(float halfWidth, float halfLength, float height, float stepHeight) =>
        new(halfWidth, halfLength, height, stepHeight, false);

    public float HalfWidth { get; }

    public float HalfLength { get; }

    public float Height { get; }

    public float StepHeight { get; }

    public bool Round { get; }
}
