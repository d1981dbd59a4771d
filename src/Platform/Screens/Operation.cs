namespace RunwayDays.Platform.Screens;

/// <summary>A named operation published by a controller.</summary>
public sealed record Operation(string Name, Controller Owner, Action Run)
{
    public string QualifiedName => $"{Owner.ClassName}.{Name}";
}
