using System.Collections;
using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Time;

namespace Triform.Game.level_play;

// The scenes and the change buttons know this component by its historical all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// Changes the player's form in two stages: at once the old form, its controls and its camera go and the
/// transformation effect shows where it stood; 3 seconds of game time later the new form comes in at that spot,
/// facing the same way, and every opponent turns to it. It also hides and brings back the current form for the
/// pause and results screens, and starts the change buttons' animations once the drone wave is out.
/// </summary>
public class swich_player : Component, ISceneLookups
#pragma warning restore CS8981
{
    /// <summary>Seconds of game time a change takes.</summary>
    public const float ChangeSeconds = 3.0f;

    public const string BikeRobot = "bikerobot";
    public const string RobotBike = "robotbike";
    public const string RobotParrot = "robotparrot";
    public const string ParrotRobot = "parrotrobot";

    /// <summary>Reset by <see cref="false_all_animation"/>, which no change calls.</summary>
    public const string Robot_Parrot = "robot_parrot";
    public const string Robot_Bike = "robot_bike";

    private const int Flyer = (int)PlayerForm.Flyer;
    private const int Vehicle = (int)PlayerForm.Vehicle;
    private const int Robot = (int)PlayerForm.Robot;

    public SceneObject? tut_panel;
    public AnimationController? transform_animator;
    public AnimationController? shooter_dron_btn;
    public AnimationController? bike_to_shoter_btn;

    /// <summary>Root of each form, by form number; entry 0 is no form.</summary>
    public List<SceneObject?> players = new();

    public SceneObject? camera_script;
    public SceneObject? canvas_script;
    public Vector3 current_position;
    public SceneObject? current_player;
    public SceneObject? rcc_dron_animation;
    public SceneObject? rcc_shooter_animation;
    public SceneObject? animation_parent;
    public int currun_player_no;
    public bool is_stop;
    public float animation_time;

    /// <summary>The moving body of each form, by form number (the robot's is a child of its root).</summary>
    public List<SceneObject?> child_player = new();

    public List<SceneObject> enemies = new();

    /// <summary>The HUD's map, kept centred on the body in play.</summary>
    public Minimap? mini_map;

    // A change runs from its button until the new form is in. Resuming from pause must not bring anything back
    // meanwhile: the old form is gone and the new one is not due yet.
    [NotCloned] private bool changing;
    [NotCloned] private WaitSeconds? changeWait;

    /// <summary>A change has begun and its new form has not come in yet.</summary>
    public bool is_changing => changing;

    public void DeclareLookups(SceneLookups lookups) => lookups
        .Indexes(nameof(players), players, Flyer, Robot)
        .Indexes(nameof(child_player), child_player, Flyer, Robot)
        .Tag(Tags.Enemy);

    protected override void OnStarted()
    {
        off_animation_things();
        if (Present(bike_to_shoter_btn)) bike_to_shoter_btn!.Enabled = false;
        if (Present(shooter_dron_btn)) shooter_dron_btn!.Enabled = false;
    }

    // The buttons only pulse once the drone wave is out; nothing switches them off again in the level.
    protected override void OnFrame()
    {
        if (!GameController.is_dron_active) return;
        if (Shown(Robot) && Present(shooter_dron_btn)) shooter_dron_btn!.Enabled = true;
        if (Shown(Vehicle) && Present(bike_to_shoter_btn)) bike_to_shoter_btn!.Enabled = true;
    }

    public void rcc_to_dron() => Change(Vehicle, Flyer, showDroneEffect: true, null);

    public void dron_to_rcc() => Change(Flyer, Vehicle, showDroneEffect: true, null);

    public void rcc_to_shooter() => Change(Vehicle, Robot, showDroneEffect: false, BikeRobot);

    public void shooter_to_rcc() => Change(Robot, Vehicle, showDroneEffect: false, RobotBike);

    public void shooter_dron() => Change(Robot, Flyer, showDroneEffect: false, RobotParrot);

    public void dron_shooter() => Change(Flyer, Robot, showDroneEffect: false, ParrotRobot);

    /// <summary>Remembers where the body being left stands, then hides every form, overlay, rig and effect.</summary>
    public void off_players()
    {
        if (Present(current_player)) current_position = current_player!.Transform.Position;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (Present(p)) p!.SetActive(false);
        }
        Canvases()?.off_canvas();
        Cameras()?.off_camera();
        off_animation_things();
    }

    public void off_animation_things()
    {
        Hide(rcc_shooter_animation);
        Hide(rcc_dron_animation);
        Hide(animation_parent);
    }

    /// <summary>Shows the effect where the old body stood and starts the wait for the new form.</summary>
    public void enabable_animtion_things()
    {
        if (Present(animation_parent))
        {
            var effect = animation_parent!.Transform;
            effect.Position = current_position;
            // Facing the way the old body faced, so the effect's own camera looks on from where the player was looking.
            if (Present(current_player)) effect.Rotation = Angles.FromEuler(0f, current_player!.Transform.EulerAngles.Y, 0f);
            animation_parent.SetActive(true);
        }
        is_stop = false;
        // Still the old body while a change begins: the number moves on only after this.
        if (Present(mini_map)) mini_map!.Tracked = Entry(child_player, currun_player_no);
        StartSequence(WaitAndPrint());
    }

    public void false_all_animation()
    {
        if (!Present(transform_animator)) return;
        transform_animator!.SetBool(Robot_Parrot, false);
        transform_animator.SetBool(Robot_Bike, false);
    }

    /// <summary>For the pause and results screens: every form root goes.</summary>
    public void off_player_foringame()
    {
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (Present(p)) p!.SetActive(false);
        }
    }

    /// <summary>The map follows the body of form <paramref name="form"/>: the one a level starts in, before any change.</summary>
    public void track_on_map(int form)
    {
        if (Present(mini_map)) mini_map!.Tracked = Entry(child_player, form);
    }

    /// <summary>Play goes on: the current form comes back and the opponents are pointed at it again.</summary>
    public void on_players()
    {
        // Mid-change the number already names the new form, which is not due yet.
        if (changing) return;
        var root = Entry(players, currun_player_no);
        if (root != null) root.SetActive(true);
        Retarget(Entry(child_player, currun_player_no));
    }

    /// <summary>Drops a change still on its way; the level is being left and nothing must come in over the next screen.</summary>
    public void stop_changes()
    {
        StopSequence(nameof(WaitAndPrint));
        changing = false;
        off_animation_things();
    }

    private void Change(int from, int to, bool showDroneEffect, string? parameter)
    {
        current_player = Entry(child_player, from);
        off_players();
        if (showDroneEffect && Present(rcc_dron_animation)) rcc_dron_animation!.SetActive(true);
        changing = true;
        enabable_animtion_things();
        if (parameter != null && Present(transform_animator)) transform_animator!.SetBool(parameter, true);
        currun_player_no = to;
    }

    /// <summary>
    /// The completion. Every completion leaves one more of these waiting; it wakes 3 seconds later and, finding
    /// the change done, does nothing, unless another change has begun meanwhile, which it then completes early.
    /// </summary>
    private IEnumerator WaitAndPrint()
    {
        // One wait serves every instance: its length is read when it is yielded.
        changeWait ??= new WaitSeconds(ChangeSeconds);
        yield return changeWait;
        if (is_stop) yield break;
        enabable_animtion_things();
        off_players();
        int n = currun_player_no;
        Canvases()?.enable_canvas(n);
        Cameras()?.enabale_camera(n);
        var root = Entry(players, n);
        var body = Entry(child_player, n);
        if (Present(current_player))
        {
            var from = current_player!.Transform;
            var at = from.Position;
            if (root != null) root.Transform.Position = at;
            if (body != null)
            {
                body.Transform.Position = at;
                body.Transform.EulerAngles = from.EulerAngles;
            }
        }
        if (root != null)
        {
            root.SetActive(true);
            if (n == Flyer && GameManager_1.level_no <= 1 && Engine.Store.GetInt(PreferenceKeys.tut1) == 0)
            {
                if (Present(tut_panel)) tut_panel!.SetActive(true);
                Engine.Store.SetInt(PreferenceKeys.tut1, 1);
            }
        }
        Retarget(body);
        RestAnimator();
        changing = false;
        is_stop = true;
    }

    private void Retarget(SceneObject? body)
    {
        enemies.Clear();
        Engine.Objects.FindAllWithTag(Tags.Enemy, enemies);
        for (int i = 0; i < enemies.Count; i++)
        {
            var ai = enemies[i].GetComponent<AI_Contoller>();
            if (Present(ai)) ai!.check_index(body);
        }
    }

    // The change's pose has played; back to rest, so the next change starts its pose from the beginning.
    private void RestAnimator()
    {
        if (!Present(transform_animator)) return;
        transform_animator!.SetBool(BikeRobot, false);
        transform_animator.SetBool(RobotBike, false);
        transform_animator.SetBool(RobotParrot, false);
        transform_animator.SetBool(ParrotRobot, false);
    }

    private bool Shown(int form) => Entry(players, form) is { ActiveSelf: true };

    private camera_controllers? Cameras() => Present(camera_script) ? camera_script!.GetComponent<camera_controllers>() : null;

    private canvas_controller? Canvases() => Present(canvas_script) ? canvas_script!.GetComponent<canvas_controller>() : null;

    private static SceneObject? Entry(List<SceneObject?> list, int form)
    {
        // Entry 0 is no form: whatever a scene keeps there never comes in.
        if (form < Flyer || form >= list.Count) return null;
        var o = list[form];
        return Present(o) ? o : null;
    }

    private static void Hide(SceneObject? o)
    {
        if (Present(o)) o!.SetActive(false);
    }
}
