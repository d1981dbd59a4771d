using RunwayDays.Game.Core;
using RunwayDays.Game.Core.AutoRun;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle;

/// <summary>
/// The automatic battle window of the lobby: instead of fighting, the player lets 2, 4, 6 or 8 hours pass
/// and receives a random amount at once, cloth in the normal mode (3 to 7 a hour) and ribbons in the hard
/// mode (2 to 3 a hour). Times that would run past the end of the day cannot be chosen. Never doubled by
/// the fortune, never counted as a win.
/// </summary>
public sealed class AutoFreePlayManager : AutoRunWindow
{
    /// <summary>The class-wide choice: the mode (0 none, 1 normal pays cloth, 2 hard pays ribbons) and the hours.</summary>
    public sealed class HandOver
    {
        public int freePlayType;
        public int useTime = 2;
    }

    private Image iconMaterial01 = null!;
    private Image iconMaterial02 = null!;
    private Image iconRewardMaterial01 = null!;
    private Image iconRewardMaterial02 = null!;

    private HandOver Choice => Statics.Get<HandOver>();

    private bool PaysRibbons => Choice.freePlayType == 2;

    protected override int Hours
    {
        get => Choice.useTime;
        set => Choice.useTime = value;
    }

    protected override Currency Pays => PaysRibbons ? Currency.Ribbon : Currency.Cloth;

    /// <summary>The inclusive reward range of a mode (1 cloth, 2 ribbons) for a number of hours.</summary>
    public static (int Low, int High) RangeOf(int freePlayType, int hours) =>
        freePlayType == 2 ? (2 * hours, 3 * hours) : (3 * hours, 7 * hours);

    protected override void Create() => RegisterInstance();

    protected override void SetUp() => HideWindow();

    /// <summary>Sets the window up for the mode and time the lobby chose.</summary>
    public void SettingForAutoPlay()
    {
        ClickSound();
        iconNum = Math.Max(0, Array.IndexOf(Times, Choice.useTime));
        ShowRange();
        ShowCheck(0);
        LimitHours();
        iconMaterial01.SetShown(!PaysRibbons);
        iconMaterial02.SetShown(PaysRibbons);
    }

    protected override (int Low, int High) Range(int hours) => RangeOf(Choice.freePlayType, hours);

    protected override string RangeText(int low, int high) => NumberText.Decimal(low) + " ~ " + NumberText.Decimal(high) + "개 획득";

    protected override string PaidText(int amount) => (PaysRibbons ? "리본 " : "옷감 ") + NumberText.Decimal(amount) + "개를 얻었습니다.";

    protected override void ShowPaid()
    {
        iconRewardMaterial01.SetShown(!PaysRibbons);
        iconRewardMaterial02.SetShown(PaysRibbons);
    }

    /// <summary>Forgets the choice: two hours, no mode.</summary>
    protected override void Reset()
    {
        Choice.useTime = 2;
        Choice.freePlayType = 0;
        ShowCheck(0);
        LimitHours();
    }
}
