namespace RunwayDays.Game.Core.Money;

/// <summary>An amount in several currencies at once (a price to pay, or a reward to earn). Negative parts count as 0.</summary>
public readonly record struct Price(int Gold = 0, int Cash = 0, int Cloth = 0, int Ribbon = 0)
{
    public static Price Of(Currency currency, int amount) => currency switch
    {
        Currency.Gold => new(Gold: amount),
        Currency.Cash => new(Cash: amount),
        Currency.Cloth => new(Cloth: amount),
        Currency.Ribbon => new(Ribbon: amount),
        _ => default,
    };

    public int this[Currency currency] => Math.Max(0, currency switch
    {
        Currency.Gold => Gold,
        Currency.Cash => Cash,
        Currency.Cloth => Cloth,
        Currency.Ribbon => Ribbon,
        _ => 0,
    });

    public static readonly Currency[] Currencies = [Currency.Gold, Currency.Cash, Currency.Cloth, Currency.Ribbon];
}
