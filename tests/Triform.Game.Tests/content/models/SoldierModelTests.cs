/*
 * Sets the soldier's boolean flags as its patrol would and checks which state the graph settles
 * in, then counts the shots requested by the firing clip. A ShotCounter on the root receives those
 * requests in place of the patrol. Unlike triggers, the flags stay set, so tests must clear the
 * old one when they choose another. The last test checks the parts of the living figure and the
 * fallen body kept switched off beside them.
 */
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.content.models;

/// <summary>The soldier model as its patrol drives it: four flags pick the state, the firing clip calls for shots.</summary>
public class SoldierModelTests : GameTest
{
    private static (HeadlessHost, SoldierParts) Build()
    {
        var host = ModelShelf.Host();
        var parts = SoldierModel.Build(host.Engine);
        host.Step();
        return (host, parts);
    }

    /// <summary>
    /// The rows fix an order of precedence when several flags are set: Fire wins over Run, Run over
    /// Idle, Idle over Walk. With no flag set the soldier walks.
    /// </summary>
    [Theory]
    [InlineData("", SoldierAnimation.Walk)]
    [InlineData("Walk", SoldierAnimation.Walk)]
    [InlineData("Run", SoldierAnimation.Run)]
    [InlineData("Fire", SoldierAnimation.Fire)]
    [InlineData("Run Fire", SoldierAnimation.Fire)]
    [InlineData("Walk Run", SoldierAnimation.Run)]
    [InlineData("Idle", SoldierAnimation.Idle)]
    [InlineData("Walk Idle", SoldierAnimation.Idle)]
    [InlineData("Idle Run", SoldierAnimation.Run)]
    [InlineData("Idle Fire", SoldierAnimation.Fire)]
    public void TheFlagsThePatrolSetsPickTheState(string flags, string state)
    {
        var (host, p) = Build();
        // From a state other than the one expected, so every row makes a move.
        foreach (var start in SoldierAnimation.Flags)
        {
            // Sets exactly one flag and clears the others, so nothing is left over from the
            // previous round.
            foreach (var f in SoldierAnimation.Flags) p.Animator.SetBool(f, f == start);
            host.StepSeconds(0.1f);
            // For the row without flags, Split yields one empty string, which matches no flag
            // name, so all of them are cleared.
            foreach (var f in SoldierAnimation.Flags) p.Animator.SetBool(f, flags.Split(' ').Contains(f));
            host.StepSeconds(0.1f);
            Assert.True(p.Animator.IsInState(state), $"{flags} after {start}: in {p.Animator.CurrentStateName}, not {state}");
        }
    }

    [Fact]
    public void FiringCallsForAShotOnceAPassOfTheClipAndNotWhileRunning()
    {
        // The clip asks for the shot by method name, so the counter only hears it while its method
        // has the same name as the constant.
        Assert.Equal(nameof(ShotCounter.FireBullet), SoldierAnimation.FireBullet);
        var (host, p) = Build();
        var shots = p.Root.AddComponent<ShotCounter>();
        p.Animator.SetBool(SoldierAnimation.Fire, true);
        // Three times the clip's shot interval must give exactly three shots, so a missed or
        // doubled call at the clip's loop would show.
        host.StepSeconds(SoldierAnimation.ShotEvery * 3f);
        Assert.Equal(3, shots.Count);

        p.Animator.SetBool(SoldierAnimation.Fire, false);
        p.Animator.SetBool(SoldierAnimation.Run, true);
        host.StepSeconds(2f);
        // The count must not move during two seconds of running, which shows that the requests end
        // with the firing state.
        Assert.Equal(3, shots.Count);
    }

    [Fact]
    public void TheLivingPartsShowAndTheFallenBodyWaitsSwitchedOff()
    {
        var (_, p) = Build();

        // The order matters as well as the names: these must be the root's first three children.
        Assert.Equal(new[] { HumanFigure.Hip1, HumanFigure.Body, SoldierParts.NewSoldierName }, p.Root.Children.Take(3).Select(c => c.Name));
        Assert.True(p.Hip1.ActiveInScene && p.Body.ActiveInScene);
        Assert.False(p.NewSoldier.ActiveSelf);
        Assert.Equal(SoldierParts.FirePointName, p.FirePoint.Name);
        Assert.False(p.FirePoint.Children[0].ActiveSelf, "the muzzle flash starts switched off");
        // The fallen body lies flat: nothing of it stands higher than a knee.
        p.NewSoldier.SetActive(true);
        foreach (var part in Descendants(p.NewSoldier)) Assert.True(part.Transform.Position.Y < 0.5f, $"{part.Name} at {part.Transform.Position.Y}");
    }

    /// <summary>
    /// Walks the tree depth first, each child before its own children, and leaves out the starting
    /// object itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        foreach (var c in o.Children)
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }
}
