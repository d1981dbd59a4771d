/*
 * Simulates one playthrough day by day and collects what happened in a single SimulationResult.
 * Run builds an instance and calls Play, which loops over days: the morning reward, two-hour
 * activity slots, ads, then a log row, until stage 610 is cleared or the day limit is reached.
 * Plan works out what the next stage costs, Needs turns that into a shortage, and the morning, the
 * slots and the ads all choose their reward by it. PlayStory spends the wallet and calls Clear,
 * which raises grade and so opens chapters, brands and stronger opponents. These methods work on
 * shared mutable fields that are not reset, so an instance serves one run and the order of calls
 * matters.
 */
using System.Text;

namespace RunwayDays.EconomyModel;

/// <summary>
/// Plays a new game with a simple, sensible strategy: school every weekday morning, then ice-cream
/// shifts and coordination battles for whatever the next stage still lacks, making exactly what the
/// next quest or story battle needs, and playing every stage as soon as it can be played.
/// </summary>
public sealed class Simulation
{
    /// <summary>
    /// Indexed by weekDay, so 0 is Monday, and 5 and 6 are the weekend that Morning tests for.
    /// </summary>
    private static readonly string[] WeekDayNames = ["월", "화", "수", "목", "금", "토", "일"];

    private readonly Catalog catalog;
    private readonly Strategy strategy;
    private readonly SimulationResult result = new();

    private readonly HashSet<int> owned = [];
    private readonly HashSet<int> cleared = [];
    /// <summary>
    /// First day each stage was both next in line and in an open chapter. TryAdd keeps the earliest
    /// day, and Clear reads it by index, so a stage needs an entry before it is cleared.
    /// </summary>
    private readonly Dictionary<int, int> openedOn = [];
    private int day = 1;
    private int weekDay;
    private int hour;
    private int gold;
    private int cloth;
    private int ribbons;
    /// <summary>
    /// Starts at 0 during chapter 1 and becomes n when chapter n is cleared, up to 5. Opponent
    /// level, open brands, open chapters and most payouts are derived from it.
    /// </summary>
    private int grade;
    private int rewardLevel;
    /// <summary>
    /// 0 for none, 1 doubles the ice-cream price, 2 doubles fought battles. It is set on practical
    /// mornings and lasts until StartNextDay.
    /// </summary>
    private int fortune;
    private int eventDay;
    private int practicals;
    private int iceCreamSold;
    private int battleWins;
    /// <summary>
    /// Index of the next unclaimed rung of the ladder, which is also the number already claimed.
    /// </summary>
    private int iceCreamAchievementsTaken;
    private int battleAchievementsTaken;
    /// <summary>
    /// Chapter 1 is seeded here because Clear fills in a chapter's start only when the chapter
    /// before it ends.
    /// </summary>
    private readonly Dictionary<int, double> beatableAtStart = new() { [1] = 0 };
    private readonly Dictionary<int, double> beatableAtEnd = [];
    private readonly Dictionary<int, double> hardAtStart = new() { [1] = 0 };
    private readonly Dictionary<int, double> hardAtEnd = [];
    /// <summary>
    /// One generator serves both opponent draws and automatic payouts, so adding, removing or
    /// reordering a draw shifts the later results of the run.
    /// </summary>
    private readonly Random dice;
    private int diamonds;
    private bool autoJob;
    private bool autoBattle;
    private readonly StringBuilder todayActivities = new();
    private readonly List<int> todayCleared = [];

    public Simulation(Catalog catalog, Strategy? strategy = null)
    {
        this.catalog = catalog;
        this.strategy = strategy ?? new Strategy();
        dice = new Random(this.strategy.Seed);
    }

    public static SimulationResult Run(Catalog catalog, Strategy? strategy = null) => new Simulation(catalog, strategy).Play();

