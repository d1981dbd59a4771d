using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.School;

/// <summary>
/// The study day: four classmates keep dozing off during the lesson; every one Sora wakes fills a step
/// of the gauge, and the tenth ends the lesson. The reward, cloth or gold, grows with the grade.
/// </summary>
public sealed class StudyPlayManager : SchoolDayController
{
    private const int Classmates = 4;

    private Element uiIntro = null!;
    private Element uiStudyStart = null!;
    private Element uiStudyEnd = null!;
    private Label textCountMaterial = null!;
    private Label textCountGold = null!;
    private Element uiGoldInfo = null!;
    private Element uiExitStudyPlay = null!;
    private Element uiBackToHome = null!;
    private Element uiLoseTime = null!;

    private Element[] studyStartGages = null!;

    private Element desk01 = null!;
    private Element desk02 = null!;
    private Element desk03 = null!;
    private Element desk04 = null!;
    private Element character01 = null!;
    private Element character02 = null!;
    private Element character03 = null!;
    private Element character04 = null!;
    private Button btnStudying01 = null!;
    private Button btnStudying02 = null!;
    private Button btnStudying03 = null!;
    private Button btnStudying04 = null!;

    /// <summary>Index 0 the awake face, 1 the dozing face.</summary>
    private Element[] character01Face = null!;
    private Element[] character02Face = null!;
    private Element[] character03Face = null!;
    private Element[] character04Face = null!;

    /// <summary>Doze cycles the four classmates have completed together.</summary>
    public int count;

    /// <summary>Set by the tenth tap: from then on nobody dozes off again.</summary>
    public bool lessonOver;

    /// <summary>The last gauge step shown; −1 before the first tap.</summary>
    public int studyGageNum = -1;

    /// <summary>The gauge step after which the next tap ends the lesson.</summary>
    public int studyEndCount = 8;

    // The four classmates side by side, gathered once the layout is bound.
    private IReadOnlyList<Element> desks = [];
    private IReadOnlyList<Element> characters = [];
    private IReadOnlyList<Button> tapButtons = [];
    private IReadOnlyList<Element[]> faces = [];

    protected override void Create()
    {
        RegisterInstance();
        desks = [desk01, desk02, desk03, desk04];
        characters = [character01, character02, character03, character04];
        tapButtons = [btnStudying01, btnStudying02, btnStudying03, btnStudying04];
        faces = [character01Face, character02Face, character03Face, character04Face];

        uiLoseTime.Hide();
        uiStudyStart.Hide();
        uiStudyEnd.Hide();
        uiExitStudyPlay.Hide();
        HideRewardPanels();
        uiGoldInfo.Hide();
        foreach (var step in studyStartGages)
        {
            step.Hide();
        }

        foreach (var desk in desks)
        {
            desk.Hide();
        }
    }

    [Op]
    public void ShowStudyStart()
    {
        ClickSound();
        uiIntro.Hide();
        uiLoseTime.Show();
        foreach (var desk in desks)
        {
            desk.Show();
        }

        Purse.SpendHours(6);

        uiStudyStart.Show();
        for (var n = 0; n < Classmates; n++)
        {
            WakeUp(n);
        }

        for (var n = 0; n < Classmates; n++)
        {
            Run(DozeCycle(n));
        }
    }

    /// <summary>
    /// A classmate's doze and wake delays are drawn once and keep their rhythm for the whole lesson. The
    /// classmates keep dozing off until the lesson is over, however long the player takes, so the tenth
    /// tap can always be reached.
    /// </summary>
    private IEnumerator<Wait> DozeCycle(int n)
    {
        var sleepDelay = Random.Range(1, 5);
        var wakeDelay = Random.Range(1, 4);
        while (!lessonOver)
        {
            yield return Seconds(sleepDelay);
            if (lessonOver)
            {
                yield break;
            }

            tapButtons[n].Show();
            faces[n][1].Show();
            faces[n][0].Hide();

            yield return Seconds(wakeDelay);
            WakeUp(n);
            count += 1;
        }
    }

    private void WakeUp(int n)
    {
        tapButtons[n].Hide();
        faces[n][0].Show();
        faces[n][1].Hide();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("StudyTouch", 1, Classmates, n => StudyTouch(n - 1));

    private void StudyTouch(int n)
    {
        WakeUpSound();
        if (studyGageNum >= studyEndCount)
        {
            EndLesson();
        }
        else
        {
            studyGageNum += 1;
            studyStartGages[studyGageNum].Show();
        }

        WakeUp(n);
    }

    private void EndLesson()
    {
        lessonOver = true;
        uiBackToHome.Hide();
        Run(LessonOver());
    }

    private IEnumerator<Wait> LessonOver()
    {
        uiStudyStart.Hide();
        yield return Seconds(0.5f);
        uiStudyEnd.Show();
        foreach (var c in characters)
        {
            c.Hide();
        }
    }

    [Op]
    public void ShowChoice()
    {
        ClickSound();
        if (Save.GetInt(SaveKeys.Intro) == 0)
        {
            // The very first school day, before the home hub ever opened: its purse comes with the first
            // visit, and the player is told so instead of being sent home empty-handed without a word.
            uiStudyEnd.Hide();
            ShowFirstDayReward();
            return;
        }

        uiStudyEnd.Hide();
        RefreshGold();
        var grade = Save.Grade();
        rewardMaterial = (4 * grade) + 18;
        rewardGold = (330 * grade) + 1200;
        textCountMaterial.Text = "옷감\n" + Decimal(rewardMaterial);
        textCountGold.Text = "골드\n" + Decimal(rewardGold);
        ShowRewardChoice();
    }

    [Op]
    public void ShowExitStudyPlay()
    {
        ClickSound();
        uiExitStudyPlay.Show();
    }

    [Op]
    public void CloseExitStudyPlay()
    {
        ClickSound();
        uiExitStudyPlay.Hide();
    }

    [Op]
    public void GoToHome()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Home);
    }
}
