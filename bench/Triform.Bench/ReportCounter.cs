using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Bench;

/// <summary>Counts the physics reports its object receives, so the bench pays for delivering them.</summary>
public sealed class ReportCounter : Component
{
    public static long Reports;

    protected override void OnTriggerEnter(Collider other) => Reports++;
    protected override void OnTriggerStay(Collider other) => Reports++;
    protected override void OnTriggerExit(Collider other) => Reports++;
    protected override void OnCollisionEnter(Collision collision) => Reports++;
}
