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

    /// <summary>How near a left-alone spot a candidate has to be to be left alone too.</summary>
    private const float LeftAloneRadius = 8f;

    private readonly List<Vector3> leftAlone = new();
    private readonly List<float> leftUntil = new();
    private float clock;

    /// <summary>Where the chosen opponent is; only for a found target.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The target is known where it is (seen or on the map), not only which way it lies.</summary>
    public bool Exact { get; private set; }

    /// <summary>A flying opponent seen at its height (a map mark has none).</summary>
    public bool Airborne { get; private set; }

    /// <summary>Passes over whatever stands near that spot for a while: the bot could not bring it down from where it got to.</summary>
    public void LeaveAlone(Vector3 at, float seconds)
    {
        leftAlone.Add(at);
        leftUntil.Add(clock + seconds);
    }

    public bool Pick(ScreenView view, Vector3 me, ArenaMemory memory)
    {
        clock += view.FrameTime;
        for (int i = leftAlone.Count - 1; i >= 0; i--)
        {
            if (leftUntil[i] > clock) continue;
            leftAlone.RemoveAt(i);
            leftUntil.RemoveAt(i);
        }
        bool found = PickFrom(view, me, memory, true);
        // Everything left is in a spot passed over: better the hard one than none.
        if (!found && leftAlone.Count > 0) found = PickFrom(view, me, memory, false);
        return found;
    }

    private bool LeftAlone(Vector3 p, bool skipping)
    {
        if (!skipping) return false;
        for (int i = 0; i < leftAlone.Count; i++)
        {
            if (Flat.Distance(leftAlone[i], p) < LeftAloneRadius) return true;
        }
        return false;
    }

    private bool PickFrom(ScreenView view, Vector3 me, ArenaMemory memory, bool skipping)
    {
        float best = float.MaxValue;
        Exact = false;
        Airborne = false;
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            if (!SeenKinds.IsOpponent(models[i].Kind) || LeftAlone(models[i].Foot, skipping)) continue;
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
            if (b.IsPlayer || b.AtEdge || LeftAlone(b.World, skipping)) continue;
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
            // It lies somewhere on, past the rim: head for where that line meets the arena's walls, passing it on the way.
            var beyond = memory.HasArena ? memory.AlongToWall(b.World, way, 3f) : b.World + way * BeyondRim;
            float d = Flat.Distance(beyond, me);
            if (d >= best) continue;
            best = d;
            Position = new Vector3(beyond.X, me.Y, beyond.Z);
        }
        return best < float.MaxValue;
    }
}
