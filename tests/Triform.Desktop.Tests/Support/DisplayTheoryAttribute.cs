namespace Triform.Desktop.Tests.Support;

/// <summary>A table of cases that each need a real window; skipped as a whole where no display answers.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (TestDisplay.Problem is { } missing) Skip = $"needs a display: {missing} (run under xvfb-run, as .ci/run does)";
    }
}
