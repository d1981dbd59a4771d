using RunwayDays.Game.Core;
using RunwayDays.Game.Home;
using RunwayDays.Game.PartTime;

namespace RunwayDays.Playthrough;

/// <summary>The home hub's day: what to do next, the ice-cream job that reads the orders, and sleep.</summary>
public sealed partial class Bot
{
    /// <summary>A player's hands at the counter: a moment to read a new order, to take each scoop, to sell.</summary>
    public const double ReadOrderSeconds = 1.2;

    public const double ScoopSeconds = 0.9;

    public const double SellSeconds = 0.6;

    /// <summary>The panels the hub may open over itself, closed as a player closes them.</summary>
    private static readonly string[] HubNotices = ["CloseGetCash", "CloseEvent", "CloseOpenHomeMenu", "CloseDoNotEnter", "CloseDoNotGoHome", "CloseMenuLocked"];

    private void Home()
    {
        foreach (var close in HubNotices)
        {
            if (CanPress(close))
            {
                Press(close);
                NoteAnnouncements();
                return;
            }
        }

        NoteAnnouncements();
        switch (Get(HomeKeys.SleepLevel))
        {
            case 2:
                if (!CanPress("StartNextDay"))
                {
                    Press("ShowSleep");
                }

                Press("StartNextDay");
                return;
            case 1:
                // Asleep: the countdown runs while she waits (a player would come back later).
                if (!CanPress("StartNextDay"))
                {
                    Wait(30);
                }
                else
                {
                    Press("StartNextDay");
                }

                return;
        }

        var hour = Get(SaveKeys.DayHp);
        if (NextStage() is not { } stage)
        {
            Stop("every stage is cleared but the ending did not start");
            return;
        }

        if (stage / 100 - 1 > Grade)
        {
            // The chapter's announcement comes with the next visit of the hub.
            Sleep();
            return;
        }

        if (PlanFor(stage) is not { } plan)
        {
            Stop($"stage {stage} needs clothes that cannot be made");
            return;
        }

        if (plan.Items.Count == 0)
        {
            Go(ScreenNames.StoryMap, "GoToStoryMap");
            return;
        }

        var (gold, cloth, ribbons) = Lacks(plan);
        if (gold <= 0 && cloth <= 0 && ribbons <= 0)
        {
            making = plan;
            Go(ScreenNames.Make, "GoToMake");
            return;
        }

        if (hour <= 22 && Earn(gold, cloth, ribbons))
        {
            return;
        }

        Sleep();
    }

    /// <summary>The stage the bot is making clothes for.</summary>
    private StagePlan? making;

    /// <summary>Goes to a screen through the hub's button; a screen not built yet stops the bot, saying which.</summary>
    private void Go(string screen, string op)
    {
        if (!game.App.Catalog.Contains(screen))
        {
            throw new BotStuck($"the '{screen}' screen is not in the game yet");
        }

        Press(op);
    }

    /// <summary>The chapter announcements raise the grade; the day a stage was cleared is noted as soon as the bot sees it.</summary>
    private void NoteAnnouncements()
    {
        foreach (var stage in RandomSave.Stages)
        {
            if (!Report.StageDays.ContainsKey(stage) && game.App.Save.GetInt(SaveKeys.CheckStoryScene(stage)) == 1)
            {
                Report.StageDays[stage] = Day;
            }
        }
    }

    /// <summary>The first stage not yet cleared, or null once all sixty are.</summary>
    private int? NextStage()
    {
        foreach (var stage in RandomSave.Stages)
        {
            if (Get(SaveKeys.CheckStoryScene(stage)) != 1)
            {
                return stage;
            }
        }

        return null;
    }

