namespace Triform.Game.game_state;

/// <summary>
/// The main mode's form numbers. Every per-form list (form roots, moving bodies, camera rigs, control overlays) is
/// indexed by them, and entry 0 of such a list is never a form.
/// </summary>
public enum PlayerForm
{
    Flyer = 1,
    Vehicle = 2,
    Robot = 3,
}
