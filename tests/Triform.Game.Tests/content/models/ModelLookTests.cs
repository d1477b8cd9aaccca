using Triform.Game.content;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.models;

/// <summary>
/// Everything a player tells apart in a level wears the look that says what it is: each opponent its kind, the
/// medikits, soldiers, traffic and animals theirs, the three forms the player's own.
/// </summary>
public class ModelLookTests : GameTest
{
    [Theory]
    [InlineData(4)] // a wasp, robots, monkeys, cars, walkers, dogs, soldiers
    [InlineData(15)] // every opponent kind and the drone wave
    public void EveryThingOfALevelWearsTheLookOfWhatItIs(int level)
    {
        var host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false });
        GameManager_1.level_no = level;
        host.Load(GameScenes.LevelIndex);
        host.Step();
        var wrong = new List<string>();
        int opponents = 0;
        host.Engine.Objects.Walk(o =>
        {
            var look = o.GetComponent<ModelLook>()?.Kind;
            if (o.GetComponent<AI_Contoller>() is { } ai)
            {
                opponents++;
                Expect(o, look, ai.AssignEnemy switch
                {
                    AssigningEnemy.dron => ModelKinds.Drone,
                    AssigningEnemy.wesper => ModelKinds.Wasp,
                    AssigningEnemy.mouse => ModelKinds.Mouse,
                    AssigningEnemy.rebort => ModelKinds.Robot,
                    _ => ModelKinds.Monkey,
                }, wrong);
            }
            if (o.GetComponent<Item_Pickup>() != null) Expect(o, look, ModelKinds.Medikit, wrong);
            if (o.GetComponent<Enemy>() != null) Expect(o, look, ModelKinds.Soldier, wrong);
            if (o.GetComponent<moving_car>() != null && look is not (ModelKinds.Car or ModelKinds.Truck or ModelKinds.Walker)) wrong.Add($"{o.Name}: '{look}' for traffic");
            if (o.GetComponent<AnimalAI>() != null && look is not (ModelKinds.Deer or ModelKinds.Dog or ModelKinds.Camel)) wrong.Add($"{o.Name}: '{look}' for an animal");
        });
        Assert.True(opponents > 0);
        Assert.Empty(wrong);
        host.Press("PlayButton");
        host.Step();
        int own = 0;
        foreach (var look in host.Engine.Render.Looks)
        {
            if (look.Kind is ModelKinds.OwnRobot or ModelKinds.OwnBike or ModelKinds.OwnFlyer) own++;
        }
        Assert.Equal(1, own); // the one form shown, and only that
    }

    private static void Expect(SceneObject o, string? look, string kind, List<string> wrong)
    {
        if (look != kind) wrong.Add($"{o.Name}: '{look}' for a {kind}");
    }
}
