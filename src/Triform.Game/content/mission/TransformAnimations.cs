using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>
/// The transformations played in the air while the player changes form: armour plates fly in to a glowing
/// core and out again round a turning ring. One plays with the drone (entry 0 of the controller's list), one
/// between the robot and the car (entry 1). The holder carries a camera that watches it, since no form (and no
/// form's camera) is shown meanwhile.
/// </summary>
public static class TransformAnimations
{
    public const string Holder = "TransformAnimations";
    public const string DroneTransform = "DroneTransform";
    public const string CarTransform = "CarTransform";
    public const string Camera = "TransformCamera";
    public const string State = "Transform";

    public const float DroneSeconds = 1.2f;
    public const float CarSeconds = 1.5f;

    public static (SceneObject Parent, SceneObject Drone, SceneObject Car) Build(Engine engine)
    {
        var parent = engine.Create(Holder);
        var camera = parent.AddChild(Camera);
        camera.Tag = CameraView.MainCameraTag;
        camera.AddComponent<CameraView>().FieldOfView = MissionForms.CameraFieldOfView;
        camera.Transform.LocalPosition = new Vector3(0f, 3.5f, -10f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var drone = Effect(parent, DroneTransform, DroneSeconds, new Rgba(0.75f, 0.35f, 1f), new Rgba(0.25f, 0.3f, 0.36f));
        var car = Effect(parent, CarTransform, CarSeconds, new Rgba(0.3f, 0.85f, 1f), MissionCarModel.PaintColour);
        drone.SetActive(false);
        car.SetActive(false);
        parent.SetActive(false);
        return (parent, drone, car);
    }

    private static SceneObject Effect(SceneObject parent, string name, float seconds, Rgba glow, Rgba plate)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var core = new Material(name + " core", glow) { Emission = 1f };
        var armour = new Material(name + " plate", plate, ProceduralTextures.Panels, 1f);
        Parts.Add(o, "Core", PrimitiveShape.Sphere, core, Vector3.Zero, Vector3.One);
        var ring = o.AddChild("Ring");
        const int Plates = 8;
        var clip = AnimationClip.Define(name)
            .Scale("Core", (0f, new Vector3(0.3f)), (seconds * 0.45f, new Vector3(1.8f)), (seconds, new Vector3(0.2f)))
            .Rotation("Ring", (0f, Vector3.Zero), (seconds / 3f, new Vector3(0f, 120f, 0f)), (seconds * 2f / 3f, new Vector3(0f, 240f, 0f)),
                (seconds, new Vector3(0f, 359f, 0f)));
        for (int i = 0; i < Plates; i++)
        {
            float a = i * MathF.Tau / Plates;
            var dir = new Vector3(MathF.Cos(a), 0.3f * MathF.Sin(a * 2f), MathF.Sin(a));
            string path = $"Plate {i + 1}";
            Parts.Add(ring, path, PrimitiveShape.Box, armour, dir * 4f, new Vector3(0.9f, 0.5f, 0.12f));
            clip.Position("Ring/" + path, (0f, dir * 4f), (seconds * 0.45f, dir * 0.9f), (seconds, dir * 2.2f));
        }
        var animator = o.AddComponent<AnimationController>();
        animator.Graph = AnimationGraph.Define(name).State(State, clip.Build(), loop: false).Default(State).Build();
        return o;
    }
}
