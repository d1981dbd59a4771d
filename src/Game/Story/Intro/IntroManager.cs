using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Intro;

/// <summary>
/// The first screen of a new game: a voice wakes Sora, her eyes open, the prologue is read line by line
/// in the dialogue box, and two short dress-up exercises on the avatar's figure teach changing clothes
/// part by part; nothing tried on is written anywhere. The last button grants the
/// starter wardrobe and opens the first study day, or the ending home when the story is being closed.
/// </summary>
public sealed class IntroManager : DialogueController
{
    public const string ScriptTable = "Chapter1";

    public const float EyeOpeningSeconds = 3.5f;

    /// <summary>How long the advance button stays away after each line, so fast taps cannot skip lines.</summary>
    public const float ButtonPauseSeconds = DialoguePlayer.ButtonPauseSeconds;

    public static readonly IReadOnlyList<string> EyeFrames = ["Intro/Eye01", "Intro/Eye02", "Intro/Eye03", "Intro/Eye04"];

    // The wake-up call and the eyes.
    private Element introBg = null!;
    private Element introScript = null!;
    private Label textIntroScript = null!;
    private Element introEyeTop = null!;
    private Element introEyeBottom = null!;
    private Image imageEyeView = null!;
    private Button btnSkipOpening = null!;

    // Comments between the steps.
    private Element uiComment01 = null!;
    private Image imageComment01 = null!;
    private Image imageComment02 = null!;
    private Element uiComment02 = null!;

    // The exercises.
    private Element uiAvatar01 = null!;
    private Element uiAvatar02 = null!;
    private Element uiConfirm01 = null!;
    private Element uiConfirm02 = null!;
    private Effect effectSuccess = null!;
    private Element character = null!;

    /// <summary>The figure's base layers of the exercise on now (each exercise's figure has its own).</summary>
    [NotFromLayout] private Image avatarHair = null!;
    [NotFromLayout] private Image avatarTop = null!;
    [NotFromLayout] private Image avatarBottom = null!;
    private Element avatar01 = null!;
    private Element avatar02 = null!;
    private Element avatar01Hair = null!;
    private Element avatar01Top = null!;
    private Element avatar01Bottom = null!;
    private Element avatar01Socks = null!;
    private Element avatar01Shoes = null!;
    private Element avatar01Bag = null!;
    private Element avatar02Hair = null!;
    private Element avatar02Top = null!;
    private Element avatar02Bottom = null!;
    private Element avatar02Socks = null!;
    private Element avatar02Shoes = null!;
    private Element avatar02Hat = null!;

    /// <summary>The option marks under the part buttons, in button order.</summary>
    private Label[] textAvatar01Marks = null!;
    private Label[] textAvatar02Marks = null!;

    private int avatar01HairNum;
    private int avatar01TopNum;
    private int avatar01BottomNum;
    private int avatar01SocksNum;
    private int avatar01ShoesNum;
    private int avatar01BagNum;
    private int avatar02HairNum;
    private int avatar02TopNum;
    private int avatar02BottomNum;
    private int avatar02SocksNum;
    private int avatar02ShoesNum;
    private int avatar02HatNum;

    private int scriptId = 1;

    private TimedSequence? opening;

    /// <summary>Seconds since the eyes began to open; null while they are not opening.</summary>
    private float? eyeClock;

    public int ScriptId => scriptId;

    protected override void Create()
    {
        RegisterInstance();
        UseBaseOf(IntroOutfits.Exercise1);
        foreach (var e in new[]
                 {
                     effectSuccess, introEyeTop, introEyeBottom, introScript, uiScript, uiComment01, uiComment02,
                     uiAvatar01, uiAvatar02, uiConfirm01, uiConfirm02, avatar01, avatar02, character,
                 })
        {
            e.Hide();
        }

        foreach (var exercise in IntroOutfits.Exercises)
        {
            foreach (var part in exercise.Parts)
            {
                HideOptions(ListOf(exercise.Number, part.Category));
            }

            ShowMarks(exercise);
        }

        opening = Run(Opening());
    }

    protected override void SetUp()
    {
        base.SetUp();
        var dialogue = Dialogue;
        dialogue.Play(ScriptTable, scriptId);
        dialogue.HideFaces();

        // The prologue was read before once the home hub has opened, or when the intro is played again for the ending.
        dialogue.PassageReadBefore = Save.GetInt(SaveKeys.Intro) != 0 || Save.GetInt(SaveKeys.CheckEnding) == 1;
        dialogue.LineShown += _ => scriptId = dialogue.ScriptId;
        dialogue.PassageEnded += _ => Run(ToComments());
    }

    protected override void Update(float dt)
    {
        if (eyeClock is { } t)
        {
            eyeClock = t + dt;
            PlaceEyelids(t + dt);
        }
    }

