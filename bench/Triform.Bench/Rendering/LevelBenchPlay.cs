using Triform.Game.combat;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Platform.Core;

namespace Triform.Bench.Rendering;

/// <summary>What both level runs do to reach steady play: press play, put the slide away, keep the robot alive.</summary>
internal sealed class LevelBenchPlay
{
    public const int PlayAt = 3;
    public const int SlideAt = 12;

    private GunFire? gun;

    /// <summary>
    /// One frame's part of the script. The robot's health is topped up every frame so a long run measures the
    /// fight, not the fail screen (which stops the clock).
    /// </summary>
    public void Frame(Engine engine, long frame, Action<string> press)
    {
        if (frame == PlayAt) press(HudNames.Play);
        if (frame == SlideAt)
        {
            press(HudNames.SlideClose);
            gun = engine.Objects.FindByName(LevelForms.RobotBodyName)?.GetComponent<GunFire>();
        }
        if (gun != null) gun.health = 100f;
    }
}
