using System.Reflection;

namespace RunwayDays.Platform.Screens;

/// <summary>Every screen the game can switch to, by name.</summary>
public sealed class ScreenCatalog
{
    private readonly Dictionary<string, ScreenDefinition> screens = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => screens.Keys;

    public void Register(ScreenDefinition definition)
    {
        if (!screens.TryAdd(definition.Name, definition))
        {
            throw new InvalidOperationException($"two screens are named '{definition.Name}'");
        }
    }

    /// <summary>The assemblies the registered screens come from (where their controller classes live).</summary>
    public IEnumerable<Assembly> Assemblies => screens.Values.Select(d => d.GetType().Assembly).Distinct();

    public bool Contains(string name) => screens.ContainsKey(name);

    public ScreenDefinition Get(string name) =>
        screens.TryGetValue(name, out var d) ? d : throw new UnknownScreenException(name);

    /// <summary>Every screen definition with a parameterless constructor in the given assemblies.</summary>
    public static ScreenCatalog FromAssemblies(params Assembly[] assemblies)
    {
        var catalog = new ScreenCatalog();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes())
                     .Where(t => !t.IsAbstract && typeof(ScreenDefinition).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
                     .OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            catalog.Register((ScreenDefinition)Activator.CreateInstance(type)!);
        }

        return catalog;
    }
}
