namespace RunwayDays.Platform.Screens;

/// <summary>A screen whose layout and controllers do not fit together (a missing or doubled element, an unbound operation).</summary>
public sealed class ScreenLoadException : Exception
{
    public ScreenLoadException(string screen, IReadOnlyList<string> problems)
        : base($"screen '{screen}' cannot load: " + string.Join("; ", problems))
    {
        Screen = screen;
        Problems = problems;
    }

    public string Screen { get; }

    public IReadOnlyList<string> Problems { get; }
}
