using RunwayDays.Game.Core;

namespace RunwayDays.Playthrough;

/// <summary>The story in order: the map, the scenes read line by line, the story battles, and the ending.</summary>
public sealed partial class Bot
{
    private void StoryMap()
    {
        foreach (var close in new[] { "CloseDoNotEnterStage", "CloseGotRewardUI", "CloseStoryRewardUI" })
        {
            if (CanPress(close))
            {
                Press(close);
            }
        }

        ClaimChapterSets();
        if (NextStage() is not { } stage || stage / 100 - 1 > Grade || PlanFor(stage) is not { Items.Count: 0 })
        {
            Press("GoHome");
            return;
        }

        var chapter = stage / 100;
        var button = $"Ch0{chapter}Manager.Stage{stage % 100:00}";
        if (!CanPress(button))
        {
            Press("ShowChapterChoice");
            Press($"OpenChapter0{chapter}");
        }

        Press(button);
        if (CanPress("EnterStage"))
        {
            Press("EnterStage");
            if (CanPress("CloseDoNotEnterStage"))
            {
                throw new BotStuck($"the quest of stage {stage} refused what she made for it");
            }
        }
    }

    /// <summary>A finished chapter's outfit set, claimed on the story map's reward panel when it has one.</summary>
    private void ClaimChapterSets()
    {
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            if (Get(SaveKeys.CheckStoryScene(chapter * 100 + 10)) == 1 && Get($"saveCheckStoryReward0{chapter}") == 0 && CanPress($"ShowReward0{chapter}"))
            {
                Press($"ShowReward0{chapter}");
                Press("BtnGetReward");
                PressWhenReady("CloseGotRewardUI", 2);
            }
        }
    }

    /// <summary>Reads every line (one tap a line, as the advance button allows), then takes the reward with more stars.</summary>
    private void StoryScene()
    {
        ReadUntil("ShowChoice", "StorySceneManager");
        Press("ShowChoice");
        ChooseReward("StorySceneManager");
    }

    /// <summary>A line at a time: she reads it while the advance button is away, then taps on, until the button she waits for comes.</summary>
    private void ReadUntil(string op, string controller)
    {
        for (var lines = 0; ; lines++)
        {
            if (lines > 3000)
            {
                throw new BotStuck($"'{op}' never came on '{game.Screen}'");
            }

            if (TryPress($"{controller}.ScriptData"))
            {
                Wait(ReadSeconds);
            }
            else if (CanPress(op))
            {
                return;
            }
            else
            {
                Wait(ReactionSeconds);
            }
        }
    }

    /// <summary>How long she reads one line (the advance button comes back after half a second).</summary>
    public const double ReadSeconds = 0.6;

    private void ChooseReward(string controller)
    {
        var stage = FieldInt($"{controller}.sceneNum");
        var pick = 1;
        if (Data.StageRewards.TryGetValue(stage, out var reward)
            && Data.Items.TryGetValue(reward.First, out var first) && Data.Items.TryGetValue(reward.Second, out var second)
            && second.Point > first.Point)
        {
            pick = 2;
        }

        PressWhenReady($"{controller}.Choice0{pick}", 3);
        PressWhenReady($"{controller}.CloseReward", 3);
    }

    private void StoryBattle()
    {
        ReadUntil("GoToContest", "StoryPlay1Manager");
        Press("GoToContest");
        var brand = FieldInt("StoryPlay1Manager.npcDressSort");
        var needed = FieldInt("StoryPlay1Manager.sumNpcScore");
        var stage = FieldInt("StoryPlay1Manager.sceneNum");
        Dress(brand);
        Press("StoryPlay1Manager.ShowMyDressPoint");
        var mine = FieldInt("StoryPlay1Manager.sumMyScore");
        Press("StoryPlay1Manager.SumPointAnswerYes");
        Wait(5.5); // the highlight runs to and fro before it lands on the winner
        PressWhenReady("StoryPlay1Manager.ShowResultComment", 15);
        WaitUntil(() => CanPress("StoryPlay1Manager.ResultWin") || CanPress("StoryPlay1Manager.ResultLose"), 5, "the story battle's verdict");
        var won = CanPress("StoryPlay1Manager.ResultWin");
        Report.Battles.Add((Day, $"스토리 {stage / 100}-{stage % 100} ({EconomyModel.Catalog.BrandNames[Math.Clamp(brand, 0, 6)]})", mine, needed, won));
        if (won)
        {
            Press("StoryPlay1Manager.ResultWin");
            ChooseReward("StoryPlay1Manager");
        }
        else
        {
            Press("StoryPlay1Manager.ResultLose");
        }
    }

    private void EndingHome()
    {
        if (CanPress("GoToEnding"))
        {
            Press("GoToEnding");
            return;
        }

        Press("GoToEndingCloset");
    }

    private void EndingCloset()
    {
        // She tries the other looks once, then goes back to watch the ending.
        if (CanPress("GoToTop"))
        {
            Press("GoToTop");
            TryPress("Top02");
            TryPress("GoToCategory");
        }

        Press("GoToEndingHome");
    }

    private void ClosingScene()
    {
        ReadUntil("ShowConfirm", "EndingManager");
        Press("ShowConfirm");
        Press("UseItem");
        Ok("until get saveEnding => 1 5");
        Report.ReachedEnding = true;
        Report.EndingDay = Day;
    }
}
