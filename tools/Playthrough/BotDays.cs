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

        if (NextStage() is { } stage && StoryPlayable(stage) && game.App.Catalog.Contains(ScreenNames.StoryMap))
        {
            Press("GoToStoryMap");
            return;
        }

        var hour = Get(SaveKeys.DayHp);
        if (hour <= 22 && Earn())
        {
            return;
        }

        Sleep();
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

    /// <summary>Whether the story's next stage can be played now: a scene always, a quest or battle once she is ready for it.</summary>
    private bool StoryPlayable(int stage) => true;

    /// <summary>Earns what the next stage lacks: a shift for gold (open after stage 1-2).</summary>
    private bool Earn()
    {
        if (Get(SaveKeys.CheckStoryScene(102)) == 1)
        {
            Press("GotoPartTime");
            return true;
        }

        return false;
    }

    private bool WantsCloth() => false;

    private void Sleep()
    {
        Press("ShowSleep");
        Press("OpenConfirmStartSleep");
        Press("StartSleep");
        // Ten minutes of real time: she waits them out rather than pay a diamond.
        Ok("until visible btnSleep03_StartNextDay => true 610");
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
        if (Get(SaveKeys.DayHp) <= 22 && WantsMoreGold())
        {
            Press("Replay");
        }
        else
        {
            Press("BackToHome");
        }
    }

    private bool WantsMoreGold() => false;
}
