using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// Starts its object's animator over from one state each time the object is shown. An animator keeps its state
/// while hidden, so a page shown again would otherwise hold where its last slide ended instead of sliding in.
/// </summary>
public sealed class ReplayOnShow : Component
{
    public AnimationController? Animator;
    public string State = "";

    protected override void OnEnabled()
    {
        Animator ??= GetComponent<AnimationController>();
        if (Present(Animator)) Animator!.Play(State);
    }
}
