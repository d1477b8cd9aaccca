namespace Triform.Platform.Audio;

/// <summary>What the recording output knows of a voice it was told to start.</summary>
internal readonly record struct RecordedVoice(AudioClip Clip, float Volume, bool Loop, double Ends);
