using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Packages.Walker;
using Triform.Platform.UI;

namespace Triform.Game.mission_mode;

/// <summary>
/// The mission scene's controller: every mission level sits in the scene hidden, and this brings in the chosen
/// one, places the starting form, runs the clock and the counters, leads from the robots to the portal and the
/// drones, and ends in the results or the fail panel. Its form changes are in the Transforms part.
/// </summary>
public partial class GamePlayManager : Component, ISceneLookups
{
    /// <summary>The controller of the running mission scene; the portal reaches it here.</summary>
    public static GamePlayManager? GM;

    public SceneObject? ui_camera;
    public SceneObject? cons;
    public first_start_player my_start_player;

    /// <summary>Entry 0 tells whether the robot is in use, entry 1 is its moving body, entry 2 shows only with it.</summary>
    public List<SceneObject?> shoot_player = new();

    public List<SceneObject?> car_player = new();
    public List<SceneObject?> drown_player = new();
    public bool is_shoot_player_active;
    public bool is_shoot_player;
    public bool is_rebort_Car_active;
    public AnimationController? car_to_humained_btn;
    public AnimationController? humain_to_dron_btn;
    public List<SceneObject?> animation_object = new();
    public SceneObject? animation_parent;

    /// <summary>Each level's drone group, shown with the portal message; a level without drones leaves its entry empty.</summary>
    public List<SceneObject?> dron_array = new();

    public SceneObject? play_btn;
    public SceneObject? object_btn;
    public SceneObject? Mosquito_Cam;
    public int Level_Number;
    public List<SceneObject?> Levels = new();
    public List<SceneObject?> Player_Positions = new();
    public List<int> Per_Level_Score = new();
    public List<Vector3> HealthKitPos = new();
    public List<Vector3> Pipe_Pos = new();
    public List<string> Objective_Texts = new();
    public float time;
    public bool timerFlag = true;
    public Label? timeText;
    public Label? enemyCounter_Text;
    public Label? Enemy_DronesTokill;
    public Label? Enemy_Killed;
    public Label? Enemy_Dronskilled;
    public SceneObject? LevelCompelte;
    public SceneObject? LevelFail;

    /// <summary>Its child 1 carries the objective text.</summary>
    public SceneObject? objective_panel;

    public Label? Obj_text;
    public SceneObject? healthKit;
    public bool isLevelComplete;
    public bool isNotified;
    public bool isPortalLevel;
    public bool isRobot;
    public bool isDrone;
    public List<EnemiValues> EV = new();

    /// <summary>The moving body of the form in use: what the opponents aim at.</summary>
    public SceneObject? current_obj;

    // Kept with the scene data; nothing reads them.
    public bool is_thirdperson;
    public bool is_temp = true;
    public SceneObject? ui_things;
    public List<float> Per_Level_Time = new();
    public int EnemiesCount;
    public int HealthKits;
    public List<Vector3> PostalPos = new();
    public SceneObject? AnimatedRobot;
    public SceneObject? Mosquito_Transform_btn;
    public bool isHealthKitCheck;

    /// <summary>
    /// The robot's walking controller. The robot is hidden by scale, not switched off, so without this it would go
    /// on walking unseen on the keys that now drive the car or the drone (into the portal, say); it and the body's
    /// colliders are held off whenever the robot is shrunk.
    /// </summary>
    public WalkerController? robot_mover;

    /// <summary>The in-play screen (clock, counters, pause), put away when the results or the fail panel comes.</summary>
    public SceneObject? hud;

    /// <summary>The complete panel's label for what the level paid.</summary>
    public Label? rewardText;

    /// <summary>The level has been lost: from now on a completion does nothing.</summary>
    public bool isLevelFail;

    /// <summary>Play has begun: the level is placed and the starting form brought in.</summary>
    public bool is_playing;

