using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.opponents;

/// <summary>
/// Traffic on a fixed track: the car glides from point to point at a jittered pace, taking each point's facing as
/// it gets there, round and round. Wrecked, it stays in sight a moment, goes off, and comes back later where it
/// was to drive on.
/// </summary>
public class cars_mover : Component, ISceneLookups
{
    public List<SceneObject?> drons_moves_point = new();
    public int start_point;
    public float speed;
    public int count;
    public SceneObject? temp;

    /// <summary>While set, the car drives.</summary>
    public bool stop_moving = true;

    public SceneObject? explosion_particle;
    public AudioClip? explosion_sound;
    public AudioSource? adsource;

    /// <summary>Seconds from the wreck to the car going off.</summary>
    public const float DisableDelay = 3f;

    /// <summary>Seconds the car stays off before it is back on its track.</summary>
    public const float ReturnDelay = 15f;

    private bool wrecked;

    protected override void OnStarted()
    {
        adsource = GetComponent<AudioSource>();
        count = start_point;
        temp = Point(start_point);
        if (Present(temp)) Transform.SetPositionAndRotation(temp!.Transform.Position, temp.Transform.Rotation);
    }

    protected override void OnPhysicsStep()
    {
        if (!stop_moving) return;
        speed = Random.Range(4, 8);
        if (!Present(temp)) return;
        var goal = temp!.Transform;
        Transform.Position = Mathx.MoveTowards(Transform.Position, goal.Position, speed * Time.Delta);
        if (!Mathx.SamePosition(Transform.Position, goal.Position)) return;
        Transform.Rotation = goal.Rotation;
        count++;
        if (count >= drons_moves_point.Count) count = 0;
        var next = Point(count);
        if (Present(next)) temp = next;
    }

    /// <summary>
    /// The wreck. Every run of a shot's hit handler wrecks the car again; only the first of an outing counts here, so
    /// one car goes off and comes back once, not once for every run.
    /// </summary>
    public void destroy_car()
    {
        if (wrecked) return;
        wrecked = true;
        if (Present(explosion_particle)) Spawn(explosion_particle!, Transform.Position, Quaternion.Identity);
        if (adsource != null && explosion_sound != null) adsource.PlayOneShot(explosion_sound);
        Invoke(nameof(cardisable), DisableDelay);
    }

    public void cardisable()
    {
        Object.SetActive(false);
        Invoke(nameof(carenable), ReturnDelay);
    }

    /// <summary>Back where it went off, driving on to the point it was heading for.</summary>
    public void carenable()
    {
        Object.SetActive(true);
        wrecked = false;
        stop_moving = true;
    }

    public void DeclareLookups(SceneLookups lookups) =>
        lookups.Indexes(nameof(drons_moves_point), drons_moves_point, 0, Math.Max(1, start_point));

    private SceneObject? Point(int index) => index >= 0 && index < drons_moves_point.Count ? drons_moves_point[index] : null;
}
