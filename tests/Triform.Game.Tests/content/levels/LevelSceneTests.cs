using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Physics;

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
        var before = cam.Position;
        Wait(5f);
        Assert.True(Vector3.Distance(before, cam.Position) > 5f, "the camera moves round");
        var toCentre = Vector3.Normalize(level.Transform.Position - cam.Position);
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
            Assert.True(Engine.Physics.Raycast(from, Vector3.UnitZ, out var hit, 10f), $"a shot passes through the building at {b.Foot}");
            Assert.Equal(b.Foot.Z - b.Size.Z * 0.5f, hit.Point.Z, 2);
        }
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.UnitX, out var wall, 500f));
        Assert.Equal("WallEast", wall.Collider!.Name);
        Assert.True(Engine.Physics.Raycast(new Vector3(3f, 5f, 3f), -Vector3.UnitY, out var ground, 10f));
        Assert.Equal(0f, ground.Point.Y, 3);
    }
}
