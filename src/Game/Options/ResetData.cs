/*
 * Gives a developer run buttons that write progress straight into the save. Nearly all of them
 * pass their writes to Write, which does nothing outside a developer run, groups the writes into
 * one save action and redraws the three counters. The two buttons that change the screen check the
 * developer mode themselves. Small helpers do the repeated work: SetStages for story progress,
 * ClearList for achievements and Add for amounts.
 */
using RunwayDays.Game.Achievements;
using RunwayDays.Game.Battle;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Home;
using RunwayDays.Game.Making;
using RunwayDays.Game.PartTime;
using RunwayDays.Game.Story;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Options;

/// <summary>
/// The developer panel: buttons that write save keys at once, so any stage of the game can be reached
/// quickly. No sound, no confirmation. It works only in a developer run (--dev or the developer setting);
/// anywhere else the screen says so and every button stays hidden.
/// </summary>
public sealed class ResetData : GameController
{
    private Label textLifeDay = null!;
    private Label textIceCreamSold = null!;
    private Label textFreePlay = null!;
    private Element uiDevPanel = null!;
    private Element uiDevOnly = null!;

    /// <summary>The two values the buttons write.</summary>
    public int save = 1;

    /// <summary>
    /// Flags are cleared by writing 0 and not by removing the key; only BtnResetData removes keys.
    /// </summary>
    public int delete = 0;

    /// <summary>
    /// One row for each button, found at choice − 1. The two booleans tell which "event check"
    /// flags SettingMyGrade sets back to 0: the fourth row gives grade 3 and reward level 2, leaves
    /// the hard mode flag alone and clears the two auto flags.
    /// </summary>
    private static readonly (int Grade, int RewardLevel, bool HardMode, bool Auto)[] Grades =
    [
        (0, 0, true, true), (1, 1, true, true), (2, 1, true, true), (3, 2, false, true), (4, 2, false, false), (5, 3, false, false),
    ];

    protected override void Create()
    {
        RegisterInstance();
        var dev = App.Services.DevMode;
        uiDevPanel.SetShown(dev);
        uiDevOnly.SetShown(!dev);
        ShowCounters();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        // The methods behind these buttons do not check the developer mode, so each call has to be
        // wrapped in Write here.
        ops.Family("SaveBrand", 1, ItemCatalogue.BrandCount, b => Write(() => SaveBrand(b)));
        ops.Family("SettingMyGrade", 1, Grades.Length, g => Write(() => SettingMyGrade(g)));
        ops.Family("SaveStory", 1, 6, c => Write(() => SaveStory(c)));
    }

    [Op]
    public void BtnResetData() => Write(() =>
    {
        Save.DeleteAll();
        // Kept in memory and not in the save, so DeleteAll leaves it alone; it is set back by
        // hand, as when a player starts over.
        Statics.Get<QuestPushManager.HandOver>().questCheckId = 101;
    });

    [Op]
    public void SaveAllDress() => Write(() =>
    {
        foreach (var item in Items.All)
        {
            Save.SetInt(SaveKeys.Dress(item.Id), save);
        }
    });

    [Op]
    public void DeleteAllDress() => Write(() =>
    {
        foreach (var item in Items.All)
        {
            Save.SetInt(SaveKeys.Dress(item.Id), delete);
            Save.SetInt(SaveKeys.NewDress(item.Id), delete);
        }

        // The "all made" flags are stored apart from the clothes; left at 1 they would still
        // report a brand as complete when none of its clothes are owned.
        for (var b = 1; b <= ItemCatalogue.BrandCount; b++)
        {
            Save.SetInt(MakingKeys.BrandAllMade(b), delete);
        }
    });

    [Op]
    public void AllClearStory() => Write(() => Save.SetInt(HomeKeys.AllClearStory, save));

    [Op]
    public void FillCash() => Write(() => Add(SaveKeys.MyCash, 100));