    /// <summary>
    /// The first day enters the loop without StartNextDay or Morning, since its morning is fixed
    /// and pays nothing.
    /// </summary>
    private SimulationResult Play()
    {
        // The intro grants the starting basics, the first study day pays nothing, and the first
        // visit of the home hub grants the starting currencies at two in the afternoon of a Monday.
        foreach (var item in catalog.Items.Values.Where(i => i.Brand == 0 && i.Category != "Face" && IsStarter(i)))
        {
            owned.Add(item.Id);
        }

        if (strategy.UsesCoupons)
        {
            foreach (var id in catalog.RewardSet(1, 3).Concat(catalog.RewardSet(1, 4)))
            {
                owned.Add(id);
            }
        }

        gold = PayRules.StartGold;
        cloth = PayRules.StartCloth;
        diamonds = PayRules.StartDiamonds;
        // 8 + 6 = 14, the same hour at which a school day's first activity slot starts.
        hour = PayRules.DayStartHour + PayRules.SchoolHours;
        openedOn[101] = day;
        var morning = "첫 수업 (보상 없음)";
        while (true)
        {
            PlayStory();
            // The limit is on the hour a slot starts, so 22 still counts. A school day has slots
            // at 14, 16, 18, 20 and 22, five in all, and a weekend day starting at 8 has eight.
            while (hour <= PayRules.LastEntryHour && !cleared.Contains(610))
            {
                DoActivity();
                hour += PayRules.ActivityHours;
                PlayStory();
            }

            // Runs before the log row is written, so the row shows the wallet after the ads and
            // any stage they paid for.
            WatchAds();
            // Needs gives signed amounts, so zero or less means gold and cloth are covered. It
            // gives all zeros when no stage can be planned, and such days do not match.
            if (!cleared.Contains(610) && Needs() is { Ribbons: > 0, Gold: <= 0, Cloth: <= 0 } && NextStage() is { } waiting)
            {
                result.RibbonOnlyWaits.Add((day, waiting));
            }

            result.Days.Add(new DayLog(day, WeekDayNames[weekDay], grade, morning, todayActivities.ToString(), gold, cloth, ribbons,
                string.Join(" ", todayCleared)));
            todayActivities.Clear();
            todayCleared.Clear();
            // Tested after the row is added, so the finishing day is in the log too.
            if (cleared.Contains(610))
            {
                result.FinishedOnDay = day;
                break;
            }

            if (day >= strategy.DayLimit)
            {
                result.DeadEnds.Add($"{strategy.DayLimit}일이 지나도 스토리가 끝나지 않음 (다음 스테이지 {NextStage()})");
                break;
            }

            // Must come before Morning, which reads the new weekDay, adds school to the reset hour
            // and may set the fortune that this call clears.
            StartNextDay();
            morning = Morning();
            PlayStory();
        }

        BuildChapters();
        // Stages holds cleared stages only, so one that is still open at the end shows up through
        // the day-limit entry instead. With a limit of 7, a stage opened on day 10 may be cleared
        // on day 17, but day 18 is reported.
        foreach (var stage in result.Stages.Where(s => s.DaysOpen > strategy.MaxDaysPerStage))
        {
            result.DeadEnds.Add($"스테이지 {stage.StageId}: 열린 뒤 {stage.DaysOpen}일 걸림 ({stage.Requirement})");
        }

        return result;
    }

    private static bool IsStarter(Item item) => item.Category switch
    {
        "Bag" or "Hat" => item.WearNum <= 3,
        "Bottom" or "Hair" or "Shoes" or "Socks" or "Top" => item.WearNum <= 6,
        _ => false,
    };

    private void StartNextDay()
    {
        day++;
        weekDay = (weekDay + 1) % 7;
        hour = PayRules.DayStartHour;
        fortune = 0;
    }

