using System.Numerics;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>Reads the player's form from the controls shown and its body from the models seen.</summary>
public static class FormReading
{
    public static OwnForm Of(ScreenView view)
    {
        if (ScreenButtons.Shown(view, ScreenNames.RobotFire)) return OwnForm.Robot;
        if (ScreenButtons.Shown(view, ScreenNames.BikeToRobot)) return OwnForm.Bike;
        if (ScreenButtons.Shown(view, ScreenNames.FlyerToRobot)) return OwnForm.Flyer;
        return OwnForm.None;
    }

    /// <summary>Where the player's own body stands; false when it is not on screen.</summary>
    public static bool Body(ScreenView view, out Vector3 foot)
    {
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            if (!SeenKinds.IsOwn(models[i].Kind)) continue;
            foot = models[i].Foot;
            return true;
        }
        foot = default;
        return false;
    }
}
