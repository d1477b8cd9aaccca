namespace Triform.Platform.Tests.Packages.Effects;

/// <summary>Tests that read the shooter's shared run count go one at a time.</summary>
[CollectionDefinition(nameof(StepwiseShooter), DisableParallelization = true)]
public sealed class ShooterCollection
{
}
