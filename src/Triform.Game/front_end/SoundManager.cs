using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// The mission mode's click player. It lives across scenes; the menu that holds it is visited again and
/// again, so a second one that starts while the first is still there removes its own object instead of
/// piling up another persistent player.
/// </summary>
public class SoundManager : Component
{
    /// <summary>The player in use.</summary>
    public static SoundManager? SM;

    public AudioClip? ClickSound;
    public AudioSource? AS;

    protected override void OnStarted()
    {
        if (Present(SM) && SM != this)
        {
            Destroy(Object);
            return;
        }
        SM = this;
        Object.KeepAcrossScenes();
        AS = GetComponent<AudioSource>();
    }

    public void PlayClickSound()
    {
        if (GameManager_1.Sound_value > 0f && Present(AS)) AS!.PlayOneShot(ClickSound, 1.0f);
    }
}
