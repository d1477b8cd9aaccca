using Triform.Platform.Core;

namespace Triform.Bench;

/// <summary>Receives the walking clip's footstep event, as a game's footstep sound would.</summary>
public sealed class BenchStepper : Component
{
    public int Steps;

    public void Step() => Steps++;
}
