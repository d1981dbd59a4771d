/*
 * Lays out the developer panel from a table of groups and hands its buttons to the ResetData
 * controller. Build walks the table once, placing each group's heading and wrapping its buttons
 * into rows, while a running y carries the height used so far to the next group. The counters take
 * whatever y is left at the end. A second card with a notice about the --dev option lies over the
 * panel's middle, so the panel and the notice are meant to be seen one at a time.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Options.Screens;

/// <summary>The developer panel: its buttons in labelled groups on one card, the three counters beside the achievement group.</summary>
public sealed class SettingScreen : ScreenDefinition
{
    /// <summary>
    /// Button width and Gap together make the column pitch of 172, and ButtonH with Gap the row
    /// pitch of 48. The wrapping, the group heights and the counter strip are all worked out from
    /// these three.
    /// </summary>
    private const float ButtonW = 164;
    private const float ButtonH = 40;
    private const float Gap = 8;

    /// <summary>
    /// The table drives the whole panel: a new pair of operation and caption adds a button without
    /// layout code. The operation also becomes the element's name ("btn" + operation), so it should
    /// appear only once in the table. Each group needs at least one button, because the heading
    /// takes its name from the first.
    /// </summary>
    private static readonly (string Heading, (string Op, string Text)[] Buttons)[] Groups =
    [
        ("진행", [("BtnResetData", "데이터 초기화"), ("NextDay", "다음 날"), ("DeleteSleepLimitCount", "잠 스킵 횟수 0"), ("HappyDay1", "알바 대박"), ("HappyDay2", "대결 대박"), ("SaveMenu", "알바·대결 열기"), ("DeleteStore", "자동 구매 취소")]),
        ("재화", [("FillCash", "다이아 +100"), ("DeleteCash", "다이아 0"), ("FillCoin", "골드 +10000"), ("FillMaterial", "옷감 +100"), ("FillMaterial02", "리본 +30")]),
        ("등급", [("SettingMyGrade01", "Lv.1"), ("SettingMyGrade02", "Lv.2"), ("SettingMyGrade03", "Lv.3"), ("SettingMyGrade04", "Lv.4"), ("SettingMyGrade05", "Lv.5"), ("SettingMyGrade06", "Lv.6"), ("AllClearStory", "스토리 올클리어")]),
        ("의상", [("SaveAllDress", "모든 의상"), ("DeleteAllDress", "의상 모두 삭제"), ("SaveBrand01", "브랜드 1 완성"), ("SaveBrand02", "브랜드 2 완성"), ("SaveBrand03", "브랜드 3 완성"), ("SaveBrand04", "브랜드 4 완성"), ("SaveBrand05", "브랜드 5 완성"), ("SaveBrand06", "브랜드 6 완성"), ("DeleteCouponReward", "쿠폰 보상 삭제")]),
        ("스토리", [("SaveStoryScene", "모든 스테이지"), ("EndingSave", "엔딩 직전"), ("SaveStory01", "1장 마지막 전"), ("SaveStory02", "2장 마지막 전"), ("SaveStory03", "3장 마지막 전"), ("SaveStory04", "4장 마지막 전"), ("SaveStory05", "5장 마지막 전"), ("SaveStory06", "6장 마지막 전"), ("GoToIntro", "인트로로"), ("GoToEndingHome", "엔딩 홈으로")]),
        ("업적", [("DeleteLifeAchievement", "생활 업적 초기화"), ("DeletePartTimeAchievement", "알바 업적 초기화"), ("DeleteFreePlayAchievement", "대결 업적 초기화"), ("AddAchievement", "업적 수치 올리기")]),
    ];

    public override string Name => ScreenNames.Setting;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgSetting", "Bg/Option"));
        root.Add(UiKit.Button("btnBackToHome", "◀ 홈으로", UiKit.Margin, 10, 160, 44, "GoHome", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());

        // Panel and notice both go into this group rather than the root, and the same name is
        // given to the ResetData registration below.
        var page = root.Add(UiKit.Group("uiSetting"));
        var panel = UiKit.Card("uiDevPanel", UiKit.Margin, 64, UiKit.CanvasWidth - (2 * UiKit.Margin), 640);
        panel.Add(UiKit.Text("textSettingTitle", "개발자 설정", 24, 6, 400, 40, UiKit.TextSize.Heading, TextAlign.Left, Palette.Rose, bold: true));
        panel.Add(UiKit.Text("textSettingNote", "누르는 즉시 저장 데이터가 바뀌어요. 되돌릴 수 없어요.", 420, 6, 760, 40, UiKit.TextSize.Small, TextAlign.Right, Palette.Ink));
        var y = 52f;
        const float headingW = 84;
        // The cast drops the fraction, so a column counts only if it fits whole: a panel 1200 wide
        // gives (1200 - 48 - 84) / 172 = 6.2, hence 6. The result is a divisor below, so the panel
        // must have room for at least one button.
        var perRow = (int)((panel.Width - 48 - headingW) / (ButtonW + Gap));
        foreach (var (heading, buttons) in Groups)
        {
            panel.Add(UiKit.Text("textGroup" + buttons[0].Op, heading, 24, y, headingW, ButtonH, UiKit.TextSize.Label, TextAlign.Left, Palette.Rose, bold: true));
            for (var i = 0; i < buttons.Length; i++)
            {
                var (op, text) = buttons[i];
                // Remainder picks the column and whole division the row. With six a row, button 7
                // gets column 1 and row 1: x = 24 + 84 + 172 = 280, and y + 48.
                var x = 24 + headingW + ((i % perRow) * (ButtonW + Gap));
                // Operations that start with "Delete", and the full reset, get the secondary
                // style; the rest are primary. The match is ordinal and case-sensitive, so a new
                // deleting operation under another prefix would look like an ordinary one.
                panel.Add(UiKit.Button("btn" + op, text, x, y + ((i / perRow) * (ButtonH + Gap)), ButtonW, ButtonH, op, op.StartsWith("Delete", StringComparison.Ordinal) || op == "BtnResetData" ? ButtonStyle.Secondary : ButtonStyle.Primary, UiKit.TextSize.Small));
            }

            // Adding perRow - 1 before dividing rounds the row count up: ten buttons at six a row
            // give 15 / 6 = 2 rows, so y grows by 2 × 48 + 10 = 106. Plain division would give 1
            // and let the next group overlap the second row.
            y += (((buttons.Length + perRow - 1) / perRow) * (ButtonH + Gap)) + 10;
        }

        // Stands below the last group, as wide as four buttons with their gaps (680). At six a row
        // the groups fill ten rows, so y is 52 + 480 + 60 = 592 and this strip ends at 640,
        // exactly the panel's height. One more row would push it out.
        var counters = new Element("devCounters") { Fill = Palette.Butter, CornerRadius = 20 }.At(24 + headingW, y, 3 * (ButtonW + Gap) + ButtonW, ButtonH + 8);
        counters.Add(UiKit.Text("textLifeDay", "", 16, 0, 200, ButtonH + 8, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        counters.Add(UiKit.Text("textIceCreamSold", "", 230, 0, 220, ButtonH + 8, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        counters.Add(UiKit.Text("textFreePlay", "", 470, 0, 200, ButtonH + 8, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        panel.Add(counters);
        page.Add(panel);

        var only = UiKit.Card("uiDevOnly", 320, 240, 640, 240);
        only.Add(UiKit.Text("textDevOnly", "개발자 전용 화면입니다.\n게임을 --dev 옵션으로 실행해야 열립니다.", 40, 40, 560, 160, UiKit.TextSize.Body, TextAlign.Center));
        page.Add(only);

        screen.Controller<SceneManager>();
        screen.Controller<ResetData>("uiSetting");
    }
}
