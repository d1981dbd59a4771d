/*
 * Reads one value out of the running app by reflection and renders it as a single line of text.
 * Read cuts a trailing index off the path, finds the member either through the class name before
 * the dot or by searching the live controllers, then passes the value through Pick and Format. A
 * qualified name that no live controller has falls back to the class's HandOver holder, whose
 * instance comes from app.Statics. The one thing kept between calls is an index, per assembly, of
 * the controller classes that have such a holder.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Driver;

/// <summary>
/// The driver's <c>field</c>: the value of any named field (or property) of a live controller, or of the
/// class-wide hand-over holder of a controller class (its nested class <c>HandOver</c>, kept in
/// <see cref="AppStatics"/>), written as one line: integers as they are, other numbers in invariant
/// culture with up to three decimals, strings with line breaks as \n, true/false, enum members by
/// name, elements by their name, a list's item by index.
/// </summary>
public static class FieldReader
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one type, so MemberOf has to climb the base types itself.
    /// That is how private fields of base classes are found, which reflection leaves out of an
    /// inherited lookup.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// GetOrAdd runs Index for an assembly not yet in here, so later reads do not repeat the scan
    /// of its types. A lookup gives an empty sequence for an unknown class name, so HolderFor needs
    /// no missing-key check.
    /// </summary>
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> HolderOwners = new();

    public static string Read(GameApp app, string path)
    {
        var screen = app.Active ?? throw new DriverException("no screen is active");
        // The index comes off before the dot is sought: "Shop.prices[2]" gives head "Shop.prices"
        // and index 2, then class "Shop" and name "prices".
        var (head, index) = SplitIndex(path);
        var dot = head.IndexOf('.', StringComparison.Ordinal);
        object? value;
        if (dot > 0)
        {
            value = Qualified(app, screen, head[..dot], head[(dot + 1)..]);
        }
        else
        {
            // A bare name is asked of every live controller. Grouping by ClassName makes two
            // instances of one class a single owner, so only different classes make the name
            // ambiguous.
            var owners = Live(app)
                .Select(c => (Controller: c, Member: MemberOf(c.GetType(), head), Published: c.Fields?.Find(head)))
                .Where(p => p.Member is not null || p.Published is not null)
                .GroupBy(p => p.Controller.ClassName)
                .ToList();
            if (owners.Count == 0)
            {
                throw new DriverException($"no controller on screen '{screen.Name}' has a field '{Echo.Of(head)}'");
            }

            if (owners.Count > 1)
            {
                throw new DriverException($"'{Echo.Of(head)}' is a field of {string.Join(" and ", owners.Select(o => o.Key))}; qualify it");
            }

            // Of several instances of the one class, the first in Live's order is read, and a
            // declared member wins over a published entry of the same name.
            var (controller, member, published) = owners[0].First();
            value = member is not null ? ValueOf(member, controller) : Published(published!, head);
        }

        // Without an index Pick returns the value unchanged and Format then rejects a list, so
        // reading a whole list ends in an error that asks for an index.
        return Format(Pick(value, index, path), path);
    }

    /// <summary>
    /// Tries each live controller of the class in turn, declared member before published entry, and
    /// turns to the HandOver holder only when none of them has the name.
    /// </summary>
    private static object? Qualified(GameApp app, Screen screen, string cls, string name)
    {
        var live = Live(app).Where(c => c.ClassName == cls).ToList();
        foreach (var c in live)
        {
            if (MemberOf(c.GetType(), name) is { } member)
            {
                return ValueOf(member, c);
            }

            if (c.Fields?.Find(name) is { } published)
            {
                return Published(published, name);
            }
        }

        // A live instance gives its exact type, so no search by class name is needed.
        // GetNestedType does not look in base classes, so the holder must be nested in that very
        // class.
        var holder = live.Count > 0 ? live[0].GetType().GetNestedType("HandOver", BindingFlags.Public | BindingFlags.NonPublic) : HolderFor(app, cls);
        if (holder is not null && MemberOf(holder, name) is { } held)
        {
            return ValueOf(held, app.Statics.Get(holder));
        }

        // With a live controller or a holder the class is known and only the member is missing;
        // otherwise the class name itself matched nothing.
        if (live.Count > 0 || holder is not null)
        {
            throw new DriverException($"{cls} has no field '{Echo.Of(name)}'{(holder is null ? "" : " (nor has its HandOver)")}");
        }

        throw new DriverException($"no controller {Echo.Of(cls)} on screen '{screen.Name}', nor a controller class of that name with a HandOver");
    }

    /// <summary>The hand-over holder of a controller class named so: one already in use, else one found in the screens' assemblies.</summary>
    private static Type? HolderFor(GameApp app, string cls)
    {
        // Exactly one matching holder already in use settles the name without scanning assemblies;
        // none or several go on to the search below.
        var used = app.Statics.Types.Where(t => t.Name == "HandOver" && t.DeclaringType?.Name == cls).ToList();
        if (used.Count == 1)
        {
            return used[0];
        }

        // Distinct keeps Controller's own assembly from being searched twice when the catalog
        // lists it too.
        var owners = app.Catalog.Assemblies
            .Append(typeof(Controller).Assembly)
            .Distinct()
            .SelectMany(a => HolderOwners.GetOrAdd(a, Index)[cls])
            .Distinct()
            .ToList();
        // Names are compared without their namespace, so two classes called Shop in different
        // namespaces raise an error that lists their full names.
        return owners.Count switch
        {
            0 => null,
            1 => owners[0].GetNestedType("HandOver", BindingFlags.Public | BindingFlags.NonPublic),
            _ => throw new DriverException($"more than one controller class is named {cls}: {string.Join(", ", owners.Select(o => o.FullName))}"),
        };
    }

    private static ILookup<string, Type> Index(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // When some types cannot load, the exception still carries those that did, with null
            // for the rest; dropping the nulls lets the others be indexed.
            types = e.Types.Where(t => t is not null).ToArray()!;
        }

        // The IsAbstract test leaves out static holder classes as well, since the runtime marks a
        // static class as abstract and sealed.
        return types
            .Where(t => typeof(Controller).IsAssignableFrom(t) && t.GetNestedType("HandOver", BindingFlags.Public | BindingFlags.NonPublic) is { IsAbstract: false })
            .ToLookup(t => t.Name, StringComparer.Ordinal);
    }

    /// <summary>
    /// Needs an active screen, which Read checks first. The screen's controllers come before the
    /// persistent ones, so a first match favours the screen.
    /// </summary>
    private static IEnumerable<Controller> Live(GameApp app) =>
        app.Active!.Controllers.Where(c => c.IsAlive).Concat(app.PersistentControllers.Where(c => c.IsAlive));

    /// <summary>A field or readable property declared on the type or a base below the engine's Controller.</summary>
    private static MemberInfo? MemberOf(Type type, string name)
    {
        // Starting at the most derived type lets a member redeclared in a subclass hide the base
        // one.
        for (var t = type; t is not null && t != typeof(Controller) && t != typeof(object); t = t.BaseType)
        {
            // The backing field of an auto-property carries this attribute and is skipped; the
            // property itself is found below.
            if (t.GetField(name, Members) is { } f && f.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
            {
                return f;
            }

            // An indexer needs arguments to be read, so it does not count as a value here.
            if (t.GetProperty(name, Members) is { CanRead: true } p && p.GetIndexParameters().Length == 0)
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>
    /// Reflection wraps an exception thrown by a getter in TargetInvocationException, so the inner
    /// message is the one reported.
    /// </summary>
    private static object? ValueOf(MemberInfo member, object? target)
    {
        try
        {
            return member switch
            {
                FieldInfo f => f.GetValue(f.IsStatic ? null : target),
                PropertyInfo p => p.GetValue(p.GetMethod!.IsStatic ? null : target),
                _ => null,
            };
        }
        catch (TargetInvocationException e)
        {
            throw new DriverException($"reading {member.Name} failed: {e.InnerException?.Message ?? e.Message}");
        }
    }

    /// <summary>
    /// The delegate is called directly, so its exception arrives unwrapped, unlike in ValueOf. A
    /// DriverException passes through as it is, which keeps its message from being wrapped a second
    /// time.
    /// </summary>
    private static object? Published(Func<object?> read, string name)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is not OutOfMemoryException and not DriverException)
        {
            throw new DriverException($"reading {name} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so an index is never negative. "a[3]" gives ("a", 3),
    /// while "a[-1]", "a[]", "a[1][2]" and a number too large for an int are bad indexes.
    /// </summary>
    private static (string Head, int? Index) SplitIndex(string path)
    {
        var open = path.IndexOf('[', StringComparison.Ordinal);
        if (open < 0)
        {
            return (path, null);
        }

        if (!path.EndsWith(']') || !int.TryParse(path[(open + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var i))
        {
            throw new DriverException($"bad index in '{Echo.Of(path)}'");
        }

        return (path[..open], i);
    }

    /// <summary>
    /// Checks only the upper bound, because SplitIndex lets no negative index through. Counting
    /// starts at 0: of 3 items, 2 is the last and 3 throws.
    /// </summary>
    private static object? Pick(object? value, int? index, string path)
    {
        if (index is not { } i)
        {
            return value;
        }

        // The order matters. A string is also an IEnumerable, so it must be refused first or an
        // index would return a single character; IList comes before IEnumerable so that a list is
        // not copied to read one item.
        switch (value)
        {
            case Element e:
                return i < e.Children.Count ? e.Children[i] : throw new DriverException($"'{Echo.Of(path)}': {e.Name} has {e.Children.Count} children");
            case string:
            case null:
                throw new DriverException($"'{Echo.Of(path)}' is not a list");
            case IList list:
                return i < list.Count ? list[i] : throw new DriverException($"'{Echo.Of(path)}': the list has {list.Count} items");
            case IEnumerable items:
                var all = items.Cast<object?>().ToList();
                return i < all.Count ? all[i] : throw new DriverException($"'{Echo.Of(path)}': the list has {all.Count} items");
            default:
                throw new DriverException($"'{Echo.Of(path)}' is not a list");
        }
    }

    /// <summary>One value as the driver writes it.</summary>
    public static string Format(object? value, string path) => value switch
    {
        null => "",
        string s => s.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal),
        bool b => b ? "true" : "false",
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        double d => d.ToString("0.###", CultureInfo.InvariantCulture),
        decimal m => m.ToString("0.###", CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        Element e => e.Name,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IList list => throw new DriverException($"'{Echo.Of(path)}' is a list of {list.Count}; give an index"),
        IEnumerable and not string => throw new DriverException($"'{Echo.Of(path)}' is a list; give an index"),
        _ => value.ToString() ?? "",
    };
}
