using Triform.Platform.Core;

namespace Triform.Game.combat;

/// <summary>Holds <see cref="destroyme"/> for scenes that bind it; nothing in the game calls it.</summary>
public class Failme : Component
{
    public static void destroyme(SceneObject? obj)
    {
        if (Present(obj)) obj!.Engine.Destroy(obj);
    }
}
