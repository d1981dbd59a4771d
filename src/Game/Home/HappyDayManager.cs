/*
 * Runs the fortune reading as a chain of player operations, each making the next one reachable.
 * EnterTarot swaps the greeting for the cards, RandomDay starts the timed Reveal, and ShowResult
 * tells the bonus and saves it. The field happyDay carries the fortune from Reveal to ShowResult,
 * so the result button stays hidden until the lookup is done. The save is written only in
 * ShowResult; a reading left before that keeps its place in the calendar.
 */
using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Home;

/// <summary>
/// The fortune screen after a practical assignment. The card the player picks only looks like chance:
/// the day's bonus comes from the 31-entry fortune calendar, one entry further each reading.
/// </summary>
public sealed class HappyDayManager : GameController
{
    /// <summary>The face-down cards to pick from.</summary>
    private Element[] choiceCard = null!;

    /// <summary>The revealed cards, by fortune: 0 ordinary, 1 job pay doubled, 2 battle rewards doubled.</summary>
    private Element[] showCard = null!;

    private Element uiScript = null!;
    private Element npc = null!;
    private Element uiTarot = null!;
    private Element uiResult = null!;
    private Element uiGoToHome = null!;
    private Element imageSuccessEffect01 = null!;
    private Element imageSuccessEffect02 = null!;
    private Element imageReadyOpen = null!;
    private Element imageTitle = null!;
    private Element imageResultTitle = null!;
    private Button btnShowResult = null!;
    private Label textResultTitle = null!;
    private Label textResultComment = null!;

    /// <summary>
    /// The fortune of this reading, set by Reveal from the calendar's eventNum and used by
    /// ShowResult; 0, an ordinary day, until then.
    /// </summary>
    public int happyDay;

    /// <summary>The last entry of the fortune calendar; the reading after it starts over at 0.</summary>
    private const int LastEventDay = 30;

    protected override void Create()
    {
        RegisterInstance();
        // The revealed cards share one spot on the screen, so all of them start hidden and Reveal
        // shows one.
        foreach (var card in showCard)
        {
            card.Hide();
        }

        btnShowResult.Hide();
        uiTarot.Hide();
        uiResult.Hide();
        imageReadyOpen.Hide();
        imageSuccessEffect01.Hide();
        imageSuccessEffect02.Hide();
    }

    [Op]
    public void EnterTarot()
    {
        ClickSound();
        // The way home is taken away here and comes back in ShowResult, once there is a result to
        // save.
        uiGoToHome.Hide();
        uiScript.Hide();
        npc.Hide();
        uiTarot.Show();
    }

    /// <summary>
    /// All the face-down cards call this without saying which was pressed, so the pick cannot reach
    /// the lookup in Reveal.
    /// </summary>
    [Op]
    public void RandomDay()
    {
        ClickSound();
        imageReadyOpen.Show();
        imageTitle.Hide();
        foreach (var card in choiceCard)
        {
            card.Hide();
        }

        Run(Reveal());
    }

    /// <summary>
    /// Counted from the pick: the waiting card goes at 2 s, the effects follow at about 2.3 s and
    /// 2.8 s, and the result button comes at 3 s.
    /// </summary>
    private IEnumerator<Wait> Reveal()
    {
        yield return Seconds(2f);
        imageReadyOpen.Hide();
        Run(SuccessEffect());
        var eventDay = HomeKeys.EventDayOf(Save);
        // A later row with the same id would win, as the loop runs to the end; with no matching
        // row happyDay keeps the value it had.
        foreach (var row in Tables.Read("HappyDay").Rows)
        {
            if (row.Int("id") == eventDay)
            {
                happyDay = row.Int("eventNum");
            }
        }

        // An eventNum without a card shows none; ShowResult then treats it as an ordinary day.
        if (happyDay >= 0 && happyDay < showCard.Length)
        {
            showCard[happyDay].Show();
        }

        yield return Seconds(1f);
        btnShowResult.Show();
    }

    private IEnumerator<Wait> SuccessEffect()
    {
        yield return Seconds(0.3f);
        imageSuccessEffect01.Show();
        yield return Seconds(0.5f);
        imageSuccessEffect02.Show();
        VictorySound();
    }

    [Op]
    public void ShowResult()
    {
        ClickSound();
        uiResult.Show();
        uiGoToHome.Show();
        switch (happyDay)
        {
            case 1:
                imageResultTitle.Show();
                textResultTitle.Text = "알바 골드 2배 획득";
                textResultComment.Text = "이거 아주 운수가 좋구만.\n아르바이트 단가가 올라갈 거야.";
                break;
            case 2:
                imageResultTitle.Show();
                textResultTitle.Text = "대결 재료 2배 획득";
                textResultComment.Text = "오늘은 대결로 얻는 재료가\n평소보다 많아질 거야.";
                break;
            default:
                // The title ribbon is hidden here, so only the comment needs a text.
                imageResultTitle.Hide();
                textResultComment.Text = "오늘은 마치 조용한 호수처럼\n평소와 같은 날이 될걸세.";
                break;
        }

        // EventDayOf has already brought a stored value outside 0 to 30 back to 0. From 29 the
        // next row is 30; from 30 it would be 31, so it becomes 0.
        var next = HomeKeys.EventDayOf(Save) + 1;
        // The calendar's step and the fortune it gave are saved as one, so neither is kept without
        // the other.
        Save.Atomic(() =>
        {
            Save.SetInt(HomeKeys.EventDay, next > LastEventDay ? 0 : next);
            Save.SetInt(HomeKeys.HappyDay, happyDay);
        });
    }
}
