namespace RunwayDays.Platform.Screens;

/// <summary>
/// Binds a numbered family of elements to an array or list field: <c>[Family("desk", digits: 2)] Button[] desks</c>
/// takes desk01, desk02, … in number order; <c>[Family] Element[] orderFloor</c> takes orderFloor1, orderFloor2, ….
/// Without a count it takes them for as long as they exist (a gap in the numbers is reported); with
/// one, exactly that many must be there.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FamilyAttribute : Attribute
{
    /// <summary>The family is named after the field itself.</summary>
    public FamilyAttribute(int first = 1, int digits = 1, int count = 0)
        : this(null, first, digits, count)
    {
    }

    /// <param name="prefix">The name before the number ("desk").</param>
    /// <param name="first">The first number (1, or 0 for a family counted from zero).</param>
    /// <param name="digits">Numbers are padded with zeros to this width (2: desk01).</param>
    /// <param name="count">How many members must be there; 0 takes as many as follow on from the first.</param>
    public FamilyAttribute(string? prefix, int first = 1, int digits = 1, int count = 0)
    {
        if (first < 0 || digits < 1 || count < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(first), "a family counts from 0 or more, with 1 digit or more");
        }

        Prefix = prefix;
        First = first;
        Digits = digits;
        Count = count;
    }

    public string? Prefix { get; }

    public int First { get; }

    public int Digits { get; }

    public int Count { get; }

    public string NameOf(string prefix, int number) =>
        prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(Digits, '0');
}
