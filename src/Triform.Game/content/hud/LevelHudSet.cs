using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.UI;

namespace Triform.Game.content.hud;

/// <summary>
/// The level's HUD as <see cref="LevelHud.Build"/> made it. The level scene binds <see cref="Play"/> to its
/// starter, hands <see cref="HealthBar"/> to the forms' weapons, sets the map's arena and places the standby camera.
/// </summary>
public sealed record LevelHudSet(
    ingamegui Hud,
    swich_player Switcher,
    SceneObject Canvas,
    SceneObject StartPanel,
    ButtonNode Play,
    SceneObject Slide,
    SceneObject FlyerTutorial,
    SceneObject IngamePanel,
    UiImage HealthBar,
    Minimap Map,
    SceneObject PausePanel,
    SceneObject FailPanel,
    SceneObject SuccessPanel,
    SceneObject Fade,
    SceneObject LoadingPanel,
    Loading Loader,
    show_value Coins,
    SceneObject StandbyCamera,
    SceneObject Effect);