    /// <summary>The first screen of the day: study day, practical assignment (then the fortune) or a free day.</summary>
    private string Morning()
    {
        // Weekdays 1 and 4 are Tuesday and Friday. Chapter 2 must be cleared first, as that sets
        // grade to 2.
        var practical = grade >= 2 && weekDay is 1 or 4;
        if (weekDay >= 5)
        {
            // Leaves before the school hours are added, so the whole day from 8 is free for
            // activities.
            return "주말";
        }

        hour += PayRules.SchoolHours;
        var need = Needs();
        int clothOffer, goldOffer;
        string what;
        if (practical)
        {
            practicals++;
            // The counter is raised first, so with 2 the second, fourth and sixth practicals
            // match. PracticalMatchEvery is a divisor and must not be 0.
            var matched = practicals % strategy.PracticalMatchEvery == 0;
            clothOffer = PayRules.PracticalCloth(grade, matched);
            goldOffer = PayRules.PracticalGold(grade, matched);
            what = matched ? "실습 (정답)" : "실습";
        }
        else
        {
            clothOffer = PayRules.StudyCloth(grade);
            goldOffer = PayRules.StudyGold(grade);
            what = "수업";
        }

        // Take whichever reward covers more of what the next stage still lacks.
        var takeCloth = need.Cloth > 0 && (double)need.Cloth / clothOffer >= (double)need.Gold / goldOffer;
        // Compares how many such rewards each shortage would take. At grade 1 a lesson offers 22
        // cloth or 1530 gold; lacking 11 cloth and 3060 gold gives 0.5 against 2, so she takes
        // gold. If no cloth is lacking she takes gold even when none is needed.
        if (takeCloth)
        {
            cloth += clothOffer;
            result.ClothEarned += clothOffer;
            what += $" 옷감 {clothOffer}";
        }
        else
        {
            gold += goldOffer;
            result.GoldEarned += goldOffer;
            what += $" 골드 {goldOffer}";
        }

        if (practical)
        {
            fortune = catalog.Fortunes[eventDay];
            // Moves on only with a practical, not with the calendar, and goes from 30 back to 0,
            // so the fortune table needs entries 0 to 30.
            eventDay = eventDay + 1 > 30 ? 0 : eventDay + 1;
            what += fortune switch { 1 => ", 운세: 알바 2배", 2 => ", 운세: 대결 2배", _ => "" };
        }

        return what;
    }

    /// <summary>
    /// One two-hour slot: an ice-cream shift, a battle or (from grade 4, once bought) an automatic run,
    /// for the currency the next stage lacks most, each weighed by what it pays on average.
    /// </summary>
    private void DoActivity()
    {
        // Comes first because the rates below depend on the flags it sets.
        BuyAutomaticRuns();
        var need = Needs();
        var jobOpen = cleared.Contains(PayRules.JobOpensAfter);
        var battleOpen = cleared.Contains(PayRules.BattleOpensAfter) && CanWinBattle(hard: false);
        var hardOpen = grade >= PayRules.HardModeGrade && CanWinBattle(hard: true);
        var fortuneBattle = fortune == 2 ? 2 : 1;
        // For example, 5 orders at reward level 1 pay 5 × 40 = 200, or 5 × 80 = 400 with the
        // fortune. An automatic job averages 600 for the same two hours.
        var shiftGold = strategy.OrdersPerShift * PayRules.IceCreamPrice(rewardLevel, fortune == 1);
        var autoGold = autoJob ? Mean(PayRules.AutoJobGold(PayRules.ActivityHours)) : 0;
        var battleCloth = battleOpen ? ExpectedBattlePay(hard: false) * fortuneBattle : 0;
        var autoCloth = autoBattle ? Mean(PayRules.AutoBattleCloth(PayRules.ActivityHours)) : 0;
        var hardRibbons = hardOpen ? ExpectedBattlePay(hard: true) * fortuneBattle : 0;
        var autoRibbons = autoBattle && grade >= PayRules.HardModeGrade ? Mean(PayRules.AutoBattleRibbons(PayRules.ActivityHours)) : 0;

        var goldRate = jobOpen ? Math.Max(shiftGold, autoGold) : 0;
        var clothRate = Math.Max(battleCloth, autoCloth);
        var ribbonRate = Math.Max(hardRibbons, autoRibbons);
        // Turns each shortage into the slots it would take at the best rate. A currency with no
        // source yet gets 0 and so cannot win the choice below; she then works for something she
        // can earn.
        var goldSlots = goldRate > 0 ? Math.Max(0, need.Gold) / goldRate : 0;
        var clothSlots = clothRate > 0 ? Math.Max(0, need.Cloth) / clothRate : 0;
        var ribbonSlots = ribbonRate > 0 ? Math.Max(0, need.Ribbons) / ribbonRate : 0;

        // The longest wait wins, with ties going to ribbons, then cloth. Lacking 6 ribbons at 5 a
        // slot (1.2), 30 cloth at 10 (3) and 1200 gold at 600 (2), she goes for cloth. When
        // nothing is lacking she falls through to the job.
        if (ribbonSlots > 0 && ribbonSlots >= clothSlots && ribbonSlots >= goldSlots)
        {
            if (autoRibbons > hardRibbons)
            {
                AutoBattle(hard: true);
            }
            else
            {
                Battle(hard: true, fortuneBattle);
            }
        }
        else if (clothSlots > 0 && clothSlots >= goldSlots)
        {
            if (autoCloth > battleCloth)
            {
                AutoBattle(hard: false);
            }
            else
            {
                Battle(hard: false, fortuneBattle);
            }
        }
        else if (jobOpen)
        {
            if (autoGold > shiftGold)
            {
                AutoJob();
            }
            else
            {
                Shift(shiftGold);
            }
        }
        else if (battleOpen)
        {
            Battle(hard: false, fortuneBattle);
        }
        else
        {
            // Neither job nor battle is available, so the slot passes unpaid and leaves only a
            // mark in the log.
            todayActivities.Append("· ");
        }
    }

