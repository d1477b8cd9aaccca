using System.Numerics;
using Triform.Game.content.sandbox;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Bench.Rendering;

/// <summary>
/// The extra drawing load both render benches share: lit primitives spread round the sandbox camera, half of
/// them static scenery and half turning every frame. The same seed gives both the same set.
/// </summary>
public static class BenchLoad
{
    public const int Count = 1000;
    public const float Radius = 70f;

    public static readonly Material[] Materials =
    {
        new("bench red", new Rgba(0.85f, 0.3f, 0.25f), ProceduralTextures.Bricks, 0.5f),
        new("bench blue", new Rgba(0.3f, 0.5f, 0.9f), ProceduralTextures.Panels, 0.5f),
        new("bench yellow", new Rgba(0.9f, 0.8f, 0.3f), ProceduralTextures.Checker, 1f),
        new("bench grey", new Rgba(0.7f, 0.7f, 0.7f), null),
    };

    private static readonly PrimitiveShape[] Shapes =
        { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone };

    /// <summary>The sandbox scene with the load added.</summary>
    public static void BuildScene(Engine engine)
    {
        SandboxScene.Build(engine);
        var random = new EngineRandom(4242);
        var centre = new Vector3(0f, 0f, -8f); // the camera's spot at the start
        var root = engine.Create("BenchLoad");
        for (int i = 0; i < Count; i++)
        {
            bool isStatic = i % 2 == 0;
            var circle = random.InsideUnitCircle * Radius;
            var o = root.AddChild(isStatic ? "BenchStill" : "BenchTurning");
            o.Transform.Position = centre + new Vector3(circle.X, random.Range(0.5f, 6f), circle.Y);
            o.Transform.Rotation = Angles.FromEuler(random.Range(0f, 360f), random.Range(0f, 360f), 0f);
            float s = random.Range(0.4f, 1.6f);
            o.Transform.LocalScale = new Vector3(s, s * random.Range(0.6f, 1.6f), s);
            var r = o.AddComponent<MeshRenderer>();
            r.Shape = Shapes[random.Range(0, Shapes.Length)];
            r.Material = Materials[random.Range(0, Materials.Length)];
            r.IsStatic = isStatic;
            r.CastsShadow = false;
            if (!isStatic) o.AddComponent<BenchTurner>().DegreesPerSecond = random.Range(30f, 120f);
        }
    }
}