    /// <summary>
    /// Two hours for what the next stage lacks most, each currency weighed by what one go pays: ribbons in
    /// the hard mode, cloth in the normal mode, gold at the counter (or the automatic job, once bought).
    /// False when nothing open pays what is lacking (she sleeps; the morning's lesson pays it).
    /// </summary>
    private bool Earn(int gold, int cloth, int ribbons)
    {
        var grade = Grade;
        var jobOpen = Get(SaveKeys.CheckStoryScene(102)) == 1;
        var battleOpen = Get(SaveKeys.CheckStoryScene(106)) == 1 && Beatable(hard: false) >= 0.1;
        var hardOpen = battleOpen && grade >= 3 && Beatable(hard: true) >= 0.1;
        var automatic = grade >= AutomaticGrade;
        var level = Get(RunwayDays.Game.Home.HomeKeys.MyRewardLevel);
        var shiftGold = ShiftOrders * (35 + (5 * level));
        var goldRate = Math.Max(shiftGold, automatic ? AutoJobGold : 0);
        var clothBattle = battleOpen ? ExpectedBattlePay(hard: false) : 0;
        var clothRate = Math.Max(clothBattle, automatic ? AutoBattleCloth : 0);
        var ribbonBattle = hardOpen ? ExpectedBattlePay(hard: true) : 0;
        var ribbonRate = Math.Max(ribbonBattle, automatic && grade >= 3 ? AutoBattleRibbons : 0);
        var goldSlots = jobOpen ? Math.Max(0, gold) / goldRate : 0;
        var clothSlots = clothRate > 0 ? Math.Max(0, cloth) / clothRate : 0;
        var ribbonSlots = ribbonRate > 0 ? Math.Max(0, ribbons) / ribbonRate : 0;
        if (ribbonSlots > 0 && ribbonSlots >= clothSlots && ribbonSlots >= goldSlots)
        {
            battleMode = 1;
            battleAuto = automatic && AutoBattleRibbons > ribbonBattle;
            Press("GotoFreePlay");
            return true;
        }

        if (clothSlots > 0 && clothSlots >= goldSlots)
        {
            battleMode = 0;
            battleAuto = automatic && AutoBattleCloth > clothBattle;
            Press("GotoFreePlay");
            return true;
        }

        if (goldSlots > 0 || (jobOpen && ribbons <= 0 && cloth <= 0))
        {
            jobAuto = automatic && AutoJobGold > shiftGold;
            Press("GotoPartTime");
            return true;
        }

        return false;
    }

    /// <summary>The grade that opens the automatic job and battle; what two hours of them pay on average.</summary>
    public const int AutomaticGrade = 4;

    private const double AutoJobGold = 600;

    private const double AutoBattleCloth = 10;

    private const double AutoBattleRibbons = 5;

    /// <summary>Ice creams she sells in a shift, as far as she reckons.</summary>
    private const double ShiftOrders = 5;

    /// <summary>Whether the lobby is for the automatic run rather than playing.</summary>
    private bool jobAuto;

    private bool battleAuto;

    /// <summary>What one battle pays on average: a beatable opponent among her draws, locked ones paying double.</summary>
    private double ExpectedBattlePay(bool hard)
    {
        var level = Math.Min(Grade + 1, 6);
        var owned = Owned();
        var field = Data.Opponents.Where(o => o.Level == level).ToList();
        var beatable = field.Where(o => o.Point + (hard ? 8 : 0) <= BestScore(o.Brand, owned)).ToList();
        if (beatable.Count == 0)
        {
            return 0;
        }

        var win = 1 - Math.Pow(1 - ((double)beatable.Count / field.Count), Redraws + 1);
        var fortune = Get(RunwayDays.Game.Home.HomeKeys.HappyDay) == 2 ? 2 : 1;
        return win * fortune * beatable.Average(o => o.Locked ? 2.0 : 1.0) * (hard ? Grade + 1 : Grade + 6);
    }

    /// <summary>The battle mode the bot went to the lobby for: 0 normal (cloth), 1 hard (ribbons).</summary>
    private int battleMode;

    /// <summary>Cloth when the next stage lacks more of it than of gold, each against what the lesson offers.</summary>
    private bool WantsCloth()
    {
        if (NextStage() is not { } stage || PlanFor(stage) is not { } plan)
        {
            return false;
        }

        var (gold, cloth, _) = Lacks(plan);
        var grade = Grade;
        return cloth > 0 && cloth / (4.0 * grade + 18) >= Math.Max(0, gold) / (330.0 * grade + 1200);
    }

