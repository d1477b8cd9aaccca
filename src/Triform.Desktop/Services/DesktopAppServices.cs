using System.ComponentModel;
using System.Diagnostics;
using Triform.Platform.Logging;
using Triform.Platform.Services;

namespace Triform.Desktop.Services;

/// <summary>
/// App services on a Linux desktop. Quit raises a flag and calls the program back; outside addresses go to
/// <c>xdg-open</c>, started directly (never through a shell) with the address as a single argument; shared text is
/// placed on the clipboard as the subject, a line break and the text (just the text when the subject is empty),
/// since a desktop has no share sheet and a pasted subject line reads naturally in a mail or a chat.
/// </summary>
public sealed class DesktopAppServices : IAppServices
{
    public const string Opener = "xdg-open";

    private readonly Log log;
    private readonly Action? onQuit;
    private readonly Action<string>? setClipboard;
    private readonly Action<ProcessStartInfo> startProcess;

    /// <param name="startProcess">Starts the opener; tests pass their own so that no browser opens.</param>
    public DesktopAppServices(Log log, Action? onQuit = null, Action<string>? setClipboard = null,
        Action<ProcessStartInfo>? startProcess = null)
    {
        this.log = log;
        this.onQuit = onQuit;
        this.setClipboard = setClipboard;
        this.startProcess = startProcess ?? StartDetached;
    }

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        onQuit?.Invoke();
    }

    public bool OpenUrl(string url)
    {
        if (!UrlRules.TryGetWebAddress(url, out var address))
        {
            log.Once(LogLevel.Warning, "openurl.refused:" + url,
                $"not opening '{url}': only http and https addresses are handed to the browser");
            return false;
        }
        try
        {
            startProcess(OpenCommand(address));
            return true;
        }
        catch (Win32Exception e)
        {
            log.Once(LogLevel.Warning, "openurl.no-opener",
                $"cannot open '{address.AbsoluteUri}': {Opener} could not be started ({e.Message})");
            return false;
        }
        catch (InvalidOperationException e)
        {
            log.Once(LogLevel.Warning, "openurl.failed", $"cannot open '{address.AbsoluteUri}' ({e.Message})");
            return false;
        }
    }

    public void Share(string subject, string text)
    {
        string shared = ClipboardText(subject, text);
        if (setClipboard == null)
        {
            log.Once(LogLevel.Warning, "share.no-clipboard", "cannot share: this run has no clipboard");
            return;
        }
        setClipboard(shared);
        log.Info("shared text placed on the clipboard");
    }

    /// <summary>The command for an address already checked by <see cref="UrlRules"/>.</summary>
    public static ProcessStartInfo OpenCommand(Uri address)
    {
        var command = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        // The escaped form: no spaces or control characters reach the opener, whatever the game passed.
        command.ArgumentList.Add(address.AbsoluteUri);
        return command;
    }

    public static string ClipboardText(string? subject, string? text)
    {
        if (string.IsNullOrEmpty(subject)) return text ?? "";
        return subject + "\n" + (text ?? "");
    }

    private static void StartDetached(ProcessStartInfo command)
    {
        // The opener hands the address to the browser and exits; the runtime reaps it, nothing waits here.
        using var process = Process.Start(command);
    }
}
