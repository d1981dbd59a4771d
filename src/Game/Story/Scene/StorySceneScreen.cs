using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Scene;

/// <summary>
/// A story scene: the dialogue box over the scene's backgrounds and faces, the way back and the skip
/// button top left, and at the end of a first reading the reward choice.
/// </summary>
public sealed class StorySceneScreen : ScreenDefinition
{
    public override string Name => ScreenNames.StoryScene;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        DialogueBox.Build(screen);

        var back = root.Add(UiKit.Group("btnBack", UiKit.Margin, 12, 360, 56));
        back.Add(UiKit.Button("btnLeaveScene", "지도로", 0, 0, 160, 56, "MovoToStoryMap", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        back.Add(UiKit.Button("btnSkipStory", "건너뛰기 ▶▶", 172, 0, 188, 56, "SkipStory", ButtonStyle.Secondary, UiKit.TextSize.Label));

        root.Add(UiKit.Button("btnGoToChoice", "보상 고르기", 1280 - 56 - 280, 388, 280, 72, "ShowChoice").AsDefault());
        root.Add(UiKit.Button("btnMoveToStoryMap", "지도로 돌아가기", 1280 - 56 - 280, 388, 280, 72, "MovoToStoryMap").AsDefault());
        StageRewardPanels.AddTo(root);

        screen.Controller<StorySceneManager>();
    }
}
