using Triform.Game.content.sandbox;
using Triform.Platform.Scenes;

namespace Triform.Game.content;

/// <summary>The build list the program plays: index 0 is where it starts.</summary>
public static class SceneCatalog
{
    public static SceneList Create() => new SceneList()
        .Add(SandboxScene.Name, SandboxScene.Build);
}
