using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Game.Core;

/// <summary>The game's controllers: the shared sound and display calls every screen makes.</summary>
public abstract class GameController : Controller
{
    private Purse? purse;
    private WardrobeState? wardrobe;

    /// <summary>Money and hours: every spend, grant and hour of the day goes through it.</summary>
    protected Purse Purse => purse ??= new Purse(App);

    /// <summary>The typed item tables.</summary>
    protected ItemCatalogue Items => ItemCatalogue.Of(Tables);

    /// <summary>What the player owns and wears.</summary>
    protected WardrobeState Wardrobe => wardrobe ??= new WardrobeState(Save, Items);

    /// <summary>The click most buttons start with.</summary>
    protected void ClickSound() => Instance<SoundManager>()?.playSoundBtn();

    protected void WakeUpSound() => Instance<SoundManager>()?.playSoundWakeUp();

    protected void VictorySound() => Instance<SoundManager>()?.playSoundVictory();

    /// <summary>Refreshes the gold, cloth and ribbon display of this screen, if it has one.</summary>
    protected void RefreshGold() => Instance<MyGoldInfo>()?.ShowMyGold();

    protected void RefreshCash() => Instance<MyCashInfo>()?.ShowMyCash();

    protected void RefreshClock() => Instance<Timeline>()?.CheckTime();

    /// <summary>Switches through the loading screen, which shows a tip while the named screen loads.</summary>
    protected void LoadThroughLoading(string screen) => LoadingSceneManager.LoadScene(App, screen);
}
