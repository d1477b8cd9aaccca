using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>
/// Plays its object's animation backwards from the moment it starts: the state "reverse" at speed -1, so it
/// runs from its last key back to its first and holds there. The state must take its playback speed from the
/// "speed" parameter.
/// </summary>
public class resverse_animation : Component
{
    public const string SpeedParameter = "speed";
    public const string ReverseState = "reverse";

    public AnimationController? animator;

    protected override void OnStarted()
    {
        animator = GetComponent<AnimationController>();
        if (!Present(animator)) return;
        // The speed first: a state entered while its rate is negative starts from its end.
        animator!.SetFloat(SpeedParameter, -1f);
        animator.Play(ReverseState);
    }
}
