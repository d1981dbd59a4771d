using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Home;

/// <summary>
/// Sleep and the change of day. Going to sleep starts a ten-minute real-time countdown, run by the wall
/// clock (so a suspended machine wakes up to the time that passed) and written to the save with the
/// wall-clock moment whenever the shown second changes, so it keeps running while the game is closed or
/// another screen is open; the time that passed meanwhile is taken off when the hub opens again. A
/// diamond skips the wait, at most five times per real calendar day. Starting the next day opens the
/// screen its week day calls for.
/// </summary>
public sealed class SleepManager : GameController
{
    public const int Awake = 0;
    public const int Sleeping = 1;
    public const int SleepOver = 2;

    private Element uiSleep = null!;
    private Element uiCashInfo = null!;
    private Element uiSleepSystem = null!;
    private Label textSleepSystemMessage = null!;
    private Element uiNotEnoughCash = null!;
    private Element uiConfirmUsingCash = null!;
    private Element uiConfirmStartSleep = null!;

    private Image imageSleepSora01 = null!;
    private Image imageSleepSora02 = null!;
    private Image imageSleepSora03 = null!;
    private Element imageSleepComment01 = null!;
    private Element imageSleepComment02 = null!;
    private Element imageSleepComment03 = null!;
    private Element image7Days = null!;
    private Element[] imageWeekDays = null!;
    private Element imageTimer = null!;
    private Element tutorialHand = null!;

    private Button btnSleep01_StartSleep = null!;
    private Button btnSleep02_UseCash = null!;
    private Button btnSleep03_StartNextDay = null!;

    private Label textTimerSecond = null!;
    private Label textTimerMinute = null!;
    private Label textRealTimeSleepLimit = null!;

    /// <summary>The welcome gift of the first visit, the one element that carries <see cref="CloseGetCash"/>.</summary>
    [Optional]
    private Element? uiGetCash = null;

    /// <summary>Seconds left within the current minute of the countdown (9:60 at its start).</summary>
    public float sleepSecond;

    public int sleepMinute;

    /// <summary>The week day the next day starts on, which picks its first screen.</summary>
    public int weekCheck;

    /// <summary>Diamonds one skip costs.</summary>
    public int loseCashNum = 1;

    /// <summary>Skips allowed per real calendar day.</summary>
    public int limitMaxCount = 5;

    /// <summary>The wall clock at the last frame: the countdown runs by the real time between frames.</summary>
    private DateTime lastTick;

    /// <summary>The countdown's shown minute and whole second as last written to the save.</summary>
    private (int Minute, int Second) written = (int.MinValue, int.MinValue);

    private int Level
    {
        get => HomeKeys.SleepLevelOf(Save);
        set => Save.SetInt(HomeKeys.SleepLevel, value);
    }

    protected override void Create()
    {
        RegisterInstance();
        lastTick = Clock.Now;
        if (Level == Awake)
        {
            sleepSecond = 60f;
            sleepMinute = 9;
            Save.Atomic(() =>
            {
                Save.SetFloat(HomeKeys.SleepSecond, sleepSecond);
                Save.SetInt(HomeKeys.SleepMinute, sleepMinute);
            });
        }
        else
        {
            Save.Atomic(CatchUp);
        }
    }

    /// <summary>
    /// Takes off the real time that passed since the countdown was last written. Minutes and seconds are
    /// compared within the same date, so another date, or an hour or more away, simply ends the sleep.
    /// </summary>
    private void CatchUp()
    {
        var now = Clock.Now;
        if (!SameDate(now, HomeKeys.ExitSleepDate, HomeKeys.ExitSleepDay))
        {
            Level = SleepOver;
            return;
        }

        var hour = now.Hour;
        var minute = now.Minute;
        float second = now.Second;
        Save.SetInt(HomeKeys.EnterSleepHour, hour);
        Save.SetInt(HomeKeys.EnterSleepMinute, minute);
        Save.SetFloat(HomeKeys.EnterSleepSecond, second);

        var secDiff = second - Save.GetFloat(HomeKeys.ExitSleepSecond);
        var borrow = secDiff < 0 ? 1 : 0;
        var minDiff = minute - Save.GetInt(HomeKeys.ExitSleepMinute) - borrow;
        if (secDiff < 0)
        {
            secDiff += 60;
        }

        sleepSecond = HomeKeys.SleepSecondOf(Save) - secDiff;
        sleepMinute = HomeKeys.SleepMinuteOf(Save) - (minDiff < 0 ? minDiff + 60 : minDiff);

        var sameHour = hour - Save.GetInt(HomeKeys.ExitSleepHour) == (minDiff < 0 ? 1 : 0);
        if (!sameHour)
        {
            Level = SleepOver;
        }
    }

    /// <summary>
    /// Whether the wall clock shows the date kept in the date key. A save from before that key was kept
    /// holds only the day of month, which is all that can be compared there.
    /// </summary>
    private bool SameDate(DateTime now, string dateKey, string dayKey)
    {
        var date = Save.GetInt(dateKey);
        return date != 0 ? date == HomeKeys.DateOf(now) : now.Day == Save.GetInt(dayKey);
    }

