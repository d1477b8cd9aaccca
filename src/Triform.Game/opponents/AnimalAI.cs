using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Game.opponents;

/// <summary>
/// An animal roaming between its waypoints at random: at every waypoint volume it walks into it picks another
/// waypoint, never the one it chose last. It takes no notice of the player.
/// </summary>
public class AnimalAI : Component, ISceneLookups
{
    public float dist;
    public float moveSpeed = 1.25f;
    public float runningRange;
    public bool distflag;
    public bool flag;
    public int oldNum;
    public int randNum;
    public SceneObject? waypointGO;
    public List<Transform> WalkingPoint = new();
    public NavAgent? navAgent;
    public SceneObject? player;

    protected override void OnStarted()
    {
        distflag = false;
        flag = false;
        WalkingPoint.Clear();
        if (Present(waypointGO))
        {
            var children = waypointGO!.Children;
            for (int i = 0; i < children.Count; i++) WalkingPoint.Add(children[i].Transform);
        }
        navAgent = GetComponent<NavAgent>() ?? navAgent;
        if (navAgent != null) navAgent.Speed = moveSpeed;
        // With fewer than two there is nowhere else to go: it stays where it is.
        if (WalkingPoint.Count < 2) return;
        randNum = oldNum = Random.Range(0, WalkingPoint.Count);
        GoTo(randNum);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.WalkPoint) || WalkingPoint.Count < 2) return;
        int next;
        do next = Random.Range(0, WalkingPoint.Count);
        while (next == oldNum);
        randNum = oldNum = next;
        GoTo(next);
    }

    public void DestroyObject() => Destroy(Object);

    public void FindPlayer() { }

    public void DeclareLookups(SceneLookups lookups)
    {
        lookups.Tag(Tags.WalkPoint);
        lookups.Indexes(nameof(waypointGO), waypointGO?.Children, 0, 1);
    }

    private void GoTo(int index)
    {
        if (navAgent != null && Present(WalkingPoint[index])) navAgent.Destination = WalkingPoint[index].Position;
    }
}
