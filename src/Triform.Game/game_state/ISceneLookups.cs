namespace Triform.Game.game_state;

/// <summary>
/// A component that finds objects by tag or name, or indexes a list by level or form number, says so here. The
/// game never calls it; the scene contract test does, on every built scene, so a scene that lacks what one of its
/// components will look for fails a test instead of failing silently in play.
/// </summary>
public interface ISceneLookups
{
    void DeclareLookups(SceneLookups lookups);
}
