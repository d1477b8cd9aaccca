/*
 * Builds three of the main menu's panels under the canvas it is given: the title screen, the
 * settings and the quit question. MainMenuScene calls the three public methods once the MainMenu
 * component exists, since the buttons are bound to that instance as they are made, and stores the
 * returned objects in the component's panel fields. Main returns its panel shown, while Settings
 * and Quit return theirs hidden, so showing them is left to the click handlers. Switch and Small
 * build the repeated controls, and MenuLook supplies the colours and button styles.
 */
using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.menu;

/// <summary>
/// The title screen's panel (the menu column over the garage, the outside pages, share, coins), the settings
/// panel with the sound and music switches, and the question asked before quitting.
/// </summary>
public static class MainPanels
{
    /// <summary>
    /// Besides returning the panel, this sets menu.coins_display, so the menu has no balance label
    /// until it has run.
    /// </summary>
    public static SceneObject Main(PanelNode canvas, MainMenu menu)
    {
        var panel = canvas.Panel(MenuNames.MainMenuPanel);
        // A dark copy a few pixels down keeps the white title readable over the lamps and the door.
        panel.Text("TitleShadow", "TRIFORM", 104f).At(Anchor.Top, 175f, 36f, 760f, 120f).Colour(new Rgba(0f, 0f, 0f, 0.6f));
        // Same box size and font as the shadow, but at 170, 30 against 175, 36, which leaves the
        // shadow 5 to the right and 6 down. Move the two together.
        panel.Text("Title", "TRIFORM", 104f).At(Anchor.Top, 170f, 30f, 760f, 120f);
        panel.Image("TaglineBack", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Top, 170f, 140f, 400f, 40f);
        panel.Text("Tagline", "ROBOT  \u2022  BIKE  \u2022  FLYER", 26f).At(Anchor.Top, 170f, 140f, 760f, 40f).Colour(MenuLook.Gold);

        // The 100 given to Column is 20 more than PLAY's height of 80 and 28 more than the 72 of
        // the others; a taller button needs a larger step and a taller column than 444.
        var column = panel.Image("MenuColumn", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Left, 40f, 0f, 360f, 444f);
        column.Column(Anchor.Top, 0f, 32f, 100f);
        MenuLook.Action(column, MenuNames.PlayButton, "PLAY", MenuLook.Accent).Size(300f, 80f).Font(34f)
            .Key(InputNames.Submit).OnClick(menu, nameof(MainMenu.play_btn_pressed));
        MenuLook.Action(column, MenuNames.MissionsButton, "MISSIONS", MenuLook.Secondary).Size(300f, 72f)
            .OnClick(menu, nameof(MainMenu.missions_btn_pressed));
        MenuLook.Action(column, MenuNames.SettingsButton, "SETTINGS", MenuLook.Secondary).Size(300f, 72f)
            .OnClick(menu, nameof(MainMenu.setting_btn_pressed));
        // Cancel asks the quit question here, and is also the key of BACK in the settings and STAY
        // in the quit panel, so keep that in mind before showing two of these panels at once.
        MenuLook.Action(column, MenuNames.QuitButton, "QUIT", MenuLook.Danger).Size(300f, 72f)
            .Key(InputNames.Cancel).OnClick(menu, nameof(MainMenu.quit_btn_pressed));

        var pages = panel.Image("OutsideRow", MenuLook.Glass, UiSprites.Rounded).At(Anchor.BottomLeft, 40f, -28f, 592f, 76f);
        // The step of 166 is the 156 width set in Small plus a gap of 10, so change both together.
        pages.Row(Anchor.Left, 12f, 0f, 166f);
        Small(pages, MenuNames.MoreGamesButton, "MORE GAMES").OnClick(menu, nameof(MainMenu.MoreGames));
        Small(pages, MenuNames.RateUsButton, "RATE US").OnClick(menu, nameof(MainMenu.RateUs));
        Small(pages, MenuNames.PrivacyButton, "PRIVACY").OnClick(menu, nameof(MainMenu.Privacy));
        var share = MenuLook.IconButton(pages, MenuNames.ShareButton, UiIcons.Share, MenuLook.Buy, 56f);
        // Sharing is handled by a component on the button itself, not by the menu. It is kept in a
        // variable because its note is only built further down.
        var sharing = share.Object.AddComponent<ShareApp>();
        share.OnClick(sharing, nameof(ShareApp.shareText));

        // Starts hidden. The row below is 76 high and 28 off the bottom edge, so it ends at 104,
        // and the note at 124 clears it by 20.
        var note = panel.Image(MenuNames.ShareNote, MenuLook.GlassLight, UiSprites.Rounded).At(Anchor.Bottom, 120f, -124f, 620f, 56f).Hidden();
        note.Text("ShareNoteText", "Copied to the clipboard: paste it anywhere to share", 22f);
        sharing.shared_note = note.Object;

        // CoinBadge returns the text node and not the badge around it, so the counter and
        // coins_display both land on the object that holds the digits.
        var coins = MenuLook.CoinBadge(panel, MenuNames.MenuCoins, Anchor.TopRight, -24f, 24f);
        coins.Object.AddComponent<CoinCounter>();
        menu.coins_display = coins.Object;
        return panel.Object;
    }

