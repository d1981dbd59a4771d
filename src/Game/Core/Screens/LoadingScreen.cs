/*
 * Lays out the loading screen and attaches its two controllers: LoadingSceneManager picks the tip
 * and loads the screen held in HandOver, while BgMove is given the backdrop by name.
 */
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using RunwayDays.Game.Core.Ui;

namespace RunwayDays.Game.Core.Screens;

/// <summary>The loading screen: a drifting backdrop and a tip card while the next screen loads.</summary>
public sealed class LoadingScreen : ScreenDefinition
{
    public override string Name => ScreenNames.LoadingScene;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgLoading", "Bg/Loading"));
        var card = UiKit.Card("uiTip", 290, 250, 700, 220);
        card.Add(UiKit.Text("textTipTitle", "TIP", 0, 20, 700, 40, TextStyle.Label.Accent().Centred()));
        // Starts empty because LoadingSceneManager.Create writes a random tip here; its
        // textTipComment field has the same name as this element.
        card.Add(UiKit.Text("textTipComment", "", 40, 60, 620, 130, TextStyle.Body.Centred()));
        root.Add(card);
        root.Add(UiKit.Text("textLoading", "불러오는 중…", 490, 600, 300, 40, TextStyle.Label.Regular().Centred()));
        screen.Controller<LoadingSceneManager>();
        screen.Controller<BgMove>("bgLoading");
    }
}
