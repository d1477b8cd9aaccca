using Triform.Desktop.Hosting;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// The display the window tests draw on, with one connection of the test process kept open from the first question
/// to the end of the run. The tests open and close windows (their own and the program's) back to back; on a
/// server with nobody else connected each close would leave it empty and make it reset, dropping whichever
/// window connects at that moment. A desktop always has some client holding it; this one stands in for that.
/// </summary>
public static class TestDisplay
{
    private static readonly Lazy<(HeldDisplay? Held, string? Problem)> Connection = new(() =>
    {
        var held = DisplayProbe.Hold(out var problem);
        return (held, problem);
    });

    /// <summary>Null when the display answers, else what is missing.</summary>
    public static string? Problem => Connection.Value.Problem;
}