    public static SceneObject Settings(PanelNode canvas, MainMenu menu)
    {
        var panel = canvas.Panel(MenuNames.SettingsPanel, MenuLook.Dim).Hidden();
        var card = panel.Image("SettingsCard", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 0f, 540f, 400f);
        card.Image("SettingsIcon", MenuLook.TextSoft, UiIcons.Gear).At(Anchor.Top, -150f, 28f, 44f, 44f);
        card.Text("SettingsTitle", "SETTINGS", 40f).At(Anchor.Top, 20f, 24f, 300f, 52f);
        // The rows are 100 apart, from -40 to 60, which leaves 20 between the 80-high buttons.
        Switch(card, menu, MenuNames.SoundButton, "SOUND", UiIcons.SoundOn, UiIcons.SoundOff, sound: true, y: -40f);
        Switch(card, menu, MenuNames.MusicButton, "MUSIC", UiIcons.MusicOn, UiIcons.MusicOff, sound: false, y: 60f);
        MenuLook.Action(card, MenuNames.SettingsBack, "BACK", MenuLook.Secondary).At(Anchor.Bottom, 0f, -28f, 220f, 64f)
            .Key(InputNames.Cancel).OnClick(menu, nameof(MainMenu.setting_back_pressed));
        return panel.Object;
    }

    /// <summary>
    /// QUIT here is the button bound to quit_the_game; the one on the title screen is bound to
    /// quit_btn_pressed. STAY has the Cancel key, so that key backs out of the question.
    /// </summary>
    public static SceneObject Quit(PanelNode canvas, MainMenu menu)
    {
        var panel = canvas.Panel(MenuNames.QuitPanel, MenuLook.Dim).Hidden();
        var card = panel.Image("QuitCard", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 0f, 520f, 260f);
        card.Text("QuitTitle", "QUIT TRIFORM?", 40f).At(Anchor.Top, 0f, 28f, 480f, 52f);
        card.Text("QuitNote", "Your coins and levels are kept.", 22f).At(Anchor.Top, 0f, 88f, 480f, 30f).Colour(MenuLook.TextSoft);
        MenuLook.Action(card, MenuNames.QuitYes, "QUIT", MenuLook.Danger).At(Anchor.Bottom, -120f, -30f, 200f, 64f)
            .OnClick(menu, nameof(MainMenu.quit_the_game));
        MenuLook.Action(card, MenuNames.QuitNo, "STAY", MenuLook.Secondary).At(Anchor.Bottom, 120f, -30f, 200f, 64f)
            .Key(InputNames.Cancel).OnClick(menu, nameof(MainMenu.quit_back_pressed));
        return panel.Object;
    }

    /// <summary>
    /// One flag decides the whole row: sound picks the click handler and sets is_sound and is_music
    /// to opposite values, so a switch serves exactly one of the two settings.
    /// </summary>
    private static void Switch(ImageNode card, MainMenu menu, string name, string caption, string on, string off, bool sound, float y)
    {
        card.Text(name + "Caption", caption, 30f).At(Anchor.Centre, -90f, y, 200f, 44f).Align(TextAlignment.Left);
        var button = MenuLook.IconButton(card, name, on, MenuLook.Accent, 80f).At(Anchor.Centre, 130f, y);
        var picture = button.Object.AddComponent<spirite_change>();
        // Relies on IconButton naming its picture after the button plus "Icon", as in
        // "SoundButtonIcon". If that suffix changed, the lookup would find nothing and building
        // the menu would fail here.
        picture.source_image = button.Object.FindChild(name + "Icon")!.GetComponent<UiImage>();
        picture.image1 = on;
        picture.image2 = off;
        picture.is_sound = sound;
        picture.is_music = !sound;
        button.OnClickWith(menu, sound ? nameof(MainMenu.sound_btn_click) : nameof(MainMenu.music_btn_click), button.Object);
    }

    private static ButtonNode Small(ImageNode row, string name, string caption) =>
        MenuLook.Action(row, name, caption, MenuLook.Muted).Size(156f, 56f).Font(20f);
}
