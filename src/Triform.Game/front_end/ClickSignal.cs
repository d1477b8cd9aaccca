using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// How a control asks for its click sound: the message "Click" to the main camera's object. A scene without
/// a click player simply stays quiet, so no receiver is required.
/// </summary>
public static class ClickSignal
{
    public const string Message = "Click";

    public static void Send(Engine engine)
    {
        var camera = engine.Render.MainCamera;
        if (camera != null) camera.Object.SendMessage(Message, null, requireReceiver: false);
    }
}
