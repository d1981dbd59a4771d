/*
 * Lays out the title screen with its petals, logo, start button and startup notice, then attaches
 * the controllers that run it. TitleManager handles both buttons and decides whether the notice
 * shows.
 */
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using RunwayDays.Game.Core.Ui;

namespace RunwayDays.Game.Core.Screens;

/// <summary>The first screen at launch. It also places the sound controller that lives for the whole run.</summary>
public sealed class TitleScreen : ScreenDefinition
{
    public override string Name => ScreenNames.Title;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgTitle", "Bg/Title"));
        for (var i = 0; i < 24; i++)
        {
            // Sizes cycle through 16, 19, 22 and 25 and pictures through Petal1 to Petal3, so the
            // 24 petals cover each of the twelve pairings twice. Petal 5, for example, is 19 wide
            // and uses Petal3.
            var size = 16 + (i % 4 * 3);
            root.Add(new Image("imagePetal[" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]", "Effect/Petal" + (1 + (i % 3)).ToString(System.Globalization.CultureInfo.InvariantCulture)).At(0, -40, size, size));
        }
        var logo = UiKit.Card("uiLogo", 340, 150, 600, 230, Palette.Cream.WithAlpha(230));
        logo.Add(UiKit.Text("textLogo", "런웨이 데이즈", 0, 40, 600, 90, TextStyle.Title.Sized(64)));
        logo.Add(UiKit.Text("textLogoSub", "소라의 패션고 스쿨 라이프", 0, 140, 600, 50, TextStyle.Heading.Regular().Ink()));
        root.Add(logo);
        root.Add(UiKit.Button("btnStart", "시작하기", 490, 460, 300, 80, "GotoHome", size: UiKit.TextSize.Heading).AsDefault());
        var hint = new Element("uiTouch") { Fill = Palette.Cream.WithAlpha(225), CornerRadius = 22 }.At(420, 562, 440, 44);
        hint.Add(UiKit.Text("textTouch", "시작하기를 눌러 학교생활을 시작해요", 0, 0, 440, 44, TextStyle.Label.Regular().Centred()));
        root.Add(hint);

        // Built with no message: TitleManager.Create fills in the startup notice, or hides the
        // dialog when there is none.
        root.Add(Dialogs.Notice(
            "uiTitleNotice",
            "",
            new DialogButton("확인", "CloseTitleNotice", "btnCloseTitleNotice"),
            textName: "textTitleNotice",
            textStyle: TextStyle.Label.Regular().Centred()));

        // When the title opens again, the new SoundManager finds one already registered and leaves
        // the music playing.
        screen.Controller<SoundManager>();
        screen.Controller<TitleManager>();
        screen.Controller<FallingPetals>();
    }
}