    protected override void PublishOperations(OperationTable ops)
    {
        foreach (var exercise in IntroOutfits.Exercises)
        {
            foreach (var part in exercise.Parts)
            {
                var (number, category) = (exercise.Number, part.Category);
                ops.Add(exercise.ChangeOperation(category), () => ChangeAvatar(number, category));
            }
        }
    }

    /// <summary>The advance button: shows the next prologue line; the last one stays up under the first comment.</summary>
    [Op]
    public void ScriptData()
    {
        Dialogue.Next();
        scriptId = Dialogue.ScriptId;
    }

    /// <summary>A tap on the dark room or the opening eyes: straight to the prologue.</summary>
    [Op]
    public void SkipOpening()
    {
        if (opening is not { Finished: false })
        {
            return;
        }

        opening.Cancel();
        OpenEyes();
    }

    [Op]
    public void ShowAvatar01()
    {
        uiScript.Hide();
        uiComment01.Hide();
        character.Show();
        uiAvatar01.Show();
        avatar01.Show();
    }

    [Op]
    public void Confirm01()
    {
        ClickSound();
        uiConfirm01.Show();
    }

    [Op]
    public void Confirm01No()
    {
        ClickSound();
        uiConfirm01.Hide();
    }

    [Op]
    public void Confirm01Yes()
    {
        ClickSound();
        effectSuccess.Show();
        uiAvatar01.Hide();
        uiConfirm01.Hide();
        uiComment01.Show();
        imageComment01.Hide();
        Run(Success(imageComment02));
    }

    /// <summary>The second exercise starts again from the everyday base.</summary>
    [Op]
    public void ShowAvatar02()
    {
        ClickSound();
        avatar01.Hide();
        uiComment01.Hide();
        UseBaseOf(IntroOutfits.Exercise2);
        avatarTop.Show();
        avatarHair.Show();
        avatarBottom.Show();
        character.Show();
        uiAvatar02.Show();
        avatar02.Show();
    }

    [Op]
    public void Confirm02()
    {
        ClickSound();
        uiConfirm02.Show();
    }

    [Op]
    public void Confirm02No()
    {
        ClickSound();
        uiConfirm02.Hide();
    }

    [Op]
    public void Confirm02Yes()
    {
        ClickSound();
        effectSuccess.Show();
        uiAvatar02.Hide();
        uiConfirm02.Hide();
        Run(Success(uiComment02));
    }

    /// <summary>The last button: the starter wardrobe, then the first study day, or the ending home after the last stage.</summary>
    [Op]
    public void GotoStoryMap()
    {
        foreach (var id in IntroOutfits.StarterDressIds)
        {
            Save.SetInt(SaveKeys.Dress(id), 1);
        }

        var ending = Save.GetInt(SaveKeys.CheckStoryScene(610)) == 1 && Save.GetInt(SaveKeys.CheckEnding) == 1;
        Navigator.SwitchTo(ending ? ScreenNames.EndingHome : ScreenNames.StudyPlay);
    }

    /// <summary>A part button: the next of the part's three options, in place of the base layer.</summary>
    private void ChangeAvatar(int exercise, PartCategory part)
    {
        ClickSound();
        var list = ListOf(exercise, part);
        HideOptions(list);
        BaseLayerOf(part)?.Hide();
        ref var num = ref NumOf(exercise, part);
        num = (num % IntroOutfits.OptionCount) + 1;
        AvatarFigure.ShowOnly(list, num);
        if (part == PartCategory.Hair)
        {
            AvatarFigure.ShowOnly(AvatarFigure.HairBack(exercise == 1 ? avatar01 : avatar02), num);
        }

        ShowMarks(IntroOutfits.Exercises[exercise - 1]);
    }

    private IEnumerator<Wait> Opening()
    {
        btnSkipOpening.Show();
        yield return Seconds(1f);
        textIntroScript.Text = "소라야.";
        introScript.Show();
        yield return Seconds(1f);
        introScript.Hide();
        textIntroScript.Text = "김소라~";
        introScript.Show();
        yield return Seconds(1f);
        introScript.Hide();
        introBg.Hide();
        PlaceEyelids(0);
        introEyeTop.Show();
        introEyeBottom.Show();
        eyeClock = 0;
        yield return Seconds(EyeOpeningSeconds);
        OpenEyes();
    }

    /// <summary>The end of the opening: eyes wide open, the first prologue line in the text box.</summary>
    private void OpenEyes()
    {
        btnSkipOpening.Hide();
        introScript.Hide();
        introBg.Hide();
        eyeClock = null;
        PlaceEyelids(EyeOpeningSeconds);
        introEyeTop.Show();
        introEyeBottom.Show();
        uiScript.Show();
        ScriptData();
    }

    /// <summary>After the last line's pause the first comment comes up above it; the line stays readable until the exercise opens.</summary>
    private IEnumerator<Wait> ToComments()
    {
        yield return Seconds(ButtonPauseSeconds);
        imageComment02.Hide();
        uiComment01.Show();
    }