    /// <summary>
    /// Used to compare rates before choosing; the pay itself comes from Roll.
    /// </summary>
    private static double Mean((int Low, int High) range) => (range.Low + range.High) / 2.0;

    /// <summary>
    /// The upper bound of Next is exclusive, hence the + 1. Two hours of automatic battle can pay 6
    /// to 14 cloth, both ends included.
    /// </summary>
    private int Roll((int Low, int High) range) => dice.Next(range.Low, range.High + 1);

    /// <summary>From grade 4 she buys each automatic run once, a diamond apiece, while she has diamonds.</summary>
    private void BuyAutomaticRuns()
    {
        if (!strategy.UsesAutomaticRuns || grade < PayRules.AutomaticGrade)
        {
            return;
        }

        // The job is bought before the battle, so a single remaining diamond would go to the job.
        // The flags keep later slots from paying again.
        if (!autoJob && diamonds >= PayRules.AutomaticPrice)
        {
            diamonds -= PayRules.AutomaticPrice;
            result.DiamondsSpent += PayRules.AutomaticPrice;
            autoJob = true;
        }

        if (!autoBattle && diamonds >= PayRules.AutomaticPrice)
        {
            diamonds -= PayRules.AutomaticPrice;
            result.DiamondsSpent += PayRules.AutomaticPrice;
            autoBattle = true;
        }
    }

    private void Shift(int pay)
    {
        gold += pay;
        result.GoldEarned += pay;
        result.ShiftsWorked++;
        iceCreamSold += strategy.OrdersPerShift;
        // A loop, so one large step can claim several rungs. At 5 orders a shift, the 20th shift
        // reaches 100 sold and adds 1000 gold, which goes to the wallet but is not counted in
        // GoldEarned.
        while (iceCreamAchievementsTaken < PayRules.IceCreamAchievements.Length
               && iceCreamSold >= PayRules.IceCreamAchievements[iceCreamAchievementsTaken].Sold)
        {
            gold += PayRules.IceCreamAchievements[iceCreamAchievementsTaken++].Gold;
        }

        todayActivities.Append("알바 ");
    }

    /// <summary>
    /// Adds nothing to iceCreamSold, so automatic jobs do not advance the ice-cream ladder, and the
    /// day's fortune does not change the pay.
    /// </summary>
    private void AutoJob()
    {
        var pay = Roll(PayRules.AutoJobGold(PayRules.ActivityHours));
        gold += pay;
        result.GoldEarned += pay;
        result.AutomaticJobs++;
        todayActivities.Append("자동알바 ");
    }

    /// <summary>
    /// Pays by range alone: no opponent is drawn, the fortune is not applied and the run does not
    /// count towards the win ladder.
    /// </summary>
    private void AutoBattle(bool hard)
    {
        if (hard)
        {
            var pay = Roll(PayRules.AutoBattleRibbons(PayRules.ActivityHours));
            ribbons += pay;
            result.RibbonsEarned += pay;
            todayActivities.Append("자동실전 ");
        }
        else
        {
            var pay = Roll(PayRules.AutoBattleCloth(PayRules.ActivityHours));
            cloth += pay;
            result.ClothEarned += pay;
            todayActivities.Append("자동대결 ");
        }

        result.AutomaticBattles++;
    }

