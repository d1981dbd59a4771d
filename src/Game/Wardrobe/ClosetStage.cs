using RunwayDays.Game.Core;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The full-screen view brings Sora closer: she grows to <see cref="FullScreenScale"/> in the middle of the
/// rug in front of the mirror, feet and shadow on it, and goes back beside the lists when the view closes. A short
/// glide, nothing else changes.
/// </summary>
public sealed class ClosetStage : GameController
{
    public const float FullScreenScale = 1.12f;

    /// <summary>The middle of the rug in the closet's room picture, where she stands in the full-screen view.</summary>
    public const float RugCentreX = 300;

    private const float GlideSeconds = 0.25f;

    /// <summary>Her soles, measured from the top of the figure's 320×600 frame.</summary>
    private const float FeetY = 592;

    private Element uiAvatar = null!;
    private Element uiAvatarShadow = null!;
    private Element btnCloseFullScreen = null!;

    private float homeX;
    private float homeY;
    private float shadowX;
    private float shift;
    private float progress;

    protected override void Create()
    {
        (homeX, homeY, shadowX) = (uiAvatar.X, uiAvatar.Y, uiAvatarShadow.X);
        shift = RugCentreX - (homeX + (uiAvatar.Width / 2));
    }

    protected override void Update(float dt)
    {
        var target = btnCloseFullScreen.Shown ? 1f : 0f;
        if (progress == target)
        {
            return;
        }

        var step = dt / GlideSeconds;
        progress += Math.Clamp(target - progress, -step, step);
        var scale = 1 + ((FullScreenScale - 1) * progress);

        // An element grows about its centre: move the figure up by what that puts below her feet.
        uiAvatar.Scale = scale;
        uiAvatar.X = homeX + (shift * progress);
        uiAvatar.Y = homeY + ((FeetY - (uiAvatar.Height / 2)) * (1 - scale));
        uiAvatarShadow.Scale = scale;
        uiAvatarShadow.X = shadowX + (shift * progress);
    }
}