    public void DeclareLookups(SceneLookups lookups)
    {
        int last = Levels.Count - 1;
        lookups.Indexes(nameof(Levels), Levels, 0, last);
        lookups.Indexes(nameof(Player_Positions), Player_Positions, 0, last);
        lookups.Indexes(nameof(Per_Level_Score), Per_Level_Score.Count, 0, last);
        lookups.Indexes(nameof(Pipe_Pos), Pipe_Pos.Count, 0, last);
        lookups.Indexes(nameof(Objective_Texts), Objective_Texts.Count, 0, last);
        lookups.Indexes(nameof(EV), EV, 0, last);
        lookups.Indexes(nameof(animation_object), animation_object, 0, 1);
        lookups.Indexes(nameof(shoot_player), shoot_player, 0, 2);
        lookups.Indexes(nameof(car_player), car_player, 0, 1);
        lookups.Indexes(nameof(drown_player), drown_player, 0, 1);
    }

    protected override void OnStarted()
    {
        SetActive(ui_camera, true);
        SetActive(cons, false);
        SetActive(animation_parent, false);
        SetAll(animation_object, false);
        SetActive(object_btn, false);
        SetActive(play_btn, true);
        SetAll(dron_array, false);

        if (!Present(GM)) GM = this;
        isLevelComplete = false;
        SetAll(Levels, false);
        Level_Number = StoredLevel();

        SetActive(objective_panel, true);
        if (Present(objective_panel) && objective_panel!.Children.Count > 1)
        {
            Obj_text = objective_panel.Children[1].GetComponent<Label>();
        }
        if (Obj_text != null) Obj_text.Text = Objective_Texts[Level_Number];

        ResetAllGMValues();
        PreLoad();
        HealthKitSpwan();
        var record = EV[Level_Number];
        GameManager.Total_Level_Enemy = record.TotalEnemyTokill;
        GameManager.HealthKitToPic = record.HealthKitToPic;
        if (enemyCounter_Text != null) enemyCounter_Text.Text = Number(record.RobotToKill);
        if (Enemy_DronesTokill != null) Enemy_DronesTokill.Text = Number(record.DronToKill);
        Update_EnmyKilledCOunter();
    }

    protected override void OnFrame()
    {
        Timer();
        CompleteTransformation();
    }

    public void ResetAllGMValues() => GameManager.ResetAllGMValues();

    /// <summary>Every form hidden, then every level.</summary>
    public void PreLoad()
    {
        off_players();
        SetAll(Levels, false);
    }

    public void HealthKitSpwan()
    {
        if (!Present(healthKit) || HealthKitPos.Count == 0) return;
        int kits = EV[Level_Number].HealthKitToPic;
        for (int i = 0; i < kits; i++)
        {
            int r = Random.Range(0, HealthKitPos.Count);
            Spawn(healthKit!, HealthKitPos[r], Quaternion.Identity);
        }
    }

    /// <summary>Counts up in game time and shows the whole minutes and seconds the clock held before this frame.</summary>
    public void Timer()
    {
        if (!timerFlag) return;
        if (time < 0f)
        {
            timerFlag = false;
            return;
        }
        if (timeText != null) timeText.Text = ClockText.For(time);
        time += Time.Delta;
    }

    /// <summary>
    /// "Level" as stored, brought into the levels this scene holds. A stored value from elsewhere (an older
    /// list, a hand-edited file) plays the nearest level instead of failing; the store keeps what it has.
    /// </summary>
    private int StoredLevel()
    {
        int stored = Engine.Store.GetInt(PreferenceKeys.Level);
        int last = Math.Min(Math.Min(Levels.Count, EV.Count), Math.Min(Objective_Texts.Count, Player_Positions.Count)) - 1;
        return Math.Clamp(stored, 0, Math.Max(0, last));
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SetActive(SceneObject? o, bool active)
    {
        if (Present(o)) o!.SetActive(active);
    }

    private static void SetAll(List<SceneObject?> list, bool active)
    {
        for (int i = 0; i < list.Count; i++) SetActive(list[i], active);
    }

    private static SceneObject? Entry(List<SceneObject?> list, int index)
    {
        if (index < 0 || index >= list.Count) return null;
        var o = list[index];
        return Present(o) ? o : null;
    }

    private static bool IsActive(List<SceneObject?> list, int index) => Entry(list, index)?.ActiveSelf == true;
}
