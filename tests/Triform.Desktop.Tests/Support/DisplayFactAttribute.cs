namespace Triform.Desktop.Tests.Support;

/// <summary>
/// A test that needs a real window: when no display answers (DISPLAY unset, or naming a server that is not there)
/// it reports itself skipped, where opening the window would take the whole test process down.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (TestDisplay.Problem is { } missing) Skip = $"needs a display: {missing} (run under xvfb-run, as .ci/run does)";
    }
}
