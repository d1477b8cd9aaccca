using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A person about 1.8 m tall, feet at the root, facing +Z: "Hip1" holds the pelvis and the legs, "Body" the torso,
/// the head and the arms, both turning about the hips, so a body can be hidden and swapped at death.
/// </summary>
public static class HumanFigure
{
    public const string Hip1 = "Hip1";
    public const string Body = "Body";
    public const string LegL = "Hip1/LegL";
    public const string LegR = "Hip1/LegR";
    public const string ArmL = "Body/ArmL";
    public const string ArmR = "Body/ArmR";
    public const string Head = "Body/Head";

    public const float HipHeight = 0.95f;

    /// <summary>Where the hands of a figure built to hold a rifle hold it, in the body's space.</summary>
    public static readonly Vector3 RifleAt = new(0.12f, 0.42f, 0.22f);

    /// <summary>Builds the figure; arms hang, or reach forward to a rifle at <see cref="RifleAt"/>.</summary>
    public static (SceneObject Hip1, SceneObject Body) Build(SceneObject root, HumanLook look, bool holdsRifle)
    {
        var skin = new Material("skin", look.Skin);
        var hair = new Material("hair", look.Hair);
        var shirt = new Material("shirt", look.Shirt);
        var trousers = new Material("trousers", look.Trousers);
        var shoes = new Material("shoes", look.Shoes);

        var hip = Parts.Pivot(root, Hip1, new Vector3(0f, HipHeight, 0f));
        Parts.Add(hip, "Pelvis", PrimitiveShape.Box, trousers, new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.2f, 0.23f));
        Leg(hip, "LegL", -0.1f, trousers, shoes);
        Leg(hip, "LegR", 0.1f, trousers, shoes);

        var body = Parts.Pivot(root, Body, new Vector3(0f, HipHeight, 0f));
        Parts.Add(body, "Torso", PrimitiveShape.Box, shirt, new Vector3(0f, 0.34f, 0f), new Vector3(0.42f, 0.52f, 0.24f), castsShadow: true);
        Parts.AddTurned(body, "Shoulders", PrimitiveShape.Capsule, shirt, new Vector3(0f, 0.56f, 0f), new Vector3(0.2f, 0.25f, 0.2f), new Vector3(0f, 0f, 90f));
        Parts.Add(body, "Neck", PrimitiveShape.Cylinder, skin, new Vector3(0f, 0.64f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        var head = Parts.Pivot(body, "Head", new Vector3(0f, 0.68f, 0f));
        Parts.Add(head, "Face", PrimitiveShape.Sphere, skin, new Vector3(0f, 0.12f, 0.01f), new Vector3(0.22f, 0.26f, 0.24f));
        Parts.Add(head, "Hair", PrimitiveShape.Sphere, hair, new Vector3(0f, 0.17f, -0.02f), new Vector3(0.24f, 0.2f, 0.25f));
        Parts.Add(head, "Nose", PrimitiveShape.Box, skin, new Vector3(0f, 0.11f, 0.125f), new Vector3(0.04f, 0.05f, 0.04f));

        if (holdsRifle)
        {
            // The right hand on the grip, the left under the barrel.
            Arm(body, "ArmR", 0.25f, new Vector3(0.3f, 0.3f, 0f), RifleAt + new Vector3(0f, -0.06f, -0.03f), shirt, skin);
            Arm(body, "ArmL", -0.25f, new Vector3(-0.2f, 0.33f, 0.22f), RifleAt + new Vector3(0f, -0.04f, 0.3f), shirt, skin);
        }
        else
        {
            Arm(body, "ArmR", 0.25f, new Vector3(0.27f, 0.27f, 0f), new Vector3(0.28f, 0f, 0.04f), shirt, skin);
            Arm(body, "ArmL", -0.25f, new Vector3(-0.27f, 0.27f, 0f), new Vector3(-0.28f, 0f, 0.04f), shirt, skin);
        }
        return (hip, body);
    }

    private static void Leg(SceneObject hip, string name, float x, Material trousers, Material shoes)
    {
        var leg = Parts.Pivot(hip, name, new Vector3(x, -0.05f, 0f));
        var knee = new Vector3(0f, -0.44f, 0.02f);
        Parts.Rod(leg, "Thigh", trousers, Vector3.Zero, knee, 0.16f);
        Parts.Rod(leg, "Shin", trousers, knee, new Vector3(0f, -0.84f, -0.01f), 0.13f);
        Parts.Add(leg, "Shoe", PrimitiveShape.Box, shoes, new Vector3(0f, -0.87f, 0.05f), new Vector3(0.12f, 0.08f, 0.27f));
    }

    /// <summary>An arm from a shoulder at <paramref name="x"/> through an elbow to a hand, both given in the body's space.</summary>
    private static void Arm(SceneObject body, string name, float x, Vector3 elbow, Vector3 hand, Material sleeve, Material skin)
    {
        var shoulder = new Vector3(x, 0.56f, 0f);
        var arm = Parts.Pivot(body, name, shoulder);
        var e = elbow - shoulder;
        var h = hand - shoulder;
        Parts.Rod(arm, "Upper", sleeve, Vector3.Zero, e, 0.11f);
        Parts.Rod(arm, "Fore", skin, e, h, 0.09f);
        Parts.Add(arm, "Hand", PrimitiveShape.Sphere, skin, h, new Vector3(0.09f));
    }
}
