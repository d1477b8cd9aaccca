namespace Triform.Desktop.Sound;

/// <summary>Where a voice plays: a one-shot sound slot or a looping stream of one clip.</summary>
internal readonly record struct VoiceSlot(ClipSounds Owner, int Slot, bool Looping);
