using System.Collections;
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.Time;

namespace Triform.Game.opponents;

/// <summary>
/// Something that strolls its points in order on its navigation agent, round and round, looking every five seconds
/// whether it has got to the point it is going to and only then setting off for the next. It stands meanwhile.
/// </summary>
public class Moving_different_objects : Component
{
    public List<Transform> WalkingPoint = new();

    /// <summary>The point it is at, or last got to.</summary>
    public int currentwalkpoint;

    public AnimationController? EnemyAnim;
    public float speed = 1f;
    public NavAgent? naveagent;

    public const float CheckSeconds = 5f;

    /// <summary>Metres (over the ground) within which a point counts as reached.</summary>
    public const float Reach = 1f;

    [NotCloned] private int heading;
    [NotCloned] private WaitSeconds? check;

    /// <summary>The point it is walking to now.</summary>
    public int Heading => heading;

    protected override void OnStarted()
    {
        EnemyAnim = GetComponent<AnimationController>() ?? EnemyAnim;
        naveagent = GetComponent<NavAgent>() ?? naveagent;
        // Its first leg is to the point it is counted at: where it stands, as a rule.
        heading = currentwalkpoint;
        var first = Point(heading);
        if (naveagent != null)
        {
            if (first != null) naveagent.Destination = first.Position;
            naveagent.Speed = speed;
        }
        StartSequence(Check());
    }

    protected override void OnFrame()
    {
        // Standing at a point until the next check, it stands still rather than walking on the spot.
        if (EnemyAnim != null && naveagent != null && naveagent.HasArrived) EnemyAnim.SetBool(MoverNames.Idle, true);
    }

    // One sequence that goes round for good: the same as one that starts itself again, without a new one every time.
    private IEnumerator Check()
    {
        check ??= new WaitSeconds(CheckSeconds);
        while (true)
        {
            yield return check;
            Advance();
        }
    }

    private void Advance()
    {
        int n = WalkingPoint.Count;
        if (n == 0) return;
        var goal = Point(heading);
        bool reached = goal != null && FlatDistance(Transform.Position, goal.Position) <= Reach;
        if (reached) currentwalkpoint = heading;
        if (currentwalkpoint >= n) currentwalkpoint = 0;
        EnemyAnim?.SetBool(MoverNames.Idle, false);
        if (reached) heading = currentwalkpoint + 1 >= n ? 0 : currentwalkpoint + 1;
        var next = Point(heading);
        if (naveagent != null && next != null) naveagent.Destination = next.Position;
    }

    private Transform? Point(int index) =>
        index >= 0 && index < WalkingPoint.Count && Present(WalkingPoint[index]) ? WalkingPoint[index] : null;

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
