using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Ending;

/// <summary>
/// The closing scene: the inauguration in the dialogue box, then a photo of the day: a flash, and Sora in
/// the look she chose in the dress-up corner on the runway of the school's auditorium, framed for the album.
/// </summary>
public sealed class EndingScreen : ScreenDefinition
{
    public const float PhotoX = 300;
    public const float PhotoY = 40;
    public const float PhotoWidth = 680;
    public const float PhotoHeight = 560;

    public override string Name => ScreenNames.Ending;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        DialogueBox.Build(screen);
        root.Add(UiKit.Button("btnShowConfirm", "기념사진 찍기", 1280 - 56 - 280, 388, 280, 72, "ShowConfirm").AsDefault());
        root.Add(Dialogs.Notice("uiConfirm", "취임식 날의 기념사진을 남길까요?\n오늘 입은 옷 그대로 찍어 둘게요.",
            new DialogButton("찰칵!", "UseItem", "btnUseItem"), heading: "마지막 한 장"));

        // npc 0 is nobody; 1 the camera's flash; 2 the photo.
        root.Add(UiKit.Group("npc[0]"));
        root.Add(new Element("npc[1]") { Fill = Rgba.White.WithAlpha(235), AnimateAppear = true }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));
        root.Add(Photo());
        root.Add(UiKit.Button("btnEndingDone", "이야기를 마치고 지도로", 1280 - UiKit.Margin - 320, 632, 320, 68, "FinishEnding").AsDefault());

        screen.Controller<EndingManager>();
    }

    /// <summary>The album photo: the auditorium's runway, Sora on it, a caption under the picture.</summary>
    private static Element Photo()
    {
        var photo = new Element("npc[2]").At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        photo.Add(UiKit.Background("imagePhotoBackdrop", "Bg/Ending").With(b => b.Tint = new Rgba(150, 140, 160)));
        var frame = photo.Add(new Element("imagePhotoFrame") { Fill = Rgba.White, CornerRadius = 12, Shadow = true, AnimateAppear = true }
            .At(PhotoX, PhotoY, PhotoWidth, PhotoHeight + 100));
        var picture = frame.Add(new Image("imagePhotoPicture", "Bg/Ending") { OffsetU = 0 }.At(24, 24, PhotoWidth - 48, PhotoHeight - 48));
        picture.Add(UiKit.Group("imagePhotoSora", ((PhotoWidth - 48) / 2) - (AvatarFigure.Width / 2), ((PhotoHeight - 48) / 2) - (AvatarFigure.Height / 2) - 10, AvatarFigure.Width, AvatarFigure.Height)
            .With(g => g.Scale = 0.8f));
        picture.Add(new Effect("effectPhotoSparkle", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.4f }.At(40, 30, 90, 90));
        picture.Add(new Effect("effectPhotoSparkle2", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.8f }.At(PhotoWidth - 170, 60, 70, 70));
        frame.Add(UiKit.Text("textPhotoCaption", "라온패션고 학생회장 김소라 · 취임식 날", 0, PhotoHeight - 8, PhotoWidth, 44, TextStyle.Label.Centred()));
        frame.Add(UiKit.Text("textPhotoEnd", "런웨이 데이즈 — 끝", 0, PhotoHeight + 40, PhotoWidth, 44, TextStyle.Heading.Sized(UiKit.TextSize.Body)));
        return photo;
    }
}

/// <summary>
/// The closing scene: the lines of "Chapter6" from 1101 to its end, then the photo; once it is taken the
/// ending is recorded (`saveEnding` 1, `saveCheckEnding` 0) and the story map is next.
/// </summary>
public sealed class EndingManager : DialogueController
{
    public const int FirstLine = 1101;
    public const string EndingTrack = "Audio/Ending";

    private Button btnShowConfirm = null!;
    private Element uiConfirm = null!;
    private Element[] npc = null!;
    private Element imagePhotoSora = null!;
    private Button btnEndingDone = null!;

    public int scriptId = FirstLine;

    protected override void Create()
    {
        RegisterInstance();
        uiConfirm.Hide();
        btnShowConfirm.Hide();
        btnEndingDone.Hide();
        foreach (var e in npc)
        {
            e.Hide();
        }

        // Sora in the look of the dress-up corner (its starting look after a relaunch), on the avatar's figure.
        var chosen = Statics.Get<EndingCharacterManager.HandOver>().options;
        var looks = EndingClosetScreen.Parts.Select((part, i) => (part, i))
            .ToDictionary(p => p.part, p => new[] { EndingClosetScreen.Looks[p.part][Math.Clamp(chosen[p.i], 0, 2)] });
        imagePhotoSora.Add(AvatarFigure.Looks("imagePhotoFigure", 0, 0, looks));
    }

    protected override void SetUp()
    {
        base.SetUp();
        Instance<SoundManager>()?.PlayTrack(EndingTrack);
        Dialogue.IsRead = _ => Save.GetInt(SaveKeys.Ending) == 1;
        Dialogue.LineShown += _ => scriptId = Dialogue.ScriptId;
        Dialogue.PassageEnded += _ => btnShowConfirm.Show();
        Dialogue.Play(StoryStages.ScriptTable(6), scriptId);
        ScriptData();
    }

    [Op]
    public void ScriptData()
    {
        Dialogue.Next();
        scriptId = Dialogue.ScriptId;
    }

    [Op]
    public void ShowConfirm()
    {
        uiScript.Hide();
        btnShowConfirm.Hide();
        uiConfirm.Show();
        HideNpc();
    }

    /// <summary>The photo: the flash, then the picture; a second later the ending is recorded.</summary>
    [Op]
    public void UseItem()
    {
        uiConfirm.Hide();
        npc[1].Show();
        Run(TakePhoto());
    }

    /// <summary>The last picture stays until the player goes on to the story map.</summary>
    [Op]
    public void FinishEnding()
    {
        ClickSound();
        Instance<SoundManager>()?.StopSound();
        Navigator.SwitchTo(ScreenNames.StoryMap);
    }

    private IEnumerator<Wait> TakePhoto()
    {
        WakeUpSound();
        yield return Seconds(0.5f);
        HideNpc();
        npc[2].Show();
        VictorySound();
        yield return Seconds(1f);
        Save.Atomic(() =>
        {
            Save.SetInt(SaveKeys.Ending, 1);
            Save.SetInt(SaveKeys.CheckEnding, 0);
        });
        btnEndingDone.Show();
    }

    private void HideNpc()
    {
        Dialogue.HideFaces();
        foreach (var e in npc)
        {
            e.Hide();
        }
    }
}
