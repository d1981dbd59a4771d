namespace RunwayDays.Tests.Desktop;

/// <summary>
/// A test that opens the real window. It is skipped only on a machine without a display that is not
/// a CI machine; on CI (the CI variable set) a missing display fails the test instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = WindowTests.SkipReason;
    }
}

/// <summary>The same for a test with rows.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = WindowTests.SkipReason;
    }
}

/// <summary>Tests that open windows on the shared display run one class at a time, so that no window lies over another's clicks.</summary>
[CollectionDefinition(WindowTests.Collection, DisableParallelization = true)]
public sealed class WindowCollection
{
}

internal static class WindowTests
{
    public const string Collection = "windows";

    public static string? SkipReason =>
        !DesktopProgram.HasDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))
            ? "no display here (set DISPLAY, e.g. under Xvfb, or CI to require it)"
            : null;
}
