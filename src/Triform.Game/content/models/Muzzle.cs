using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// Where a gun's shots leave it, facing the gun's forward. Its first child is the muzzle flash, switched off:
/// whoever fires switches it on for the flash and off again.
/// </summary>
public static class Muzzle
{
    public const string FlashName = "Flash";

    public static SceneObject Add(SceneObject gun, string name, Vector3 position, float size)
    {
        var muzzle = Parts.Pivot(gun, name, position);
        var flash = Parts.Pivot(muzzle, FlashName, Vector3.Zero);
        var glow = Parts.Glow("muzzle flash", new Rgba(1f, 0.85f, 0.35f), 1f);
        var core = Parts.Glow("muzzle flash core", new Rgba(1f, 1f, 0.85f), 1f);
        Parts.AddTurned(flash, "Burst", PrimitiveShape.Cone, glow, new Vector3(0f, 0f, size * 0.6f),
            new Vector3(size, size * 1.4f, size), new Vector3(90f, 0f, 0f));
        Parts.Add(flash, "Core", PrimitiveShape.Sphere, core, new Vector3(0f, 0f, size * 0.15f), new Vector3(size * 0.7f));
        flash.SetActive(false);
        return muzzle;
    }
}
