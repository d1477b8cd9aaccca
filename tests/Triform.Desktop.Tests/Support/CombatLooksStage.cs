/*
 * Fills an engine with a fixed scene for a screenshot: light, camera and ground first, then the
 * damage objects made by the game's own template builders. The positions and names are public, so
 * a test can find each object, or its place in the picture, without repeating numbers. Templates
 * are built before the things that use them, because the car and nuke builders take them as
 * arguments.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// The damage templates as a player meets them: a medikit and an opponent's shot held still near the camera, a
/// parked car, another one just blown up, and a nuke prop whose blast is going off.
/// </summary>
public static class CombatLooksStage
{
    public const string Name = "combat-looks";
    public const string IntactCar = "Intact Car";
    public const string WreckedCar = "Wrecked Car";

    /// <summary>
    /// The camera looks along +Z and slightly down, so a larger Z is farther away: the medikit is 9
    /// m ahead in depth, the wreck 24 m and the nuke 28 m.
    /// </summary>
    public static readonly Vector3 CameraAt = new(0f, 5f, -12f);
    public static readonly Vector3 MedikitAt = new(-2.2f, 0f, -3f);
    public static readonly Vector3 ShotAt = new(1.6f, 1.4f, -5f);
    public static readonly Vector3 NukeAt = new(-9f, 0f, 16f);
    public static readonly Vector3 IntactAt = new(7f, 0f, 6f);
    public static readonly Vector3 WreckAt = new(2f, 0f, 12f);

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
        // Comes after the position is set, since the direction is worked out from where the camera
        // stands.
        cam.Transform.LookAt(new Vector3(0f, 1.5f, 6f));
        var ground = engine.Create("Ground");
        // A slab 1 m thick centred at -0.5 has its top at height 0, where the cars, the medikit
        // and the nuke are placed.
        ground.Transform.Position = new Vector3(0f, -0.5f, 10f);
        ground.Transform.LocalScale = new Vector3(80f, 1f, 80f);
        var r = ground.AddComponent<MeshRenderer>();
        r.Material = new Material("ground", new Rgba(0.42f, 0.44f, 0.4f), ProceduralTextures.Noise, 0.5f);
        r.IsStatic = true;
        ground.AddComponent<BoxCollider>();

        var medikit = MedikitTemplate.Build(engine);
        var wreck = CarWreckTemplate.Build(engine);
        engine.Spawn(medikit, MedikitAt, Angles.FromEuler(0f, 25f, 0f));

        var shotTemplate = OpponentShotTemplate.Build(engine);
        var shot = engine.Spawn(shotTemplate, ShotAt, Angles.FromEuler(0f, 80f, 0f));
        // Held in the air for the picture: no speed, and no end before the screenshot.
        shot.GetComponent<Auto_Destroy>()!.Distroy_Time = 60f;

        var intact = engine.Create(IntactCar);
        intact.Transform.Position = IntactAt;
        intact.Transform.Rotation = Angles.FromEuler(0f, -30f, 0f);
        ParkedCarBuilder.BuildOn(intact, 2, wreck, medikit);
        var wrecked = engine.Create(WreckedCar);
        wrecked.Transform.Position = WreckAt;
        // Blown up at once through the car's own method, so the picture shows what the game leaves
        // behind, not a wreck placed by hand.
        ParkedCarBuilder.BuildOn(wrecked, 0, wreck, medikit).destoy_car();

        var nuke = engine.Create("Nuke");
        nuke.Transform.Position = NukeAt;
        nuke.Transform.Rotation = Angles.FromEuler(0f, 60f, 0f);
        var blast = NukeBlastTemplate.Build(engine);
        NukePropBuilder.BuildOn(nuke, blast);
        // The prop only receives the template; this separate copy at the same spot makes the blast
        // go off without anything hitting the prop.
        engine.Spawn(blast, NukeAt, Quaternion.Identity);
    }
}
