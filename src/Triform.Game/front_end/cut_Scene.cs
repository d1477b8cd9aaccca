using System.Collections;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Time;

namespace Triform.Game.front_end;

/// <summary>
/// The intro scene's director. Three behaviours, each switched on by its own flag, so that one component serves
/// the intro with its story, a plain loading stop and the consent question.
/// </summary>
public class cut_Scene : Component
{
    public const string MenuScene = "MainMenu";

    /// <summary>How long the fireball burns before the attack.</summary>
    public const float FireballSeconds = 5.0f;

    public bool is_cut_scen;
    public bool is_loading;
    public bool is_gdpr_consent;
    public SceneObject? fireball;
    public SceneObject? NuclearAttack;
    public SceneObject? DirectionalLight;
    public SceneObject? Canvas;

    /// <summary>Seconds between the attack and the intro's canvas.</summary>
    public float nextLevelTime;

    public SceneObject? loading_panel;
    public SceneObject? gdpr_panel;

    protected override void OnStarted()
    {
        if (is_cut_scen) StartSequence(cut_scene());
        if (is_loading) Show(loading_panel, true);
        if (is_gdpr_consent) check_panel();
    }

    private IEnumerator cut_scene()
    {
        Show(fireball, true);
        yield return new WaitSeconds(FireballSeconds);
        Show(NuclearAttack, true);
        // The attack's flash stands in for daylight; the scene's light going out is what sells it.
        Show(DirectionalLight, false);
        yield return new WaitSeconds(nextLevelTime);
        Show(Canvas, true);
    }

    /// <summary>From the intro's canvas: straight to the menu, without a loading panel.</summary>
    public void Next_Level() => Engine.Scenes.Load(MenuScene);

    /// <summary>The consent answer: 1 yes, 0 no. Anything else is not an answer and leaves the stored one alone.</summary>
    public void gdpr_btn_yes_no(int n)
    {
        if (n == 1) Engine.Store.SetInt(PreferenceKeys.GDPR_CONSENT, 1);
        else if (n == 0) Engine.Store.SetInt(PreferenceKeys.GDPR_CONSENT, 0);
        start_loading();
    }

    public void start_loading()
    {
        Show(gdpr_panel, false);
        Show(loading_panel, true);
    }

    /// <summary>
    /// A first start asks; a yes keeps asking at every start, a no ends the question for good and goes
    /// straight to loading.
    /// </summary>
    public void check_panel()
    {
        bool ask = FirstRunDefaults.ApplyConsent(Engine.Store);
        Show(gdpr_panel, ask);
        Show(loading_panel, !ask);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (Present(o)) o!.SetActive(shown);
    }
}
