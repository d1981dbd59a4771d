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
        WardrobeGroup.Build(screen, new WardrobeOptions { OutfitPhoto = true });

        screen.Controller<SceneManager>();
        screen.Controller<ClosetStage>(WardrobeGroup.RootName);
    }
}
