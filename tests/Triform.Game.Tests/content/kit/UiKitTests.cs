/*
 * Builds a small menu with UiKit in a headless host and checks its layout, click arguments and key
 * binding. The constructor registers the scene, loads it and steps once, so each test starts from
 * a menu that is already laid out. Buttons call a probe by method name, and the tests read the
 * outcome from its Fired value.
 */
using Triform.Game.Tests.content;
using Triform.Game.content.kit;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Scenes;
using Triform.Platform.UI;

namespace Triform.Game.Tests.content.kit;

public class UiKitTests : GameTest
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Set by the scene's build callback, so it is null until the host has loaded "menu".
    /// </summary>
    private ContractProbe probe = null!;

    public UiKitTests()
    {
        var scenes = new SceneList().Add("menu", engine =>
        {
            probe = engine.Create("Probe").AddComponent<ContractProbe>();
            var menu = UiKit.Canvas(engine, "Menu").Panel("Levels", new Platform.Rendering.Rgba(0f, 0f, 0f, 0.8f))
                .At(Anchor.Centre, 0f, 0f, 600f, 500f)
                .Column(Anchor.Top, 0f, 20f, 80f);
            for (int level = 1; level <= 5; level++) menu.Button($"Level{level}", $"Level {level}").OnClick(probe, nameof(ContractProbe.Choose), level);
            menu.Button("Back", "Back").At(Anchor.Bottom, 0f, -20f).Key(InputNames.Cancel).OnClick(probe, nameof(ContractProbe.Fire));
        });
        host = new HeadlessHost(new EngineOptions { Scenes = scenes, CatchComponentFaults = false });
        host.Load("menu");
        host.Step();
    }

    [Fact]
    public void AColumnStacksItsButtonsAndEachCarriesItsOwnArgument()
    {
        var tops = new List<float>();
        for (int level = 1; level <= 5; level++) tops.Add(host.FindButton($"Level{level}").GetScreenRect().Y);
        // Y grows downwards here: each button lies 80 below the one before, the spacing given to
        // Column.
        for (int i = 1; i < tops.Count; i++) Assert.Equal(80f, tops[i] - tops[i - 1], 2);

        host.Press("Level4");
        // The level is passed as a value while the loop runs, so button 4 keeps 4 although the
        // loop went on to 5.
        Assert.Equal(4, probe.Fired);
    }

    [Fact]
    public void AButtonsKeyPressesItAndItsHintNamesTheKey()
    {
        Assert.Equal("Esc", host.LabelText("BackKey"));
        var back = host.FindButton("Back").GetScreenRect();
        Assert.True(back.Contains(host.FindLabel("BackKey").GetScreenRect().Center), "the hint sits on its button");

        // Down for one step and up for the next is one full press, and it has to fire the button
        // once, not once per step.
        host.Hold(InputNames.Cancel);
        host.Step();
        host.Release(InputNames.Cancel);
        host.Step();
        Assert.Equal(1, probe.Fired);
    }
}
