using Triform.Desktop.Native;

namespace Triform.Desktop.Hosting;

/// <summary>
/// A connection to the X display, kept open until it is disposed. An X server with no clients left resets itself
/// (Xvfb does, and any server started without a desktop), and a client whose connection arrives at that moment is
/// dropped unanswered. Asking "is there a display?" on a connection that is then closed leaves the server empty
/// just as the window library connects, and a few times in a hundred the window then fails to open. Raylib does
/// not stop there: it sets up its GL state with no context and the process dies. So whoever asks keeps this open
/// until the window has its own connection.
/// </summary>
public sealed class HeldDisplay : IDisposable
{
    private readonly Xlib x;
    private nint connection;

    internal HeldDisplay(Xlib x, nint connection)
    {
        this.x = x;
        this.connection = connection;
    }

    public void Dispose()
    {
        if (connection == 0) return;
        x.CloseDisplay(connection);
        connection = 0;
    }
}
