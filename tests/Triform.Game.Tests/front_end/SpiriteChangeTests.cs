/*
 * Checks a toggle button's picture on a small scene built in the test, with one spirite_change
 * component bound to either sound or music. The static setting decides the picture when the
 * component starts, and the two change methods decide it afterwards. A call meant for the other
 * setting has to leave the picture alone.
 */
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;
using Triform.Platform.UI;

namespace Triform.Game.Tests.front_end;

public class SpiriteChangeTests : GameTest
{
    /// <summary>
    /// Sound and music are opposite in each row, so a button reading the wrong one shows the wrong
    /// picture. In the second row sound is 0 and music 1: a sound button must start at "off", and
    /// toggling to 1 turns it "on".
    /// </summary>
    [Theory]
    // sound value, music value, sound button?, picture at start, toggled to, picture after
    [InlineData(1f, 0f, true, "on", 0, "off")]
    [InlineData(0f, 1f, true, "off", 1, "on")]
    [InlineData(0f, 1f, false, "on", 0, "off")]
    [InlineData(1f, 0f, false, "off", 1, "on")]
    public void TheButtonShowsItsSettingAtStartAndAfterEachToggle(float sound, float music, bool soundButton,
        string atStart, int toggledTo, string after)
    {
        // Both settings have to be in place before the scene loads, because the component picks
        // its first picture from them.
        GameManager_1.Sound_value = sound;
        GameManager_1.Music_value = music;
        spirite_change? button = null;
        var host = new HeadlessHost(new EngineOptions
        {
            CatchComponentFaults = false,
            Scenes = new SceneList().Add("menu", e =>
            {
                var canvas = FrontEndFixture.Canvas(e);
                var o = canvas.AddChild("toggle");
                o.AddComponent<UiRect>();
                button = o.AddComponent<spirite_change>();
                button.source_image = o.AddComponent<UiImage>();
                button.image1 = "on";
                button.image2 = "off";
                button.is_sound = soundButton;
                button.is_music = !soundButton;
            }),
        });
        host.Load("menu");
        host.Step();
        Assert.Equal(atStart, button!.source_image!.Sprite);

        // The other setting's toggle is not this button's business.
        if (soundButton) button.music_sprite_change(toggledTo);
        else button.sound_sprite_change(toggledTo);
        Assert.Equal(atStart, button.source_image.Sprite);

        if (soundButton) button.sound_sprite_change(toggledTo);
        else button.music_sprite_change(toggledTo);
        Assert.Equal(after, button.source_image.Sprite);
    }
}
