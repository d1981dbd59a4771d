namespace RunwayDays.Game.Core.Money;

/// <summary>The four currencies: gold ("골드"), diamonds ("다이아"), cloth ("옷감") and ribbons ("리본").</summary>
public enum Currency
{
    Gold,
    Cash,
    Cloth,
    Ribbon,
}
