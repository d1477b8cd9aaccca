using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>
/// The camera over the level while no form is in play (the start panel is up): it circles the level's root,
/// tagged "level", high enough to show the arena whole.
/// </summary>
public sealed class ArenaOverviewCamera : Component, ISceneLookups
{
    /// <summary>Horizontal distance from the level's centre, metres.</summary>
    public float Radius = 90f;

    public float Height = 60f;

    /// <summary>Compass bearing from the centre to the camera; 180 stands south looking north.</summary>
    public float Bearing = 200f;

    public float DegreesPerSecond = 6f;

    [NotCloned] private Transform? focus;

    public void DeclareLookups(SceneLookups lookups) => lookups.Tag(Tags.Level);

    protected override void OnStarted()
    {
        var level = FindWithTag(Tags.Level);
        focus = level?.Transform;
        Place();
    }

    protected override void OnLateFrame()
    {
        Bearing = (Bearing + DegreesPerSecond * Time.Delta) % 360f;
        Place();
    }

    private void Place()
    {
        var centre = Present(focus) ? focus!.Position : Vector3.Zero;
        float b = Bearing * (MathF.PI / 180f);
        Transform.Position = centre + new Vector3(MathF.Sin(b) * Radius, Height, MathF.Cos(b) * Radius);
        Transform.LookAt(centre);
    }
}
