using System.Numerics;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// Where the next opponent is: the nearest one in sight or on the map; failing that, the way a mark on the
/// map's rim points, followed on past the rim; failing that, nowhere.
/// </summary>
public sealed class TargetPicker
{
    /// <summary>How far past a rim mark the bot heads, to bring what lies beyond onto the map.</summary>
    private const float BeyondRim = 25f;

    /// <summary>Where the chosen opponent is; only for a found target.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The target is known where it is (seen or on the map), not only which way it lies.</summary>
    public bool Exact { get; private set; }

    /// <summary>A flying opponent seen at its height (a map mark has none).</summary>
    public bool Airborne { get; private set; }

    public bool Pick(ScreenView view, Vector3 me, ArenaMemory memory)
    {
        float best = float.MaxValue;
        Exact = false;
        Airborne = false;
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            if (!SeenKinds.IsOpponent(models[i].Kind)) continue;
            float d = Flat.Distance(models[i].Position, me);
            if (d >= best) continue;
            best = d;
            Position = models[i].Foot;
            Airborne = models[i].Min.Y > me.Y + 2f;
            Exact = true;
        }
        var blips = view.Blips;
        for (int i = 0; i < blips.Count; i++)
        {
            var b = blips[i];
            if (b.IsPlayer || b.AtEdge) continue;
            float d = Flat.Distance(b.World, me);
            if (d >= best) continue;
            best = d;
            Position = new Vector3(b.World.X, me.Y, b.World.Z);
            Airborne = false;
            Exact = true;
        }
        if (Exact) return true;
        for (int i = 0; i < blips.Count; i++)
        {
            var b = blips[i];
            if (b.IsPlayer || !b.AtEdge) continue;
            // A rim mark says only which way: the map's centre toward it, and on.
            var centre = b.World - new Vector3(b.Offset.X, 0f, b.Offset.Y);
            var way = Flat.Way(centre, b.World);
            var beyond = memory.Inside(b.World + way * BeyondRim, 3f);
            float d = Flat.Distance(beyond, me);
            if (d >= best) continue;
            best = d;
            Position = new Vector3(beyond.X, me.Y, beyond.Z);
        }
        return best < float.MaxValue;
    }
}
