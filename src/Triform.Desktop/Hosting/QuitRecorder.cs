using Triform.Platform.Services;

namespace Triform.Desktop.Hosting;

/// <summary>Stand-in app services until the desktop ones arrive: quit ends the loop, the rest is only recorded.</summary>
internal sealed class QuitRecorder : IAppServices
{
    private readonly QuitFlag quit;
    private readonly RecordingAppServices inner = new();

    public QuitRecorder(QuitFlag quit) => this.quit = quit;

    public void Quit() => quit.Raise();

    public bool OpenUrl(string url) => inner.OpenUrl(url);

    public void Share(string subject, string text) => inner.Share(subject, text);
}
