/*
 * Moves a flying opponent round its route on the physics step. StartRoute lists the points and
 * puts the flyer on the first; each step then heads for temp, whose place in the list is count.
 * While a target is detected stop_moving holds the flyer still, and afterwards it resumes toward
 * the same goal.
 */
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.opponents;

/// <summary>A flyer's route: the route object and its active descendants in depth-first order, round and round.</summary>
public partial class AI_Contoller
{
    protected override void OnPhysicsStep()
    {
        if (flying_object && !stop_moving) dron_mosqitue_move();
    }

    private void StartRoute(SceneObject wayPoints)
    {
        drons_moves_point.Clear();
        drons_moves_point.Add(wayPoints.Transform);
        AddActiveDescendants(wayPoints);
        temp = wayPoints;
        Transform.SetPositionAndRotation(wayPoints.Transform.Position, wayPoints.Transform.Rotation);
        count = 0;
    }

    private void AddActiveDescendants(SceneObject parent)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // An inactive child drops its whole branch, active grandchildren included.
            if (!children[i].ActiveSelf) continue;
            drons_moves_point.Add(children[i].Transform);
            AddActiveDescendants(children[i]);
        }
    }

    private void dron_mosqitue_move()
    {
        speed_dron = Random.Range(6, 14);
        if (!Present(temp)) return;
        var goal = temp!.Transform;
        Transform.Position = Mathx.MoveTowards(Transform.Position, goal.Position, speed_dron * Time.Delta);
        if (!Mathx.SamePosition(Transform.Position, goal.Position)) return;
        Transform.Rotation = goal.Rotation;
        count++;
        if (count >= drons_moves_point.Count) count = 0;
        // If the next point is gone, temp stays on the point just reached, so the following step
        // arrives at once and tries the one after.
        if (count < drons_moves_point.Count && Present(drons_moves_point[count])) temp = drons_moves_point[count].Object;
    }
}
