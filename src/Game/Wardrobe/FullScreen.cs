using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>The dressing group's full-screen view (the closet, the battle): hides the closet's panels and buttons so only the avatar shows; on the closet she also comes closer.</summary>
public sealed class FullScreen : GameController
{
    private Element closetUIGroup = null!;
    private Element btnKeepMyDress = null!;
    private Element btnFullScreen = null!;
    private Element btnBackToHome = null!;
    private Element btnCloseFullScreen = null!;

    protected override void Create() => btnCloseFullScreen.Hide();

    [Op]
    public void ShowFullScreen()
    {
        ClickSound();
        closetUIGroup.Hide();
        btnKeepMyDress.Hide();
        btnFullScreen.Hide();
        btnBackToHome.Hide();
        btnCloseFullScreen.Show();
        Instance<ClosetStage>()?.Glide(toRug: true);
    }

    [Op]
    public void CloseFullScreen()
    {
        closetUIGroup.Show();
        btnKeepMyDress.Show();
        btnFullScreen.Show();
        btnBackToHome.Show();
        btnCloseFullScreen.Hide();
        Instance<ClosetStage>()?.Glide(toRug: false);
    }
}
