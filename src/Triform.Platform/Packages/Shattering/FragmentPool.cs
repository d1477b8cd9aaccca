using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Shattering;

/// <summary>
/// The pieces of all shatters: those in the air and those put away (switched off) for the next shatter. A piece
/// that a scene load took away is simply forgotten.
/// </summary>
internal sealed class FragmentPool
{
    private readonly Engine engine;
    private readonly List<Fragment> free = new();
    private readonly List<Fragment> live = new();

    public FragmentPool(Engine engine) => this.engine = engine;

    public int LiveCount => live.Count;

    public int Made { get; private set; }

    public IReadOnlyList<Fragment> Live => live;

    /// <summary>A switched-off piece ready to be placed; with <paramref name="maxLive"/> in the air, the oldest of them.</summary>
    public Fragment Take(int maxLive)
    {
        if (live.Count >= Math.Max(1, maxLive)) Release(Oldest());
        Fragment f;
        if (free.Count > 0)
        {
            f = free[^1];
            free.RemoveAt(free.Count - 1);
        }
        else
        {
            f = Make();
        }
        f.LiveSlot = live.Count;
        live.Add(f);
        return f;
    }

    public void Release(Fragment f)
    {
        int slot = f.LiveSlot;
        if (slot < 0 || slot >= live.Count || live[slot] != f) return;
        int last = live.Count - 1;
        live[slot] = live[last];
        live[slot].LiveSlot = slot;
        live.RemoveAt(last);
        f.LiveSlot = -1;
        if (!Component.Present(f)) return;
        f.Object.SetActive(false);
        free.Add(f);
    }

    private Fragment Oldest()
    {
        var oldest = live[0];
        for (int i = 1; i < live.Count; i++)
        {
            if (live[i].Age > oldest.Age) oldest = live[i];
        }
        return oldest;
    }

    /// <summary>Forgets pieces a scene load destroyed.</summary>
    public void Prune()
    {
        for (int i = free.Count - 1; i >= 0; i--)
        {
            if (!Component.Present(free[i])) free.RemoveAt(i);
        }
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (!Component.Present(live[i])) Release(live[i]);
        }
    }

    private Fragment Make()
    {
        var o = engine.Create("Fragment");
        o.SetActive(false);
        var renderer = o.AddComponent<MeshRenderer>();
        var box = o.AddComponent<BoxCollider>();
        var body = o.AddComponent<Body>();
        var f = o.AddComponent<Fragment>();
        f.Owner = MeshShatterer.For(engine);
        f.Body = body;
        f.Box = box;
        f.Renderer = renderer;
        f.Own = new Material();
        renderer.Material = f.Own;
        Made++;
        return f;
    }
}
