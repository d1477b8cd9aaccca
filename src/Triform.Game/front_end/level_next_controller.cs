using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Game.front_end;

/// <summary>
/// The level grid's pages: every opening starts on the page that holds the newest playable level, and the
/// arrows turn pages with wrap-around. Each page's animator is told which way it slides in.
/// </summary>
public class level_next_controller : Component, ISceneLookups
{
    public const string NextParameter = "next";
    public const string PrevParameter = "prev";

    /// <summary>The pages; entry 0 is never shown, pages are 1..Count-1.</summary>
    public List<SceneObject?> Panels = new();

    public int level_in_panel;

    /// <summary>The page shown.</summary>
    public int count;

    /// <summary>"unlock_level" over <see cref="level_in_panel"/>, from the last opening.</summary>
    public float value;

    public level_next_controller()
    {
        count = 1;
    }

    protected override void OnEnabled() => active_panel();

    public void active_panel()
    {
        count = 1;
        int perPage = level_in_panel;
        if (perPage <= 0)
        {
            Log.Once(LogLevel.Error, "level-pages:" + Name, $"'{Name}' has {perPage} levels on a page; the grid shows page 1");
            perPage = LevelRewards.LastMainLevel;
        }
        value = level_selection.HighestPlayable(Engine.Store.GetInt(PreferenceKeys.unlock_level)) / (float)perPage;
        PanelSlots.HideAll(Panels);
        for (int i = 0; i <= Panels.Count; i++)
        {
            if (i < value && value <= i + 1) count += i;
        }
        if (count >= Panels.Count) count = Math.Max(1, Panels.Count - 1);
        Turn(next: true);
    }

    public void next_btn()
    {
        PanelSlots.HideAll(Panels);
        count++;
        if (count >= Panels.Count) count = 1;
        Turn(next: true);
        ClickSignal.Send(Engine);
    }

    public void pre_btn()
    {
        PanelSlots.HideAll(Panels);
        count--;
        if (count <= 0) count = Panels.Count - 1;
        Turn(next: false);
        ClickSignal.Send(Engine);
    }

    private void Turn(bool next)
    {
        var page = PanelSlots.Entry(Panels, count);
        if (page == null) return;
        page.SetActive(true);
        var animator = page.GetComponent<AnimationController>();
        if (animator == null) return;
        animator.SetBool(PrevParameter, !next);
        animator.SetBool(NextParameter, next);
    }

    public void DeclareLookups(SceneLookups lookups)
    {
        int perPage = Math.Max(1, level_in_panel);
        int pages = (LevelRewards.LastMainLevel + perPage - 1) / perPage;
        lookups.Indexes(nameof(Panels), Panels, 1, pages);
    }
}