    protected override void SetUp()
    {
        uiCashInfo.Hide();
        uiSleep.Hide();
        uiSleepSystem.Hide();
        uiNotEnoughCash.Hide();
        uiConfirmUsingCash.Hide();
        uiConfirmStartSleep.Hide();
        tutorialHand.Hide();
        uiGetCash?.Hide();

        if (Save.GetInt(SaveKeys.Intro) == 0)
        {
            // The first opening of the hub: the starting purse, whatever the intro and the first lesson gave.
            Save.Atomic(() =>
            {
                Save.SetInt(SaveKeys.MyCash, 5);
                Save.SetInt(SaveKeys.MyMaterial01, 20);
                Save.SetInt(SaveKeys.MyGold, 1000);
                Save.SetInt(SaveKeys.Intro, 1);
            });
            RefreshGold();
            RefreshCash();
            tutorialHand.Show();
            uiGetCash?.Show();
        }

        Save.SetInt(SaveKeys.Intro, 1);
        ApplyView(Level);
    }

    protected override void Update(float dt)
    {
        var now = Clock.Now;
        var elapsed = (now - lastTick).TotalSeconds;
        lastTick = now;

        if (!SameDate(now, HomeKeys.RealTimeSleepDate, HomeKeys.RealTimeYesterday))
        {
            Save.SetInt(HomeKeys.RealTimeSleepCount, 0);
        }

        textRealTimeSleepLimit.Text = "( " + Decimal(HomeKeys.SkipsUsedOf(Save)) + " / " + Decimal(limitMaxCount) + " 회 사용 )";

        var level = Level;
        if (level == Sleeping)
        {
            // The wall clock's time since the last frame, so time the machine spent suspended counts too;
            // a clock set back counts the frame's own time instead.
            Countdown(elapsed >= 0 ? (float)elapsed : dt);
        }
        else if (level == SleepOver)
        {
            ApplyView(SleepOver);
        }
    }

    private void Countdown(float seconds)
    {
        if (sleepSecond == 0f || sleepMinute < 0)
        {
            textTimerSecond.Text = "0";
            textTimerMinute.Text = "0";
            Level = SleepOver;
            return;
        }

        sleepSecond -= seconds;
        while (sleepSecond < 0f && sleepMinute >= 0)
        {
            sleepSecond += 60f;
            sleepMinute -= 1;
        }

        if (sleepSecond == 0f)
        {
            sleepSecond = 60f;
            sleepMinute -= 1;
        }

        var wholeSecond = (int)MathF.Floor(sleepSecond);
        textTimerSecond.Text = TwoDigits(wholeSecond);
        textTimerMinute.Text = TwoDigits(sleepMinute);

        // Once a shown second, not every frame: the countdown and the moment it was taken go out
        // together, which is all the catch-up after a restart needs.
        if ((sleepMinute, wholeSecond) != written)
        {
            WriteCountdown();
        }
    }

    /// <summary>The countdown with the wall-clock moment it belongs to, in one commit.</summary>
    private void WriteCountdown()
    {
        var now = Clock.Now;
        Save.Atomic(() =>
        {
            Save.SetFloat(HomeKeys.SleepSecond, sleepSecond);
            Save.SetInt(HomeKeys.SleepMinute, sleepMinute);
            Save.SetInt(HomeKeys.ExitSleepDate, HomeKeys.DateOf(now));
            Save.SetInt(HomeKeys.ExitSleepDay, now.Day);
            Save.SetInt(HomeKeys.ExitSleepHour, now.Hour);
            Save.SetInt(HomeKeys.ExitSleepMinute, now.Minute);
            Save.SetFloat(HomeKeys.ExitSleepSecond, now.Second);
        });
        written = (sleepMinute, (int)MathF.Floor(sleepSecond));
    }

    protected override void OnPause(bool paused)
    {
        if (Level != Sleeping)
        {
            return;
        }

        if (paused)
        {
            WriteCountdown();
            Save.Flush();
        }
        else
        {
            Navigator.SwitchTo(ScreenNames.Home);
        }
    }

    /// <summary>Shows the sleep panel as its level has it: awake, asleep with the timer, or woken with tomorrow's week day.</summary>
    private void ApplyView(int level)
    {
        imageSleepSora01.SetShown(level == Awake);
        imageSleepComment01.SetShown(level == Awake);
        btnSleep01_StartSleep.SetShown(level == Awake);

        imageSleepSora02.SetShown(level == Sleeping);
        imageSleepComment02.SetShown(level == Sleeping);
        btnSleep02_UseCash.SetShown(level == Sleeping);
        imageTimer.SetShown(level == Sleeping);

        imageSleepSora03.SetShown(level == SleepOver);
        imageSleepComment03.SetShown(level == SleepOver);
        btnSleep03_StartNextDay.SetShown(level == SleepOver);

        image7Days.SetShown(level == SleepOver);
        if (level == SleepOver)
        {
            var tomorrow = NextWeekDay(Save.WeekDay());
            for (var i = 0; i < imageWeekDays.Length; i++)
            {
                imageWeekDays[i].SetShown(i == tomorrow);
            }
        }

        if (level != Awake)
        {
            uiSleep.Show();
            uiCashInfo.Show();
        }
    }

