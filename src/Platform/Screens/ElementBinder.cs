/*
 * Fills a controller's element fields by reflection, looking names up in an index and keeping only
 * matches inside the controller's scope element. Bind walks the cached field list of the
 * controller's type and sends each field down the family, children, array or single-element path.
 * The list paths gather their items first and store them through Assign once the whole list has
 * passed. A mismatch adds one line to the caller's problems list and leaves that field as it was,
 * while the remaining fields are still bound.
 */
using System.Globalization;
using System.Reflection;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Screens;

/// <summary>
/// Fills a controller's element fields from its scope by name. A field `Label textTime` takes the one
/// element named "textTime"; an array field `Image[] imageWeekDays` takes "imageWeekDays[0]",
/// "imageWeekDays[1]", … for as long as they exist; a field marked <see cref="FamilyAttribute"/> takes a
/// numbered family (desk01 …), one marked <see cref="ChildrenOfAttribute"/> a group's children. Missing,
/// doubled or mistyped elements are reported.
/// </summary>
internal static class ElementBinder
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A controller's element field and the attributes that say how it is bound.</summary>
    private sealed record BoundField(FieldInfo Field, bool Optional, FamilyAttribute? Family, ChildrenOfAttribute? Children);

    /// <summary>The element fields of each controller type, read once (screens are built again and again, and on two threads).</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, BoundField[]> FieldsOf = new();

    /// <summary>
    /// Two threads asking for a new type together may both run this reader, but GetOrAdd keeps one
    /// array and hands it to both; the content depends on the type alone.
    /// </summary>
    private static BoundField[] BoundFields(Type type) => FieldsOf.GetOrAdd(type, static t => [..
        ElementFields(t).Select(f => new BoundField(f, f.GetCustomAttribute<OptionalAttribute>() is not null, f.GetCustomAttribute<FamilyAttribute>(), f.GetCustomAttribute<ChildrenOfAttribute>()))]);

    public static IEnumerable<FieldInfo> ElementFields(Type type)
    {
        // Reflection on a derived type does not return the private fields of its base classes, so
        // each level up to Controller is read separately. DeclaredOnly keeps inherited public and
        // protected fields from turning up twice.
        for (var t = type; t is not null && t != typeof(Controller); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                // Skipping generated fields leaves out the backing fields of auto-properties, so
                // an element held in an auto-property is not bound.
                if (f.IsInitOnly
                    || f.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is not null
                    || f.GetCustomAttribute<NotFromLayoutAttribute>() is not null)
                {
                    continue;
                }

                var grouped = f.GetCustomAttribute<FamilyAttribute>() is not null || f.GetCustomAttribute<ChildrenOfAttribute>() is not null;
                // A List<Label> counts only when it carries one of the two attributes; without
                // them the item is the list type itself, which is no Element, and the field is
                // passed over without a report. A null from ItemType is dropped here too, so the
                // binders below can rely on a non-null one.
                var item = grouped ? ItemType(f.FieldType) : f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType;
                if (item is not null && typeof(Element).IsAssignableFrom(item))
                {
                    yield return f;
                }
            }
        }
    }

    /// <summary>The item type of a field that can hold a bound list: T[], List&lt;T&gt;, IReadOnlyList&lt;T&gt;, IList&lt;T&gt;.</summary>
    public static Type? ItemType(Type fieldType)
    {
        if (fieldType.IsArray)
        {
            return fieldType.GetElementType();
        }

        if (fieldType.IsGenericType)
        {
            var definition = fieldType.GetGenericTypeDefinition();
            // The exact generic definition is compared, so a class derived from List<T> gives
            // null. Each type listed can hold a T[] or a List<T>, the two things Assign makes.
            if (definition == typeof(List<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IList<>)
                || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyCollection<>))
            {
                return fieldType.GetGenericArguments()[0];
            }
        }

        return null;
    }

    public static void Bind(Controller controller, Element scope, Dictionary<string, List<Element>> index, List<string> problems)
    {
        foreach (var (field, optional, family, children) in BoundFields(controller.GetType()))
        {
            // Both attributes are tested before the plain array case, or a Button[] marked as a
            // family would be searched for as name[0], name[1]. Family wins when a field carries
            // both.
            if (family is not null)
            {
                BindFamily(controller, field, family, scope, index, optional, problems);
                continue;
            }

            if (children is not null)
            {
                BindChildren(controller, field, children.Group, scope, index, optional, problems);
                continue;
            }

            if (field.FieldType.IsArray)
            {
                BindArray(controller, field, scope, index, optional, problems);
                continue;
            }

            var found = Lookup(field.Name, scope, index);
            if (found.Count == 0)
            {
                // Optional excuses only absence: a doubled or mistyped element is still reported
                // for such a field.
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

    /// <summary>
    /// Probes indexes from 0 and stops at the first one with no element in scope, so [0], [1] and
    /// [3] give an array of two. One doubled or mistyped item leaves the whole field unset.
    /// </summary>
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

        // An optional array with no elements goes on to Assign, so the controller gets an empty
        // array, not null.
        if (items.Count == 0 && !optional)
        {
            problems.Add($"{controller.ClassName}.{field.Name}: no elements named '{field.Name}[0]', '{field.Name}[1]', … under '{scope.Name}'");
            return;
        }

        Assign(controller, field, elementType, items);
    }

    private static void BindFamily(Controller controller, FieldInfo field, FamilyAttribute family, Element scope, Dictionary<string, List<Element>> index, bool optional, List<string> problems)
    {
        var itemType = ItemType(field.FieldType)!;
        var prefix = family.Prefix ?? field.Name;
        var items = new List<Element>();
        var where = $"{controller.ClassName}.{field.Name}";
        // With First 1 and Count 3 the loop runs n = 1, 2, 3 and ends at 4; Count 0 sets no upper
        // end, and the first missing number stops it.
        for (var n = family.First; family.Count == 0 || n < family.First + family.Count; n++)
        {
            var name = family.NameOf(prefix, n);
            var found = Lookup(name, scope, index);
            if (found.Count == 0)
            {
                // A fixed count makes every member compulsory, so a missing one is reported even
                // when the field is optional.
                if (family.Count > 0)
                {
                    problems.Add($"{where}: no element named '{name}' under '{scope.Name}' (the family has {family.Count})");
                    return;
                }

                // A family taken for as long as it goes must not stop at a hole: desk01, desk02, desk04.
                var next = family.NameOf(prefix, n + 1);
                // Looks just one number ahead: desk01, desk02, desk04 is reported, but desk01,
                // desk02, desk05 binds two. Without its first number the family counts as empty.
                if (items.Count > 0 && Lookup(next, scope, index).Count > 0)
                {
                    problems.Add($"{where}: '{name}' is missing between '{family.NameOf(prefix, n - 1)}' and '{next}'");
                    return;
                }

                break;
            }

            if (found.Count > 1)
            {
                problems.Add($"{where}: {found.Count} elements are named '{name}' under '{scope.Name}'");
                return;
            }

            if (!itemType.IsInstanceOfType(found[0]))
            {
                problems.Add($"{where}: element '{name}' is a {found[0].KindName}, the field wants {itemType.Name}");
                return;
            }

            items.Add(found[0]);
        }

        if (items.Count == 0 && !optional)
        {
            problems.Add($"{where}: no elements named '{family.NameOf(prefix, family.First)}', '{family.NameOf(prefix, family.First + 1)}', … under '{scope.Name}'");
            return;
        }

        Assign(controller, field, itemType, items);
    }

    private static void BindChildren(Controller controller, FieldInfo field, string group, Element scope, Dictionary<string, List<Element>> index, bool optional, List<string> problems)
    {
        var itemType = ItemType(field.FieldType)!;
        var where = $"{controller.ClassName}.{field.Name}";
        var groups = Lookup(group, scope, index);
        // An optional field whose group is absent keeps its initial value; two or more groups in
        // scope are reported either way.
        if (groups.Count != 1)
        {
            if (groups.Count > 1 || !optional)
            {
                problems.Add($"{where}: {(groups.Count == 0 ? "no" : groups.Count.ToString(CultureInfo.InvariantCulture))} element{(groups.Count > 1 ? "s" : "")} named '{group}' under '{scope.Name}' to take the children of");
            }

            return;
        }

        // Children of another kind are left out without a report, so a group of one Label and two
        // Buttons gives a Button[] field two items.
        var items = groups[0].Children.Where(itemType.IsInstanceOfType).ToList();
        if (items.Count == 0 && !optional)
        {
            problems.Add($"{where}: '{group}' has no children of the kind {itemType.Name}");
            return;
        }

        Assign(controller, field, itemType, items);
    }

    private static void Assign(Controller controller, FieldInfo field, Type itemType, List<Element> items)
    {
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        // An array also fits the interface types, so an IList<T> field receives one of fixed size,
        // on which Add throws. Only a List<T> field goes further.
        if (field.FieldType.IsAssignableFrom(array.GetType()))
        {
            field.SetValue(controller, array);
            return;
        }

        // A List<T> field gets a list of its own, which the controller may go on to change.
        var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), items.Count)!;
        // The count passed above sets only the capacity; the list is still empty here.
        foreach (var e in items)
        {
            list.Add(e);
        }

        field.SetValue(controller, list);
    }

    /// <summary>
    /// The same name may occur under several scopes, so matches are filtered before callers count
    /// them as missing or doubled.
    /// </summary>
    private static List<Element> Lookup(string name, Element scope, Dictionary<string, List<Element>> index)
    {
        if (!index.TryGetValue(name, out var all))
        {
            return [];
        }

        return all.Where(e => IsWithin(e, scope)).ToList();
    }

    /// <summary>
    /// The climb starts at the element itself, so the scope element counts as within its own scope
    /// and can be bound by name.
    /// </summary>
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
