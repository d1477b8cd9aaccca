/*
 * Tells apart the voice events a recording output logs.
 */
namespace Triform.Platform.Audio;

public enum AudioEventKind
{
    Started,
    VolumeChanged,
    /// <summary>
    /// Logged only while still sounding; a natural end records nothing.
    /// </summary>
    Stopped,
}
