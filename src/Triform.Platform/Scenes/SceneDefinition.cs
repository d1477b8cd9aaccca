using Triform.Platform.Core;

namespace Triform.Platform.Scenes;

/// <summary>One entry of the build list: its index, its name and the code that builds it.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<Engine> Build);