    [Op]
    public void DeleteCash() => Write(() => Save.SetInt(SaveKeys.MyCash, delete));

    [Op]
    public void FillCoin() => Write(() => Add(SaveKeys.MyGold, 10000));

    [Op]
    public void FillMaterial() => Write(() => Add(SaveKeys.MyMaterial01, 100));

    [Op]
    public void FillMaterial02() => Write(() => Add(SaveKeys.MyMaterial02, 30));

    [Op]
    public void NextDay() => Write(() =>
    {
        Add(HomeKeys.LifeDay, 1);
        // The weekday runs from 0 to 6 and starts again: 6 + 1 gives 7, and the remainder is 0.
        Save.SetInt(SaveKeys.WeekCheck, (Save.GetInt(SaveKeys.WeekCheck) + 1) % 7);
        Save.SetInt(SaveKeys.DayHp, 0);
        Save.SetInt(HomeKeys.HappyDay, 0);
    });

    [Op]
    public void DeleteSleepLimitCount() => Write(() => Save.SetInt(HomeKeys.RealTimeSleepCount, delete));

    [Op]
    public void SaveMenu() => Write(() =>
    {
        // Scene numbers are chapter × 100 + stage, so these are stages 2 and 6 of chapter 1.
        Save.SetInt(SaveKeys.CheckStoryScene(102), save);
        Save.SetInt(SaveKeys.CheckStoryScene(106), save);
    });

    /// <summary>
    /// Undoes what redeeming a coupon writes, the clothes as well as the flag, so the coupon can be
    /// tried again. An item has one ownership key, so it is taken away however it was obtained.
    /// </summary>
    [Op]
    public void DeleteCouponReward() => Write(() =>
    {
        foreach (var coupon in Coupon.All)
        {
            foreach (var row in DressSets.Rows(Items, 1, coupon.Set))
            {
                Save.SetInt(SaveKeys.Dress(row.Id), delete);
            }

            Save.SetInt(OptionKeys.CouponReward(coupon.Number), delete);
        }
    });

    [Op]
    public void DeleteLifeAchievement() => Write(() => ClearList(AchievementLists.Life));

    [Op]
    public void DeletePartTimeAchievement() => Write(() => ClearList(AchievementLists.PartTime));

    [Op]
    public void DeleteFreePlayAchievement() => Write(() => ClearList(AchievementLists.FreePlay));

    /// <summary>
    /// Raises the very three counters that the panel shows, so the effect is seen at once.
    /// </summary>
    [Op]
    public void AddAchievement() => Write(() =>
    {
        Add(HomeKeys.LifeDay, 10);
        Add(PartTimeKeys.IceCreamSold, 100);
        Add(BattleKeys.FreePlayWin, 100);
    });

    [Op]
    public void HappyDay1() => Write(() => Save.SetInt(HomeKeys.HappyDay, 1));

    [Op]
    public void HappyDay2() => Write(() => Save.SetInt(HomeKeys.HappyDay, 2));

    [Op]
    public void SaveStoryScene() => Write(() => SetStages(610, last: true));

    [Op]
    public void EndingSave() => Write(() =>
    {
        SetStages(610, last: false);
        // SetStages only ever writes marks and never clears one, so the last stage has to be
        // cleared here in case it was marked before.
        Save.SetInt(SaveKeys.CheckStoryScene(610), delete);
        Save.SetInt(SaveKeys.Ending, delete);
        Save.SetInt(StoryKeys.EndingCloset, delete);
    });

    [Op]
    public void DeleteStore() => Write(() =>
    {
        Save.SetInt(BattleKeys.AutoFreePlay, delete);
        Save.SetInt(PartTimeKeys.AutoPartTime, delete);
    });

    [Op]
    public void GoToIntro()
    {
        // This does not pass through Write, so it needs its own check.
        if (App.Services.DevMode)
        {
            LoadThroughLoading(ScreenNames.Intro);
        }
    }

