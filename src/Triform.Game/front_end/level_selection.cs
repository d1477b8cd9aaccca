using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// The level grid's buttons: levels 1 up to the stored "unlock_level" are playable, the rest show their locked
/// look, and only the newest playable level's button is animated. Worked out again on every opening.
/// </summary>
public class level_selection : Component, ISceneLookups
{
    /// <summary>Index = level number: the playable button of level n. Entry 0 is no level.</summary>
    public List<SceneObject?> unlock_level = new();

    /// <summary>Index = level number: the locked look of level n.</summary>
    public List<SceneObject?> locked_level = new();

    /// <summary>The highest playable level at the last refresh.</summary>
    public int temp;

    protected override void OnEnabled() => active_level();

    public void active_level()
    {
        for (int i = 0; i < unlock_level.Count; i++)
        {
            var animator = Animator(unlock_level[i]);
            if (animator != null) animator.Enabled = false;
        }
        temp = HighestPlayable(Engine.Store.GetInt(PreferenceKeys.unlock_level));
        for (int n = 1; n < unlock_level.Count; n++)
        {
            bool playable = n <= temp;
            PanelSlots.Show(unlock_level[n], playable);
            if (n < locked_level.Count) PanelSlots.Show(locked_level[n], !playable);
            if (n != temp) continue;
            var animator = Animator(unlock_level[n]);
            if (animator != null) animator.Enabled = true;
        }
    }

    /// <summary>
    /// The stored value, read into 1..15: a store that says more than the last level opens them all, and one
    /// that says less than 1 still leaves the first level to play.
    /// </summary>
    public static int HighestPlayable(int stored) => Math.Clamp(stored, 1, LevelRewards.LastMainLevel);

    public void DeclareLookups(SceneLookups lookups)
    {
        lookups.Indexes(nameof(unlock_level), unlock_level, 1, LevelRewards.LastMainLevel);
        lookups.Indexes(nameof(locked_level), locked_level, 1, LevelRewards.LastMainLevel);
    }

    private static AnimationController? Animator(SceneObject? button) =>
        Present(button) ? button!.GetComponent<AnimationController>() : null;
}