    /// <summary>
    /// A battle as a player fights it: she draws an opponent of her level, draws again (free) up to her
    /// patience while the one shown is beyond her best outfit of that brand, then fights the one shown.
    /// A win pays the mode's reward, doubled on the fortune day and again against a locked opponent.
    /// </summary>
    private void Battle(bool hard, int fortuneMultiplier)
    {
        var field = Field();
        var bonus = hard ? PayRules.HardModeBonusPoints : 0;
        // Needs a non-empty field. DoActivity comes here after a positive expected pay or after
        // CanWinBattle, which an empty field fails as long as MinBeatableShare is above 0.
        var opponent = field[dice.Next(field.Count)];
        // Two redraws mean up to three draws. Each is made from the full field, so the same
        // opponent can come up again.
        for (var redraw = 0; redraw < strategy.Redraws && !Beats(opponent, bonus); redraw++)
        {
            opponent = field[dice.Next(field.Count)];
        }

        if (hard)
        {
            result.HardBattlesFought++;
        }
        else
        {
            result.BattlesFought++;
        }

        if (!Beats(opponent, bonus))
        {
            result.BattlesLost++;
            todayActivities.Append(hard ? "실전패 " : "대결패 ");
            return;
        }

        // The multipliers stack: a hard win at grade 3 on a battle fortune day against a locked
        // opponent pays (3 + 1) × 2 × 2 = 16 ribbons.
        var pay = (hard ? PayRules.HardBattleRibbons(grade) : PayRules.BattleCloth(grade)) * fortuneMultiplier
                  * (opponent.Locked ? PayRules.LockedMultiplier : 1);
        if (opponent.Locked)
        {
            result.LockedWins++;
        }

        if (hard)
        {
            ribbons += pay;
            result.RibbonsEarned += pay;
        }
        else
        {
            cloth += pay;
            result.ClothEarned += pay;
        }

        CountWin();
        todayActivities.Append(hard ? "실전 " : "대결 ");
    }

    private List<Opponent> Field()
    {
        // She meets opponents one level above her grade, from level 1 at grade 0 to level 6 at
        // grade 5.
        var level = Math.Min(grade + 1, 6);
        return catalog.Opponents.Where(o => o.Level == level).ToList();
    }

    /// <summary>
    /// A tie counts as a win. The hard-mode bonus is added to the opponent's side.
    /// </summary>
    private bool Beats(Opponent o, int bonus) => o.Point + bonus <= BestScore(o.Brand, owned);

    /// <summary>What one battle pays on average: the chance that one of her draws is beatable times the reward, locked ones counted double.</summary>
    private double ExpectedBattlePay(bool hard)
    {
        var field = Field();
        if (field.Count == 0)
        {
            return 0;
        }

        var bonus = hard ? PayRules.HardModeBonusPoints : 0;
        var beatable = field.Where(o => Beats(o, bonus)).ToList();
        if (beatable.Count == 0)
        {
            return 0;
        }

        var p = (double)beatable.Count / field.Count;
        // One minus the chance that no draw is beatable. With 2 of 10 beatable and 2 redraws that
        // is 1 - 0.8³ = 0.488. The caller applies the fortune, not this method.
        var win = 1 - Math.Pow(1 - p, strategy.Redraws + 1);
        var multiplier = beatable.Average(o => o.Locked ? PayRules.LockedMultiplier : 1.0);
        return win * multiplier * (hard ? PayRules.HardBattleRibbons(grade) : PayRules.BattleCloth(grade));
    }

    /// <summary>The store's videos, if she watches them: each pays what the next stage lacks most, by share of an ad's amount.</summary>
    private void WatchAds()
    {
        for (var i = 0; i < strategy.AdsPerDay; i++)
        {
            // Asked again for each ad, so an earlier ad's payout counts before the next choice.
            var need = Needs();
            // Measures the shortage in ads: 2000 gold is 2 ads and 45 cloth is 3, so cloth is
            // chosen. With nothing lacking the ad pays gold.
            var goldShare = Math.Max(0, need.Gold) / (double)PayRules.AdGold;
            var clothShare = Math.Max(0, need.Cloth) / (double)PayRules.AdCloth;
            var ribbonShare = Math.Max(0, need.Ribbons) / (double)PayRules.AdRibbons;
            if (ribbonShare > 0 && ribbonShare >= clothShare && ribbonShare >= goldShare)
            {
                ribbons += PayRules.AdRibbons;
            }
            else if (clothShare > 0 && clothShare >= goldShare)
            {
                cloth += PayRules.AdCloth;
            }
            else
            {
                gold += PayRules.AdGold;
            }

            result.AdsWatched++;
        }

        // Spends what the ads brought in on the same day; the day's slots are already over.
        PlayStory();
    }