    private IEnumerator<Wait> Success(Element next)
    {
        yield return Seconds(1.5f);
        effectSuccess.Hide();
        yield return Seconds(0.5f);
        next.Show();
    }

    /// <summary>
    /// The eyelids part over the view of the ceiling: half open, a sleepy blink, then wide open, while the
    /// view behind them clears from the first frame to the last.
    /// </summary>
    private void PlaceEyelids(float t)
    {
        var open = Openness(t);
        var travel = (UiKit.CanvasHeight / 2) + 40;
        introEyeTop.Y = IntroScreen.EyeTopClosedY - (open * travel);
        introEyeBottom.Y = IntroScreen.EyeBottomClosedY + (open * travel);
        var frame = Math.Clamp((int)(t / (EyeOpeningSeconds * 0.8f) * EyeFrames.Count), 0, EyeFrames.Count - 1);
        imageEyeView.Picture = EyeFrames[frame];
    }

    private static float Openness(float t)
    {
        static float Ease(float x) => x * x * (3 - (2 * x));
        return t switch
        {
            < 0.9f => 0.35f * Ease(t / 0.9f),
            < 1.3f => 0.35f - (0.3f * Ease((t - 0.9f) / 0.4f)),
            < 3.1f => 0.05f + (0.95f * Ease((t - 1.3f) / 1.8f)),
            _ => 1f,
        };
    }

    public static string FaceName(int characterNum) => DialoguePlayer.FaceName(characterNum);

    private void ShowMarks(IntroExercise exercise)
    {
        var marks = exercise.Number == 1 ? textAvatar01Marks : textAvatar02Marks;
        for (var i = 0; i < exercise.Parts.Length && i < marks.Length; i++)
        {
            var num = NumOf(exercise.Number, exercise.Parts[i].Category);
            marks[i].Text = string.Join(" ", Enumerable.Range(1, IntroOutfits.OptionCount).Select(n => n == num ? "●" : "○"));
        }
    }

    private static void HideOptions(Element list)
    {
        foreach (var option in list.Children)
        {
            option.Hide();
        }
    }

    /// <summary>The figure's own layer of a part: only hair, top and bottom have one.</summary>
    private Image? BaseLayerOf(PartCategory part) => part switch
    {
        PartCategory.Hair => avatarHair,
        PartCategory.Top => avatarTop,
        PartCategory.Bottom => avatarBottom,
        _ => null,
    };

    /// <summary>Points the base-layer fields at the figure of an exercise.</summary>
    private void UseBaseOf(IntroExercise exercise)
    {
        var figure = exercise.Number == 1 ? avatar01 : avatar02;
        Image Base(PartCategory part) => (Image)figure.Descendants().First(e => e.Name == exercise.BaseName(part));
        avatarHair = Base(PartCategory.Hair);
        avatarTop = Base(PartCategory.Top);
        avatarBottom = Base(PartCategory.Bottom);
    }

    private Element ListOf(int exercise, PartCategory part) => (exercise, part) switch
    {
        (1, PartCategory.Hair) => avatar01Hair,
        (1, PartCategory.Top) => avatar01Top,
        (1, PartCategory.Bottom) => avatar01Bottom,
        (1, PartCategory.Socks) => avatar01Socks,
        (1, PartCategory.Shoes) => avatar01Shoes,
        (1, PartCategory.Bag) => avatar01Bag,
        (2, PartCategory.Hair) => avatar02Hair,
        (2, PartCategory.Top) => avatar02Top,
        (2, PartCategory.Bottom) => avatar02Bottom,
        (2, PartCategory.Socks) => avatar02Socks,
        (2, PartCategory.Shoes) => avatar02Shoes,
        (2, PartCategory.Hat) => avatar02Hat,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, $"exercise {exercise} has no such part"),
    };

    private ref int NumOf(int exercise, PartCategory part)
    {
        switch (exercise, part)
        {
            case (1, PartCategory.Hair): return ref avatar01HairNum;
            case (1, PartCategory.Top): return ref avatar01TopNum;
            case (1, PartCategory.Bottom): return ref avatar01BottomNum;
            case (1, PartCategory.Socks): return ref avatar01SocksNum;
            case (1, PartCategory.Shoes): return ref avatar01ShoesNum;
            case (1, PartCategory.Bag): return ref avatar01BagNum;
            case (2, PartCategory.Hair): return ref avatar02HairNum;
            case (2, PartCategory.Top): return ref avatar02TopNum;
            case (2, PartCategory.Bottom): return ref avatar02BottomNum;
            case (2, PartCategory.Socks): return ref avatar02SocksNum;
            case (2, PartCategory.Shoes): return ref avatar02ShoesNum;
            case (2, PartCategory.Hat): return ref avatar02HatNum;
            default: throw new ArgumentOutOfRangeException(nameof(part), part, $"exercise {exercise} has no such part");
        }
    }
}
