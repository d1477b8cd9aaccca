using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Platform.Audio;
using Triform.Platform.Core;

namespace Triform.Game.content.kit;

/// <summary>What a scene's main camera carries for sound: the click player, and the music loop where a scene has one.</summary>
public static class CameraSounds
{
    /// <summary>The source and click player that answer the click signal sent to the main camera.</summary>
    public static AudioSource ClickPlayer(SceneObject cam)
    {
        var source = cam.AddComponent<AudioSource>();
        cam.AddComponent<playfx>().click_sound = SoundBank.Get(SoundBank.Click);
        return source;
    }

    /// <summary>The scene's music, looping from the start and following the music setting.</summary>
    public static void Music(SceneObject cam)
    {
        var music = cam.AddChild("Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(SoundBank.Music);
        source.Loop = true;
        source.PlayOnStart = true;
        music.AddComponent<Audio_pause>().is_music = true;
    }
}
