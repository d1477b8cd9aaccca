using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.Animation;

/// <summary>
/// A robot whose arm and visor a one-second clip keys, and a HUD whose page, bar, title and icon another clip keys.
/// Every key is a straight line in the clip's time t (0..1 s), so what should show is easy to write down: the arm at
/// height 2t, turned 180t degrees (through a key at 90), scaled 1 + 2t; the visor's green 1 - t; the page slid
/// 1280 px left by t = 0.5 and held there; the bar filled to t; the title's alpha 1 - t; the icon's blue 1 - t.
/// </summary>
public sealed class ClipRig
{
    public readonly AnimRig Rig = new();
    public readonly Material Paint = new("paint", Rgba.White);
    public readonly AnimationController Robot;
    public readonly AnimationController Hud;
    public readonly SceneObject Arm;
    public readonly MeshRenderer Visor;
    public readonly MeshRenderer Wall;
    public readonly UiRect Page;
    public readonly UiImage Bar;
    public readonly Label Title;
    public readonly UiImage Icon;

    public ClipRig()
    {
        var change = AnimationClip.Define("change")
            .Position("Body/Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 2f, 0f)))
            .Rotation("Body/Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 90f, 0f)), (1f, new Vector3(0f, 180f, 0f)))
            .Scale("Body/Arm", (0f, Vector3.One), (1f, new Vector3(3f)))
            .Color("Body/Visor", (0f, Rgba.White), (1f, Rgba.Red))
            .Build();
        var slide = AnimationClip.Define("slide")
            .RectOffset("Page", (0f, new Vector2(100f, 0f)), (0.5f, new Vector2(-1180f, 0f)))
            .Fill("Page/Bar", (0f, 0f), (1f, 1f))
            .Alpha("Page/Title", (0f, 1f), (1f, 0f))
            .Color("Page/Icon", (0f, Rgba.White), (1f, new Rgba(1f, 1f, 0f)))
            .Length(1f)
            .Build();

        var robot = Rig.E.Create("robot");
        var body = robot.AddChild("Body");
        Arm = body.AddChild("Arm");
        Visor = body.AddChild("Visor").AddComponent<MeshRenderer>();
        Visor.Material = Paint;
        Wall = Rig.E.Create("wall").AddComponent<MeshRenderer>();
        Wall.Material = Paint;
        Robot = robot.AddComponent<AnimationController>().Use(Graph("robot", change));

        var hud = Rig.E.Create("hud");
        hud.AddComponent<Canvas>();
        var page = hud.AddChild("Page");
        Page = page.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100f, 0f), new Vector2(1280f, 720f));
        Bar = page.AddChild("Bar").AddComponent<UiImage>();
        Bar.FillMethod = FillMethod.Horizontal;
        Title = page.AddChild("Title").AddComponent<Label>();
        Title.Text = "LEVEL 3";
        Icon = page.AddChild("Icon").AddComponent<UiImage>();
        Hud = hud.AddComponent<AnimationController>().Use(Graph("hud", slide));
    }

    /// <summary>A resting state, and "Play" with the clip, whose rate the float "speed" scales (negative plays it backwards).</summary>
    private static AnimationGraph Graph(string name, AnimationClip clip) => AnimationGraph.Define(name)
        .Float("speed", 1f)
        .State("Rest", 1f, loop: true)
        .State("Play", clip, speedParameter: "speed")
        .Build();

    public void PlayBoth(float speed)
    {
        foreach (var c in new[] { Robot, Hud })
        {
            c.SetFloat("speed", speed);
            c.Play("Play");
        }
    }
}
