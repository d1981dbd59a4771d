/*
 * Lays out the fortune reading as layers that HappyDayManager shows and hides: the greeting, the
 * tarot group, the modal result and the way home. Element names match that controller's fields,
 * and the buttons name its operations, so a rename has to be made on both sides. Elements added
 * later are drawn above earlier ones, which decides what covers what. This class only builds the
 * layers; the controller's Create hides those that do not belong to the greeting.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Home.Screens;

/// <summary>The fortune teller's tent: her greeting, three face-down tarot cards, the revealed card and the day's bonus.</summary>
public sealed class HappyDayScreen : ScreenDefinition
{
    public override string Name => ScreenNames.HappyDay;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgFortune", "Bg/Fortune"));

        root.Add(new Image("npc", "Fortune/Teller") { KeepAspect = true }.At(120, 90, 420, 460));
        var script = UiKit.Card("uiScript", 40, 500, 940, 196, Palette.Cream.WithAlpha(245));
        var tag = new Element("scriptNameTag") { Fill = Palette.Lilac, CornerRadius = 18 }.At(28, -22, 200, 44);
        tag.Add(UiKit.Text("textScriptName", "별빛 점술가", 0, 0, 200, 44, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        script.Add(tag);
        script.Add(UiKit.Text("textScript", "어서 오게, 젊은 디자이너.\n과제를 끝낸 기념으로 오늘의 운세를 봐 주겠네.\n카드가 어떤 하루를 들려줄지 궁금하지 않은가?", 32, 34, 660, 140, UiKit.TextSize.Body));
        script.Add(UiKit.Button("btnEnterTarot", "카드 뽑기", 710, 110, 200, 64, "EnterTarot").AsDefault());
        root.Add(script);

        // Holds everything from the choice to the result button, so EnterTarot opens it with one
        // Show; the parts inside are still switched one by one.
        var tarot = UiKit.Group("uiTarot");
        var title = UiKit.Card("imageTitle", 340, 60, 600, 72, Palette.Lilac.WithAlpha(240));
        title.Add(UiKit.Text("textTarotTitle", "마음이 가는 카드를 한 장 골라 보게나.", 0, 0, 600, 72, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
        tarot.Add(title);
        // The cards stand at x 300, 550 and 800, each 180 wide. The row runs from 300 to 980 and
        // shares its centre, 640, with the title above. The hotkeys are 1 to 3 while the indexes
        // are 0 to 2.
        for (var i = 0; i < 3; i++)
        {
            tarot.Add(UiKit.PictureButton("choiceCard[" + Decimal(i) + "]", "Fortune/CardBack", 300 + (i * 250), 170, 180, 300, "RandomDay")
                .With(b => b.Hotkey = Decimal(i + 1)));
        }

        // Shown by RandomDay in place of the title and the cards, and hidden by Reveal two seconds
        // later.
        var ready = UiKit.Card("imageReadyOpen", 420, 290, 440, 100, Palette.Lilac.WithAlpha(245));
        ready.Add(new Effect("effectReadyOpen", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1f }.At(20, 20, 60, 60));
        ready.Add(UiKit.Text("textReadyOpen", "두근두근… 카드가 열리고 있어요", 90, 0, 330, 100, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
        tarot.Add(ready);

        // The revealed card stands left of centre; the result card later opens on the right, over the result button.
        // Both effects are behind the card: the sparkle ring frames it and never crosses its label.
        tarot.Add(new Effect("imageSuccessEffect01", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.2f }.At(200, 90, 480, 480));
        // Plays once, as Loop is off. Its centre is 440, 330, the same as that of the sparkle ring
        // and of the revealed card, so the three must be moved together.
        tarot.Add(new Effect("imageSuccessEffect02", "Effect/Success") { Motion = EffectMotion.Pop, Duration = 0.6f, Loop = false }.At(240, 130, 400, 400));
        // The index is the fortune's number, in the element's name as in the picture: showCard[1]
        // with Fortune/Card1 is job pay doubled. All three fill the same rectangle, since only one
        // is revealed.
        for (var i = 0; i < 3; i++)
        {
            tarot.Add(new Image("showCard[" + Decimal(i) + "]", "Fortune/Card" + Decimal(i)) { KeepAspect = true }.At(320, 130, 240, 400));
        }
        tarot.Add(UiKit.Button("btnShowResult", "결과 보기", 830, 300, 300, 80, "ShowResult", size: UiKit.TextSize.Heading).AsDefault());
        root.Add(tarot);

        // Read once: the result takes every touch, so the fortune cannot be read twice.
        var result = new Element("uiResult") { Modal = true }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        // Spans x 720 to 1240 and y 130 to 530, so it covers the result button but leaves the
        // revealed card, which ends at x 560, in view.
        var card = UiKit.Card("uiResultCard", 720, 130, 520, 400);
        card.AnimateAppear = true;
        card.Add(UiKit.Text("textResultHeading", "오늘의 운세", 0, 26, 520, 40, UiKit.TextSize.Heading, TextAlign.Center, Palette.Rose, bold: true));
        // The title sits inside the ribbon and the comment outside it, so an ordinary day can hide
        // the title and still show its comment.
        var ribbon = new Element("imageResultTitle") { Fill = Palette.Butter, CornerRadius = 30, Shadow = true }.At(60, 86, 400, 60);
        ribbon.Add(UiKit.Text("textResultTitle", "평범한 하루", 0, 0, 400, 60, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(ribbon);
        card.Add(UiKit.Text("textResultComment", "", 30, 170, 460, 190, UiKit.TextSize.Body, TextAlign.Center));
        result.Add(card);
        root.Add(result);

        // Added after the modal result and so above it, which keeps the button usable while the
        // result is open. It starts at y 620, below the result card's lower edge at 530.
        var home = UiKit.Group("uiGoToHome", 1016, 620, 240, 76);
        home.Add(UiKit.Button("btnGoToHome", "집으로 가기", 0, 0, 240, 76, "GoHome", size: UiKit.TextSize.Heading).AsCancel());
        root.Add(home);

        screen.Controller<SceneManager>();
        screen.Controller<HappyDayManager>();
    }
}
