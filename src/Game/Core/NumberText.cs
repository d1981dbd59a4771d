using System.Globalization;

namespace RunwayDays.Game.Core;

/// <summary>Numbers as the game shows them: plain decimal, no separators, whatever the machine's culture.</summary>
public static class NumberText
{
    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
