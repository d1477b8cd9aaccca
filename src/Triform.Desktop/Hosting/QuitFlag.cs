namespace Triform.Desktop.Hosting;

/// <summary>Raised once when the game or the terminal asks to quit; the loop ends after the frame.</summary>
public sealed class QuitFlag
{
    // A signal handler raises it from another thread.
    private volatile bool raised;

    public bool Raised => raised;

    public void Raise() => raised = true;
}
