using RunwayDays.Game.Core;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle;

/// <summary>The battle loading screen: the easy or hard backdrop while the battle loads.</summary>
public sealed class FreePlayLoadingManager : GameController
{
    private Image bgEasy = null!;
    private Image bgHard = null!;

    /// <summary>The class-wide hand-over: 0 easy battle, 1 hard battle.</summary>
    public sealed class HandOver
    {
        public int freePlayLevel;
    }

    protected override void Create()
    {
        var hard = Statics.Get<HandOver>().freePlayLevel != 0;
        bgHard.SetShown(hard);
        bgEasy.SetShown(!hard);
        Run(LoadBattle());
    }

    private IEnumerator<Wait> LoadBattle()
    {
        var load = Navigator.LoadAsync(ScreenNames.FreePlay);
        yield return Wait.ForCondition(() => load.IsDone);
    }
}
