using RunwayDays.Game.Core;

namespace RunwayDays.Playthrough;

/// <summary>Coordination battles against her level, and dressing the avatar in her best of a brand.</summary>
public sealed partial class Bot
{
    /// <summary>How often she draws again when the opponent shown beats her best outfit of that brand.</summary>
    public const int Redraws = 2;

    /// <summary>Set when a battle has been fought from the lobby on this visit: back home then.</summary>
    private bool battleFought;

    private void BattleLobby()
    {
        foreach (var close in new[] { "CloseEventComment", "CloseDoNotPlayUI", "CloseBuyAutoItem", "CloseNotEnoughCash" })
        {
            if (CanPress(close))
            {
                Press(close);
            }
        }

        if (battleFought || Get(SaveKeys.DayHp) > 22)
        {
            battleFought = false;
            Press("GoHome");
            return;
        }

        if (battleMode == 1 && CanPress("ShowHardMode"))
        {
            Press("ShowHardMode");
        }

        if (battleAuto)
        {
            AutomaticRun(battleMode == 1 ? "ShowAutoPlayHard" : "ShowAutoPlayEasy", "FreePlayLobbyManager", "AutoFreePlayManager",
                RunwayDays.Game.Battle.BattleKeys.AutoFreePlay, "the automatic battle");
            battleFought = true;
            return;
        }

        Press(battleMode == 1 ? "GoToPlayHard" : "GoToPlayEasy");
    }

    private void Battle()
    {
        WaitUntil(() => CanPress("FreePlayManager.StartPlay"), 10, "the opponent's card");
        var owned = Owned();
        for (var redraw = 0; redraw < Redraws && BestScore(Opponent().Brand, owned) < Opponent().Score; redraw++)
        {
            Press("FindingAgain");
            WaitUntil(() => CanPress("FreePlayManager.StartPlay"), 10, "the next opponent's card");
        }

        var (brand, score) = Opponent();
        var hard = battleMode == 1;
        Press("FreePlayManager.StartPlay");
        Dress(brand);
        Press("FreePlayManager.ShowMyDressPoint");
        var mine = FieldInt("FreePlayManager.sumMyScore");
        Press("FreePlayManager.SumPointAnswerYes");
        // She watches both reveals: the camera takes a good five seconds over each figure.
        Wait(5);
        PressWhenReady("ShowNpcOutfits", 15);
        Wait(5);
        PressWhenReady("ShowAllOutfits", 15);
        PressWhenReady("ShowWinner", 5);
        WaitUntil(() => CanPress("ResultWin") || CanPress("FreePlayManager.ResultLose"), 5, "the verdict");
        var won = CanPress("ResultWin");
        Report.Battles.Add((Day, $"{(hard ? "실전 " : "")}{EconomyModel.Catalog.BrandNames[Math.Clamp(brand, 0, 6)]}", mine, score, won));
        if (won)
        {
            Press("ResultWin");
            PressWhenReady("FreePlayManager.GoToHome", 5);
        }
        else
        {
            Press("FreePlayManager.ResultLose");
            battleFought = true;
        }
    }

    /// <summary>Steps a tenth of a second at a time until the condition holds, within the game time given.</summary>
    private void WaitUntil(Func<bool> condition, double seconds, string what)
    {
        for (var waited = 0.0; !condition(); waited += ReactionSeconds)
        {
            if (waited > seconds)
            {
                throw new BotStuck($"{what} did not come within {seconds} s on '{game.Screen}'");
            }

            Wait(ReactionSeconds);
        }
    }

    private (int Brand, int Score) Opponent() => (FieldInt("FreePlayManager.npcDressSort"), FieldInt("FreePlayManager.sumNpcScore"));

    /// <summary>Puts on her best item of the brand in every category where she has one, through the closet lists.</summary>
    private void Dress(int brand)
    {
        var owned = Owned();
        var best = owned.Select(id => Data.Items.GetValueOrDefault(id)).OfType<EconomyModel.Item>()
            .Where(i => i.Brand == brand && i.Category != "Face" && i.Point > 0)
            .GroupBy(i => i.Category)
            .Select(g => g.OrderByDescending(i => i.Point).First());
        foreach (var item in best)
        {
            if (Get("save" + item.Category) == item.WearNum)
            {
                continue;
            }

            Press("Change" + item.Category);
            var cell = $"{item.Category}{item.WearNum:00}";
            if (!TryPress(cell))
            {
                TryPress($"{item.Category}_Sort{brand}");
                if (!TryPress(cell))
                {
                    Press($"{item.Category}_SortPoint");
                    Press(cell);
                }
            }

            Press("GotoCategory");
        }
    }
}
