namespace Triform.Platform.Hosting;

/// <summary>
/// How the random player works one virtual button: held for a while, then let go for a while, each length drawn
/// anew between its bounds (seconds of real time, so a paused game is worked at the same pace).
/// </summary>
internal struct KeyHabit
{
    public KeyHabit(string name, float holdMin, float holdMax, float gapMin, float gapMax)
    {
        Name = name;
        HoldMin = holdMin;
        HoldMax = holdMax;
        GapMin = gapMin;
        GapMax = gapMax;
    }

    public readonly string Name;
    public readonly float HoldMin;
    public readonly float HoldMax;
    public readonly float GapMin;
    public readonly float GapMax;

    public bool Held;

    /// <summary>Real time at which the button next changes.</summary>
    public double Until;
}
