/*
 * Opens level scenes and checks them through the engine's render and physics state: the camera's
 * path, the sky, the materials of ground and walls, and rays cast at the colliders. Each test
 * opens a level and steps once before it looks. Expected skies and building positions come from
 * LevelTable and ArenaPlan rather than from fixed numbers, so these checks follow a change to the
 * arenas.
 */
using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.levels;

/// <summary>The level scene as it stands: the chosen level's arena, seen from the camera over it.</summary>
public class LevelSceneTests : PlayTest
{
    [Fact]
    public void TheCameraCirclesTheChosenLevelLookingAtIt()
    {
        OpenLevel(6);
        Step();
        var level = FindTagged(Tags.Level);
        Assert.Equal(LevelBuilder.RootName(6), level.Name);
        var cam = Engine.Render.MainCamera!.Transform;
        // The position is a struct and is copied here, while cam stays live, so the two can be
        // compared after the wait.
        var before = cam.Position;
        Wait(5f);
        Assert.True(Vector3.Distance(before, cam.Position) > 5f, "the camera moves round");
        var toCentre = Vector3.Normalize(level.Transform.Position - cam.Position);
        // A dot product above 0.999 allows the view to be off the level's centre by about 2.6
        // degrees at most.
        Assert.True(Vector3.Dot(cam.Forward, toCentre) > 0.999f, "it keeps the level in the middle of the view");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void EachArenaBringsItsOwnSky(int number)
    {
        OpenLevel(number);
        Step();
        Assert.Equal(LevelTable.Get(number)!.Arena.SkyTop, Engine.Render.Environment.SkyTop);
    }

    /// <summary>One level of each arena, as drawn: sky, ground and the first wall paint set each arena apart from every other.</summary>
    [Fact]
    public void EveryArenaLooksUnlikeEveryOther()
    {
        var looks = new List<(string Arena, Vector3[] Colours)>();
        // The numbers left out share their arena with the level before. The count of distinct
        // names below fails if two of these levels come to use the same arena.
        int[] firstOfEach = [1, 2, 4, 6, 8, 10, 12, 14, 15];
        foreach (int number in firstOfEach)
        {
            OpenLevel(number);
            Step();
            var arena = FindTagged(Tags.Level).FindChild(ArenaBuilder.RootName)!;
            var ground = arena.FindChild("Ground")!.GetComponent<MeshRenderer>()!.Material!;
            // An arena without buildings has no wall to read, so black stands in for its wall
            // colour.
            var wall = arena.FindChild("Building/Walls")?.GetComponent<MeshRenderer>()!.Material!;
            looks.Add((LevelTable.Get(number)!.Arena.Name, [Rgb(Engine.Render.Environment.SkyTop), Rgb(ground.Color), wall == null ? Vector3.Zero : Rgb(wall.Color)]));
        }
        Assert.Equal(firstOfEach.Length, looks.Select(l => l.Arena).Distinct().Count());
        for (int i = 0; i < looks.Count; i++)
        {
            for (int j = i + 1; j < looks.Count; j++)
            {
                float apart = 0f;
                // The three colour distances are added up, so arenas may share a ground or wall
                // colour as long as the rest differs enough: sky colours 0.4 apart pass on their
                // own.
                for (int k = 0; k < 3; k++) apart += Vector3.Distance(looks[i].Colours[k], looks[j].Colours[k]);
                Assert.True(apart > 0.3f, $"the {looks[i].Arena} and the {looks[j].Arena} look alike ({apart:0.00} apart)");
            }
        }
    }

    private static Vector3 Rgb(Rgba c) => new(c.R, c.G, c.B);

    [Fact]
    public void BuildingsAndWallsStopShotsAndTheGroundHoldsThemUp()
    {
        OpenLevel(2);
        Step();
        var plan = ArenaPlan.For(LevelTable.Get(2)!.Arena);
        foreach (var b in plan.Buildings)
        {
            // From the road south of the building, level with its lower floors.
            var from = new Vector3(b.Foot.X, 2f, b.Foot.Z - b.Size.Z * 0.5f - 3f);
            // The ray starts 3 m south of the wall and has to stop on its face. A building at z 20
            // with depth 10 has its south face at 15, so the ray starts at 12 and hits at 15.
            Assert.True(Engine.Physics.Raycast(from, Vector3.UnitZ, out var hit, 10f), $"a shot passes through the building at {b.Foot}");
            Assert.Equal(b.Foot.Z - b.Size.Z * 0.5f, hit.Point.Z, 2);
        }
        // Nothing may stand between the centre and the east wall at this height, as the first
        // collider met has to be the wall itself.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.UnitX, out var wall, 500f));
        Assert.Equal("WallEast", wall.Collider!.Name);
        // The ray runs from height 5 down to -5, so it would also find a ground that lies too low,
        // and the height check then fails.
        Assert.True(Engine.Physics.Raycast(new Vector3(3f, 5f, 3f), -Vector3.UnitY, out var ground, 10f));
        Assert.Equal(0f, ground.Point.Y, 3);
    }
}
