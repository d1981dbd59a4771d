using RunwayDays.Game.Core;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The full-screen view brings Sora closer: she grows to <see cref="FullScreenScale"/> in the middle of the
/// rug in front of the mirror, feet and shadow on it, and goes back beside the lists when the view closes. A short
/// glide (<see cref="GlideSeconds"/>), nothing else changes; the full-screen toggle starts it.
/// </summary>
public sealed class ClosetStage : GameController
{
    public const float FullScreenScale = 1.12f;

    /// <summary>The middle of the rug in the closet's room picture, where she stands in the full-screen view.</summary>
    public const float RugCentreX = 300;

    public const float GlideSeconds = 0.25f;

    /// <summary>Her soles, measured from the top of the figure's 320×600 frame.</summary>
    private const float FeetY = 592;

    private Element uiAvatar = null!;
    private Element uiAvatarShadow = null!;

    private float homeX;
    private float homeY;
    private float shadowX;
    private float shift;
    private TimedSequence? glide;

    protected override void Create()
    {
        RegisterInstance();
        (homeX, homeY, shadowX) = (uiAvatar.X, uiAvatar.Y, uiAvatarShadow.X);
        shift = RugCentreX - (homeX + (uiAvatar.Width / 2));
    }

    /// <summary>Glides her to the rug (or back beside the lists) from wherever she is now.</summary>
    public void Glide(bool toRug)
    {
        glide?.Cancel();
        var scale = toRug ? FullScreenScale : 1;
        var x = toRug ? shift : 0;

        // An element grows about its centre: the figure moves up by what that puts below her feet.
        var y = homeY + ((FeetY - (uiAvatar.Height / 2)) * (1 - scale));
        glide = Run(Tween.Together(
            Tween.Scale(uiAvatar, scale, GlideSeconds, Ease.InOutQuad),
            Tween.Move(uiAvatar, homeX + x, y, GlideSeconds, Ease.InOutQuad),
            Tween.Scale(uiAvatarShadow, scale, GlideSeconds, Ease.InOutQuad),
            Tween.Move(uiAvatarShadow, shadowX + x, uiAvatarShadow.Y, GlideSeconds, Ease.InOutQuad)));
    }
}
