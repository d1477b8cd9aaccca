using Triform.Platform.Services;

namespace Triform.Game.Tests.front_end;

/// <summary>
/// App services that note every call exactly as made and refuse nothing, so a test sees what the game itself
/// hands to the machine (the engine's own recorder would already drop a non-web address).
/// </summary>
internal sealed class EveryCallServices : IAppServices
{
    public int Quits { get; private set; }

    public List<string> Opened { get; } = new();

    public List<(string Subject, string Text)> Shared { get; } = new();

    public void Quit() => Quits++;

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }

    public void Share(string subject, string text) => Shared.Add((subject, text));
}
