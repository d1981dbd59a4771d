using RunwayDays.Game.Core;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle;

/// <summary>
/// The battle's stage and its three cameras. The stage ("uiStage": the wall, the two figures, their score
/// badges and the winner's glow) is one scene in world units of <see cref="Unit"/> pixels, y up; it is seen
/// through whichever camera is shown: the reveal camera `camMove` (close up), the matching camera `camNpc`,
/// or the dressing camera `camMain`. While the player dresses, Sora steps aside to stand beside the closet's
/// lists, as on the closet screen, and the wall behind the figures is not there; in its full-screen view and
/// on stage she stands in the middle.
/// </summary>
public sealed class FreePlayStage : GameController
{
    /// <summary>Pixels of the stage per world unit.</summary>
    public const float Unit = 100;

    /// <summary>Where Sora stands, beside the lists, while she dresses: this far left of the stage's middle.</summary>
    public const float DressingOffset = -380;

    private const float GlideSeconds = 0.25f;

    private CameraView camMain = null!;
    private CameraView camNpc = null!;
    private CameraView camMove = null!;
    private Element stageMain = null!;
    private Element stageNpc = null!;
    private Element stageMove = null!;
    private Element uiStage = null!;
    private Element uiMySpot = null!;
    private Element uiWallSpot = null!;
    private Element btnCloseFullScreen = null!;

    /// <summary>Whether the figures stand on stage (set once the reveal starts); before, Sora dresses beside the lists.</summary>
    public bool onStage;

    private float spotHome;

    /// <summary>The camera the stage is seen through now.</summary>
    public CameraView Active => camMove.Shown ? camMove : camNpc.Shown ? camNpc : camMain;

    protected override void Create()
    {
        RegisterInstance();
        spotHome = uiMySpot.X;
        Follow();
    }

    protected override void Update(float dt)
    {
        Follow();
        uiWallSpot.SetShown(!Dressing);
        var target = Target();
        var now = uiMySpot.X - spotHome;
        if (now == target)
        {
            return;
        }

        var step = Math.Abs(DressingOffset) * dt / GlideSeconds;
        uiMySpot.X = spotHome + now + Math.Clamp(target - now, -step, step);
    }

    /// <summary>Puts the stage in the shown camera's view; the manager calls it after changing cameras.</summary>
    public void Follow()
    {
        var slot = Active == camMove ? stageMove : Active == camNpc ? stageNpc : stageMain;
        if (!ReferenceEquals(uiStage.Parent, slot))
        {
            uiStage.Parent?.Remove(uiStage);
            slot.Add(uiStage);
        }
    }

    /// <summary>Puts Sora where she belongs now at once (the reveal starts with her centre stage).</summary>
    public void Snap()
    {
        Follow();
        uiWallSpot.SetShown(!Dressing);
        uiMySpot.X = spotHome + Target();
    }

    /// <summary>Moves a camera by world units (x right, y up).</summary>
    public static void MoveCamera(CameraView camera, float x, float y)
    {
        camera.CameraX += x * Unit;
        camera.CameraY -= y * Unit;
    }

    /// <summary>Raises a camera by world units over the given time, smoothly: the reveal's rise over an outfit.</summary>
    public static Wait Pan(CameraView camera, float up, float seconds) =>
        Tween.Value(camera.CameraY, camera.CameraY - (up * Unit), seconds, y => camera.CameraY = y, Ease.InOutQuad);

    /// <summary>Moves a figure on the stage by world units (x right, y up).</summary>
    public static void MoveFigure(Element figure, float x, float y)
    {
        figure.X += x * Unit;
        figure.Y -= y * Unit;
    }

    /// <summary>Whether Sora is in the closet: dressing, through the dressing camera, before the reveal.</summary>
    private bool Dressing => !onStage && Active == camMain;

    /// <summary>How far from the middle Sora stands: beside the lists while she dresses, in the middle otherwise.</summary>
    private float Target() =>
        !Dressing || btnCloseFullScreen.Visible ? 0 : DressingOffset;
}
