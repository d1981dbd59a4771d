/*
 * Reads which two items a story stage offers and builds the panels for choosing one and showing
 * it. StoryStageController looks the pair up with Of, fills the two cells of uiChoice from it,
 * then grants DressId(n) and puts Picture(n) into uiReward. The panels are built without item
 * pictures or names, so they need that controller to fill them before they are shown.
 */
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story;

/// <summary>A stage's reward pair ("StoryReward" by stage id): two items of one category, one to choose on a first finish.</summary>
public sealed record StageReward(int Id, int DressId01, int DressId02, string IconName01, string IconName02, string DressParts)
{
    public const string Table = "StoryReward";

    /// <summary>
    /// Gives null when the table has no row for the stage. The controller then grants nothing but
    /// still records the stage, so a missing row does not block progress.
    /// </summary>
    public static StageReward? Of(CsvTableReader tables, int stageId) =>
        tables.Read(Table).FindById(stageId) is { } row
            ? new StageReward(stageId, Int(row, "dressId01"), Int(row, "dressId02"), Str(row, "iconName01"), Str(row, "iconName02"), Str(row, "dressParts"))
            : null;

    /// <summary>Item 1 or 2 of the pair.</summary>
    public int DressId(int choice) => choice == 1 ? DressId01 : DressId02;

    /// <summary>
    /// Anything but 1 means the second item, exactly as in DressId; the two must agree or the
    /// player would see one item and receive the other.
    /// </summary>
    public string Picture(int choice) => "UI_Dress/" + (choice == 1 ? IconName01 : IconName02);

    /// <summary>
    /// A missing column gives 0 here and an empty text in Str, so an incomplete row still makes a
    /// record instead of failing.
    /// </summary>
    private static int Int(DataRow row, string column) => row.TryGet(column, out var c) ? c.Int : 0;

    private static string Str(DataRow row, string column) => row.TryGet(column, out var c) ? c.Str : "";
}

/// <summary>
/// The reward panels of the story screens: `uiChoice` (two item cells `imageChoice01`, `imageChoice02` with
/// `textPartsName01`, `textPartsName02`, pressed for `Choice01`, `Choice02`) and `uiReward` (`imageReward01`,
/// `imageReward02`, closed with `CloseReward`).
/// </summary>
public static class StageRewardPanels
{
    public static void AddTo(Element root)
    {
        const float w = 760, h = 460, cell = 220;
        var (choice, card) = UiKit.Modal("uiChoice", "uiChoiceCard", w, h);
        card.Add(UiKit.Text("textChoiceTitle", "보상을 하나 골라 주세요", 0, 28, w, 48, TextStyle.Heading));
        card.Add(UiKit.Text("textChoiceHint", "고른 옷은 바로 옷장에 들어가요.", 0, 76, w, 30, TextStyle.Small.Muted().Centred()));
        for (var n = 1; n <= 2; n++)
        {
            // The tag ties a cell together: n = 2 gives "02", hence imageChoice02, textPartsName02
            // and the operation Choice02, which calls Choose(2).
            var tag = "0" + Core.NumberText.Decimal(n);
            // Places the cells 30 either side of the middle: left edges at 380 - 220 - 30 = 130
            // and 380 + 30 = 410, leaving 130 free at both card edges.
            var x = n == 1 ? (w / 2) - cell - 30 : (w / 2) + 30;
            var button = new Button("btnChoice" + tag, "Choice" + tag)
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White,
                Outline = Palette.Blush,
                CornerRadius = 28,
                Shadow = true,
            }.At(x, 124, cell, cell + 60);
            button.Add(new Image("imageChoice" + tag) { KeepAspect = true }.At(30, 20, cell - 60, cell - 60));
            button.Add(UiKit.Text("textPartsName" + tag, "", 0, cell - 30, cell, 40, TextStyle.Label.Centred()));
            button.Add(UiKit.Text("textChoicePick" + tag, "이걸로 할래요", 0, cell + 12, cell, 32, TextStyle.Small.Accent().Centred()));
            card.Add(button);
        }

        root.Add(choice);

        var (reward, rewardCard) = UiKit.Modal("uiReward", "uiRewardCard", 640, 440);
        rewardCard.Add(UiKit.Text("textRewardTitle", "새 옷을 받았어요!", 0, 28, 640, 48, TextStyle.Heading));
        var stage = rewardCard.Add(UiKit.Surface("imageRewardStage", 220, 96, 200, 200, Tone.Butter, radius: 40));
        stage.Add(new Image("imageReward01") { KeepAspect = true }.At(20, 20, 160, 160));
        // Lies exactly over imageReward01. The controller hides this one in Create and puts the
        // chosen item's picture in the first, whichever choice was made.
        stage.Add(new Image("imageReward02") { KeepAspect = true }.At(20, 20, 160, 160));
        rewardCard.Add(UiKit.Text("textRewardHint", "옷장에서 바로 입어 볼 수 있어요.", 0, 304, 640, 32, TextStyle.Small.Muted().Centred()));
        rewardCard.Add(UiKit.Button("btnCloseReward", "확인", "CloseReward").Sized(240, 64).CentredAcross(640, 352).AsDefault());
        root.Add(reward);
    }
}
