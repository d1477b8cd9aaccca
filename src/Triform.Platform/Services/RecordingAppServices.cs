namespace Triform.Platform.Services;

/// <summary>App services for tests and headless runs: remembers what was asked and does nothing else.</summary>
public sealed class RecordingAppServices : IAppServices
{
    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    public List<(string Subject, string Text)> Shared { get; } = new();

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlRules.IsWebAddress(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Share(string subject, string text) => Shared.Add((subject, text));
}
