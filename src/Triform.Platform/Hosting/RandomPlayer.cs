using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;

namespace Triform.Platform.Hosting;

/// <summary>
/// A player who presses anything, for long unattended runs: call <see cref="Act"/> once before each frame. It holds
/// and lets go of every virtual button and swings both axes, each at a pace of its own, and with its one finger taps
/// the usable controls on screen (menus, shop, settings, level grids, the HUD), holds the hold buttons, drags sliders
/// and sticks. Pauses between presses are long enough that play happens in between; the buttons that leave a level
/// (home, restart, next) come up least often.
/// <para>
/// It draws from a generator of its own, seeded here, so running it leaves the engine's random sequence where the
/// game alone would have taken it, and the same seed at a fixed frame time presses the same things at the same
/// frames. Its clock is real time, not game time, so it goes on pressing while the game is paused.
/// </para>
/// </summary>
public sealed partial class RandomPlayer
{
    private readonly Engine engine;
    private readonly EngineRandom random;
    private readonly KeyHabit[] keys;
    private double nextSteer;

    public RandomPlayer(Engine engine, int seed)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        random = new EngineRandom(seed);
        keys = Habits();
        double now = engine.Time.RealNow;
        // Everything starts let go, each key at its own point of its first pause, so they do not all go down together.
        for (int i = 0; i < keys.Length; i++) keys[i].Until = now + random.Range(0f, keys[i].GapMax);
        nextSteer = now;
        nextTouch = now + random.Range(0.2f, 1f);
    }

    /// <summary>Taps and drags that reached a usable control so far.</summary>
    public int Touches { get; private set; }

    /// <summary>Presses of virtual buttons so far.</summary>
    public int KeyPresses { get; private set; }

    /// <summary>Decides this frame's input; the engine reads it in the frame that follows.</summary>
    public void Act()
    {
        double now = engine.Time.RealNow;
        WorkKeys(now);
        Steer(now);
        Touch(now);
    }

    private void WorkKeys(double now)
    {
        var input = engine.Input;
        for (int i = 0; i < keys.Length; i++)
        {
            ref var k = ref keys[i];
            if (now < k.Until) continue;
            k.Held = !k.Held;
            input.SetButton(k.Name, k.Held);
            if (k.Held) KeyPresses++;
            k.Until = now + (k.Held ? random.Range(k.HoldMin, k.HoldMax) : random.Range(k.GapMin, k.GapMax));
        }
    }

    private void Steer(double now)
    {
        if (now < nextSteer) return;
        engine.Input.SetAxis(InputNames.Horizontal, AxisValue());
        engine.Input.SetAxis(InputNames.Vertical, AxisValue());
        nextSteer = now + random.Range(0.3f, 3f);
    }

    // Mostly full deflection (how keys steer), sometimes none, sometimes part (a stick).
    private float AxisValue()
    {
        float roll = random.Value;
        if (roll < 0.2f) return 0f;
        if (roll < 0.6f) return random.Value < 0.5f ? -1f : 1f;
        return random.Range(-1f, 1f);
    }

    // Hold and pause lengths in seconds. Fire and movement keys are worked constantly; the changes of form, the
    // pause and the choices now and then; leaving a level seldom, so that a level is played for a while.
    private static KeyHabit[] Habits() =>
    [
        new(InputNames.Fire, 0.5f, 4f, 0.3f, 3f),
        new(InputNames.Fire2, 0.05f, 0.2f, 1f, 6f),
        new(InputNames.Fire1, 0.05f, 0.2f, 10f, 40f),
        new(InputNames.Jump, 0.05f, 0.4f, 1f, 6f),
        new(InputNames.Run, 0.5f, 4f, 1f, 6f),
        new(InputNames.TurnLeft, 0.2f, 1.5f, 2f, 8f),
        new(InputNames.TurnRight, 0.2f, 1.5f, 2f, 8f),
        new(InputNames.ChangeForm, 0.05f, 0.15f, 6f, 25f),
        new(InputNames.ChangeFirst, 0.05f, 0.15f, 6f, 25f),
        new(InputNames.ChangeSecond, 0.05f, 0.15f, 6f, 25f),
        new(InputNames.Cancel, 0.05f, 0.15f, 15f, 45f),
        new(InputNames.Submit, 0.05f, 0.15f, 5f, 20f),
        new(InputNames.Choice1, 0.05f, 0.15f, 5f, 20f),
        new(InputNames.Choice2, 0.05f, 0.15f, 5f, 20f),
        new(InputNames.Choice3, 0.05f, 0.15f, 5f, 20f),
        new(InputNames.Choice4, 0.05f, 0.15f, 5f, 20f),
        new(InputNames.Next, 0.05f, 0.15f, 30f, 90f),
        new(InputNames.Restart, 0.05f, 0.15f, 40f, 120f),
        new(InputNames.Home, 0.05f, 0.15f, 40f, 120f),
    ];
}
