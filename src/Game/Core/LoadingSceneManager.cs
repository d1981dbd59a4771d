using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>The loading screen: shows a tip and loads the screen handed over in `nextScene`.</summary>
public sealed class LoadingSceneManager : GameController
{
    private Label textTipComment = null!;

    /// <summary>The class-wide hand-over of the loading screen.</summary>
    public sealed class HandOver
    {
        public string nextScene = "";
    }

    /// <summary>Stores the name to load and switches to the loading screen directly.</summary>
    public static void LoadScene(GameApp app, string screen)
    {
        if (!app.Navigator.Exists(screen))
        {
            throw new UnknownScreenException(screen);
        }

        app.Statics.Get<HandOver>().nextScene = screen;
        app.Navigator.SwitchTo(ScreenNames.LoadingScene);
    }

    protected override void Create()
    {
        Run(LoadNext());
        textTipComment.Text = Tip(Random.Range(0, 5));
    }

    private IEnumerator<Wait> LoadNext()
    {
        var load = Navigator.LoadAsync(Statics.Get<HandOver>().nextScene);
        yield return Wait.ForCondition(() => load.IsDone);
    }

    /// <summary>The tip for a draw of 0 to 4; the making tip has two draws, so it comes twice as often.</summary>
    public static string Tip(int draw) => draw switch
    {
        0 => "아르바이트로 골드를 벌 수 있어요!",
        1 => "코디대결로 재료를 얻을 수 있어요!",
        2 or 3 => "대결에서 이기려면\n별 점수가 높은 의상을 제작하세요!",
        _ => "옷장에서 내 의상 세트를 저장할 수 있어요!",
    };
}
