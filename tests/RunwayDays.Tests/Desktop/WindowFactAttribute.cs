namespace RunwayDays.Tests.Desktop;

/// <summary>
/// A test that opens the real window. It is skipped only on a machine without a display that is not
/// a CI machine; on CI (the CI variable set) a missing display fails the test instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProgram.HasDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "no display here (set DISPLAY, e.g. under Xvfb, or CI to require it)";
        }
    }
}