    [Op]
    public void GoToEndingHome()
    {
        if (!App.Services.DevMode)
        {
            return;
        }

        // The ending flags are cleared before the screen is loaded, so it opens on the state
        // before the ending.
        Save.SetInt(SaveKeys.Ending, delete);
        Save.SetInt(StoryKeys.EndingCloset, delete);
        LoadThroughLoading(ScreenNames.EndingHome);
    }

    private void SaveBrand(int brand)
    {
        // Only the makeable rows are granted; anything else in the brand's table keeps its state,
        // though the brand is still marked as all made.
        foreach (var row in Items.BrandTable(brand).Where(r => r.Makeable))
        {
            Save.SetInt(SaveKeys.Dress(row.Id), save);
        }

        Save.SetInt(MakingKeys.BrandAllMade(brand), save);
    }

    private void SettingMyGrade(int choice)
    {
        var (grade, reward, hardMode, auto) = Grades[choice - 1];
        Save.SetInt(SaveKeys.MyGrade, grade);
        Save.SetInt(HomeKeys.MyRewardLevel, reward);
        if (hardMode)
        {
            Save.SetInt(BattleKeys.EventCheckOpenHardMode, delete);
        }

        if (auto)
        {
            Save.SetInt(BattleKeys.EventCheckOpenAutoFreePlay, delete);
            Save.SetInt(PartTimeKeys.EventCheckOpenAutoPartTime, delete);
        }
    }

    /// <summary>Every stage of chapters 1 … c − 1 and stages c01 … c09 of chapter c: the chapter's last stage is next.</summary>
    private void SaveStory(int chapter)
    {
        // Chapter 3 gives 310, which marks 101 to 309. Later stages already marked stay marked, so
        // a smaller chapter does not take progress back.
        SetStages((chapter * 100) + 10, last: false);
    }

    /// <summary>Stage keys 101 … up to the given one (that one too when <paramref name="last"/>).</summary>
    private void SetStages(int upTo, bool last)
    {
        // The hundreds of the number give the last chapter: 610 / 100 is 6. Each chapter has ten
        // stages, so with last set this covers all 60 from 101 to 610.
        for (var c = 1; c <= upTo / 100; c++)
        {
            for (var i = 1; i <= 10; i++)
            {
                var id = (c * 100) + i;
                if (id < upTo || (last && id == upTo))
                {
                    Save.SetInt(SaveKeys.CheckStoryScene(id), save);
                }
            }
        }
    }

    /// <summary>
    /// Clears the count and the claimed marks together; with the marks left, rewards would stay
    /// claimed when the count is reached again. The list must have a counter key.
    /// </summary>
    private void ClearList(AchievementListRules list)
    {
        Save.SetInt(list.CounterKey!, delete);
        for (var n = 1; n <= list.Levels; n++)
        {
            Save.SetInt(list.ClaimedKey(n), delete);
        }
    }

    /// <summary>
    /// A plain sum could pass the largest int and turn negative, so a button pressed again and
    /// again goes through SaturatingAdd.
    /// </summary>
    private void Add(string key, int amount) => Save.SetInt(key, Core.Money.Purse.SaturatingAdd(Save.GetInt(key), amount));

    /// <summary>Runs one button's writes as one save action, only in a developer run; the counters shown follow.</summary>
    private void Write(Action writes)
    {
        if (!App.Services.DevMode)
        {
            return;
        }

        Save.Atomic(writes);
        // Read after the writes, so the labels show the new values.
        ShowCounters();
    }

    private void ShowCounters()
    {
        textLifeDay.Text = NumberText.Decimal(Save.GetInt(HomeKeys.LifeDay)) + " 일";
        textIceCreamSold.Text = NumberText.Decimal(Save.GetInt(PartTimeKeys.IceCreamSold)) + "개 판매";
        textFreePlay.Text = NumberText.Decimal(Save.GetInt(BattleKeys.FreePlayWin)) + "회 승리";
    }
}
