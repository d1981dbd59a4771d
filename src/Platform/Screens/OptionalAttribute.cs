namespace RunwayDays.Platform.Screens;

/// <summary>An element field that a layout may leave out (a controller placed on screens of different shapes).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute : Attribute
{
}
