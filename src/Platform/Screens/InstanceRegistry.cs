namespace RunwayDays.Platform.Screens;

/// <summary>
/// The one registered controller per class: the first live one to register wins, and a destroyed
/// one no longer counts, so the next of its class may take its place.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, Controller> registered = [];

    /// <summary>Registers the controller under its own class if no live one is registered; true when it was.</summary>
    public bool TryRegister(Controller controller)
    {
        var type = controller.GetType();
        if (registered.TryGetValue(type, out var current) && current.IsAlive)
        {
            return false;
        }

        registered[type] = controller;
        return true;
    }

    public T? Get<T>()
        where T : Controller =>
        registered.TryGetValue(typeof(T), out var c) && c.IsAlive ? (T)c : null;

    public Controller? Get(Type type) =>
        registered.TryGetValue(type, out var c) && c.IsAlive ? c : null;
}
