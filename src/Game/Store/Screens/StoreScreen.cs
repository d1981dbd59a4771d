/*
 * Builds the store's element tree and attaches the controllers that run it; it holds no state of
 * its own. The cards come from StoreOffer.All, the same array StoreManager reads to publish its
 * operations, so a card's button and its handler share one record. Many element names are those of
 * StoreManager's fields and the operation strings are those of its methods, so a rename has to be
 * made on both sides. Texts that depend on an offer stay empty here and are filled by
 * StoreManager.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Store.Screens;

/// <summary>The store: the four video offers as cards across the shelf, the store's own balances at the top.</summary>
public sealed class StoreScreen : ScreenDefinition
{
    public override string Name => ScreenNames.Store;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgStore", "Bg/Store"));
        root.Add(UiKit.Button("btnBackToHome", "◀ 홈으로", UiKit.Margin, 10, 160, 44, "GoHome", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());

        TopBar.AddTo(root, clock: false, diamonds: true);

        var banner = UiKit.Card("storeBanner", 290, 74, 700, 104, Palette.Cream.WithAlpha(240));
        banner.Add(UiKit.Text("textStoreTitle", "상점", 0, 8, 700, 50, TextStyle.Title));
        banner.Add(UiKit.Text("textStoreHint", "광고를 끝까지 보면 선물을 받을 수 있어요.", 0, 60, 700, 32, TextStyle.Label.Centred()));
        root.Add(banner);

        const float cardW = 264, cardH = 352, cardGap = 30;
        // Centres the row: four cards and three gaps take 4 × 264 + 3 × 30 = 1146, and half of
        // what is left over is the margin. The 4 is written out while the loop follows
        // StoreOffer.All, so a change in the number of offers needs a change here too.
        var left = (UiKit.CanvasWidth - ((4 * cardW) + (3 * cardGap))) / 2;
        for (var i = 0; i < StoreOffer.All.Length; i++)
        {
            var offer = StoreOffer.All[i];
            var card = new Button("btnOffer" + Decimal(i), offer.Op)
            {
                Style = ButtonStyle.Plain,
                Fill = Palette.Cream.WithAlpha(245),
                CornerRadius = 28,
                Shadow = true,
                Outline = Palette.Butter,
            }.At(left + (i * (cardW + cardGap)), 206, cardW, cardH);
            card.Add(UiKit.Picture("offerPicture" + Decimal(i), offer.Picture, 12, 12, 240, 240).With(p => p.KeepAspect = true));
            // Empty until StoreManager.Create writes the offer's Label into it, such as "골드 X
            // 1000".
            card.Add(UiKit.Text("textItemName[" + Decimal(i) + "]", "", 0, 256, cardW, 40, TextStyle.Heading.Ink()));
            // A plain element, not a button: the whole card takes the press.
            var watch = new Element("offerWatch" + Decimal(i)) { Fill = Palette.Rose, CornerRadius = 22 }.At(42, 298, cardW - 84, 44);
            watch.Add(UiKit.Text("offerWatchText" + Decimal(i), "▶ 광고 보기", 0, 0, cardW - 84, 44, TextStyle.Label.OnDark().Centred()));
            card.Add(watch);
            root.Add(card);
        }

        root.Add(UiKit.Button("btnShowTipAdsFailed", "광고가 나오지 않나요?", (UiKit.CanvasWidth - 320) / 2, 600, 320, 56, "ShowTipAdsFailed", ButtonStyle.Secondary, UiKit.TextSize.Label));

        // StoreManager.Create hides this notice and the reward notice, so each opens only when its
        // handler shows it.
        root.Add(Dialogs.Notice(
            "uiTipAdsFailed",
            "광고는 선물마다 하루에 한 번씩 볼 수 있어요.\n오늘 이미 본 선물은 잠을 자고 다음 날 다시 찾아와 주세요.\n끝까지 보지 않고 건너뛰면 선물을 받을 수 없어요.",
            new DialogButton("확인", "CloseTipAdsFailed", "btnCloseTipAdsFailed"),
            heading: "광고가 나오지 않나요?",
            w: 700,
            h: 400,
            textName: "textTipAdsFailed",
            headingName: "textTipAdsFailedTitle"));

        // The four currencies' icons stand on one spot; the paid offer's alone is shown.
        string[] icons = ["Cash", "Cloth", "Ribbon", "Gold"];
        // PayReward fills in the empty body and shows the icon whose index equals the offer's
        // Icon, so the icon list must keep the order 0 diamonds, 1 cloth, 2 ribbons, 3 gold.
        root.Add(Dialogs.Notice(
            "uiGetReward",
            "",
            new DialogButton("확인", "CloseGetReward", "btnCloseGetReward"),
            heading: "선물을 받았습니다!",
            textName: "textGetRewardComment",
            textStyle: TextStyle.Body.Bold().Centred(),
            headingName: "textGetRewardTitle",
            art: [.. icons.Select((icon, i) => Dialogs.Icon("rewardMaterialIcon[" + Decimal(i) + "]", "UI_Icon/" + icon, 100))]));

        screen.Controller<SceneManager>();
        screen.Controller<StoreManager>();
    }
}
