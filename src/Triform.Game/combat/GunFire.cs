using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.UI;

namespace Triform.Game.combat;

/// <summary>
/// The weapon of a player form (and of guard drones). Opponents take the object carrying it as the player's
/// body; medikits and opponents' shots write its health directly. It aims the projectile template at the nearest
/// opponent in range every frame; the projectiles fly themselves.
/// </summary>
public partial class GunFire : Component
{
    public bool is_dron;
    public SceneObject? dr_hm_btn;
    public float given_hight;
    public float drn_height;
    public SceneObject? Projectile;
    public SceneObject? Mesile;
    public UiButton? Mesile_Buton;
    public float speed = 20f;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos3;
    public Transform? Mesile_Pos1;
    public Transform? Mesile_Pose2;
    public float health = 100f;
    public float EnemyDistance = 50f;
    public bool isFiring;
    public bool isMesileFire;
    public SceneObject? Temp_Target;
    public AudioClip? GunShot_S;
    public AudioClip? mesile_Fire_s;
    public SceneObject? Explosion;
    public AudioSource? AS;
    public SceneObject[] Enemies = [];
    public float[] Cal_Dis = [];
    public UiImage? Health_Bar;
    public bool is_back;

    /// <summary>What a destroyed opponent counts as, so that it never wins the nearest-opponent choice.</summary>
    public const float GoneDistance = 500f;

    /// <summary>From this distance on, the listed opponents are told to walk (toward the player) every frame.</summary>
    public const float WalkDistance = 20f;

    /// <summary>Seconds between emptying the opponent list and filling it again.</summary>
    public const float RefreshDelay = 0.5f;

    /// <summary>The operation of an opponent that starts its walk; reached by message on each listed opponent.</summary>
    public const string Set_AnimTrigger = "Set_AnimTrigger";

    /// <summary>
    /// The enable step: run by the engine each time the weapon is enabled and again when it starts, and by the
    /// mission mode when it hands the robot form back to the player.
    /// </summary>
    public void EnableStep()
    {
        if (is_dron) drn_height = given_hight;
        Check_Enemi();
        Enemies = FindAllWithTag(Tags.Enemy);
        Cal_Dis = new float[Enemies.Length];
        WriteTarget(Projectile, Temp_Target);
    }

    protected override void OnEnabled() => EnableStep();

    protected override void OnStarted() => EnableStep();

    protected override void OnDisabled()
    {
        // A hidden form's sequences stop, the cooling missile's too: the rest of the cooldown runs as a delayed
        // call, which goes on while the form is hidden, or the missile button would never come back.
        if (isMesileFire) Invoke(nameof(Mesile_Ready), MathF.Max(0f, (float)(missileReadyAt - Time.Now)));
    }

    protected override void OnFrame()
    {
        if (health <= 0f)
        {
            Destroyed();
            return;
        }
        var enemies = Enemies;
        var distances = Cal_Dis;
        var here = Transform.Position;
        int n = Math.Min(enemies.Length, distances.Length);
        for (int i = 0; i < n; i++)
        {
            distances[i] = Present(enemies[i]) ? Vector3.Distance(here, enemies[i].Transform.Position) : GoneDistance;
        }
        int nearest = ArrayUtil.GetIndexOfLowestValue(distances);
        if (nearest >= 0 && distances[nearest] < EnemyDistance)
        {
            bool aimAside = is_back || !Present(enemies[nearest]);
            WriteTarget(Projectile, aimAside ? Temp_Target : enemies[nearest]);
            if (distances[nearest] >= WalkDistance)
            {
                for (int i = 0; i < n; i++)
                {
                    if (Present(enemies[i])) enemies[i].SendMessage(Set_AnimTrigger);
                }
            }
        }
        else
        {
            WriteTarget(Projectile, Temp_Target);
        }
        if (is_dron)
        {
            drn_height = given_hight;
            var button = dr_hm_btn?.GetComponent<UiButton>();
            if (button != null) button.Interactable = here.Y < drn_height;
        }
        if (Health_Bar != null) Health_Bar.FillAmount = health / 100f;
    }

    /// <summary>The form is destroyed: it goes, the level fails, and the health is parked so this runs once.</summary>
    private void Destroyed()
    {
        var at = Transform.Position;
        Object.SetActive(false);
        if (Explosion != null) Spawn(Explosion, at, Quaternion.Identity);
        GameController.is_game_fail = true;
        GameController.check_game_point();
        health = 1f;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Object.CompareTag(Tags.Enemy)) is_back = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(Tags.Enemy)) is_back = false;
    }

    /// <summary>Called by an opponent at its death: the next volley goes at the default aim until a new choice.</summary>
    public void set_fire_pos() => WriteTarget(Projectile, Temp_Target);

    /// <summary>Empties the opponent list and lists the opponents that are active half a second later.</summary>
    public void Check_Enemi()
    {
        Enemies = [];
        Cal_Dis = [];
        StartSequence(New_enem_Array());
    }

    private System.Collections.IEnumerator New_enem_Array()
    {
        yield return Wait(ref refreshWait, RefreshDelay);
        Enemies = FindAllWithTag(Tags.Enemy);
        Cal_Dis = new float[Enemies.Length];
    }
}
