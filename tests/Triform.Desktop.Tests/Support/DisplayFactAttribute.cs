using Triform.Desktop.Hosting;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// A test that needs a real window: when no display answers (DISPLAY unset, or naming a server that is not there)
/// it reports itself skipped, where opening the window would take the whole test process down.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    // Asked once per test run: every window test would get the same answer.
    private static readonly Lazy<string?> Missing = new(() => DisplayProbe.Problem());

    public DisplayFactAttribute()
    {
        if (Missing.Value is { } missing) Skip = $"needs a display: {missing} (run under xvfb-run, as .ci/run does)";
    }
}
