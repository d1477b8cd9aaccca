using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// Plain shapes that stand where the level's opponents, traffic and figures will stand until their own models
/// are built: one colour per kind, so a look at the arena shows what is where. Their parts move with them.
/// </summary>
public static class StandIns
{
    private static readonly Material Mouse = new("mouse", new Rgba(0.55f, 0.55f, 0.6f));
    private static readonly Material Robot = new("enemy robot", new Rgba(0.25f, 0.35f, 0.75f), ProceduralTextures.Panels, 2f);
    private static readonly Material Monkey = new("monkey", new Rgba(0.45f, 0.3f, 0.18f));
    private static readonly Material Wasp = new("wasp", new Rgba(0.95f, 0.8f, 0.1f), ProceduralTextures.Stripes, 2f);
    private static readonly Material Drone = new("drone", new Rgba(0.2f, 0.2f, 0.24f));
    private static readonly Material Eye = new("enemy eye", new Rgba(1f, 0.15f, 0.1f)) { Emission = 0.9f };
    private static readonly Material Glass = new("car glass", new Rgba(0.2f, 0.28f, 0.36f));
    private static readonly Material Person = new("walker", new Rgba(0.85f, 0.65f, 0.5f));
    private static readonly Material Uniform = new("soldier", new Rgba(0.3f, 0.36f, 0.2f));
    private static readonly Material Fur = new("fur", new Rgba(0.6f, 0.42f, 0.25f));
    private static readonly Material Sand = new("camel", new Rgba(0.8f, 0.66f, 0.42f));
    private static readonly Material Guard = new("guard drone", new Rgba(0.6f, 0.12f, 0.12f));
    private static readonly Material[] Paint =
    [
        new("car red", new Rgba(0.8f, 0.15f, 0.12f)), new("car white", new Rgba(0.9f, 0.9f, 0.88f)),
        new("car blue", new Rgba(0.15f, 0.3f, 0.7f)), new("car yellow", new Rgba(0.95f, 0.75f, 0.1f)),
    ];

    public static void Opponent(SceneObject o, AssigningEnemy kind)
    {
        switch (kind)
        {
            case AssigningEnemy.mouse:
                Parts.Add(o, "Body", PrimitiveShape.Box, Mouse, new(0f, 0.35f, 0f), new(0.9f, 0.6f, 1.4f), castsShadow: true);
                Parts.Add(o, "Eye", PrimitiveShape.Sphere, Eye, new(0f, 0.5f, 0.7f), new(0.25f, 0.25f, 0.25f));
                break;
            case AssigningEnemy.rebort:
                Parts.Add(o, "Body", PrimitiveShape.Capsule, Robot, new(0f, 1f, 0f), new(0.9f, 1f, 0.9f), castsShadow: true);
                Parts.Add(o, "Eye", PrimitiveShape.Box, Eye, new(0f, 1.6f, 0.4f), new(0.5f, 0.15f, 0.15f));
                break;
            case AssigningEnemy.monkey:
                Parts.Add(o, "Body", PrimitiveShape.Capsule, Monkey, new(0f, 0.75f, 0f), new(0.8f, 0.75f, 0.8f), castsShadow: true);
                Parts.Add(o, "Head", PrimitiveShape.Sphere, Monkey, new(0f, 1.7f, 0.1f), new(0.6f, 0.6f, 0.6f));
                break;
            case AssigningEnemy.wesper:
                Parts.Add(o, "Body", PrimitiveShape.Sphere, Wasp, Vector3.Zero, new(0.8f, 0.7f, 1.4f), castsShadow: true);
                Parts.Add(o, "Wings", PrimitiveShape.Box, Glass, new(0f, 0.35f, 0f), new(2.2f, 0.05f, 0.6f));
                break;
            default:
                Parts.Add(o, "Body", PrimitiveShape.Box, Drone, Vector3.Zero, new(1.6f, 0.35f, 1.6f), castsShadow: true);
                Parts.Add(o, "Eye", PrimitiveShape.Sphere, Eye, new(0f, -0.2f, 0.6f), new(0.35f, 0.35f, 0.35f));
                break;
        }
    }

    public static void Car(SceneObject o, int paint, bool truck)
    {
        var body = Paint[paint % Paint.Length];
        var size = truck ? new Vector3(2.6f, 2.8f, 7f) : new Vector3(2f, 1f, 4.2f);
        Parts.Add(o, "Body", PrimitiveShape.Box, body, new(0f, size.Y * 0.5f + 0.3f, 0f), size, castsShadow: true);
        var cabin = truck ? new Vector3(2.4f, 1.6f, 1.8f) : new Vector3(1.8f, 0.7f, 2.2f);
        float cabinZ = truck ? size.Z * 0.5f + 0.9f : -0.2f;
        float cabinY = truck ? 1.1f : size.Y + 0.65f;
        Parts.Add(o, "Cabin", PrimitiveShape.Box, Glass, new(0f, cabinY, cabinZ), cabin);
    }

    /// <summary>A person on foot: a walker in plain clothes or a soldier in uniform.</summary>
    public static void Figure(SceneObject o, bool soldier)
    {
        Parts.Add(o, "Body", PrimitiveShape.Capsule, soldier ? Uniform : Person, new(0f, 0.9f, 0f), new(0.55f, 0.9f, 0.55f), castsShadow: true);
        Parts.Add(o, "Head", PrimitiveShape.Sphere, Person, new(0f, 1.95f, 0f), new(0.4f, 0.4f, 0.4f));
    }

    public static void Animal(SceneObject o, AnimalKind kind)
    {
        var (skin, scale) = kind switch
        {
            AnimalKind.Dog => (Fur, 0.55f),
            AnimalKind.Camel => (Sand, 1.5f),
            _ => (Fur, 1f),
        };
        Parts.Add(o, "Body", PrimitiveShape.Box, skin, new Vector3(0f, 1f, 0f) * scale, new Vector3(0.6f, 0.7f, 1.5f) * scale, castsShadow: true);
        Parts.Add(o, "Head", PrimitiveShape.Box, skin, new Vector3(0f, 1.55f, 0.85f) * scale, new Vector3(0.35f, 0.4f, 0.5f) * scale);
        if (kind == AnimalKind.Camel) Parts.Add(o, "Hump", PrimitiveShape.Sphere, skin, new Vector3(0f, 1.45f, 0f) * scale, new Vector3(0.5f, 0.45f, 0.6f) * scale);
    }

    public static void GuardDrone(SceneObject o)
    {
        Parts.Add(o, "Body", PrimitiveShape.Sphere, Guard, Vector3.Zero, new(1.2f, 0.8f, 1.2f), castsShadow: true);
        Parts.Add(o, "Rotor", PrimitiveShape.Box, Drone, new(0f, 0.5f, 0f), new(2.4f, 0.06f, 0.25f));
        Parts.Add(o, "Eye", PrimitiveShape.Sphere, Eye, new(0f, -0.1f, 0.55f), new(0.3f, 0.3f, 0.3f));
    }
}
