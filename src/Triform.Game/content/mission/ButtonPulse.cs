using Triform.Game.mission_mode;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>
/// The pulse a transform button gets when the level wants the player to change form: "play" starts it glowing
/// on and off, "stop" puts it back to its own colour. A "stop" that comes while it rests is taken at once, so a
/// later "play" is not cut short by it.
/// </summary>
public static class ButtonPulse
{
    public const string Rest = "Rest";
    public const string Pulse = "Pulse";
    public static readonly Rgba Glow = new(1f, 0.86f, 0.2f, 1f);

    public static AnimationController On(SceneObject button, Rgba colour)
    {
        var animator = button.AddComponent<AnimationController>();
        var rest = AnimationClip.Define(button.Name + " rest").Color("", (0f, colour), (0.5f, colour)).Build();
        var pulse = AnimationClip.Define(button.Name + " pulse").Color("", (0f, colour), (0.35f, Glow), (0.7f, colour)).Build();
        animator.Graph = AnimationGraph.Define(button.Name + " pulse")
            .Trigger(MissionNames.Play)
            .Trigger(MissionNames.Stop)
            .State(Rest, rest, loop: true)
            .State(Pulse, pulse, loop: true)
            .Default(Rest)
            .AnyTransition(Rest, t => t.WhenTrigger(MissionNames.Stop).EvenToSelf())
            .Transition(Rest, Pulse, t => t.WhenTrigger(MissionNames.Play))
            .Build();
        return animator;
    }
}
