namespace RunwayDays.Platform.Screens;

/// <summary>Publishes a public parameterless method as an operation that buttons, keys and the driver can run.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OpAttribute : Attribute
{
}
