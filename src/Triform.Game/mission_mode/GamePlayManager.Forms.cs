using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Game.mission_mode;

/// <summary>
/// The three forms: the robot is hidden by shrinking it to nothing (its entries stay switched on), the car and
/// the drone by switching their entries off.
/// </summary>
public partial class GamePlayManager
{
    [NotCloned] private readonly List<Collider> robotColliders = new();

    public void off_players()
    {
        for (int i = 0; i < shoot_player.Count; i++)
        {
            var o = Entry(shoot_player, i);
            if (o == null) continue;
            o.SetActive(true);
            o.Transform.LocalScale = Vector3.Zero;
        }
        HoldRobot(true);
        SetActive(Entry(shoot_player, 2), false);
        SetAll(car_player, false);
        SetAll(drown_player, false);
        isRobot = false;
        isDrone = false;
    }

    /// <summary>Places the starting form at the level's start point and brings the level in; only the position is set.</summary>
    public void OnLevelWasLoaded(int level)
    {
        var at = Player_Positions[level]!.Transform.Position;
        is_shoot_player_active = my_start_player == first_start_player.shooter;
        switch (my_start_player)
        {
            case first_start_player.car_rebort:
                SetAll(car_player, true);
                Place(Entry(car_player, 1), at);
                current_obj = Entry(car_player, 1);
                break;
            case first_start_player.shooter:
                Place(Entry(shoot_player, 1), at);
                // The robot start brings the robot in the way a finished change does, or it would stay at
                // zero size without its controls while the opponents aim at nothing.
                BringInRobot();
                break;
            case first_start_player.Drown:
                SetAll(drown_player, true);
                Place(Entry(drown_player, 1), at);
                current_obj = Entry(drown_player, 1);
                isDrone = true;
                break;
        }
        SetActive(Levels[level], true);
        var record = EV[level];
        GameManager.DroneTokill = record.DronToKill;
        GameManager.RobotToKill = record.RobotToKill;
        GameManager.Total_Level_Enemy = record.TotalEnemyTokill;
        Retarget();
    }

    /// <summary>Every opponent in the scene takes the form in use as its target.</summary>
    public void Retarget()
    {
        var opponents = FindAll<AI_Contoller>();
        for (int i = 0; i < opponents.Length; i++) opponents[i].check_index(current_obj);
    }

    /// <summary>
    /// The robot as the form in use: full size with its extra object, its weapon set up afresh, its controls
    /// shown, and the body the opponents aim at.
    /// </summary>
    private void BringInRobot()
    {
        ScaleRobot(Vector3.One);
        SetActive(Entry(shoot_player, 2), true);
        var body = Entry(shoot_player, 1);
        var gun = body?.GetComponent<GunFire>();
        gun?.EnableStep();
        SetActive(cons, true);
        current_obj = body;
        is_shoot_player_active = true;
        isRobot = true;
    }

    private void ScaleRobot(Vector3 scale)
    {
        for (int i = 0; i < shoot_player.Count; i++)
        {
            var o = Entry(shoot_player, i);
            if (o != null) o.Transform.LocalScale = scale;
        }
        HoldRobot(scale == Vector3.Zero);
    }

    /// <summary>A shrunk robot stands still and takes no part in physics: nothing unseen walks into a portal or a medikit.</summary>
    private void HoldRobot(bool hold)
    {
        if (!Present(robot_mover)) return;
        robot_mover!.Enabled = !hold;
        robot_mover.Object.GetComponents(robotColliders);
        for (int i = 0; i < robotColliders.Count; i++) robotColliders[i].Enabled = !hold;
    }

    private static void Place(SceneObject? body, Vector3 at)
    {
        if (body != null) body.Transform.Position = at;
    }

    private static void Place(SceneObject? body, Vector3 at, Vector3 euler)
    {
        if (body == null) return;
        body.Transform.Position = at;
        body.Transform.Rotation = Angles.FromEuler(euler);
    }

    /// <summary>The robot is in use: flagged so and shown (it is shrunk away while any other form is).</summary>
    private bool RobotInUse() => is_shoot_player_active && IsActive(shoot_player, 0) && !is_start_animation;
}
