/*
 * Presses the weapon's fire and missile buttons and sets its health and height by hand, then steps
 * the CombatRange and checks what was spawned, heard and shown. The constructor gives every test a
 * weapon with three muzzles that has already run one frame. Ordinary shots are noted in
 * range.Shots, while missiles and explosions go to a separate ShotLog through MissileTemplate, so
 * the counts don't mix.
 */
using System.Numerics;
using Triform.Game.Tests.opponents;
using Triform.Game.combat;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.UI;

namespace Triform.Game.Tests.combat;

/// <summary>Volleys, missiles, the form's health and the flyer's height rule, played on the range.</summary>
public class GunFireFiringTests : GameTest
{
    // A frame of 1/64 s makes the volley's waits (0.125 s and 0.5 s) whole numbers of frames.
    private const float Frame = 1f / 64f;

    private readonly CombatRange range = new();
    private readonly GunFire gun;

    public GunFireFiringTests()
    {
        // The range starts out with one physics step per frame; this must be replaced before
        // frames are counted in 1/64 s.
        range.Host.FrameTime = Frame;
        gun = range.Weapon(Vector3.Zero);
        gun.pos1 = range.Point(gun.Object, "Muzzle 1", new Vector3(-0.4f, 1.2f, 0.3f), flash: true);
        gun.pos2 = range.Point(gun.Object, "Muzzle 2", new Vector3(0.4f, 1.2f, 0.3f), flash: true);
        // The third muzzle has no flash, so FlashOf, which takes a point's first child, works only
        // for the first two.
        gun.pos3 = range.Point(gun.Object, "Muzzle 3", new Vector3(0f, 1.6f, 0.3f), flash: false);
        range.Host.Step();
    }

    private SceneObject FlashOf(Transform? point) => point!.Object.Children[0];

    [Fact]
    public void HeldForOneSecondItFiresVolleysAtZeroAndFiveEighthsAndNothingAfterTheRelease()
    {
        double pressed = range.E.Time.Now;
        gun.Pointer_Down();
        Assert.True(FlashOf(gun.pos1).ActiveSelf);
        // Eight frames are 0.125 s, after which the flashes must be off again.
        range.Host.Step(8);
        Assert.False(FlashOf(gun.pos1).ActiveSelf);
        Assert.False(FlashOf(gun.pos2).ActiveSelf);
        // 8 + 56 = 64 frames make the full second. Volleys start 0.125 + 0.5 = 0.625 s apart, so a
        // third would be due at 1.25 s, after the release.
        range.Host.Step(56);
        gun.Pointer_Up();
        range.Host.StepSeconds(2f);

        var times = new List<double>();
        foreach (var s in range.Shots.Spawns) times.Add(Math.Round(s.Time - pressed, 4));
        Assert.Equal(new[] { 0, 0, 0, 0.625, 0.625, 0.625 }, times);
        // Two of the three muzzles are heard.
        Assert.Equal(4, range.Heard.CountStarted(SoundBank.Shot));
        Assert.False(gun.isFiring);
        Assert.Equal(new Vector3(-0.4f, 1.2f, 0.3f), range.Shots.Spawns[0].At);
    }

    [Fact]
    public void WithoutTheShotSourceTheWeaponFiresSilently()
    {
        // A new range is needed because the constructor's weapon has already put a shot source
        // into the shared one.
        var quiet = new CombatRange();
        var g = quiet.Weapon(Vector3.Zero, withShootSource: false);
        g.pos1 = quiet.Point(g.Object, "Muzzle", new Vector3(0f, 1f, 0.3f), flash: false);
        quiet.Host.Step();

        g.Pointer_Down();
        quiet.Host.StepSeconds(1f);

        // One muzzle and volleys at 0 and 0.625 s give two shots in the second, with the trigger
        // still held.
        Assert.Equal(2, quiet.Shots.Count);
        Assert.Null(g.AS);
        Assert.Equal(0, quiet.Heard.CountStarted(SoundBank.Shot));
    }

