using System.Globalization;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.mission_mode;

/// <summary>
/// The mission mode's menu: the mission balance, the grid of mission levels, the sound and music toggles, and
/// the garage of five robot skins, four of them bought once from the balance. The purchase is in the Shop part.
/// </summary>
public partial class MainMenuScript : Component, ISceneLookups
{
    public const int SkinCount = 5;

    /// <summary>
    /// The skin the robot wears in the next mission: the owned skin chosen last in this visit of the menu (skin 0
    /// until one is). Nothing stores the choice, so the menu hands it over here; a scene load leaves statics alone.
    /// </summary>
    public static int skin_worn;

    public SceneObject? Loading;
    public SceneObject? LevelSelectionp;
    public SceneObject? Garrage_BuyBtn;

    /// <summary>The purchase dialog: its first and second children are the yes and no controls.</summary>
    public SceneObject? buy_panel;

    public SceneObject? main_menu_panel;
    public SceneObject? setting_panel;

    /// <summary>Shows "TotalEarnings"; its parent is the earnings display.</summary>
    public Label? totalEarning;

    public Label? dilogText;

    /// <summary>The skin buttons by skin number; the first child of each is its lock icon.</summary>
    public SceneObject[] CharacterBtns = [];

    /// <summary>The level buttons from level 0; each has a button control, and its first child is its lock icon.</summary>
    public SceneObject[] levelsBtns = [];

    public int char_selected;
    public int unlockedLevels;

    /// <summary>Price of each skin, 0 once owned; skin 0 is free.</summary>
    public int[] prices = new int[SkinCount];

    /// <summary>True while sound is off.</summary>
    public bool is_sound;

    /// <summary>True while music is off.</summary>
    public bool is_music;

    /// <summary>Under each skin button, its price, or that it is owned.</summary>
    public Label?[] priceTexts = [];

    public string more_games_url = "https://triform.example/games";
    public string rate_us_url = "https://triform.example/rate";
    public string privacy_url = "https://triform.example/privacy";

    public const string OwnedText = "OWNED";

    public MainMenuScript()
    {
        is_sound = true;
        is_music = true;
    }

    public void DeclareLookups(SceneLookups lookups)
    {
        lookups.ObjectNamed(MissionNames.Canvas);
        lookups.Indexes(nameof(CharacterBtns), CharacterBtns, 0, SkinCount - 1);
    }

    protected override void OnStarted()
    {
        var store = Engine.Store;
        // Balance and unlocks are put back on every visit; the prices only on the first.
        int unlocked = FirstRunDefaults.StartMissionMenu(store, levelsBtns.Length);
        is_sound = GameManager_1.Sound_value <= 0f;
        is_music = GameManager_1.Music_value <= 0f;
        ShowEarnings();
        prices[0] = 0;
        for (int k = 1; k < SkinCount; k++) prices[k] = store.GetInt(SkinKey(k));
        unlockedLevels = unlocked;
        for (int j = 0; j < levelsBtns.Length; j++)
        {
            if (j > unlockedLevels) continue;
            var button = levelsBtns[j].GetComponent<UiButton>();
            if (button != null) button.Interactable = true;
            Lock(levelsBtns[j])?.SetActive(false);
        }
        for (int k = 1; k < SkinCount && k < CharacterBtns.Length; k++)
        {
            if (prices[k] == 0) Lock(CharacterBtns[k])?.SetActive(false);
        }
        skin_worn = 0;
        ShowPrices();
    }

    public void Level_Selection(int LevelNumber)
    {
        SetActive(Loading, true);
        Engine.Store.SetInt(PreferenceKeys.Level, LevelNumber);
        SetActive(LevelSelectionp, false);
        if (totalEarning != null && totalEarning.Object.Parent != null) totalEarning.Object.Parent.SetActive(false);
        Engine.Scenes.Load(GameScenes.MissionLevel);
    }

    /// <summary>Back to the main mode's menu.</summary>
    public void MainMenu_btn_pressed() => Engine.Scenes.Load(GameScenes.MainMenu);

    public void ClickSound()
    {
        if (Present(SoundManager.SM)) SoundManager.SM!.PlayClickSound();
    }

    public void setting_btn_pressed()
    {
        SetActive(main_menu_panel, false);
        SetActive(setting_panel, true);
    }

    public void setting_back_btn_pressed()
    {
        SetActive(setting_panel, false);
        SetActive(main_menu_panel, true);
    }

    public void sound_btn_click(SceneObject? sound)
    {
        var picture = Present(sound) ? sound!.GetComponent<spirite_change>() : null;
        picture?.sound_sprite_change(is_sound ? 1 : 0);
        SoundSettings.ToggleSound(Engine.Store, is_sound);
        is_sound = !is_sound;
    }

    public void music_btn_click(SceneObject? music)
    {
        var picture = Present(music) ? music!.GetComponent<spirite_change>() : null;
        picture?.music_sprite_change(is_music ? 1 : 0);
        SoundSettings.ToggleMusic(Engine.Store, is_music);
        is_music = !is_music;
    }

    public void MoreGames() => Engine.App.OpenUrl(more_games_url);

    public void RateUs() => Engine.App.OpenUrl(rate_us_url);

    public void Privacy() => Engine.App.OpenUrl(privacy_url);

    private void ShowEarnings()
    {
        if (totalEarning != null) totalEarning.Text = Engine.Store.GetInt(PreferenceKeys.TotalEarnings).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPrices()
    {
        for (int k = 0; k < priceTexts.Length && k < SkinCount; k++)
        {
            var label = priceTexts[k];
            if (label != null) label.Text = prices[k] == 0 ? OwnedText : prices[k].ToString(CultureInfo.InvariantCulture);
        }
    }

    private static SceneObject? Lock(SceneObject? button) =>
        Present(button) && button!.Children.Count > 0 ? button.Children[0] : null;

    private static void SetActive(SceneObject? o, bool active)
    {
        if (Present(o)) o!.SetActive(active);
    }
}
