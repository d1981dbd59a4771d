namespace RunwayDays.Platform.Screens;

/// <summary>
/// Binds the direct children of a named group to an array or list field, in their order:
/// <c>[ChildrenOf("uiList")] Button[] cells</c> takes every child of "uiList" that is a Button (children
/// of another kind, a heading label say, are passed over). The list is what the layout holds when the
/// screen loads; cells added later are the controller's to track.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChildrenOfAttribute : Attribute
{
    public ChildrenOfAttribute(string group)
    {
        Group = group;
    }

    public string Group { get; }
}