    private void Sleep()
    {
        if (NextStage() is { } stage && PlanFor(stage) is { Items.Count: > 0 } plan && Lacks(plan) is { Ribbons: > 0, Gold: <= 0, Cloth: <= 0 })
        {
            Report.RibbonOnlyWaits.Add((Day, stage));
        }

        Press("ShowSleep");
        Press("OpenConfirmStartSleep");
        Press("StartSleep");
        // Ten minutes of real time: rather than pay a diamond she puts the game away and comes back later.
        Ok("clock +605");
        Ok("until visible btnSleep03_StartNextDay => true 5");
        Press("StartNextDay");
    }

    private void JobLobby()
    {
        foreach (var close in new[] { "CloseEventComment", "CloseDoNotEnterPartTime", "CloseBuyAutoItem", "CloseNotEnoughCash" })
        {
            if (CanPress(close))
            {
                Press(close);
            }
        }

        if (Get(SaveKeys.DayHp) > 22 || jobDone)
        {
            jobDone = false;
            Press("GoHome");
            return;
        }

        if (jobAuto)
        {
            AutomaticRun("OpenAutoPlay", "PartTimeManager", "AutoPartTimeManager", PartTimeKeys.AutoPartTime, "the automatic job");
            jobDone = true;
            return;
        }

        Press("GotoWorkPlayLevel");
    }

    private bool jobDone;

    /// <summary>
    /// An automatic run of two hours, bought first for a diamond if it is not yet: the lobby's button, the
    /// purchase and its notice, then the first time option, the payout and its panel.
    /// </summary>
    private void AutomaticRun(string open, string lobby, string panel, string boughtKey, string what)
    {
        if (Get(boughtKey) != 1)
        {
            Press(open);
            Press($"{lobby}.BuyAutoItem");
            if (Get(boughtKey) == 1)
            {
                Report.Diamonds.Add((Day, what));
            }

            foreach (var close in new[] { $"{lobby}.CloseEventComment", $"{lobby}.CloseNotEnoughCash" })
            {
                if (CanPress(close))
                {
                    Press(close);
                }
            }

            if (Get(boughtKey) != 1)
            {
                return;
            }
        }

        Press(open);
        Press($"{panel}.CheckTime01");
        Press($"{panel}.GetReward");
        Report.AutomaticRuns.Add((Day, what, Text($"{panel}.textGetReward")));
        Press($"{panel}.CloseGetReward");
    }

    /// <summary>One shift: reads each order from the bubble and stacks it from the bottom at a player's pace.</summary>
    private void Shift()
    {
        Press("StartPlay");
        Ok("until field WorkPlayManager.workStart => true 5");
        var sold = 0;
        while (Do("field WorkPlayManager.workTime") is var left && float.Parse(left, System.Globalization.CultureInfo.InvariantCulture) > 0)
        {
            if (!Visible("orderManager"))
            {
                Wait(0.1);
                continue;
            }

            Wait(ReadOrderSeconds);
            var order = Enumerable.Range(1, 6).Select(f => FieldInt($"WorkPlayManager.orderIceCream{f}")).TakeWhile(k => k > 0).ToList();
            var done = true;
            foreach (var flavour in order)
            {
                Wait(ScoopSeconds);
                if (!TryPress($"IceCream{flavour:00}"))
                {
                    done = false;
                    break;
                }
            }

            if (!done)
            {
                break;
            }

            Wait(SellSeconds);
            if (TryPress("CompletedOrder"))
            {
                sold++;
            }
        }

        PressWhenReady("ShowResult", 10);
        var result = Text("textResult");
        var gold = System.Text.RegularExpressions.Regex.Match(result, @"(\d+)골드") is { Success: true } m ? int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
        Report.Shifts.Add((Day, FieldInt("WorkPlayManager.successOrder"), gold));
        Press("BackToHome");
    }
}
