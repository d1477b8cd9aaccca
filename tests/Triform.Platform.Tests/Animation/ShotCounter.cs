/*
 * Adds one to a public field per call, so tests can count calls.
 */
using Triform.Platform.Core;

namespace Triform.Platform.Tests.Animation;

/// <summary>Receives clip events by name.</summary>
public sealed class ShotCounter : Component
{
    public int Shots;
    public int Steps;

    public void Shoot() => Shots++;

    public void Step() => Steps++;
}
