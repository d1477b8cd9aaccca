namespace Triform.Platform.Audio;

/// <summary>One thing the recording output was told: a voice started, changed volume or was stopped.</summary>
/// <param name="RealTime">Real seconds since the engine started (sounds keep real time, see <see cref="AudioSystem"/>).</param>
/// <param name="Frame">The engine frame it happened in.</param>
public readonly record struct AudioEvent(
    AudioEventKind Kind, int Voice, string ClipName, float Volume, bool Loop, double RealTime, long Frame);
