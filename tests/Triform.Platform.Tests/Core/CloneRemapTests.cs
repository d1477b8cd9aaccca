using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Platform.Tests.Core;

/// <summary>References inside a template that a spawned copy must point at its own parts.</summary>
public class CloneRemapTests
{
    private readonly HeadlessHost host = new();

    [ByValue]
    public class WaveRecord
    {
        public int Count;
        public SceneObject? SpawnPoint;
    }

    /// <summary>A record kind that extends a by-value record.</summary>
    public class BossWaveRecord : WaveRecord
    {
        public int BossHealth;
    }

    /// <summary>A small value holding a reference, as lists of targets often are.</summary>
    public struct TargetSlot
    {
        public SceneObject? Target;
        public int Hits;
    }

    public sealed class Spawner : Component
    {
        public WaveRecord? Wave;
        public List<TargetSlot> Slots = new();
    }

    [Fact]
    public void ReferenceHeldInAStructInsideTheTreePointsAtTheCopy()
    {
        var template = host.Engine.CreateTemplate("turret");
        var barrel = template.AddChild("barrel");
        template.AddComponent<Spawner>().Slots.Add(new TargetSlot { Target = barrel, Hits = 2 });

        var copy = host.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);

        var slot = copy.GetComponent<Spawner>()!.Slots[0];
        Assert.Equal(2, slot.Hits);
        Assert.Same(copy.FindChild("barrel"), slot.Target);
    }

    [Fact]
    public void RecordDerivedFromAByValueRecordIsCopiedToo()
    {
        var template = host.Engine.CreateTemplate("arena");
        var gate = template.AddChild("gate");
        var boss = new BossWaveRecord { Count = 1, BossHealth = 50, SpawnPoint = gate };
        template.AddComponent<Spawner>().Wave = boss;

        var copy = host.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var wave = copy.GetComponent<Spawner>()!.Wave!;
        wave.Count = 9;   // the copy's progress must not change the template

        Assert.Equal(1, boss.Count);
        Assert.Same(copy.FindChild("gate"), wave.SpawnPoint);
    }
}
