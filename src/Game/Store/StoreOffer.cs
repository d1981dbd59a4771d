using RunwayDays.Game.Core.Money;

namespace RunwayDays.Game.Store;

/// <summary>One offer of the store: a rewarded video for a fixed amount of one currency.</summary>
public sealed record StoreOffer(string Op, string Id, Currency Currency, int Amount, string Word, int Icon, string Picture)
{
    /// <summary>The offer's label: "골드 X 1000".</summary>
    public string Label => Word + " X " + Core.NumberText.Decimal(Amount);

    /// <summary>What the player is told once paid: "골드 1000개를 얻었습니다."</summary>
    public string Received => Word + " " + Core.NumberText.Decimal(Amount) + "개를 얻었습니다.";

    public static readonly StoreOffer[] All =
    [
        new("ShowRewardedAdGetCash", "cash", Currency.Cash, 1, "다이아", 0, "Store/Offer_Cash"),
        new("ShowRewardedAdGetMaterial01", "cloth", Currency.Cloth, 15, "옷감", 1, "Store/Offer_Cloth"),
        new("ShowRewardedAdGetMaterial02", "ribbon", Currency.Ribbon, 5, "리본", 2, "Store/Offer_Ribbon"),
        new("ShowRewardedAdGetGold", "gold", Currency.Gold, 1000, "골드", 3, "Store/Offer_Gold"),
    ];
}
