using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.UI;
using MinimapComponent = Triform.Platform.Packages.Minimap.Minimap;

namespace Triform.Platform.Tests.Packages.Minimap;

/// <summary>
/// The corner map of a level: a 200 px square at the top right of a 1280x720 window, 20 px in, reaching 40 m,
/// so 2.5 pixels a metre round its centre (1160, 120).
/// </summary>
public class MinimapTests
{
    private static readonly Vector2 MapCentre = new(1160f, 120f);

    private readonly HeadlessHost host = new();
    private readonly SceneObject player;
    private readonly MinimapComponent map;

    public MinimapTests()
    {
        player = E.Create("Bike");
        player.Transform.Position = new Vector3(10f, 0f, 5f);
        var hud = E.Create("Hud");
        hud.AddComponent<Canvas>();
        map = MinimapOverlay.AddToCorner(hud, new Vector2(1f, 0f), player, size: 200f, margin: 20f);
    }

    private Engine E => host.Engine;

    private SceneObject Enemy(Vector3 at)
    {
        var o = E.Create("Drone");
        o.Tag = "Enemy";
        o.Transform.Position = at;
        return o;
    }

    private List<MinimapBlip> Dots()
    {
        var dots = new List<MinimapBlip>();
        foreach (var b in map.Blips)
        {
            if (b.Kind == BlipKind.Dot) dots.Add(b);
        }
        return dots;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    [InlineData(300f)]
    public void ThePlayersArrowSitsInTheMiddleAndTurnsWithItsYaw(float yaw)
    {
        // A pitch and a roll, as a flyer banks, do not turn the arrow.
        player.Transform.Rotation = Angles.FromEuler(20f, yaw, 15f);
        host.Step();
        var arrow = map.Blips[0];
        Assert.Equal(BlipKind.Player, arrow.Kind);
        Assert.Same(player, arrow.Source);
        AssertNear(MapCentre, arrow.Position);
        Assert.Equal(0f, Angles.DeltaAngle(yaw, arrow.Heading), 2);
    }

    [Fact]
    public void DotsSitWhereTheirObjectsAreNorthUpAndMoveAsThePlayerMoves()
    {
        var east = Enemy(new Vector3(30f, 8f, 15f));
        var south = Enemy(new Vector3(10f, 0f, -15f));
        var untagged = E.Create("Tree");
        untagged.Transform.Position = new Vector3(12f, 0f, 5f);
        host.Step();
        var dots = Dots();
        Assert.Equal(2, dots.Count);
        Assert.Same(east, dots[0].Source);
        // 20 m east and 10 m north of the player: right and up on the map; the height does not count.
        AssertNear(MapCentre + new Vector2(50f, -25f), dots[0].Position);
        AssertNear(MapCentre + new Vector2(0f, 50f), dots[1].Position);
        Assert.False(dots[0].AtEdge);

        player.Transform.Position += new Vector3(-4f, 0f, 0f);
        host.Step();
        AssertNear(MapCentre + new Vector2(60f, -25f), Dots()[0].Position);
        AssertNear(map.MapPoint(south.Transform.Position), Dots()[1].Position);
    }

    public static TheoryData<string> WaysToGo => new() { "destroyed", "destroyed during a frame", "deactivated", "its parent deactivated", "retagged" };

    [Theory]
    [MemberData(nameof(WaysToGo))]
    public void ADotVanishesTheFrameAfterItsObjectGoes(string how)
    {
        var squad = E.Create("Squad");
        var enemy = Enemy(new Vector3(15f, 0f, 5f));
        enemy.SetParent(squad);
        Enemy(new Vector3(5f, 0f, 5f));
        host.Step();
        Assert.Equal(2, Dots().Count);

        switch (how)
        {
            case "destroyed": E.Destroy(enemy); break;
            case "destroyed during a frame": E.Create("Killer").AddComponent<DestroyOnFrame>().Victim = enemy; break;
            case "deactivated": enemy.SetActive(false); break;
            case "its parent deactivated": squad.SetActive(false); break;
            case "retagged": enemy.Tag = "Untagged"; break;
        }
        // Inside a frame destruction waits for the frame's end, so the map sees it one frame later.
        host.Step(how == "destroyed during a frame" ? 2 : 1);
        var left = Assert.Single(Dots());
        Assert.NotSame(enemy, left.Source);
    }

    [Fact]
    public void AnOpponentThatAppearsShowsWithinTheSearchInterval()
    {
        host.Step();
        Assert.Empty(Dots());
        var late = Enemy(new Vector3(0f, 0f, 0f));
        host.StepUntil(() => Dots().Count == 1, map.SearchInterval + 0.05f, "the new opponent shows on the map");
        Assert.Same(late, Dots()[0].Source);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpponentsOutOfRangeArePulledToTheEdgeOrLeftOut(bool clamp)
    {
        map.ClampOutside = clamp;
        Enemy(new Vector3(45f, 0f, 5f)); // 35 m east: inside the 40 m reach
        Enemy(new Vector3(210f, 0f, 105f)); // 200 m east, 100 m north
        host.Step();
        var dots = Dots();
        Assert.False(dots[0].AtEdge);
        AssertNear(MapCentre + new Vector2(87.5f, 0f), dots[0].Position);
        if (!clamp)
        {
            Assert.Single(dots);
            return;
        }
        Assert.Equal(2, dots.Count);
        Assert.True(dots[1].AtEdge);
        // On the right edge, 6 px in, along the line toward it: half as far up as right.
        AssertNear(MapCentre + new Vector2(94f, -47f), dots[1].Position);
    }

    [Fact]
    public void WithoutATrackedObjectTheMapShowsTheArenaAroundItsMiddle()
    {
        map.Tracked = null;
        map.ArenaMin = new Vector2(-20f, 0f);
        map.ArenaMax = new Vector2(60f, 40f);
        Enemy(new Vector3(20f, 0f, 20f));
        host.Step();
        var only = Assert.Single(map.Blips);
        Assert.Equal(BlipKind.Dot, only.Kind);
        AssertNear(MapCentre, only.Position);
        Assert.Equal(new Vector2(20f, 20f), map.Centre);
        // The arena's corners: 40 m west and 20 m south of the middle is 100 px left and 50 px down.
        AssertNear(MapCentre + new Vector2(-100f, 50f), map.ArenaCorner(0));
        AssertNear(MapCentre + new Vector2(100f, -50f), map.ArenaCorner(2));

        // Zooming in: half the range, twice the pixels per metre.
        map.Range = 20f;
        map.Tracked = player;
        host.Step();
        Assert.Equal(5f, map.PixelsPerMetre, 4);
        AssertNear(MapCentre + new Vector2(50f, -75f), Dots()[0].Position);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    private sealed class DestroyOnFrame : Component
    {
        public SceneObject? Victim;

        protected override void OnFrame()
        {
            if (Victim != null) Destroy(Victim);
            Victim = null;
        }
    }
}
