using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.level_play;

/// <summary>
/// Shows one exhibit of the showroom at a time, picked by number (its button, or the number key the button
/// carries): the exhibit's controller and controls come on, the others' go off, the one camera is put on it
/// with the kind of follow that suits it, the minimap tracks it and the hint line tells its keys.
/// </summary>
public sealed class ExhibitSwitch : Component
{
    /// <summary>By number from 1: entry 0 is exhibit 1.</summary>
    public List<Exhibit?> Exhibits = new();

    public FollowCamera? Follow;
    public SmoothFollow? Chase;
    public FlightCamera? DroneView;
    public Minimap? Map;
    public Label? Hint;

    /// <summary>The exhibit shown when the scene starts.</summary>
    public int StartWith = 1;

    public Rgba LitColour = new(0.1f, 0.62f, 0.66f);
    public Rgba IdleColour = new(0.25f, 0.3f, 0.38f, 0.9f);

    [NotCloned] private int current;

    /// <summary>The number of the exhibit shown, 0 before the first.</summary>
    public int Current => current;

    public Exhibit? CurrentExhibit => current >= 1 && current <= Exhibits.Count ? Exhibits[current - 1] : null;

    protected override void OnStarted() => ShowExhibit(StartWith);

    /// <summary>From the exhibit buttons: shows exhibit <paramref name="number"/> (1 up); any other number is ignored.</summary>
    public void ShowExhibit(int number)
    {
        if (number < 1 || number > Exhibits.Count || !Present(Exhibits[number - 1])) return;
        current = number;
        // Everything else goes away first, so the one shown is the only controller reading the keys.
        for (int i = 0; i < Exhibits.Count; i++)
        {
            var e = Exhibits[i];
            if (!Present(e) || i == number - 1) continue;
            e!.Show(false);
            if (Present(e.Button)) e.Button!.Color = IdleColour;
        }
        var shown = Exhibits[number - 1]!;
        shown.Show(true);
        if (Present(shown.Button)) shown.Button!.Color = LitColour;
        Watch(shown);
        if (Present(Map)) Map!.Tracked = shown.Object;
        if (Present(Hint)) Hint!.Text = $"<color=#ffd040>{shown.Title}</color>   {shown.Hint}";
    }

    /// <summary>Puts the camera on the exhibit at once, rather than sweeping it across the square.</summary>
    private void Watch(Exhibit e)
    {
        if (Present(Follow)) Follow!.Enabled = e.View == ExhibitView.Follow;
        if (Present(Chase)) Chase!.Enabled = e.View == ExhibitView.Chase;
        if (Present(DroneView)) DroneView!.Enabled = e.View == ExhibitView.Flight;
        switch (e.View)
        {
            case ExhibitView.Follow when Present(Follow):
                Follow!.Target = e.Transform;
                Follow.Offset = e.FollowOffset;
                Follow.Snap();
                break;
            case ExhibitView.Chase when Present(Chase):
                var t = e.Transform;
                Chase!.target = t;
                float yaw = Angles.ToEuler(t.Rotation).Y + Chase.X;
                var at = t.Position - Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0f, yaw, 0f)) * Chase.distance;
                at.Y = t.Position.Y + Chase.height;
                Chase.Transform.Position = at;
                Chase.Transform.LookAt(t.Position);
                break;
            case ExhibitView.Flight when Present(DroneView):
                DroneView!.Drone = e.Mover as FlightMovement;
                DroneView.Initialise();
                break;
        }
    }
}
