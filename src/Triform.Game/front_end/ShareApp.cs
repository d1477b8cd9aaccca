using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// The share control: hands the game's title and its store address to the platform's share action. A desktop
/// has no share sheet, the text lands on the clipboard there, so a short note says where it went.
/// </summary>
public class ShareApp : Component
{
    public const string Title = "Triform";
    public const string StoreAddress = "https://triform-game.example/store";

    public string subject;
    public string body;

    /// <summary>Shown for <see cref="note_time"/> seconds after a share; optional.</summary>
    public SceneObject? shared_note;

    public float note_time;

    public ShareApp()
    {
        subject = Title;
        body = StoreAddress;
        note_time = 2.5f;
    }

    public void shareText()
    {
        ClickSignal.Send(Engine);
        // Subject and text travel as two plain values; the platform decides how to hand them on.
        Engine.App.Share(subject, body);
        if (!Present(shared_note)) return;
        shared_note!.SetActive(true);
        CancelInvoke(nameof(hide_note));
        Invoke(nameof(hide_note), note_time);
    }

    public void hide_note() => PanelSlots.Show(shared_note, false);
}
