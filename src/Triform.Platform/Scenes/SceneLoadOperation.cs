namespace Triform.Platform.Scenes;

/// <summary>
/// A scene being loaded in the background. Progress climbs to 0.9 over a few frames, then waits there until
/// activation is allowed; the new scene replaces the old one at the end of that frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene) => Scene = scene;

    public SceneDefinition Scene { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false, the load stops at 0.9 and the current scene plays on.</summary>
    public bool AllowActivation { get; set; } = true;
}
