using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Ending;

/// <summary>
/// The ending home: Sora's room on the evening after the election, with the way to the dress-up corner
/// and, once the corner was visited, to the closing scene.
/// </summary>
public sealed class EndingHomeScreen : ScreenDefinition
{
    public override string Name => ScreenNames.EndingHome;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgEndingHome", "Bg/Home_Night"));
        root.Add(new Image("imageEndingSora", "Portrait/Char01") { KeepAspect = true }.At(90, 80, 480, 640));

        var card = root.Add(UiKit.Card("uiEndingHomeCard", 600, 96, 620, 540, Tone.Cream));
        card.Add(UiKit.Text("textEndingHomeTitle", "새 학생회장 김소라", 0, 28, 620, 56, TextStyle.Title));
        card.Add(UiKit.Text("textEndingHomeLine", "선거가 끝난 밤이에요.\n취임식 날 입을 옷을 골라 볼까요?", 40, 96, 540, 96, TextStyle.Body.Centred()));
        card.Add(UiKit.Button("btnGoToEndingCloset", "드레스업 코너", "GoToEndingCloset").Sized(360, 76).CentredAcross(620, 236).AsDefault());
        card.Add(UiKit.Button("btnStory", "마지막 이야기 보기", "GoToEnding", ButtonStyle.Primary).Sized(360, 76).CentredAcross(620, 336));
        card.Add(UiKit.Text("textStoryLocked", "드레스업 코너에 다녀오면\n마지막 이야기가 열려요.", 40, 336, 540, 76, TextStyle.Small.Muted().Centred()));
        card.Add(UiKit.Text("textEndingHomeHint", "마지막 이야기를 보고 나면 다시 평소의 하루가 이어져요.", 40, 452, 540, 56, TextStyle.Small.Muted().Centred()));

        screen.Controller<EndingHomeManager>();
    }
}

/// <summary>The ending home: the closing scene opens only after one visit to the dress-up corner.</summary>
public sealed class EndingHomeManager : GameController
{
    private Button btnStory = null!;
    private Label textStoryLocked = null!;

    protected override void Create()
    {
        RegisterInstance();
        var open = Save.GetInt(StoryKeys.EndingCloset) != 0;
        btnStory.SetShown(open);
        textStoryLocked.SetShown(!open);
    }

    [Op]
    public void GoToEndingCloset() => LoadThroughLoading(ScreenNames.EndingCloset);

    [Op]
    public void GoToEnding() => Navigator.SwitchTo(ScreenNames.Ending);
}
