namespace Triform.Bench.Soak;

/// <summary>One place the soak takes the player to, and how long it lets the random player loose there.</summary>
/// <param name="Scene">A scene of the build list by name.</param>
/// <param name="Level">The main level (the level scene) or the mission level (the mission scene); -1 for a menu.</param>
public readonly record struct SoakStop(string Scene, int Level, float Seconds)
{
    public override string ToString() => Level < 0 ? Scene : $"{Scene} {Level}";
}
