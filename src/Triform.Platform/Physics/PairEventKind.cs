/*
 * Separates trigger reports from solid ones, which have only an enter.
 */
namespace Triform.Platform.Physics;

internal enum PairEventKind : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
