/*
 * Keeps one controller's operations both in a list, in the order added, and in a dictionary for
 * case-sensitive lookup; Add fills the two together, and Family calls it once per number.
 */
using System.Globalization;

namespace RunwayDays.Platform.Screens;

/// <summary>The operations one controller publishes.</summary>
public sealed class OperationTable
{
    private readonly Controller owner;
    private readonly List<Operation> operations = [];
    private readonly Dictionary<string, Operation> byName = new(StringComparer.Ordinal);

    internal OperationTable(Controller owner)
    {
        this.owner = owner;
    }

    public IReadOnlyList<Operation> All => operations;

    public void Add(string name, Action run)
    {
        var op = new Operation(name, owner, run);
        // Tried before the list is touched, so a duplicate name throws with both collections
        // unchanged.
        if (!byName.TryAdd(name, op))
        {
            throw new InvalidOperationException($"{owner.ClassName} publishes the operation '{name}' twice");
        }

        operations.Add(op);
    }

    /// <summary>
    /// Publishes a numbered family (Bag01 … Bag55) whose members all run one body with their number.
    /// </summary>
    public void Family(string prefix, int first, int last, Action<int> run, int digits = 2)
    {
        for (var n = first; n <= last; n++)
        {
            // Each lambda needs its own copy; sharing n, they would all run with last + 1.
            var number = n;
            Add(prefix + n.ToString(CultureInfo.InvariantCulture).PadLeft(digits, '0'), () => run(number));
        }
    }

    public Operation? Find(string name) => byName.GetValueOrDefault(name);
}
