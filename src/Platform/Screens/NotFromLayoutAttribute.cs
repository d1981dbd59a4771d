namespace RunwayDays.Platform.Screens;

/// <summary>An element field the controller fills itself (cells it makes, a list it gathers); the layout does not bind it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotFromLayoutAttribute : Attribute
{
}
