using Triform.Platform.Audio;

namespace Triform.Game.content.sounds;

/// <summary>
/// Every sound the game plays, made in code the first time any is asked for and then shared for the rest of
/// the process (clips never change, so one copy serves every engine and every scene).
/// </summary>
public static class SoundBank
{
    public const string Click = "click";
    public const string Shot = "shot";
    public const string Missile = "missile";
    public const string Blast = "blast";
    public const string Tick = "tick";
    public const string Call = "call";
    public const string Engine = "engine";
    public const string Hit = "hit";
    public const string Pickup = "pickup";
    public const string Transform = "transform";
    public const string Win = "win";
    public const string Fail = "fail";
    public const string Music = "music";

    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Build);
    private static readonly List<string> BuildProblems = new();

    public static IReadOnlyList<string> Names { get; } =
        new[] { Click, Shot, Missile, Blast, Tick, Call, Engine, Hit, Pickup, Transform, Win, Fail, Music };

    /// <summary>The clip of that name, or null for a name the bank does not hold.</summary>
    public static AudioClip? Find(string name) => Clips.Value.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>The clip of that name; scene builders use the constants above, so an unknown name is a bug.</summary>
    public static AudioClip Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"the sound bank has no clip '{name}'");

    /// <summary>Content mistakes the synthesiser noted while building the bank (none, when the bank is right).</summary>
    public static IReadOnlyList<string> Problems
    {
        get
        {
            _ = Clips.Value;
            return BuildProblems;
        }
    }

    /// <summary>Hands every clip to the output ahead of play, so that no first shot stalls a frame.</summary>
    public static void PreloadInto(IAudioOutput output)
    {
        foreach (var name in Names) output.Preload(Get(name));
    }

    private static Dictionary<string, AudioClip> Build()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        void Put((AudioClip Clip, Synth Synth) made)
        {
            clips.Add(made.Clip.Name, made.Clip);
            foreach (var problem in made.Synth.Problems) BuildProblems.Add($"{made.Clip.Name}: {problem}");
        }
        Put(UiSounds.Click());
        Put(WeaponSounds.Shot());
        Put(WeaponSounds.Missile());
        Put(WeaponSounds.Blast());
        Put(UiSounds.Tick());
        Put(WorldSounds.Call());
        Put(WorldSounds.EngineHum());
        Put(WeaponSounds.Hit());
        Put(JingleSounds.Pickup());
        Put(WorldSounds.Transform());
        Put(JingleSounds.Win());
        Put(JingleSounds.Fail());
        Put(MusicLoop.Build());
        return clips;
    }
}
