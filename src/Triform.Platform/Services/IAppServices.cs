namespace Triform.Platform.Services;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IAppServices
{
    void Quit();

    /// <summary>Opens an outside address in the user's browser; only http and https addresses are opened.</summary>
    bool OpenUrl(string url);

    /// <summary>Offers a text to share; on the desktop it goes to the clipboard.</summary>
    void Share(string subject, string text);
}
