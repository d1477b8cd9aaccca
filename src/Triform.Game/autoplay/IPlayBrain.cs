using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>One way of playing a kind of level: looks at the screen once a frame and answers on the pad.</summary>
public interface IPlayBrain
{
    void Think(ScreenView view, VirtualPad pad);
}
