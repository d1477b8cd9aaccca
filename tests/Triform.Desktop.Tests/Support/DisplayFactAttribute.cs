namespace Triform.Desktop.Tests.Support;

/// <summary>A test that needs a real window: without a display (DISPLAY unset) it reports itself skipped.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay) Skip = "needs a display: DISPLAY is not set (run under xvfb-run, as .ci/run does)";
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
