using Triform.Platform.Core;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// Sits beside an opponent's combat behaviour and hears the target calls the level makes on it, which that
/// behaviour answers by name too.
/// </summary>
public sealed class RecordingTarget : Component
{
    public List<SceneObject?> Targets = new();
    public int PlayerChecks;

    public void check_index(SceneObject? obj) => Targets.Add(obj);

    public void Check_Player() => PlayerChecks++;
}
