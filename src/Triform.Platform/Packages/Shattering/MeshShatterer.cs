using System.Numerics;
using System.Runtime.CompilerServices;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Shattering;

/// <summary>
/// Breaks objects apart. The object handed over is switched off and, in its place, pieces cut from each of its
/// primitive parts fly off from its centre under physics, tumble, come to rest and fade, all gone
/// <see cref="Lifetime"/> seconds after the shatter. Pieces are kept and used again for later shatters, and a
/// piece is never shattered itself. There is one shatterer per running game, reached through <see cref="For"/>.
/// </summary>
public sealed class MeshShatterer
{
    private static readonly ConditionalWeakTable<Engine, MeshShatterer> Shared = new();

    private readonly Engine engine;
    private readonly FragmentPool pool;
    private readonly List<MeshRenderer> parts = new();
    private readonly List<FragmentPiece> pieces = new();

    private MeshShatterer(Engine engine)
    {
        this.engine = engine;
        pool = new FragmentPool(engine);
    }

    /// <summary>The shatterer of the game the engine runs.</summary>
    public static MeshShatterer For(Engine engine) => Shared.GetValue(engine, static e => new MeshShatterer(e));

    /// <summary>Pieces one shatter makes at most, shared out among the parts by their size (each part gets one at least).</summary>
    public int PiecesPerObject = 16;

    /// <summary>Pieces one shatter makes at most whatever the number of parts.</summary>
    public int MaxPiecesPerShatter = 48;

    /// <summary>Pieces in the air at once at most; beyond it the oldest make way.</summary>
    public int MaxLive = 400;

    /// <summary>Seconds from the shatter to the last piece gone.</summary>
    public float Lifetime = 3.8f;

    /// <summary>Seconds over which a piece fades out at the end of its life.</summary>
    public float FadeTime = 0.8f;

    /// <summary>Speed in metres per second the pieces fly off with (varied a little piece by piece).</summary>
    public float Force = 5f;

    /// <summary>Objects wider than this (the ground, a building) are left whole.</summary>
    public float MaxObjectSize = 40f;

    /// <summary>Pieces below this edge length are not worth a piece of their own.</summary>
    public float MinPieceSize = 0.04f;

    /// <summary>The physics layer pieces are put on.</summary>
    public int Layer;

    public int LiveCount => pool.LiveCount;

    /// <summary>Pieces made so far, in the pool or in the air.</summary>
    public int PooledCount => pool.Made;

    public long Shatters { get; private set; }

    /// <summary>The pieces in the air now; read them, do not keep the list.</summary>
    public IReadOnlyList<Fragment> Live => pool.Live;

    /// <summary>
    /// Shatters the object: false, and nothing happens, when it is gone, switched off, a piece itself, too big,
    /// or shows no part.
    /// </summary>
    public bool Shatter(SceneObject? target) => Shatter(target, null);

    /// <summary>As <see cref="Shatter(SceneObject?)"/>, with the pieces thrown away from <paramref name="from"/>.</summary>
    public bool Shatter(SceneObject? target, Vector3? from)
    {
        if (!Component.Present(target) || !target!.ActiveInScene || IsFragment(target)) return false;
        parts.Clear();
        target.GetComponentsInChildren(parts);
        float volume = 0f;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            var r = parts[i];
            if (!r.IsActiveAndEnabled) { parts.RemoveAt(i); continue; }
            var c = r.Transform.Position;
            float reach = r.BoundingRadius;
            min = Vector3.Min(min, c - new Vector3(reach));
            max = Vector3.Max(max, c + new Vector3(reach));
            volume += Volume(r);
        }
        if (parts.Count == 0) return false;
        if (Vector3.Distance(min, max) > MaxObjectSize * 1.7320508f)
        {
            engine.Log.Once(LogLevel.Info, "shatter:too-big:" + target.Name, $"'{target.Name}' is too big to shatter; it is left whole");
            parts.Clear();
            return false;
        }
        var random = engine.Render.EffectsRandom;
        pieces.Clear();
        int budget = Math.Max(PiecesPerObject, parts.Count);
        for (int i = 0; i < parts.Count && pieces.Count < MaxPiecesPerShatter; i++)
        {
            int share = Math.Max(1, (int)MathF.Round(budget * Volume(parts[i]) / MathF.Max(volume, 1e-6f)));
            FragmentCutter.Cut(parts[i], Math.Min(share, MaxPiecesPerShatter - pieces.Count), random, pieces);
        }
        var centre = from ?? (min + max) * 0.5f;
        var inherited = target.GetComponentInParent<Body>()?.Velocity ?? Vector3.Zero;
        target.SetActive(false);
        pool.Prune();
        for (int i = 0; i < pieces.Count; i++) Throw(pieces[i], centre, inherited, random);
        parts.Clear();
        pieces.Clear();
        Shatters++;
        return true;
    }

    /// <summary>Puts a piece back in the pool; its life is over or another needs its place.</summary>
    internal void Release(Fragment f) => pool.Release(f);

    private void Throw(in FragmentPiece piece, Vector3 centre, Vector3 inherited, Maths.EngineRandom random)
    {
        var size = piece.Scale;
        if (MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < MinPieceSize * 0.25f || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < MinPieceSize) return;
        var f = pool.Take(MaxLive);
        var o = f.Object;
        o.Layer = Layer;
        o.Transform.Position = piece.Position;
        o.Transform.Rotation = piece.Rotation;
        o.Transform.LocalScale = size;
        var source = piece.Source.Material;
        var own = f.Own!;
        own.Name = source?.Name ?? "fragment";
        own.Color = source?.Color ?? new Rgba(0.7f, 0.7f, 0.7f);
        own.MainTexture = source?.MainTexture;
        own.Tiling = source?.Tiling ?? 1f;
        own.Emission = source?.Emission ?? 0f;
        f.StartAlpha = own.Color.A;
        f.Renderer!.Shape = piece.Shape;
        // A little smaller than the piece, so neighbours do not start inside each other and burst apart.
        f.Box!.Size = new Vector3(0.9f);
        var away = piece.Position - centre;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
        var dir = Vector3.Normalize(away + new Vector3(0f, 0.6f, 0f) + random.InsideUnitSphere * 0.35f);
        var velocity = inherited + dir * Force * random.Range(0.6f, 1.2f);
        var spin = random.InsideUnitSphere * 540f;
        f.Begin(velocity, spin, Lifetime, FadeTime);
        o.SetActive(true);
    }

    private static bool IsFragment(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            if (x.GetComponent<Fragment>() != null) return true;
        }
        return false;
    }

    private static float Volume(MeshRenderer r)
    {
        var s = Vector3.Abs(r.Transform.LossyScale) * PrimitiveBounds.HalfExtents(r.Shape) * 2f;
        return MathF.Max(s.X, 0.01f) * MathF.Max(s.Y, 0.01f) * MathF.Max(s.Z, 0.01f);
    }
}
