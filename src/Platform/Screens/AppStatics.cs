namespace RunwayDays.Platform.Screens;

/// <summary>
/// Class-wide hand-over values (the screen a loading screen is to load, the chosen battle level):
/// one holder object per class, living as long as the running game. A relaunch starts with fresh ones.
/// They hang off the game rather than being true statics so that many games can run in one test process.
/// By convention a holder is a class named <c>HandOver</c> nested in the controller class whose value it
/// carries (<c>SetPointTypeManager.HandOver</c>); the driver's <c>field SetPointTypeManager.myPointType</c>
/// reads it there whether or not such a controller is live.
/// </summary>
public sealed class AppStatics
{
    private readonly Dictionary<Type, object> holders = [];

    public T Get<T>()
        where T : class, new() => (T)Get(typeof(T));

    /// <summary>The holder of a type known only at run time (the driver reading a hand-over value by name).</summary>
    public object Get(Type holderType)
    {
        if (!holders.TryGetValue(holderType, out var holder))
        {
            holder = Activator.CreateInstance(holderType)
                ?? throw new InvalidOperationException($"{holderType.Name} cannot be made");
            holders[holderType] = holder;
        }

        return holder;
    }

    /// <summary>The holder types fetched so far in this run.</summary>
    public IEnumerable<Type> Types => holders.Keys;
}
