using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// Kept because animation events and controls in the scenes call it by name; the death sound it was made for
/// is played elsewhere, so both of its steps are empty on purpose.
/// </summary>
public class interactive_sound : Component
{
    protected override void OnStarted()
    {
    }

    public void play_death_sound()
    {
    }
}
