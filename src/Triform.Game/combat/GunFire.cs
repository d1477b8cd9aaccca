using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.combat;

/// <summary>
/// The weapon of a player form (and of guard drones). Opponents take the object carrying it as the player's
/// body; medikits and opponents' shots write its health directly.
/// </summary>
public class GunFire : Component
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

    public void Pointer_Down()
    {
    }

    public void Pointer_Up()
    {
    }

    public void Mesile_Pointer_Down()
    {
    }

    public void Check_Enemi()
    {
    }

    public void set_fire_pos()
    {
    }
}
