using Triform.Game.content.menu;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.Tests.front_end;

/// <summary>
/// Base of the tests that play the front end: the menu's verbs on top of the playing ones, and the checks that
/// what the menu shows (coins, owned and locked cards) agrees with the store.
/// </summary>
public abstract class MenuTest : PlayTest
{
    protected MenuTest() : base(new EveryCallServices())
    {
    }

    protected MenuTest(JournalStore store) : base(new EveryCallServices(), store)
    {
    }

    internal EveryCallServices Machine => (EveryCallServices)Engine.App;

    /// <summary>Click sounds started so far.</summary>
    protected int Clicks => Engine.Audio.Recording!.CountStarted(SoundBank.Click);

    /// <summary>Writes keys into the store before the scene opens: a player who has played before.</summary>
    protected void Prepare(params (string Key, int Value)[] keys)
    {
        foreach (var (key, value) in keys) Store.SetInt(key, value);
    }

    protected void OpenMenu()
    {
        Open(GameScenes.MainMenu);
        Step();
    }

    /// <summary>Presses a key (a virtual button) for one frame and lets go.</summary>
    protected void Tap(string virtualButton)
    {
        Hold(virtualButton);
        Step();
        Release(virtualButton);
        Step();
    }

    /// <summary>The object of that name, shown or hidden; fails naming it when there is none.</summary>
    protected SceneObject Any(string name)
    {
        SceneObject? found = null;
        Engine.Objects.Walk(o => found ??= o.Name == name ? o : null);
        return found ?? throw new InvalidOperationException($"no object named '{name}' in '{Engine.Scenes.ActiveName}'");
    }

    protected T The<T>() where T : class =>
        Engine.Objects.FindFirst<T>() ?? throw new InvalidOperationException($"no active {typeof(T).Name} in '{Engine.Scenes.ActiveName}'");

    /// <summary>Which panels of the menu are shown, by name, in a fixed order.</summary>
    protected string[] ShownPanels()
    {
        var shown = new List<string>();
        foreach (var name in new[]
                 {
                     MenuNames.MainMenuPanel, MenuNames.SettingsPanel, MenuNames.CharacterPanel, MenuNames.LevelSelectionPanel,
                     MenuNames.LoadingPanel, MenuNames.MissionLoadingPanel, MenuNames.QuitPanel, MenuNames.NotEnoughCoinsPanel,
                 })
        {
            if (Shows(name)) shown.Add(name);
        }
        return shown.ToArray();
    }

    /// <summary>
    /// Every coin display that is shown reads the stored coins, and every item card shown is owned or locked as
    /// the store says for the category on show.
    /// </summary>
    protected void AssertScreenAgreesWithStore()
    {
        string coins = Store.GetInt(PreferenceKeys.coins).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var display in Engine.Objects.FindAll<CoinCounter>())
            Assert.True(display.GetComponent<Label>()!.Text == coins, $"'{display.Name}' shows {display.GetComponent<Label>()!.Text}, the store holds {coins}");
        var keys = ItemCategoryKeys.For(weaponSelection.player_no)!;
        foreach (var card in Engine.Objects.FindAll<gun>())
        {
            bool owned = Store.GetInt(keys.Owned(card.gun_no)!) == 1;
            Assert.True(owned == card.unlock_panel!.ActiveSelf && owned != card.locked_panel!.ActiveSelf,
                $"card '{card.Name}' should look {(owned ? "owned" : "locked")}");
        }
    }
}
