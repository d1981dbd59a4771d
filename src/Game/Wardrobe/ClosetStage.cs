using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// Moves Sora and her shadow to the middle of the stage while the full-screen view is on,
/// and back beside the lists when it closes: a short glide, nothing else changes.
/// </summary>
public sealed class ClosetStage : GameController
{
    private const float GlideSeconds = 0.25f;

    private Element uiAvatar = null!;
    private Element uiAvatarShadow = null!;
    private Element btnCloseFullScreen = null!;

    private Element[] Moved { get; set; } = [];
    private float[] homeX = [];
    private float distance;
    private float offset;

    protected override void Create()
    {
        Moved = [uiAvatar, uiAvatarShadow];
        homeX = Moved.Select(e => e.X).ToArray();
        distance = (UiKit.CanvasWidth / 2) - (uiAvatar.Width / 2) - uiAvatar.X;
    }

    protected override void Update(float dt)
    {
        var target = btnCloseFullScreen.Shown ? distance : 0;
        if (offset == target)
        {
            return;
        }

        var step = Math.Abs(distance) * dt / GlideSeconds;
        offset += Math.Clamp(target - offset, -step, step);
        for (var i = 0; i < Moved.Length; i++)
        {
            Moved[i].X = homeX[i] + offset;
        }
    }
}
