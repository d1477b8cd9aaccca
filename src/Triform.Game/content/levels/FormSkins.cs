using Triform.Game.content.models;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>
/// The material lists the level start-up dresses the forms from: what the robot and the flyer wear, and for each
/// robot skin the robot's and the flyer's source materials in the same order. The flyer keeps its shape and takes
/// the skin's colours pair by pair: body to body paint, frame to wings, eyes to eyes.
/// </summary>
public static class FormSkins
{
    public const int Skins = 3;

    private static readonly string[] RobotWorn = [RobotModel.BodyMaterial, RobotModel.FrameMaterial, RobotModel.EyesMaterial];

    public static void Wire(gameStarter starter, SceneObject robot, SceneObject flyer, FlyerDesign flyerDesign)
    {
        starter.robot_orignal = Worn(robot, RobotWorn);
        var flyerWorn = FlyerParts(FlyerMaterials.For(flyerDesign));
        starter.butterfly_orginal = Worn(flyer, [flyerWorn[0].Name, flyerWorn[1].Name, flyerWorn[2].Name]);
        starter.robot1 = new List<Material>(RobotModel.SkinMaterials(RobotSkin.ByNumber(1)));
        starter.robot2 = new List<Material>(RobotModel.SkinMaterials(RobotSkin.ByNumber(2)));
        starter.robot3 = new List<Material>(RobotModel.SkinMaterials(RobotSkin.ByNumber(3)));
        starter.butterfly1 = FlyerParts(FlyerMaterials.For(FlyerDesign.ByNumber(1)));
        starter.butterfly2 = FlyerParts(FlyerMaterials.For(FlyerDesign.ByNumber(2)));
        starter.butterfly3 = FlyerParts(FlyerMaterials.For(FlyerDesign.ByNumber(3)));
    }

    private static List<Material> FlyerParts(FlyerMaterials m) => [m.Paint, m.Wing, m.Eyes];

    /// <summary>The materials the model's parts wear, found by name, in the order asked for.</summary>
    private static List<Material> Worn(SceneObject model, string[] names)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        var worn = new List<Material>();
        foreach (var name in names)
        {
            var found = renderers.Find(r => r.Material?.Name == name)?.Material
                ?? throw new InvalidOperationException($"'{model.Name}' wears no material named '{name}'");
            worn.Add(found);
        }
        return worn;
    }
}
