using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe.Screens;

/// <summary>
/// The closet: Sora stands in front of the dressing mirror on the left; the category bar, an open
/// category panel or the outfit-set panel fill the right. The full-screen view leaves her alone on stage.
/// </summary>
public sealed class ClosetScreen : ScreenDefinition
{
    public override string Name => ScreenNames.Closet;

    public override void Build(ScreenBuilder screen)
    {
        screen.Root.Add(UiKit.Background("bgCloset", "Bg/Closet"));
        var wardrobe = WardrobeGroup.Build(screen);
        wardrobe.ClosetUi.Add(new Element("uiClosetTitle")
        {
            Fill = Palette.Cream.WithAlpha(235),
            Outline = Palette.Blush,
            CornerRadius = 28,
        }.At(200, 12, 216, 56)).Add(UiKit.Text("textClosetTitle", "소라의 옷장", 0, 0, 216, 56, UiKit.TextSize.Body, TextAlign.Center, Palette.Rose, bold: true));

        screen.Controller<SceneManager>();
        screen.Controller<ClosetStage>(WardrobeGroup.RootName);
    }
}
