using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.levels;
using Triform.Game.content.opponents;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>
/// The mission scene, "gameplay_new 1": the mission arena with its ten levels hidden in it, the three forms, the
/// transformations, the screens, and the controller that brings in the level stored under "Level". The scene
/// is built for that level's part of the arena (its overview, its health kit points, the forms' heading); the
/// robot wears the skin the mission menu handed over.
/// </summary>
public static class MissionScene
{
    public const string UiCamera = "UiCamera";
    public const string Controller = "GamePlayManager";
    public const string Levels = "Levels";
    public const string PlayerPositions = "PlayerPositions";

    public static void Build(Engine engine)
    {
        engine.Render.Environment.Reset();
        var chosen = MissionLevelTable.Nearest(engine.Store.GetInt(PreferenceKeys.Level));
        var arena = ArenaPlan.For(MissionArena.Style);
        var plans = new MissionLevelPlan[MissionLevelTable.Count];
        for (int i = 0; i < plans.Length; i++) plans[i] = MissionLevelPlan.For(MissionLevelTable.All[i], arena);

        // First in the scene: while it is shown it is the camera the scene is seen through.
        var ui = Overview(engine, chosen);
        engine.Create(nameof(GameManager_1)).AddComponent<GameManager_1>();
        Sounds(engine);
        MissionLook.Build(engine, arena);

        var gm = engine.Create(Controller).AddComponent<GamePlayManager>();
        gm.ui_camera = ui;
        gm.my_start_player = chosen.StartForm;
        gm.is_rcc_controller = true;
        gm.is_dron_controller = true;
        gm.healthKit = MedikitTemplate.Build(engine);
        Contents(engine, gm, plans, plans[chosen.Index]);

        var forms = MissionForms.Build(engine, MissionSkins.ByNumber(MainMenuScript.skin_worn));
        var heading = Angles.FromEuler(0f, plans[chosen.Index].StartYaw, 0f);
        forms.Robot.Transform.Rotation = heading;
        forms.Car.Transform.Rotation = heading;
        forms.Drone.Transform.Rotation = heading;
        gm.robot_mover = forms.Robot;
        forms.Robot.Object.AddComponent<MissionFormLife>().weapon = forms.RobotGun;
        forms.Car.Object.AddComponent<MissionFormLife>().weapon = forms.CarGun;
        forms.Drone.Object.AddComponent<MissionFormLife>().weapon = forms.DroneGun;
        gm.cons = MissionControls.Robot(engine, forms, gm);
        gm.shoot_player = [forms.Humanoid, forms.Robot.Object, forms.RobotCamera];
        gm.car_player = [forms.CarForm, forms.Car.Object, forms.CarCamera, MissionControls.Car(engine, forms, gm)];
        gm.drown_player = [forms.DroneForm, forms.Drone.Object, forms.DroneCamera, MissionControls.Drone(engine, forms, gm)];
        gm.Mosquito_Cam = forms.DroneCamera;
        forms.CarForm.SetActive(false);
        forms.DroneForm.SetActive(false);

        var (parent, droneFx, carFx) = TransformAnimations.Build(engine);
        gm.animation_parent = parent;
        gm.animation_object = [droneFx, carFx];
        MissionHud.Build(engine, gm, chosen.HasPortal);
    }

    /// <summary>The ten levels, their start points and the per-level lists of the controller.</summary>
    private static void Contents(Engine engine, GamePlayManager gm, MissionLevelPlan[] plans, MissionLevelPlan chosen)
    {
        var arms = OpponentArms.With(engine, OpponentShotTemplate.Build(engine));
        var levels = engine.Create(Levels);
        var starts = engine.Create(PlayerPositions);
        foreach (var plan in plans)
        {
            var d = plan.Level;
            var level = MissionLevelBuilder.Build(levels, plan, arms);
            gm.Levels.Add(level.Root);
            gm.dron_array.Add(level.Drones);
            gm.EV.Add(new EnemiValues
            {
                RobotToKill = d.Robots,
                DronToKill = d.Drones,
                HealthKitToPic = d.HealthKits,
                TotalEnemyTokill = d.TotalToKill,
                Portal = level.Portal?.Object,
            });
            gm.Per_Level_Score.Add(d.Score);
            gm.Objective_Texts.Add(MissionLevelTable.Objective(d));
            // A level without a portal sends nobody anywhere; its entry only keeps the list whole.
            gm.Pipe_Pos.Add(d.HasPortal ? plan.Beyond : plan.Start);
            var start = starts.AddChild($"Start {d.Index}");
            start.Transform.Position = plan.Start;
            start.Transform.Rotation = Angles.FromEuler(0f, plan.StartYaw, 0f);
            gm.Player_Positions.Add(start);
        }
        gm.HealthKitPos.AddRange(chosen.HealthKitPoints);
    }

    /// <summary>The camera outside play, high over the chosen level's part of the arena, looking out at it from the middle.</summary>
    private static SceneObject Overview(Engine engine, MissionLevelDescription level)
    {
        var o = engine.Create(UiCamera);
        o.Tag = CameraView.MainCameraTag;
        o.AddComponent<CameraView>().FieldOfView = 55f;
        var area = new Vector3(level.Area.X, 0f, level.Area.Y);
        var inward = area.LengthSquared() > 1f ? Vector3.Normalize(-area) : -Vector3.UnitZ;
        o.Transform.Position = area + inward * 55f + new Vector3(0f, 42f, 0f);
        o.Transform.LookAt(area);
        return o;
    }

    private static void Sounds(Engine engine)
    {
        var clicks = engine.Create(nameof(SoundManager));
        clicks.AddComponent<AudioSource>();
        clicks.AddComponent<SoundManager>().ClickSound = SoundBank.Get(SoundBank.Click);
        var shots = engine.Create(CombatNames.Shoot_Audio_Source);
        shots.AddComponent<AudioSource>();
        shots.AddComponent<Audio_pause>().is_sound = true;
        var music = engine.Create("Music");
        var loop = music.AddComponent<AudioSource>();
        loop.Clip = SoundBank.Get(SoundBank.Music);
        loop.Loop = true;
        loop.PlayOnStart = true;
        music.AddComponent<Audio_pause>().is_music = true;
    }
}
