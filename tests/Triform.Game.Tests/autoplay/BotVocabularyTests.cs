using System.Reflection;
using Triform.Game.autoplay;
using Triform.Game.content.hud;
using Triform.Game.content.models;
using Triform.Game.content.rigs;

namespace Triform.Game.Tests.autoplay;

/// <summary>
/// The bot knows the game only by the words on screen; these hold its words to the ones the content gives
/// the models and the controls, so a renamed button or look shows up here and not as a bot that stands still.
/// </summary>
public class BotVocabularyTests
{
    [Fact]
    public void EveryKindTheBotLooksForIsAKindTheModelsWear()
    {
        var worn = Constants(typeof(ModelKinds));
        var missing = new List<string>();
        foreach (var kind in Constants(typeof(SeenKinds)))
        {
            if (!worn.Contains(kind)) missing.Add(kind);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryControlTheBotLooksForIsNamedSoOnScreen()
    {
        var named = new HashSet<string>(Constants(typeof(HudNames)));
        named.UnionWith(Constants(typeof(RigNames)));
        foreach (var kind in HudNames.Kinds)
        {
            named.Add(HudNames.Killed(kind));
            named.Add(HudNames.Total(kind));
        }
        var looked = new List<string>
        {
            ScreenNames.Play, ScreenNames.HealthBar, ScreenNames.RobotFire, ScreenNames.RobotMissile, ScreenNames.RobotToBike,
            ScreenNames.BikeToRobot, ScreenNames.FlyerToRobot, ScreenNames.Won, ScreenNames.Lost,
        };
        looked.AddRange(ScreenNames.Dismiss);
        foreach (var kind in ScreenNames.GroundKinds) looked.Add(ScreenNames.Killed + kind);
        looked.Add(ScreenNames.Total + ScreenNames.DroneKind);
        Assert.Empty(looked.FindAll(n => !named.Contains(n)));
    }

    private static List<string> Constants(Type t)
    {
        var values = new List<string>();
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.IsLiteral && f.FieldType == typeof(string)) values.Add((string)f.GetRawConstantValue()!);
        }
        return values;
    }
}
