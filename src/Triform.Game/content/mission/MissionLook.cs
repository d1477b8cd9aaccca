using Triform.Game.content.levels;
using Triform.Platform.Core;

namespace Triform.Game.content.mission;

/// <summary>The mission arena itself: its sky and sun, and the static base built from its plan.</summary>
public static class MissionLook
{
    public const string Root = "MissionArena";

    public static SceneObject Build(Engine engine, ArenaPlan arena)
    {
        var root = engine.Create(Root);
        LevelBuilder.Look(root, arena.Style);
        ArenaBuilder.Build(root, arena);
        return root;
    }
}
