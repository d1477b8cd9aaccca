/*
 * Records hooks, messages and sequence ticks as text in a list that the test supplies, and counts
 * frames, physics steps and calls in fields. Entries are added as the calls arrive, so their order
 * is the order in which the engine made them.
 */
using System.Collections;
using Triform.Platform.Core;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Core;

/// <summary>A component that writes down every hook it receives.</summary>
public sealed class Probe : Component
{
    public List<string>? Journal;
    public string Label = "";
    public int Frames;
    public int PhysicsSteps;
    public int Calls;
    public Probe? Partner;
    public SceneObject? Link;
    public List<SceneObject> Links = new();
    public int Value;

    /// <summary>
    /// A null journal drops the entry, while the counters still run. Label "p" turns created into
    /// p.created, which keeps probes that share a list apart.
    /// </summary>
    private void Note(string what) => Journal?.Add(Label.Length > 0 ? $"{Label}.{what}" : what);

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStarted() => Note("started");
    protected override void OnFrame() { Frames++; Note("frame"); }
    protected override void OnPhysicsStep() { PhysicsSteps++; Note("physics"); }
    protected override void OnLateFrame() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");

    public void Ping() { Calls++; Note("ping"); }

    public void PingWith(int amount) { Calls += amount; Note($"ping{amount}"); }

    public IEnumerator Ticker(float every)
    {
        // One wait object serves every round. The first tick comes before any wait, and the loop
        // has no end of its own.
        var wait = new WaitSeconds(every);
        while (true)
        {
            Note("tick");
            yield return wait;
        }
    }
}