    [Fact]
    public void OneMissileLaunchPerFiveSecondsAndTheButtonIsUnusableMeanwhile()
    {
        var missiles = new ShotLog();
        gun.Mesile = MissileTemplate(missiles, storedTarget: null);
        gun.Mesile_Pos1 = range.Point(gun.Object, "Launcher 1", new Vector3(-0.3f, 1.8f, 0f), flash: false);
        gun.Mesile_Pose2 = range.Point(gun.Object, "Launcher 2", new Vector3(0.3f, 1.8f, 0f), flash: false);
        gun.Mesile_Buton = range.E.Create("Missile Button").AddComponent<UiButton>();

        gun.Mesile_Pointer_Down();
        range.Host.StepSeconds(2f);
        // Only 2 s into the cooldown, this press must launch nothing: the count stays at the two
        // missiles of the first launch.
        gun.Mesile_Pointer_Down();

        Assert.Equal(2, missiles.Count);
        Assert.False(gun.Mesile_Buton.Interactable);

        range.Host.StepSeconds(3f);
        Assert.True(gun.Mesile_Buton.Interactable);
        gun.Mesile_Pointer_Down();

        Assert.Equal(4, missiles.Count);
        // Each launch sounds once although it sends off two missiles.
        Assert.Equal(2, range.Heard.CountStarted(SoundBank.Missile));
        // The very first missile takes what its template held; every later one the default aim.
        Assert.Null(missiles.Spawns[0].Target);
        // Starts at 1 because the second missile of the first launch already carries the default
        // aim.
        for (int i = 1; i < 4; i++) Assert.Same(range.Aim, missiles.Spawns[i].Target);
    }

    [Fact]
    public void AFormHiddenWhileTheMissileCoolsGetsItsButtonBackOnTime()
    {
        gun.Mesile = MissileTemplate(new ShotLog(), storedTarget: null);
        gun.Mesile_Pos1 = range.Point(gun.Object, "Launcher", new Vector3(0f, 1.8f, 0f), flash: false);
        gun.Mesile_Buton = range.E.Create("Missile Button").AddComponent<UiButton>();

        gun.Mesile_Pointer_Down();
        range.Host.StepSeconds(1f);
        gun.Object.SetActive(false);
        // 1 + 3.9 = 4.9 s leaves the button still locked, and the next 0.2 s passes the
        // five-second mark. The cooldown has to run on while the weapon's object is inactive.
        range.Host.StepSeconds(3.9f);
        Assert.False(gun.Mesile_Buton.Interactable);
        range.Host.StepSeconds(0.2f);

        Assert.True(gun.Mesile_Buton.Interactable);
        Assert.False(gun.isMesileFire);
    }

    [Fact]
    public void AtNoHealthTheFormGoesAndTheLevelFailsOnce()
    {
        var hud = HudProbe.InLevel(range.E, totalEnemies: 1);
        var blasts = new ShotLog();
        gun.Explosion = MissileTemplate(blasts, storedTarget: null);
        var bar = range.E.Create("Health Bar").AddComponent<UiImage>();
        gun.Health_Bar = bar;
        gun.health = 40f;
        range.Host.Step();
        Assert.Equal(0.4f, bar.FillAmount, 4);

        gun.health = 0f;
        range.Host.Step();

        Assert.False(gun.Object.ActiveSelf);
        Assert.True(GameController.is_game_fail);
        Assert.Equal(1, hud.Results);
        // Health is put back to 1 on failure, which is what keeps the form from dying again when
        // it is shown. The bar keeps its last fill of 0.4, as it is not redrawn on the frame of
        // death.
        Assert.Equal(1f, gun.health);
        Assert.Equal(0.4f, bar.FillAmount, 4);
        Assert.Equal(1, blasts.Count);

        // Shown again (a restart of the form), it is alive at health 1 and nothing fails a second time.
        GameController.is_game_fail = false;
        gun.Object.SetActive(true);
        range.Host.Step(5);
        Assert.False(GameController.is_game_fail);
        Assert.Equal(1, hud.Results);
        Assert.Equal(1, blasts.Count);
    }

    /// <summary>
    /// The limit itself is out: at exactly 30 the button is already unusable.
    /// </summary>
    [Theory]
    [InlineData(29.99f, true)]
    [InlineData(30f, false)]
    [InlineData(45f, false)]
    public void TheFlyersHeightButtonIsUsableOnlyBelowTheLimit(float height, bool usable)
    {
        var button = range.E.Create("Height Button");
        button.AddComponent<UiButton>();
        gun.is_dron = true;
        gun.given_hight = 30f;
        gun.dr_hm_btn = button;
        gun.Transform.Position = new Vector3(0f, height, 0f);

        range.Host.Step();

        Assert.Equal(30f, gun.drn_height);
        Assert.Equal(usable, button.GetComponent<UiButton>()!.Interactable);
    }

    /// <summary>
    /// Builds a spawnable object that only notes its spawns in the given log and flies nowhere. It
    /// also serves as the explosion in the health test.
    /// </summary>
    private SceneObject MissileTemplate(ShotLog log, SceneObject? storedTarget)
    {
        var t = range.E.CreateTemplate("Missile");
        t.AddComponent<EffectSettings>().Target = storedTarget;
        t.AddComponent<ShotNote>().Notes = log;
        return t;
    }
}