    private void CountWin()
    {
        battleWins++;
        while (battleAchievementsTaken < PayRules.BattleAchievements.Length
               && battleWins >= PayRules.BattleAchievements[battleAchievementsTaken].Wins)
        {
            // Wins in both modes lead here, and the ladder pays cloth for either. The amount is
            // not added to ClothEarned.
            cloth += PayRules.BattleAchievements[battleAchievementsTaken++].Cloth;
        }
    }

    /// <summary>
    /// She redraws opponents for free, so she fights when enough of her level's students are ones she
    /// can beat with the best outfit she owns of their brand.
    /// </summary>
    public bool CanWinBattle(bool hard) => BeatableShare(hard) >= strategy.MinBeatableShare;

    /// <summary>
    /// Reads the current grade and wardrobe, so the figures Clear stores depend on when it calls
    /// this. A level without opponents gives 0.
    /// </summary>
    public double BeatableShare(bool hard)
    {
        var level = Math.Min(grade + 1, 6);
        var field = catalog.Opponents.Where(o => o.Level == level).ToList();
        if (field.Count == 0)
        {
            return 0;
        }

        var bonus = hard ? PayRules.HardModeBonusPoints : 0;
        return (double)field.Count(o => o.Point + bonus <= BestScore(o.Brand, owned)) / field.Count;
    }

    /// <summary>The highest score an outfit of the given items can reach for one brand: the best item per category.</summary>
    public int BestScore(int brand, IEnumerable<int> items)
    {
        var best = new Dictionary<string, int>();
        foreach (var id in items)
        {
            // Skips unknown ids, other brands, faces and items without points, so callers can pass
            // the whole wardrobe unfiltered.
            if (!catalog.Items.TryGetValue(id, out var item) || item.Brand != brand || item.Category == "Face" || item.Point <= 0)
            {
                continue;
            }

            // Only the best item of a category counts: tops of 3 and 5 and a bag of 2 score 7.
            best[item.Category] = Math.Max(best.GetValueOrDefault(item.Category), item.Point);
        }

        return best.Values.Sum();
    }

    /// <summary>
    /// The cast to int? makes FirstOrDefault return null, not 0, once all stages are cleared.
    /// </summary>
    private int? NextStage() => Catalog.StageIds().Cast<int?>().FirstOrDefault(id => !cleared.Contains(id!.Value));

    /// <summary>
    /// Stage 301 gives 3 - 1 = 2, so chapter 3 needs grade 2, which clearing chapter 2 sets.
    /// </summary>
    private bool ChapterOpen(int stageId) => grade >= stageId / 100 - 1;

    /// <summary>Play every stage that can be played now, making what it needs when she can afford it.</summary>
    private void PlayStory()
    {
        // Each pass clears one stage or returns, so a run of plain scenes can be played within a
        // single call.
        while (NextStage() is { } stage && ChapterOpen(stage))
        {
            openedOn.TryAdd(stage, day);
            var plan = Plan(stage);
            // A null plan means a dead end already noted by Plan. The story then stays at this
            // stage while the days go on.
            if (plan is null || !Affordable(plan))
            {
                return;
            }

            // The totals were checked as a whole above, so paying row by row cannot take the
            // wallet below zero.
            foreach (var id in plan.Items)
            {
                var row = catalog.BrandRows[id];
                gold -= row.Gold;
                cloth -= row.Cloth;
                ribbons -= row.Ribbons;
                owned.Add(id);
                result.ItemsMade++;
            }

            Clear(stage, plan.Requirement);
        }
    }

    private sealed record StagePlan(List<int> Items, int Gold, int Cloth, int Ribbons, string Requirement);

    private bool Affordable(StagePlan plan) => plan.Gold <= gold && plan.Cloth <= cloth && plan.Ribbons <= ribbons;

