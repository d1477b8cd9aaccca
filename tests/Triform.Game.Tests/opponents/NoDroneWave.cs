using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.Tests.opponents;

/// <summary>A level's objectives without a drone wave: clearing the ground wins.</summary>
public sealed class NoDroneWave : Component, ILevelObjectives
{
    public bool is_dron_use => false;

    public void dron_enable()
    {
    }
}
