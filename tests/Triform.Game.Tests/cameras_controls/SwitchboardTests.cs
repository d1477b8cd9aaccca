/*
 * Tests camera_controllers and canvas_controller side by side, since each form has a camera rig
 * and a canvas under the same number. The constructor fills both lists with four hidden entries,
 * and the tests then switch them through Call, which names single operations, or Moment, which
 * names the game events that group them. After the switching, Live lists the numbers of the
 * entries that are active, which should be one at most.
 */
using Triform.Game.cameras_controls;
using Triform.Platform.Core;

namespace Triform.Game.Tests.cameras_controls;

/// <summary>The two switchboards driven as level start-up, form switching and the HUD drive them.</summary>
public class SwitchboardTests : GameTest
{
    private readonly Engine e = new(new EngineOptions { CatchComponentFaults = false });
    private readonly camera_controllers cameras;
    private readonly canvas_controller canvases;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with fresh lists and nothing
    /// switched on.
    /// </summary>
    public SwitchboardTests()
    {
        cameras = e.Create("cameras").AddComponent<camera_controllers>();
        canvases = e.Create("canvases").AddComponent<canvas_controller>();
        // Entry 0 holds something, as a scene built to the letter of "every entry set" would. All start hidden,
        // as the level scene builds them.
        for (int i = 0; i <= 3; i++)
        {
            cameras.camara_for_players.Add(Hidden("rig " + i));
            canvases.canvas_players.Add(Hidden("canvas " + i));
        }
    }

    /// <summary>
    /// Each row runs after "enable 2", so form 2 is the one in use until the row enables another.
    /// That is why "off" then "on" brings back 2, while "enable 1" then "on" stays at 1. A live
    /// value of 0 means nothing is shown.
    /// </summary>
    [Theory]
    [InlineData("enable 1", "enable 3", 3)]
    [InlineData("enable 3", "enable 3", 3)]
    [InlineData("on", "on", 2)]
    [InlineData("off", "on", 2)]
    [InlineData("enable 1", "on", 1)]
    [InlineData("on", "enable 1", 1)]
    [InlineData("off", "off", 0)]
    [InlineData("enable 1", "off", 0)]
    public void TwoCallsInARowLeaveOneRigAndOneCanvasLive(string first, string second, int live)
    {
        Call("enable 2");
        Call(first);
        Call(second);
        Assert.Equal(Expected(live), Live(cameras.camara_for_players));
        Assert.Equal(Expected(live), Live(canvases.canvas_players));
    }

    [Fact]
    public void ResumingTwiceSwitchesOffARigShownMeanwhileSoOnlyTheCurrentFormsIsLive()
    {
        Call("enable 2");
        // Something else showed another rig while play was paused (a rig the scene built shown, say).
        cameras.camara_for_players[1]!.SetActive(true);
        // Resuming has to clear the other entries too and not just show the current one, or rig 1
        // would stay on beside rig 2. The second call shows that repeating it changes nothing.
        cameras.on_camera();
        cameras.on_camera();
        Assert.Equal([2], Live(cameras.camara_for_players));
    }

    /// <summary>
    /// The rows include resuming before any start, pausing in the middle of a change when
    /// everything is already off, and a start that asks for form 0 itself.
    /// </summary>
    [Theory]
    [InlineData("resume")]
    [InlineData("start 1", "pause", "resume")]
    [InlineData("start 3", "change begins", "change ends 2", "pause", "resume", "change begins", "change ends 1")]
    [InlineData("start 2", "change begins", "pause", "resume")]
    [InlineData("start 0", "pause", "resume")]
    public void EntryZeroIsNeverSwitchedOn(params string[] moments)
    {
        foreach (var moment in moments)
        {
            Moment(moment);
            // Checked after every moment, so an entry that comes on briefly and is switched off
            // later is still caught.
            Assert.False(cameras.camara_for_players[0]!.ActiveSelf, $"rig 0 on after '{moment}'");
            Assert.False(canvases.canvas_players[0]!.ActiveSelf, $"canvas 0 on after '{moment}'");
            Assert.True(Live(cameras.camara_for_players).Length <= 1 && Live(canvases.canvas_players).Length <= 1, $"more than one live after '{moment}'");
        }
    }

    [Fact]
    public void AFormWithoutControlsLeavesNoOverlayOnAndTheOthersStillSwitch()
    {
        // Form 2 has no overlay here; the null entry must be passed over without ending the
        // switching.
        canvases.canvas_players[2] = null;
        Call("enable 3");
        Call("enable 2");
        Assert.Empty(Live(canvases.canvas_players));
        // The form is still recorded as current though it has nothing to show, so resuming must
        // not bring back canvas 3.
        Assert.Equal(2, canvases.currunt);
        canvases.off_canvas();
        canvases.on_canvase();
        Assert.Empty(Live(canvases.canvas_players));
        Call("enable 1");
        Assert.Equal([1], Live(canvases.canvas_players));
    }

    private SceneObject Hidden(string name)
    {
        var o = e.Create(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>The callers' moments, each with the calls in the order its caller makes them.</summary>
    private void Moment(string moment)
    {
        var words = moment.Split(' ');
        // The last word is the form number if it parses, otherwise -1: "change ends 2" gives 2 and
        // "change begins" gives -1.
        int n = int.TryParse(words[^1], out int number) ? number : -1;
        switch (words[0])
        {
            // The guard covers both words, so "change ends 2" runs here like a start, and "change
            // begins" falls through to the next case, which hides everything.
            case "start" or "change" when n >= 0:
                canvases.enable_canvas(n);
                cameras.enabale_camera(n);
                break;
            case "change":
                canvases.off_canvas();
                cameras.off_camera();
                break;
            case "pause":
                cameras.off_camera();
                canvases.off_canvas();
                break;
            case "resume":
                cameras.on_camera();
                canvases.on_canvase();
                break;
            default:
                throw new ArgumentException(moment);
        }
    }

    /// <summary>
    /// Applies one operation to both switchboards, so their results can be held to the same
    /// expected number.
    /// </summary>
    private void Call(string call)
    {
        var words = call.Split(' ');
        switch (words[0])
        {
            case "enable":
                cameras.enabale_camera(int.Parse(words[1]));
                canvases.enable_canvas(int.Parse(words[1]));
                break;
            case "off":
                cameras.off_camera();
                canvases.off_canvas();
                break;
            case "on":
                cameras.on_camera();
                canvases.on_canvase();
                break;
            default:
                throw new ArgumentException(call);
        }
    }

    /// <summary>
    /// Zero stands for nothing live, not for entry 0, so it becomes an empty list.
    /// </summary>
    private static int[] Expected(int live) => live == 0 ? [] : [live];

    /// <summary>The entries shown, by number.</summary>
    private static int[] Live(List<SceneObject?> list)
    {
        var live = new List<int>();
        for (int i = 0; i < list.Count; i++)
        {
            // The pattern also rejects null, so a form without an overlay counts as not shown.
            if (list[i] is { ActiveSelf: true }) live.Add(i);
        }
        return live.ToArray();
    }
}
