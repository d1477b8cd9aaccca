namespace Triform.Platform.Audio;

/// <summary>
/// Where voices are heard. The engine numbers each voice (never reusing a number) and tells the output when
/// one starts, changes volume or is stopped early; a voice that is not looping simply ends when its clip has
/// played through, and the output frees whatever it held for it on its own. Volumes are 0..1.
/// Every call comes from the game's thread.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Gets a clip ready ahead of its first play, so that the first shot does not stall a frame.</summary>
    void Preload(AudioClip clip);

    void Start(int voice, AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    /// <summary>Stops a voice at once; an unknown or finished voice is ignored.</summary>
    void Stop(int voice);

    /// <summary>Called by the engine once a frame, after the game has played its sounds.</summary>
    void Update();
}
