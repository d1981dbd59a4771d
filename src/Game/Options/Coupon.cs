using System.Text;
using RunwayDays.Game.Core.Items;

namespace RunwayDays.Game.Options;

/// <summary>
/// One of the two coupons: its title, the set of "Dress_01" it grants, and its code, a setting of the
/// build. What the player typed matches only when it is exactly the code once both are in composed
/// form (NFC), so a code typed with the built-in keyboard and one pasted from elsewhere both match,
/// while case, spaces and every other character still count.
/// </summary>
public sealed record Coupon(int Number, string Title, ItemSource Set)
{
    public static readonly Coupon[] All =
    [
        new(1, "사립학교 교복 세트", ItemSource.FirstCoupon),
        new(2, "미술 수업 세트", ItemSource.SecondCoupon),
    ];

    public static bool Matches(string typed, string code) =>
        code.Length > 0 && string.Equals((typed ?? "").Normalize(NormalizationForm.FormC), code.Normalize(NormalizationForm.FormC), StringComparison.Ordinal);
}
