using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.mission_mode;

/// <summary>
/// The form changes. Four hide the form in use, lift the new form's body 10 units above the old place with the
/// old heading and play a transformation there; the per-frame step brings the new form in once that has played
/// through. Drone back to robot swaps at once.
/// </summary>
public partial class GamePlayManager
{
    /// <summary>Metres above the old place that a change plays its animation (and lifts most new bodies).</summary>
    public const float Lift = 10f;

    public bool is_rcc_controller;
    public bool is_dron_controller;
    public Vector3 current_pos;

    /// <summary>Only the yaw is ever written: bodies receive (0, yaw, 0).</summary>
    public Vector3 current_rotation;

    /// <summary>What the change under way brings in: 0 car, 1 robot, 2 drone, 3 car (from the drone).</summary>
    public int check_for_active;

    public bool is_start_animation;

    private const int DroneAnimation = 0;
    private const int CarAnimation = 1;

    public void humnaid_to_rcc_car()
    {
        Assigne_postion();
        LeaveRobot();
        off_players();
        if (!is_rcc_controller) return;
        StartChange(0, Entry(car_player, 1), current_pos + Up, CarAnimation);
    }

    public void back_rcc_car_to_humaid()
    {
        is_shoot_player_active = true;
        Assigne_postion();
        off_players();
        if (!is_rcc_controller) return;
        StartChange(1, Entry(shoot_player, 1), current_pos + Up, CarAnimation);
    }

    public void humnaid_to_dron()
    {
        Assigne_postion();
        LeaveRobot();
        off_players();
        if (!is_dron_controller) return;
        StartChange(2, Entry(drown_player, 1), current_pos + Up, DroneAnimation);
        Stop(humain_to_dron_btn);
    }

    public void back_dron_to_rcc()
    {
        Assigne_postion();
        off_players();
        SetActive(Mosquito_Cam, false);
        if (!is_dron_controller) return;
        // The car lands where the drone was; only the animation plays up in the air.
        StartChange(3, Entry(car_player, 1), current_pos, DroneAnimation);
        Stop(humain_to_dron_btn);
    }

    /// <summary>
    /// Drone to robot, at once: the robot stands where the drone was, and is brought in as a finished change
    /// brings it in (full size, controls, weapon, the opponents' target).
    /// </summary>
    public void back_dron_to_humain()
    {
        Assigne_postion();
        off_players();
        SetActive(Mosquito_Cam, false);
        if (!is_dron_controller) return;
        // A change still playing would bring its own form in on top of the robot.
        EndAnimation();
        Place(Entry(shoot_player, 1), current_pos, current_rotation);
        for (int i = 0; i < shoot_player.Count; i++) SetActive(Entry(shoot_player, i), true);
        BringInRobot();
        Retarget();
        Stop(humain_to_dron_btn);
    }

    /// <summary>Where the body in use stands and which way it faces; the car, then the drone, win over the robot.</summary>
    public void Assigne_postion()
    {
        if (is_shoot_player_active && IsActive(shoot_player, 0)) Record(Entry(shoot_player, 1));
        if (IsActive(drown_player, 0)) Record(Entry(drown_player, 1));
        if (IsActive(car_player, 0)) Record(Entry(car_player, 1));
    }

    /// <summary>The per-frame step: the new form comes in on the first frame either animation has played through.</summary>
    private void CompleteTransformation()
    {
        if (!is_start_animation) return;
        // Play is over: the form the change was bringing in stays away.
        if (isLevelComplete || isLevelFail)
        {
            EndAnimation();
            return;
        }
        if (PlayedThrough(CarAnimation) <= 1f && PlayedThrough(DroneAnimation) <= 1f) return;
        SetActive(Mosquito_Cam, false);
        SetActive(cons, false);
        switch (check_for_active)
        {
            case 0:
                SetAll(car_player, true);
                if (!is_shoot_player && IsActive(car_player, 0) && Present(car_to_humained_btn))
                {
                    car_to_humained_btn!.ResetTrigger(MissionNames.Stop);
                    car_to_humained_btn.SetTrigger(MissionNames.Play);
                }
                current_obj = Entry(car_player, 1);
                break;
            case 1:
                ScaleRobot(Vector3.One);
                Place(Entry(shoot_player, 1), current_pos + Up, current_rotation);
                BringInRobot();
                break;
            case 2:
                SetAll(drown_player, true);
                SetActive(Mosquito_Cam, true);
                current_obj = Entry(drown_player, 1);
                isDrone = true;
                break;
            case 3:
                SetAll(car_player, true);
                current_obj = Entry(car_player, 1);
                break;
        }
        Retarget();
        EndAnimation();
    }

    private static Vector3 Up => new(0f, Lift, 0f);

    /// <summary>The steps every animated change shares once its gate let it through.</summary>
    private void StartChange(int bringing, SceneObject? body, Vector3 bodyAt, int animation)
    {
        check_for_active = bringing;
        Place(body, bodyAt, current_rotation);
        if (Present(animation_parent))
        {
            Place(animation_parent, current_pos + Up, current_rotation);
            animation_parent!.SetActive(true);
        }
        var shown = Entry(animation_object, animation);
        if (shown != null)
        {
            shown.SetActive(true);
            // From its start: the clip may have played through on an earlier change.
            var clip = shown.GetComponent<AnimationController>();
            if (clip != null && clip.CurrentState != null) clip.Play(clip.CurrentStateName, 0f);
        }
        is_start_animation = true;
    }

    /// <summary>
    /// How far the clip on that animation object has played; a hidden one counts as not started, so a change
    /// waits for its own animation and not for one an earlier change left at its end.
    /// </summary>
    private float PlayedThrough(int index)
    {
        var o = Entry(animation_object, index);
        if (o == null || !o.ActiveInScene) return 0f;
        var clip = o.GetComponent<AnimationController>();
        return clip?.NormalizedTime ?? 0f;
    }

    private void EndAnimation()
    {
        SetActive(animation_parent, false);
        SetAll(animation_object, false);
        is_start_animation = false;
    }

    /// <summary>A change away from the robot: it is no longer the form in use, so pause and resume leave it hidden.</summary>
    private void LeaveRobot() => is_shoot_player_active = false;

    private void Record(SceneObject? body)
    {
        if (body == null) return;
        current_pos = body.Transform.Position;
        current_rotation.Y = Angles.ToEuler(body.Transform.Rotation).Y;
    }

    private static void Stop(AnimationController? button)
    {
        if (Present(button)) button!.SetTrigger(MissionNames.Stop);
    }
}
