using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.combat;

/// <summary>
/// Watches a shot's collision reports. Added to the event before the shot's first step, it runs first at a report
/// and sees how many handlers the shot has added behind it: the runs of the hit handler that follow.
/// </summary>
public sealed class ReportProbe
{
    public readonly List<(int Handlers, RayHit Hit, Vector3 At)> Reports = new();

    public void Watch(SceneObject shot)
    {
        var settings = shot.GetComponent<EffectSettings>()!;
        settings.Collided.Add((sender, e) => Reports.Add((((EffectSettings)sender!).Collided.Count - 1, e.Hit, settings.Transform.Position)));
    }
}
