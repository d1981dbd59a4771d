using RunwayDays.Game.Core.AutoRun;
using RunwayDays.Game.Core.Money;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.PartTime;

/// <summary>
/// The automatic job: 2, 4, 6 or 8 hours of the day for a random 200 × t … 400 × t gold, paid at once.
/// The reward is drawn when an option is chosen, so what is collected is what was drawn. Options that
/// would run past midnight are disabled.
/// </summary>
public sealed class AutoPartTimeManager : AutoRunWindow
{
    /// <summary>Hours chosen: 2, 4, 6 or 8.</summary>
    public int useTime = 2;

    protected override int Hours
    {
        get => useTime;
        set => useTime = value;
    }

    protected override Currency Pays => Currency.Gold;

    protected override void Create()
    {
        RegisterInstance();
        HideWindow();
        Reset();
    }

    protected override (int Low, int High) Range(int hours) => (200 * hours, 400 * hours);

    protected override string RangeText(int low, int high) => Decimal(low) + "~" + Decimal(high) + "골드";

    protected override string PaidText(int amount) => "골드 " + Decimal(amount) + "개를 얻었습니다.";

    /// <summary>Back to two hours with a fresh draw, and the options limited by the hour now.</summary>
    protected override void Reset()
    {
        Choose(0);
        LimitHours();
    }
}
