/*
 * Tells which stored value a Cell reads; Cell.Parse tries the kinds in this order.
 */
namespace RunwayDays.Platform.Tables;

public enum CellKind
{
    Int,
    Float,
    String,
}
