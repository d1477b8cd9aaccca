/*
 * Carries values, references, collections and a by-value record so that the clone tests can check
 * what a comeback restores. The template's fields are the source; Scribble spoils a living clone,
 * and a later spawn has to bring the template's values back. The hooks leave marks in Journal,
 * Steps and Woke, which can show traces of an earlier life.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Platform.Tests.Core;

/// <summary>A component with one field of every kind a clone has to carry, and a life it can scribble over.</summary>
public sealed class ReuseSubject : Component
{
    public struct Slot
    {
        public SceneObject? Target;
        public int Hits;
    }

    [ByValue]
    public sealed class Record
    {
        public int Wave;
        public List<int> Scores = new();
        public SceneObject? Gate;
    }

    public int Number;
    public float Speed = 3f;
    public Vector3 Direction = Vector3.UnitZ;
    public string Label = "fresh";
    public SceneObject? Inside;
    public SceneObject? Outside;
    public ReuseSubject? Partner;
    public List<SceneObject> Links = new();
    public int[] Table = new int[3];
    public SceneObject?[] Marks = new SceneObject?[2];
    public Curve Ramp = new();
    public Slot Aim;
    public List<Slot> Slots = new();
    public Record? Plan;
    public Transform? Muzzle;

    /// <summary>
    /// Starts at -1, not at the default 0, so a comeback that merely zeroed the field would differ
    /// from a new copy.
    /// </summary>
    [NotCloned] public int Steps = -1;
    [NotCloned] public bool Woke;
    [NotCloned] public SceneObject? LastSeen;

    /// <summary>
    /// Cloned like the plain fields, so a comeback gets the template's empty list and old entries
    /// vanish.
    /// </summary>
    public List<string> Journal = new();

    protected override void OnEnabled() => Journal.Add("enabled");

    protected override void OnStarted() => Journal.Add("started");

    protected override void OnPhysicsStep() => Steps++;

    protected override void OnDisabled() => Woke = false;

    /// <summary>Changes everything a life can change, so that a comeback has something to undo.</summary>
    public void Scribble(SceneObject stranger)
    {
        Number = 99;
        Speed = -1f;
        Direction = Vector3.UnitX;
        Label = "used";
        Inside = stranger;
        Outside = null;
        Partner = null;
        // Collections are changed in place, not replaced, so a clone that shared one with its
        // template would spoil the template too.
        Links.Add(stranger);
        Table[1] = 42;
        Marks[0] = stranger;
        Ramp.Add(5f, 5f);
        Aim = new Slot { Target = stranger, Hits = 9 };
        Slots.Add(new Slot { Target = stranger, Hits = 1 });
        // The subject on the template's head has no Plan, and Scribble runs on its clone as well.
        if (Plan != null)
        {
            Plan.Wave = 7;
            Plan.Scores.Add(1000);
            Plan.Gate = stranger;
        }
        Muzzle = stranger.Transform;
        Steps = 500;
        Woke = true;
        LastSeen = stranger;
        Object.Name = "renamed";
        Object.Tag = "Enemy";
        Object.Layer = 9;
        Transform.LocalScale = new Vector3(4f);
        Enabled = false;
        Enabled = true;
    }
}
