/*
 * Turns a path into one element of the active screen, or throws a DriverException that says which
 * part did not match. Resolve looks the first step up as a controller's field and then, if it has
 * no dot, as an element name; later steps go through Down, which searches below the element found
 * so far. A path that begins with a slash starts at the screen's root and uses Down throughout.
 * Pick turns a found value and an optional index into the element. Nothing is kept between calls.
 */
using System.Globalization;
using System.Reflection;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Driver;

/// <summary>
/// Finds an element of the active screen from a driver path: "Controller.field", "Controller.field[i]"
/// (an array field's item, or an element field's i-th child), a bare "field" when only one controller
/// has it, or an element name found once in the tree; "/name" steps then go down to named descendants.
/// </summary>
public static class PathResolver
{
    public static Element Resolve(GameApp app, string path)
    {
        var screen = app.Active ?? throw new DriverException("no screen is active");
        var steps = path.Split('/');
        // Both "/a/b" and an empty path split into an empty first step. Empty steps are dropped
        // here, so "/" alone returns the root.
        if (steps[0].Length == 0)
        {
            Element at = screen.Root;
            foreach (var step in steps.Skip(1).Where(s => s.Length > 0))
            {
                at = Down(at, step, path);
            }

            return at;
        }

        var head = steps[0];
        // "Hud.icons[2]" gives the base name "Hud.icons" and index 2, then class "Hud" and field
        // "icons". Brackets in the first step are read as an index; only Down also tries them as
        // part of a name.
        var (baseName, index) = SplitIndex(head, path);
        Element current;
        var dot = baseName.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0)
        {
            var cls = baseName[..dot];
            var fieldName = baseName[(dot + 1)..];
            // Takes the first controller of that class and looks no further, even if the field is
            // missing there.
            var controller = Controllers(app).FirstOrDefault(c => c.ClassName == cls)
                ?? throw new DriverException($"no controller {Echo.Of(cls)} on screen '{screen.Name}'");
            // FieldOf gives null both for a missing field and for one whose type holds no
            // elements, so one message covers the two cases.
            var field = FieldOf(controller, fieldName)
                ?? throw new DriverException($"{Echo.Of(cls)} has no element field '{Echo.Of(fieldName)}'");
            current = Pick(field.GetValue(controller), index, path);
        }
        else
        {
            // Owners are counted per controller, not per class name. Fields are tried before
            // element names, so a field hides an element of the same name.
            var owners = Controllers(app)
                .Select(c => (Controller: c, Field: FieldOf(c, baseName)))
                .Where(p => p.Field is not null)
                .ToList();
            if (owners.Count > 1)
            {
                throw new DriverException($"'{Echo.Of(baseName)}' is a field of {string.Join(" and ", owners.Select(o => o.Controller.ClassName))}; qualify it");
            }

            if (owners.Count == 1)
            {
                current = Pick(owners[0].Field!.GetValue(owners[0].Controller), index, path);
            }
            else
            {
                // No controller has such a field, so the element tree is searched. Two or more
                // matches are refused rather than settled by tree order.
                var named = screen.Root.FindAll(baseName).ToList();
                if (named.Count != 1)
                {
                    throw new DriverException(named.Count == 0
                        ? $"no element or field '{Echo.Of(baseName)}' on screen '{screen.Name}'"
                        : $"{named.Count} elements are named '{Echo.Of(baseName)}'; use a controller's field or a /path");
                }

                current = Pick(named[0], index, path);
            }
        }

        foreach (var step in steps.Skip(1))
        {
            current = Down(current, step, path);
        }

        return current;
    }

    /// <summary>
    /// Needs an active screen, which Resolve checks first. The screen's controllers come before the
    /// persistent ones, so a lookup by class name prefers the screen's.
    /// </summary>
    private static IEnumerable<Controller> Controllers(GameApp app) =>
        app.Active!.Controllers.Where(c => c.IsAlive).Concat(app.PersistentControllers);

    /// <summary>
    /// Climbs from the controller's own class to just below Controller, one type at a time, so
    /// private fields of base classes are found. The first field with the name decides: if it holds
    /// no element, the search ends with null and does not go on to a base class.
    /// </summary>
    private static FieldInfo? FieldOf(Controller c, string name)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Controller); t = t.BaseType)
        {
            var f = t.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is not null)
            {
                // Where ItemType gives a type, that is tested in place of the field's own, so a
                // field that holds several elements can qualify too.
                var ft = ElementBinder.ItemType(f.FieldType) ?? f.FieldType;
                return typeof(Element).IsAssignableFrom(ft) ? f : null;
            }
        }

        return null;
    }

    /// <summary>
    /// "slots[3]" gives ("slots", 3); signs, spaces, empty brackets and numbers too large for an
    /// int are refused, so Pick never sees a negative index. The full path is passed in only for
    /// the error text.
    /// </summary>
    private static (string Name, int? Index) SplitIndex(string step, string path)
    {
        var open = step.IndexOf('[', StringComparison.Ordinal);
        if (open < 0)
        {
            return (step, null);
        }

        if (!step.EndsWith(']') || !int.TryParse(step[(open + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var i))
        {
            throw new DriverException($"bad index in '{Echo.Of(path)}'");
        }

        return (step[..open], i);
    }

    /// <summary>
    /// An element may stand alone or be indexed into its children, but a list must have an index.
    /// Counting starts at 0, so with 4 children index 3 is the last and 4 throws.
    /// </summary>
    private static Element Pick(object? value, int? index, string path)
    {
        switch (value)
        {
            case null:
                throw new DriverException($"'{Echo.Of(path)}' is not bound on this screen");
            case Element e when index is null:
                return e;
            case Element e:
                return index < e.Children.Count ? e.Children[index.Value] : throw new DriverException($"'{Echo.Of(path)}': {e.Name} has {e.Children.Count} children");
            case System.Collections.IList a when index is null:
                throw new DriverException($"'{Echo.Of(path)}' is a list of {a.Count}; give an index");
            case System.Collections.IList a:
                return index < a.Count ? (Element)a[index.Value]! : throw new DriverException($"'{Echo.Of(path)}': the list has {a.Count} items");
            default:
                throw new DriverException($"'{Echo.Of(path)}' is not an element");
        }
    }

    /// <summary>
    /// Takes the first descendant that matches, with no check for others of the same name, unlike
    /// the element search for the first step.
    /// </summary>
    private static Element Down(Element from, string step, string path)
    {
        // An element whose own name carries an index ("btnReward[5]") is found by that name first.
        if (from.Descendants().FirstOrDefault(d => d.Name == step) is { } whole)
        {
            return whole;
        }

        // Reached when no descendant has the whole step as its name, so "btnReward[5]" now means
        // child 5 of the first "btnReward".
        var (name, index) = SplitIndex(step, path);
        var found = from.Descendants().FirstOrDefault(d => d.Name == name)
            ?? throw new DriverException($"'{Echo.Of(path)}': no element '{Echo.Of(name)}' under '{from.Name}'");
        return index is null ? found : Pick(found, index, path);
    }
}
