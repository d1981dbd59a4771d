using RunwayDays.Game.Core;
using RunwayDays.Game.Home;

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
        var jobOpen = Get(SaveKeys.CheckStoryScene(102)) == 1;
        var battleOpen = Get(SaveKeys.CheckStoryScene(106)) == 1 && Beatable(hard: false) >= 0.1 && game.App.Catalog.Contains(ScreenNames.FreePlayLobby);
        var hardOpen = battleOpen && Grade >= 3 && Beatable(hard: true) >= 0.1;
        var level = Get(RunwayDays.Game.Home.HomeKeys.MyRewardLevel);
        var goldSlots = jobOpen ? Math.Max(0, gold) / (5.0 * (35 + (5 * level))) : 0;
        var clothSlots = battleOpen ? Math.Max(0, cloth) / (double)(Grade + 6) : 0;
        var ribbonSlots = hardOpen ? Math.Max(0, ribbons) / (double)(Grade + 1) : 0;
        if (ribbonSlots > 0 && ribbonSlots >= clothSlots && ribbonSlots >= goldSlots)
        {
            battleMode = 1;
            Press("GotoFreePlay");
            return true;
        }

        if (clothSlots > 0 && clothSlots >= goldSlots)
        {
            battleMode = 0;
            Press("GotoFreePlay");
            return true;
        }

        if (goldSlots > 0 || (jobOpen && ribbons <= 0 && cloth <= 0))
        {
            Press("GotoPartTime");
            return true;
        }

        return false;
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

        if (Get(SaveKeys.DayHp) > 22)
        {
            Press("GoHome");
            return;
        }

        Press("GotoWorkPlayLevel");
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
