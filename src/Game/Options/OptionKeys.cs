namespace RunwayDays.Game.Options;

/// <summary>The save keys of the options: the two coupons' redeemed flags (sound is the shell's `saveSound`).</summary>
public static class OptionKeys
{
    public const string CouponReward01 = "saveCouponReward01";
    public const string CouponReward02 = "saveCouponReward02";

    public static string CouponReward(int coupon) => coupon == 1 ? CouponReward01 : CouponReward02;

    // Keys of the battle, the job and the ending that only the developer panel writes from here.
    public const string EventCheckOpenHardMode = "saveEventCheckOpenHardMode";
    public const string EventCheckOpenAutoFreePlay = "saveEventCheckOpenAutoFreePlay";
    public const string EventCheckOpenAutoPartTime = "saveEventCheckOpenAutoPartTime";
    public const string AutoFreePlay = "saveAutoFreePlay";
    public const string AutoPartTime = "saveAutoPartTime";
    public const string EndingCloset = "saveEndingCloset";
}
