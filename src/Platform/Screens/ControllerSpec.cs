namespace RunwayDays.Platform.Screens;

/// <summary>A controller a layout places: its class, the element it sits on, and the values the layout sets.</summary>
public sealed record ControllerSpec(Type Type, string? ScopeName, Action<Controller>? Configure);
