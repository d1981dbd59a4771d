namespace RunwayDays.Game.Options;

/// <summary>The save keys of the options: the two coupons' redeemed flags (sound is the shell's `saveSound`).</summary>
public static class OptionKeys
{
    public const string CouponReward01 = "saveCouponReward01";
    public const string CouponReward02 = "saveCouponReward02";

    public static string CouponReward(int coupon) => coupon == 1 ? CouponReward01 : CouponReward02;
}
