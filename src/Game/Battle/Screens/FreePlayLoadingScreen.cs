/*
 * Lays out the wait before a battle: the easy and hard backdrops are stacked with neither hidden
 * here, a translucent card over them says an opponent is being sought, and FreePlayLoadingManager
 * is attached once those elements are in place.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle.Screens;

/// <summary>The battle loading screen: the runway backdrop of the chosen mode while the battle loads.</summary>
public sealed class FreePlayLoadingScreen : ScreenDefinition
{
    public override string Name => ScreenNames.FreePlayLoading;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgEasy", "Bg/Battle_Easy"));
        root.Add(UiKit.Background("bgHard", "Bg/Battle_Hard"));
        var card = UiKit.Card("uiVersus", 390, 290, 500, 140, Palette.Cream.WithAlpha(230));
        card.Add(UiKit.Text("textVersus", "코디 대결 상대를 찾는 중…", 0, 0, 500, 140, TextStyle.Heading));
        root.Add(card);
        screen.Controller<FreePlayLoadingManager>();
    }
}
