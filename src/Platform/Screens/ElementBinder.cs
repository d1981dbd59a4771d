using System.Globalization;
using System.Reflection;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Screens;

/// <summary>
/// Fills a controller's element fields from its scope by name. A field `Label textTime` takes the one
/// element named "textTime"; an array field `Image[] imageWeekDays` takes "imageWeekDays[0]",
/// "imageWeekDays[1]", … for as long as they exist. Missing, doubled or mistyped elements are reported.
/// </summary>
internal static class ElementBinder
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<FieldInfo> ElementFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(Controller); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType;
                if (typeof(Element).IsAssignableFrom(ft) && !f.IsInitOnly
                    && f.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null
                    && f.GetCustomAttribute<NotFromLayoutAttribute>() is null)
                {
                    yield return f;
                }
            }
        }
    }

    public static void Bind(Controller controller, Element scope, Dictionary<string, List<Element>> index, List<string> problems)
    {
        foreach (var field in ElementFields(controller.GetType()))
        {
            var optional = field.GetCustomAttribute<OptionalAttribute>() is not null;
            if (field.FieldType.IsArray)
            {
                BindArray(controller, field, scope, index, optional, problems);
                continue;
            }

            var found = Lookup(field.Name, scope, index);
            if (found.Count == 0)
            {
                if (!optional)
                {
                    problems.Add($"{controller.ClassName}.{field.Name}: no element named '{field.Name}' under '{scope.Name}'");
                }

                continue;
            }

            if (found.Count > 1)
            {
                problems.Add($"{controller.ClassName}.{field.Name}: {found.Count} elements are named '{field.Name}' under '{scope.Name}'");
                continue;
            }

            if (!field.FieldType.IsInstanceOfType(found[0]))
            {
                problems.Add($"{controller.ClassName}.{field.Name}: element '{field.Name}' is a {found[0].KindName}, the field wants {field.FieldType.Name}");
                continue;
            }

            field.SetValue(controller, found[0]);
        }
    }

    private static void BindArray(Controller controller, FieldInfo field, Element scope, Dictionary<string, List<Element>> index, bool optional, List<string> problems)
    {
        var elementType = field.FieldType.GetElementType()!;
        var items = new List<Element>();
        for (var i = 0; ; i++)
        {
            var name = field.Name + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            var found = Lookup(name, scope, index);
            if (found.Count == 0)
            {
                break;
            }

            if (found.Count > 1 || !elementType.IsInstanceOfType(found[0]))
            {
                problems.Add($"{controller.ClassName}.{field.Name}: element '{name}' is doubled or of the wrong kind");
                return;
            }

            items.Add(found[0]);
        }

        if (items.Count == 0 && !optional)
        {
            problems.Add($"{controller.ClassName}.{field.Name}: no elements named '{field.Name}[0]', '{field.Name}[1]', … under '{scope.Name}'");
            return;
        }

        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        field.SetValue(controller, array);
    }

    private static List<Element> Lookup(string name, Element scope, Dictionary<string, List<Element>> index)
    {
        if (!index.TryGetValue(name, out var all))
        {
            return [];
        }

        return all.Where(e => IsWithin(e, scope)).ToList();
    }

    private static bool IsWithin(Element e, Element scope)
    {
        for (var p = e; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, scope))
            {
                return true;
            }
        }

        return false;
    }
}
