namespace Triform.Platform.Core;

/// <summary>A component field that holds run-time bookkeeping and starts fresh in a spawned copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
