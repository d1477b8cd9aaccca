using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.Services;

namespace Triform.Game.front_end;

/// <summary>
/// Runs the main mode's menu scene: first-run defaults, which panel comes first, the switches between the
/// panels, the level the player picked, sound and music, the outside pages and quitting. One panel is shown at
/// a time; every press is heard through the click signal.
/// </summary>
public class MainMenu : Component
{
    public const string DefaultMoreGames = "https://triform-game.example/games";
    public const string DefaultRateUs = "https://triform-game.example/store";
    public const string DefaultPrivacy = "https://triform-game.example/privacy";

    public SceneObject? mainmenu_panel;
    public SceneObject? setting_panel;
    public SceneObject? charactor_panel;
    public SceneObject? level_selection_panel;

    /// <summary>Its loading panel leads to the level scene.</summary>
    public SceneObject? loading_panel;

    /// <summary>True while sound is off, so the next press turns it on.</summary>
    public bool is_sound;

    public bool is_music;

    /// <summary>A loading panel that leads to the mission menu.</summary>
    public SceneObject? mission_loading_panel;

    /// <summary>The question asked before the game quits; shown over the main menu panel.</summary>
    public SceneObject? quit_panel;

    /// <summary>The coin display the first-run step redraws.</summary>
    public SceneObject? coins_display;

    public string more_games_url;
    public string rate_us_url;
    public string privacy_url;

    public MainMenu()
    {
        is_sound = true;
        is_music = true;
        more_games_url = DefaultMoreGames;
        rate_us_url = DefaultRateUs;
        privacy_url = DefaultPrivacy;
    }

    protected override void OnStarted()
    {
        FirstRunDefaults.ApplyMainMenu(Engine.Store);
        CoinCounter.Refresh(coins_display);
        off_panels();
        if (GameManager_1.is_level_selection)
        {
            // Back from a won level by its next control: straight to the grid, this once.
            PanelSlots.Show(level_selection_panel, true);
            GameManager_1.is_level_selection = false;
        }
        else
        {
            PanelSlots.Show(mainmenu_panel, true);
        }
        is_sound = GameManager_1.Sound_value <= 0f;
        is_music = GameManager_1.Music_value <= 0f;
    }

    public void off_panels()
    {
        PanelSlots.Show(mainmenu_panel, false);
        PanelSlots.Show(setting_panel, false);
        PanelSlots.Show(charactor_panel, false);
        PanelSlots.Show(level_selection_panel, false);
        PanelSlots.Show(loading_panel, false);
        PanelSlots.Show(mission_loading_panel, false);
        PanelSlots.Show(quit_panel, false);
    }

    public void setting_btn_pressed() => Only(setting_panel);

    public void setting_back_pressed() => Only(mainmenu_panel);

    public void play_btn_pressed() => Only(charactor_panel);

    public void charactor_back_pressed() => Only(mainmenu_panel);

    public void charactor_play_btn_pressed() => Only(level_selection_panel);

    public void level_selection_back_pressed() => Only(charactor_panel);

    /// <summary>A level button, with its level number: the level scene reads the number when it starts.</summary>
    public void level_btn_pressed(int level_no)
    {
        GameManager_1.level_no = level_no;
        PanelSlots.Show(level_selection_panel, false);
        PanelSlots.Show(loading_panel, true);
        ClickSignal.Send(Engine);
    }

    /// <summary>The mission mode has a menu of its own, reached through its own loading panel.</summary>
    public void missions_btn_pressed() => Only(mission_loading_panel);

    public void sound_btn_click(SceneObject? sound)
    {
        var picture = Present(sound) ? sound!.GetComponent<spirite_change>() : null;
        picture?.sound_sprite_change(is_sound ? 1 : 0);
        SoundSettings.ToggleSound(Engine.Store, is_sound);
        is_sound = !is_sound;
        // After the new value is in place: turning sound on is heard, turning it off is not.
        ClickSignal.Send(Engine);
    }

    public void music_btn_click(SceneObject? music)
    {
        var picture = Present(music) ? music!.GetComponent<spirite_change>() : null;
        picture?.music_sprite_change(is_music ? 1 : 0);
        SoundSettings.ToggleMusic(Engine.Store, is_music);
        is_music = !is_music;
        ClickSignal.Send(Engine);
    }

    /// <summary>The main menu's quit control and its Esc: asks first, over the menu.</summary>
    public void quit_btn_pressed()
    {
        PanelSlots.Show(quit_panel, true);
        ClickSignal.Send(Engine);
    }

    public void quit_back_pressed()
    {
        PanelSlots.Show(quit_panel, false);
        ClickSignal.Send(Engine);
    }

    public void quit_the_game() => Engine.App.Quit();

    public void MoreGames() => Open(more_games_url);

    public void RateUs() => Open(rate_us_url);

    public void Privacy() => Open(privacy_url);

    private void Only(SceneObject? panel)
    {
        off_panels();
        PanelSlots.Show(panel, true);
        ClickSignal.Send(Engine);
    }

    // The addresses are scene data; only a web address is handed on, whole, as the one thing to open.
    private void Open(string? address)
    {
        if (UrlRules.IsWebAddress(address)) Engine.App.OpenUrl(address!);
        else Log.Once(LogLevel.Warning, "menu.address:" + address, $"not opening '{address}': the menu opens web pages only");
        ClickSignal.Send(Engine);
    }
}
