using System.Globalization;

namespace RunwayDays.Platform.Tables;

/// <summary>One typed cell of a data table: an integer, a float or a string, decided from its text.</summary>
public readonly struct Cell : IEquatable<Cell>
{
    private readonly int intValue;
    private readonly float floatValue;
    private readonly string? text;

    private Cell(CellKind kind, int i, float f, string? s)
    {
        Kind = kind;
        intValue = i;
        floatValue = f;
        text = s;
    }

    public CellKind Kind { get; }

    /// <summary>The integer value; a float cell is truncated, a string cell reads 0.</summary>
    public int Int => Kind switch
    {
        CellKind.Int => intValue,
        CellKind.Float => (int)floatValue,
        _ => 0,
    };

    /// <summary>The float value; an integer cell widens, a string cell reads 0.</summary>
    public float Float => Kind switch
    {
        CellKind.Int => intValue,
        CellKind.Float => floatValue,
        _ => 0f,
    };

    /// <summary>The text of the cell: strings as stored, numbers in invariant form.</summary>
    public string Str => Kind switch
    {
        CellKind.Int => intValue.ToString(CultureInfo.InvariantCulture),
        CellKind.Float => floatValue.ToString(CultureInfo.InvariantCulture),
        _ => text ?? "",
    };

    public static Cell FromInt(int value) => new(CellKind.Int, value, 0, null);

    public static Cell FromFloat(float value) => new(CellKind.Float, 0, value, null);

    public static Cell FromString(string value) => new(CellKind.String, 0, 0, value);

    /// <summary>Types a cell's text: a whole 32-bit integer first, then a float, else the text itself.</summary>
    public static Cell Parse(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
        {
            return FromInt(i);
        }

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
        {
            return FromFloat(f);
        }

        return FromString(text);
    }

    public bool Equals(Cell other) => Kind == other.Kind && Kind switch
    {
        CellKind.Int => intValue == other.intValue,
        CellKind.Float => floatValue.Equals(other.floatValue),
        _ => string.Equals(text, other.text, StringComparison.Ordinal),
    };

    public override bool Equals(object? obj) => obj is Cell other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, intValue, floatValue, text);

    public override string ToString() => Str;

    public static bool operator ==(Cell left, Cell right) => left.Equals(right);

    public static bool operator !=(Cell left, Cell right) => !left.Equals(right);
}
