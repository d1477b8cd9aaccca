/*
 * Tests a transition can make; GraphAssembler.Fits pairs each with parameter kinds.
 */
namespace Triform.Platform.Animation;

public enum ConditionKind
{
    TriggerSet,
    IsTrue,
    IsFalse,
    Greater,
    Less,
    Equals,
    NotEquals,
}
