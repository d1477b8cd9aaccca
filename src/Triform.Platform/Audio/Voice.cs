namespace Triform.Platform.Audio;

/// <summary>A sound the engine has started and still counts as playing.</summary>
internal struct Voice
{
    public int Id;
    public AudioSource Source;
    public AudioClip Clip;
    public float Scale;
    public bool Loop;
    public bool Main;

    /// <summary>Real seconds (engine real time) at which a one-shot has played through.</summary>
    public double Ends;
}
