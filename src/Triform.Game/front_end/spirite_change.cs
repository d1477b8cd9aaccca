using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.front_end;

/// <summary>Shows the on or off picture of a sound or music button.</summary>
public class spirite_change : Component
{
    public UiImage? source_image;

    /// <summary>The "on" picture.</summary>
    public string? image1;

    /// <summary>The "off" picture.</summary>
    public string? image2;

    public bool is_sound;
    public bool is_music;

    protected override void OnStarted()
    {
        if (is_sound) Picture(GameManager_1.Sound_value > 0f);
        if (is_music) Picture(GameManager_1.Music_value > 0f);
    }

    /// <summary>From the sound toggle, with the new setting (1 on).</summary>
    public void sound_sprite_change(int n)
    {
        if (is_sound) Picture(n == 1);
    }

    /// <summary>From the music toggle, with the new setting (1 on).</summary>
    public void music_sprite_change(int n)
    {
        if (is_music) Picture(n == 1);
    }

    private void Picture(bool on)
    {
        if (Present(source_image)) source_image!.Sprite = on ? image1 : image2;
    }
}