    [Op]
    public void ShowSleep()
    {
        ClickSound();
        uiSleep.Show();
        uiCashInfo.Show();
    }

    [Op]
    public void OpenConfirmStartSleep()
    {
        ClickSound();
        uiConfirmStartSleep.Show();
    }

    [Op]
    public void CloseConfirmStartSleep()
    {
        ClickSound();
        uiConfirmStartSleep.Hide();
    }

    [Op]
    public void StartSleep()
    {
        ClickSound();
        uiConfirmStartSleep.Hide();
        lastTick = Clock.Now;
        Save.Atomic(() =>
        {
            Level = Sleeping;
            WriteCountdown();
        });
        ApplyView(Sleeping);
    }

    [Op]
    public void ConfirmUsingCash()
    {
        ClickSound();
        if (HomeKeys.SkipsUsedOf(Save) < limitMaxCount)
        {
            uiConfirmUsingCash.Show();
            return;
        }

        textSleepSystemMessage.Text = "다이아는 하루에 " + Decimal(limitMaxCount) + "회만 사용 가능합니다.\n( 실제 시간 기준 )";
        uiSleepSystem.Show();
    }

    [Op]
    public void CloseConfirmUsingCash()
    {
        ClickSound();
        uiConfirmUsingCash.Hide();
    }

    /// <summary>The skip's confirmation. Once the sleep is over (the countdown ran out meanwhile) there is nothing to skip, and nothing is taken.</summary>
    [Op]
    public void UseCash()
    {
        ClickSound();
        if (Level != Sleeping)
        {
            uiConfirmUsingCash.Hide();
            return;
        }

        var now = Clock.Now;
        var paid = Purse.TrySpend(Currency.Cash, loseCashNum, () =>
        {
            Level = SleepOver;
            Save.SetInt(HomeKeys.RealTimeSleepCount, Math.Min(limitMaxCount, HomeKeys.SkipsUsedOf(Save) + 1));
            Save.SetInt(HomeKeys.RealTimeYesterday, now.Day);
            Save.SetInt(HomeKeys.RealTimeSleepDate, HomeKeys.DateOf(now));
        });
        if (!paid)
        {
            uiNotEnoughCash.Show();
            return;
        }

        uiConfirmUsingCash.Hide();
    }

    [Op]
    public void CloseUiNotEnoughCash()
    {
        ClickSound();
        uiNotEnoughCash.Hide();
        uiConfirmUsingCash.Hide();
    }

    [Op]
    public void AddCash()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Store);
    }

    [Op]
    public void CloseSleep()
    {
        switch (Level)
        {
            case Awake:
                ClickSound();
                uiSleep.Hide();
                uiCashInfo.Hide();
                break;
            case Sleeping:
                ClickSound();
                textSleepSystemMessage.Text = "지금은 소라가 잠을 자는 중입니다.";
                uiSleepSystem.Show();
                break;
            default:
                BeginNextDay();
                break;
        }
    }

    /// <summary>Starts the next day; the button plays no click, the day's first screen greets the player instead.</summary>
    [Op]
    public void StartNextDay() => BeginNextDay();

    [Op]
    public void CloseDoNotGoHome()
    {
        ClickSound();
        uiSleepSystem.Hide();
    }

    /// <summary>
    /// The welcome gift's button. The gift is shown once, on the very first opening of the hub, and the
    /// press takes it away, so the diamond is paid once per new game and a second press pays nothing.
    /// </summary>
    [Op]
    public void CloseGetCash()
    {
        ClickSound();
        if (uiGetCash is not { Visible: true })
        {
            return;
        }

        uiGetCash.Hide();
        Purse.Earn(Currency.Cash, 1);
    }

    /// <summary>The new day's changes go out in one commit, then its first screen opens.</summary>
    private void BeginNextDay()
    {
        var grade = Save.Grade();
        weekCheck = NextWeekDay(Save.WeekDay());
        Save.Atomic(() =>
        {
            Level = Awake;
            Save.SetInt(HomeKeys.LifeDay, Purse.SaturatingAdd(Math.Max(0, Save.GetInt(HomeKeys.LifeDay)), 1));
            Save.SetInt(SaveKeys.WeekCheck, weekCheck);
            Save.SetInt(SaveKeys.DayHp, 8);
            Save.SetInt(HomeKeys.HappyDay, 0);
        });

        Navigator.SwitchTo(FirstScreenOf(weekCheck, grade));
    }

    /// <summary>Study on weekdays; the practical assignment on Tuesdays and Fridays from grade 2; home at the weekend.</summary>
    public static string FirstScreenOf(int weekDay, int grade) => weekDay switch
    {
        1 or 4 when grade >= 2 => ScreenNames.StudyPractical,
        5 or 6 => ScreenNames.Home,
        _ => ScreenNames.StudyPlay,
    };

    private static int NextWeekDay(int weekDay) => weekDay == 6 ? 0 : weekDay + 1;

    private static string TwoDigits(int value) => value <= 9 ? "0" + Decimal(value) : Decimal(value);
}
