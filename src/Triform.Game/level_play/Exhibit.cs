using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Packages.Flight;
using Triform.Platform.UI;

namespace Triform.Game.level_play;

/// <summary>
/// One stand of the showroom: what it is called, the line that tells its keys, the controller that moves it (on
/// only while it is shown, so the keys drive one thing at a time), its on-screen controls, how the camera watches
/// it and the button that picks it.
/// </summary>
public sealed class Exhibit : Component
{
    public string Title = "";

    /// <summary>Its keys, as the hint line shows them.</summary>
    public string Hint = "";

    /// <summary>Switched on while it is shown; none for a stand that answers only to its on-screen controls.</summary>
    public Component? Mover;

    /// <summary>Controls shown only with it.</summary>
    public SceneObject? Controls;

    public ExhibitView View = ExhibitView.Follow;

    /// <summary>With <see cref="ExhibitView.Follow"/>: where the camera sits from it, in world axes.</summary>
    public Vector3 FollowOffset = new(0f, 4.5f, -8f);

    /// <summary>The button that picks it; lit while it is shown.</summary>
    public UiButton? Button;

    /// <summary>A loop that only belongs with it while it is shown (a drone's rotors).</summary>
    public AudioSource? Hum;

    public bool IsShown { get; private set; }

    /// <summary>Brings it in or puts it away; the switch calls this.</summary>
    public void Show(bool shown)
    {
        IsShown = shown;
        if (Present(Mover)) Mover!.Enabled = shown;
        if (Present(Controls)) Controls!.SetActive(shown);
        // The flight sets its hum's volume from the throttle every frame, so a sound setting that is off is
        // kept by not handing it the hum at all.
        if (Mover is FlightMovement flight) flight.EngineSource = shown && GameManager_1.Sound_value > 0f ? Hum : null;
        if (!shown && Present(Hum)) Hum!.Stop();
    }
}