    /// <summary>What the next stage still lacks, after what she holds.</summary>
    private (int Gold, int Cloth, int Ribbons) Needs()
    {
        // Amounts are signed, and a negative one is a surplus. All zeros can also mean that no
        // stage is left, the chapter is closed or the stage has no plan.
        if (NextStage() is not { } stage || !ChapterOpen(stage) || Plan(stage) is not { } plan)
        {
            return (0, 0, 0);
        }

        return (plan.Gold - gold, plan.Cloth - cloth, plan.Ribbons - ribbons);
    }

    private readonly Dictionary<int, string> reportedDeadEnds = [];

    private void DeadEnd(int stage, string why)
    {
        // Plans are recomputed many times a day through Needs and PlayStory, so the first reason
        // is kept per key to avoid repeating the entry.
        if (reportedDeadEnds.TryAdd(stage, why))
        {
            result.DeadEnds.Add($"스테이지 {stage}: {why}");
        }
    }

    /// <summary>The items to make for a stage (none for a plain scene), or null when no such items exist.</summary>
    private StagePlan? Plan(int stage)
    {
        if (!catalog.Quests.TryGetValue(stage, out var quest))
        {
            DeadEnd(stage, "\"StoryQuest\"에 행이 없음");
            return null;
        }

        switch (quest.Type)
        {
            case "normal":
                return QuestPlan(stage, quest);
            case "battle":
                return BattlePlan(stage);
            default:
                return new StagePlan([], 0, 0, 0, "대사만");
        }
    }

    private bool BrandOpen(int brand) => grade >= brand - 1;

    /// <summary>
    /// Rows with a Reward value other than 0 are left out, as are items she already owns.
    /// </summary>
    private IEnumerable<BrandRow> Makeable(int brand) =>
        BrandOpen(brand)
            ? catalog.BrandRows.Values.Where(r => r.Brand == brand && r.Reward == 0 && !owned.Contains(r.Id))
            : [];

    /// <summary>
    /// Prices a row in gold only for ranking. With the default rates, 500 gold, 10 cloth and 2
    /// ribbons come to 500 + 400 + 300 = 1200.
    /// </summary>
    private int Worth(BrandRow row) => row.Gold + row.Cloth * strategy.GoldPerCloth + row.Ribbons * strategy.GoldPerRibbon;

    private StagePlan? QuestPlan(int stage, Quest quest)
    {
        // Points must match exactly; a better item of the same category and brand does not count
        // towards the quest.
        bool Counts(int id) => catalog.Items.TryGetValue(id, out var item) && item.Category == quest.Category
                                && item.Point == quest.Point && item.Brand == quest.Brand;

        var have = owned.Count(Counts);
        var requirement = $"{Catalog.BrandNames[Math.Clamp(quest.Brand, 0, 6)]} {quest.Category} ★{quest.Point} × {quest.Count}";
        var missing = quest.Count - have;
        if (missing <= 0)
        {
            return new StagePlan([], 0, 0, 0, requirement);
        }

        // The cheapest matching items by Worth, as many as are still missing after those she owns.
        var picks = Makeable(quest.Brand).Where(r => Counts(r.Id)).OrderBy(Worth).Take(missing).ToList();
        if (picks.Count < missing)
        {
            DeadEnd(stage, $"과제 {requirement}: 만들 수 있는 옷이 {picks.Count}벌뿐");
            return null;
        }

        return ToPlan(picks, requirement);
    }

    private StagePlan ToPlan(List<BrandRow> picks, string requirement)
    {
        var plan = new StagePlan(picks.Select(p => p.Id).ToList(), picks.Sum(p => p.Gold), picks.Sum(p => p.Cloth),
            picks.Sum(p => p.Ribbons), requirement);
        // The plan is still returned after the entry is made, so Needs can go on reporting the
        // ribbon shortage. Ribbons above 0 also guarantee that there is a first pick to read.
        if (plan.Ribbons > 0 && grade < PayRules.HardModeGrade)
        {
            DeadEnd(picks[0].Id, "실전 모드가 열리기 전에 리본이 필요함");
        }

        return plan;
    }

