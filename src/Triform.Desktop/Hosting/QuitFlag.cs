namespace Triform.Desktop.Hosting;

/// <summary>Raised once when the game asks to quit; the loop ends after the frame.</summary>
public sealed class QuitFlag
{
    public bool Raised { get; private set; }

    public void Raise() => Raised = true;
}
