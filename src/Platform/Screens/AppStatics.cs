namespace RunwayDays.Platform.Screens;

/// <summary>
/// Class-wide hand-over values (the screen a loading screen is to load, the chosen battle level):
/// one holder object per class, living as long as the running game. A relaunch starts with fresh ones.
/// They hang off the game rather than being true statics so that many games can run in one test process.
/// </summary>
public sealed class AppStatics
{
    private readonly Dictionary<Type, object> holders = [];

    public T Get<T>()
        where T : class, new()
    {
        if (!holders.TryGetValue(typeof(T), out var holder))
        {
            holder = new T();
            holders[typeof(T)] = holder;
        }

        return (T)holder;
    }
}