    private StagePlan? BattlePlan(int stage)
    {
        if (!catalog.Battles.TryGetValue(stage, out var battle))
        {
            DeadEnd(stage, "\"StoryBattle1\"에 행이 없음");
            return null;
        }

        var requirement = $"{Catalog.BrandNames[Math.Clamp(battle.Brand, 0, 6)]} {battle.WinPoint}점";
        // A copy, so trial picks do not enter the real wardrobe; PlayStory adds them once they are
        // paid for.
        var outfit = new HashSet<int>(owned);
        var score = BestScore(battle.Brand, outfit);
        var picks = new List<BrandRow>();
        // Greedy: each pass adds one row not yet in the outfit, so the loop ends at the target
        // score or when nothing can raise it.
        while (score < battle.WinPoint)
        {
            // The best points per gold of the items that would raise the outfit's score.
            BrandRow? bestRow = null;
            var bestValue = 0.0;
            foreach (var row in Makeable(battle.Brand).Where(r => !outfit.Contains(r.Id)))
            {
                var item = catalog.Items[row.Id];
                var current = outfit.Where(id => catalog.Items.TryGetValue(id, out var o) && o.Brand == battle.Brand && o.Category == item.Category)
                    .Select(id => catalog.Items[id].Point).DefaultIfEmpty(0).Max();
                // Capped at the points still missing, so overshoot earns no credit. A 5-point item
                // over a 2-point one gains 3, but only 1 if a single point is missing.
                var gain = Math.Min(item.Point - current, battle.WinPoint - score);
                if (gain <= 0)
                {
                    continue;
                }

                // The floor of 1 avoids dividing by zero for a row that costs nothing.
                var value = gain / (double)Math.Max(1, Worth(row));
                if (value > bestValue)
                {
                    bestValue = value;
                    bestRow = row;
                }
            }

            if (bestRow is null)
            {
                DeadEnd(stage, $"대결 {requirement}: 얻을 수 있는 옷으로는 {score}점까지");
                return null;
            }

            picks.Add(bestRow);
            outfit.Add(bestRow.Id);
            score = BestScore(battle.Brand, outfit);
        }

        return ToPlan(picks, requirement);
    }

    private void Clear(int stage, string requirement)
    {
        cleared.Add(stage);
        todayCleared.Add(stage);
        var kind = catalog.Quests[stage].Type switch { "battle" => "대결", "normal" => "과제", _ => "스토리" };
        result.Stages.Add(new StageResult(stage, kind, openedOn[stage], day, requirement));

        // The scene's or battle's reward: the two choices are the same kind; she takes the first.
        if (catalog.StageRewards.TryGetValue(stage, out var reward))
        {
            owned.Add(reward.First);
        }

        // Stage ids ending in 10, such as 110 or 610, close a chapter.
        if (stage % 100 == 10)
        {
            var chapter = stage / 100;
            // Taken before the chapter's clothes are added and before grade rises, so it describes
            // her against the opponents of the chapter just finished.
            beatableAtEnd[chapter] = BeatableShare(hard: false);
            hardAtEnd[chapter] = BeatableShare(hard: true);
            foreach (var id in catalog.RewardSet(chapter, 1))
            {
                owned.Add(id);
            }

            if (chapter <= 5)
            {
                // Set before the start shares below, which pick the opponent level from grade.
                // After chapter 2 they measure her against level 3.
                grade = chapter;
                rewardLevel = PayRules.RewardLevelAfterChapter(chapter, rewardLevel);
                beatableAtStart[chapter + 1] = BeatableShare(hard: false);
                hardAtStart[chapter + 1] = BeatableShare(hard: true);
            }
        }

        if (NextStage() is { } next && ChapterOpen(next))
        {
            // Dates the next stage from the day it became reachable, even if she cannot afford it
            // until later.
            openedOn.TryAdd(next, day);
        }
    }

    private void BuildChapters()
    {
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            var stages = result.Stages.Where(s => s.StageId / 100 == chapter).ToList();
            // Leaves out chapters with any of their ten stages uncleared, so an unfinished run
            // reports complete chapters only.
            if (stages.Count == 10)
            {
                result.Chapters.Add(new ChapterResult(chapter, stages.Min(s => s.OpenedDay), stages.Max(s => s.ClearedDay), chapter - 1,
                    beatableAtStart.GetValueOrDefault(chapter), beatableAtEnd.GetValueOrDefault(chapter),
                    hardAtStart.GetValueOrDefault(chapter), hardAtEnd.GetValueOrDefault(chapter)));
            }
        }
    }
}
