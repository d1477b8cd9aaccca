using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.UI;

namespace Triform.Game.combat;

/// <summary>
/// Health of a thing that is not an opponent: a figure, a civilian, a car. Whatever is wired to it calls
/// <see cref="Damage"/>; a figure dies when its health runs out, a civilian at the first hit, a car is wrecked
/// at the first hit.
/// </summary>
public class EnemyHealth : Component
{
    /// <summary>Seconds a dying figure lies frozen before it is removed.</summary>
    public const float DyingTime = 1.5f;

    /// <summary>The state a civilian's animation controller plays when it is hit.</summary>
    public const string DeadState = "Dead";

    /// <summary>The remaining health: lowered in place.</summary>
    public int MaxHealth;
    public UiSlider? SliderN;
    public SceneObject? EnemyCanvas;
    public AudioSource? player;
    public AudioClip? death;
    public Transform? pos;
    public SceneObject? DummyPlayer;
    public SceneObject? Effect;
    public bool Car;
    public bool Civil;
    public SceneObject? Des;

    // A second hit while dying schedules a second removal; should both fall due together, the double is left once.
    [NotCloned] private bool removed;

    public void Damage(int a)
    {
        if (Car)
        {
            KillCar();
            return;
        }
        if (Civil)
        {
            GetComponent<AnimationController>()?.Play(DeadState);
            Invoke(nameof(Kill1), DyingTime);
            return;
        }
        MaxHealth -= a;
        if (Present(SliderN)) SliderN!.Value = MaxHealth;
        if (MaxHealth > 0) return;
        Destroy(EnemyCanvas);
        if (Effect != null) Spawn(Effect, Where.Position, Where.Rotation);
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        var animator = GetComponent<AnimationController>();
        if (animator != null) animator.Enabled = false;
        var body = GetComponent<Body>();
        if (body != null) body.IsKinematic = true;
        Invoke(nameof(Kill), DyingTime);
        if (Present(player) && death != null) player!.PlayOneShot(death);
    }

    /// <summary>Nothing hurts the player through this component; the name is kept for scenes that wire it.</summary>
    public void DamagePlayer(int a)
    {
    }

    public void KillCar()
    {
        if (DummyPlayer != null) Spawn(DummyPlayer, Where.Position, Where.Rotation);
        if (Present(Des)) Des!.SetActive(false);
    }

    public void Kill()
    {
        if (removed) return;
        removed = true;
        if (DummyPlayer != null) Spawn(DummyPlayer, Where.Position, Where.Rotation);
        Destroy(Object);
    }

    public void Kill1()
    {
        removed = true;
        Destroy(Object);
    }

    private Transform Where => Present(pos) ? pos! : Transform;
}
