using Triform.Game.content.levels;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>The mission arena itself: its sky and sun, and the static base built from its plan.</summary>
public static class MissionLook
{
    public const string Root = "MissionArena";

    public static SceneObject Build(Engine engine, ArenaPlan arena)
    {
        var s = arena.Style;
        var root = engine.Create(Root);
        var look = root.AddComponent<ArenaLook>();
        look.SkyTop = s.SkyTop;
        look.SkyHorizon = s.SkyHorizon;
        look.Ground = new Rgba(s.Ground.R * 0.8f, s.Ground.G * 0.8f, s.Ground.B * 0.8f);
        look.Ambient = s.Ambient;
        look.FogDistance = s.Fog;
        var sun = root.AddChild("Sun");
        sun.Transform.LocalRotation = Angles.FromEuler(s.SunPitch, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = s.Sun;
        light.Intensity = s.SunIntensity;
        ArenaBuilder.Build(root, arena);
        return root;
    }
}
