namespace RunwayDays.Platform.Screens;

/// <summary>
/// Named values a controller publishes for the driver beside its fields: state kept in a table rather
/// than in one field per name (a value for each of twelve categories, say). <c>field Controller.name</c>
/// reads a real field of that name first, then one published here.
/// </summary>
public sealed class FieldTable
{
    private readonly Controller owner;
    private readonly Dictionary<string, Func<object?>> values = new(StringComparer.Ordinal);

    internal FieldTable(Controller owner)
    {
        this.owner = owner;
    }

    public IEnumerable<string> Names => values.Keys;

    /// <summary>Publishes a value read when the driver asks (an int, a float, a string, an element, a list …).</summary>
    public void Add(string name, Func<object?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        if (!values.TryAdd(name, read))
        {
            throw new InvalidOperationException($"{owner.ClassName} publishes the field '{name}' twice");
        }
    }

    public Func<object?>? Find(string name) => values.TryGetValue(name, out var read) ? read : null;
}
