using Triform.Platform.Core;
using Triform.Game.game_state;

namespace Triform.Game.Tests.game_state;

/// <summary>Stands for the menus and sound sources: notes the shared sound settings when it starts.</summary>
public sealed class SettingsReader : Component
{
    public float SeenSound = -1f;
    public float SeenMusic = -1f;

    protected override void OnStarted()
    {
        SeenSound = GameManager_1.Sound_value;
        SeenMusic = GameManager_1.Music_value;
    }
}
