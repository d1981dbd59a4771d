/*
 * Runs the help page's three answers as slideshows over one set of methods that take the answer's
 * number, 1 to 3. Each answer keeps its current page in its own orderAnswer field, and PagesOf,
 * PanelOf and OrderOf turn the number into that answer's pictures, panel and page. Opening an
 * answer or pressing an arrow settles the page first and then redraws through ShowPage and Texts,
 * which only read it.
 */
using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Tutorial;

/// <summary>
/// The help page's three answers, each a slideshow: the arrows stop at the first and the last page (and
/// still refresh it), and closing an answer starts every answer over on its first page.
/// </summary>
public sealed class TutorialManager : GameController
{
    /// <summary>The tips by answer and page; a page beyond its list keeps the tip of the page before.</summary>
    public static readonly string[][] Tips =
    [
        [
            "상대에게 이기려면 브랜드를 맞춰야 합니다.\n기본적으로는 같은 브랜드가 설정되어 있습니다.",
            "모든 의상에는 별 점수가 있습니다.\n점수가 상대와 같거나 더 크면 이길 수 있습니다.",
            "결정하기 버튼을 눌러 상대와 비교할 수 있습니다.\n대결 브랜드가 다르면 점수는 나타나지 않으니\n유의해 주세요.",
            "의상 세트 버튼을 눌러보세요!\n세트를 불러와 대결할 수 있습니다.",
            "입고 있는 옷의 별 점수를 보여드립니다.\n상대와 같은 브랜드 세트를 불러와 대결해보세요.",
            "자물쇠가 그려진 대결 상대에게 도전해 보세요.\n대결 보상을 2배로 얻을 수 있습니다.",
        ],
        [
            "아이스크림은 아래부터 쌓아 올려야 합니다.",
            "순서가 틀리면 아이스크림을 버려야 합니다.\n쓰레기통 버튼을 눌러 버려주세요.",
            "아이스크림을 잘 쌓았다면\n확인을 눌러 판매해주세요!",
        ],
        [
            "의상 제작을 위한 재료는\n코디대결과 아르바이트로 얻을 수 있습니다.",
            "리본은 실전 모드에서 얻을 수 있습니다.\n실전 모드는 Lv.4에 열립니다.",
        ],
    ];

    private Image[] imageAnswer01 = null!;
    private Image[] imageAnswer02 = null!;
    private Image[] imageAnswer03 = null!;
    private Element uiAnswer01 = null!;
    private Element uiAnswer02 = null!;
    private Element uiAnswer03 = null!;
    private Label textTipAnswer01 = null!;
    private Label textTipAnswer02 = null!;
    private Label textTipAnswer03 = null!;
    private Label textPageNum01 = null!;
    private Label textPageNum02 = null!;
    private Label textPageNum03 = null!;
    private Element uiNpc = null!;
    private Element uiQuestion = null!;

    /// <summary>The way home, out of the answer card's way while one is open (the card's close button leads back).</summary>
    private Button btnGoHome = null!;

    /// <summary>
    /// Current page of each answer, counted from 0 and used directly as index into its pictures and
    /// tips.
    /// </summary>
    public int orderAnswer01;
    public int orderAnswer02;
    public int orderAnswer03;

    protected override void Create()
    {
        RegisterInstance();
        uiAnswer01.Hide();
        uiAnswer02.Hide();
        uiAnswer03.Hide();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        for (var n = 1; n <= 3; n++)
        {
            // The lambdas run long after the loop and would all share n, which is 4 by then; Texts
            // would look for Tips[3], which does not exist. The copy gives each round its own
            // number.
            var answer = n;
            var tag = "0" + Decimal(n);
            ops.Add("ShowAnswer" + tag, () => ShowAnswer(answer));
            // Both arrows share one method and differ only in the step, so for n = 2
            // ArrowAnswer02Left calls Arrow(2, -1).
            ops.Add("ArrowAnswer" + tag + "Left", () => Arrow(answer, -1));
            ops.Add("ArrowAnswer" + tag + "Right", () => Arrow(answer, 1));
            ops.Add("CloseAnswer" + tag, () => CloseAnswer(answer));
        }
    }

    public void ShowAnswer(int answer)
    {
        ClickSound();
        uiNpc.Hide();
        uiQuestion.Hide();
        btnGoHome.Hide();
        ShowPage(answer);
        PanelOf(answer).Show();
        Texts(answer);
    }

    /// <summary>One page back or on, never past the first or the last.</summary>
    public void Arrow(int answer, int step)
    {
        ClickSound();
        // Taken by reference so the assignment below reaches the orderAnswer field; a plain local
        // would change only a copy and the page would never turn.
        ref var order = ref OrderOf(answer);
        // With six pages, a step on from 5 stays at 5 and a step back from 0 stays at 0. An answer
        // needs at least one picture, since Math.Clamp throws when the upper limit is -1.
        order = Math.Clamp(order + step, 0, PagesOf(answer).Length - 1);
        ShowPage(answer);
        Texts(answer);
    }

    public void CloseAnswer(int answer)
    {
        ClickSound();
        uiNpc.Show();
        uiQuestion.Show();
        btnGoHome.Show();
        // All three are reset, not just the closed one, so the next ShowAnswer starts at page 0
        // whichever answer is opened.
        orderAnswer01 = 0;
        orderAnswer02 = 0;
        orderAnswer03 = 0;
        PanelOf(answer).Hide();
    }

    private void ShowPage(int answer)
    {
        var pages = PagesOf(answer);
        var order = OrderOf(answer);
        for (var p = 0; p < pages.Length; p++)
        {
            pages[p].SetShown(p == order);
        }
    }

    private void Texts(int answer)
    {
        var order = OrderOf(answer);
        // Answers count from 1 but Tips from 0. Unlike the switches here, whose last arm takes any
        // other number, this lookup fails outside 1 to 3.
        var tips = Tips[answer - 1];
        var (tip, page) = answer switch
        {
            1 => (textTipAnswer01, textPageNum01),
            2 => (textTipAnswer02, textPageNum02),
            _ => (textTipAnswer03, textPageNum03),
        };
        // The number of pages comes from the pictures, not from the tips, so an answer may have
        // more pages than tips; without this check such a page would index past the list.
        if (order < tips.Length)
        {
            tip.Text = tips[order];
        }

        // Shown counting from 1, so order 0 of six pages reads "1 / 6".
        page.Text = Decimal(order + 1) + " / " + Decimal(PagesOf(answer).Length);
    }

    private Image[] PagesOf(int answer) => answer switch
    {
        1 => imageAnswer01,
        2 => imageAnswer02,
        _ => imageAnswer03,
    };

    private Element PanelOf(int answer) => answer switch
    {
        1 => uiAnswer01,
        2 => uiAnswer02,
        _ => uiAnswer03,
    };

    /// <summary>
    /// Returns the field itself and not its value: Arrow writes through it, while ShowPage and
    /// Texts just take a copy.
    /// </summary>
    private ref int OrderOf(int answer)
    {
        switch (answer)
        {
            case 1: return ref orderAnswer01;
            case 2: return ref orderAnswer02;
            default: return ref orderAnswer03;
        }
    }
}
