/*
 * Numbers scenes as they are added and looks them up by index or name, giving null on a miss,
 * which the scene manager logs as an error.
 */
using Triform.Platform.Core;

namespace Triform.Platform.Scenes;

/// <summary>The scenes the game can load, in build order.</summary>
public sealed class SceneList
{
    private readonly List<SceneDefinition> scenes = new();

    public int Count => scenes.Count;

    public IReadOnlyList<SceneDefinition> All => scenes;

    public SceneList Add(string name, Action<Engine> build)
    {
        // The count before adding becomes the index, so the first scene gets 0 and ByIndex can use
        // it as list position.
        scenes.Add(new SceneDefinition(scenes.Count, name, build));
        return this;
    }

    public SceneDefinition? ByIndex(int index) => index >= 0 && index < scenes.Count ? scenes[index] : null;

    /// <summary>
    /// Case-sensitive; of two scenes with the same name, the one added first is found.
    /// </summary>
    public SceneDefinition? ByName(string name)
    {
        foreach (var s in scenes)
        {
            if (s.Name == name) return s;
        }
        return null;
    }
}
