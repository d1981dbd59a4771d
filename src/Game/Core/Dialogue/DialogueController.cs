using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Dialogue;

/// <summary>
/// The controller of a screen that reads passages in the dialogue box (the intro, a story scene, a story
/// battle's talk, the closing scene): it holds the box's elements under the names the screen is known by
/// (`IntroManager.textScript`, `StorySceneManager.btnScriptControl`, …) and reaches the screen's
/// <see cref="DialoguePlayer"/> from <see cref="SetUp"/> on. Its own advance operation calls
/// <see cref="DialoguePlayer.Next"/>.
/// </summary>
public abstract class DialogueController : GameController
{
    protected Element uiScript = null!;
    protected Image imageScript = null!;
    protected Label textScript = null!;
    protected Button btnScriptControl = null!;
    [Optional] protected Image? imageNameTag;
    [Optional] protected Label? textNameTag;

    /// <summary>The portraits by cast number ("face01", …), made by the player as the passages need them.</summary>
    [Optional] protected Element? characterFace;

    /// <summary>The backgrounds by `bgNum` ("bg01", …; "bg00" the veil of a silent line).</summary>
    [Optional] protected Element? bg;

    private DialoguePlayer? dialogue;

    /// <summary>The screen's player; there from <see cref="SetUp"/> on.</summary>
    protected DialoguePlayer Dialogue =>
        dialogue ?? throw new InvalidOperationException($"{ClassName} reached for the dialogue player before SetUp");

    protected override void SetUp()
    {
        dialogue = Instance<DialoguePlayer>()
            ?? throw new InvalidOperationException($"{ClassName} stands on a screen without a dialogue box (DialogueBox.Build)");
    }
}
