using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>
/// Cherry petals drifting down the title screen (`imagePetal[i]`), each on its own slow fall and sway,
/// over and over. The motion is decoration: it draws nothing from the game's random numbers, so what
/// the player does next is the same with or without it.
/// </summary>
public sealed class FallingPetals : GameController
{
    private const float Top = -40;
    private const float Bottom = UiKit.CanvasHeight + 20;

    private Image[] imagePetal = null!;

    protected override void SetUp()
    {
        for (var i = 0; i < imagePetal.Length; i++)
        {
            Run(Fall(imagePetal[i], new Random(1009 + (i * 7919))));
        }
    }

    private static IEnumerator<Wait> Fall(Image petal, Random own)
    {
        // The first fall starts part-way down, so the screen opens already full of petals.
        var y = Top + (float)(own.NextDouble() * (Bottom - Top));
        while (true)
        {
            var x = (float)(own.NextDouble() * (UiKit.CanvasWidth + 80)) - 80;
            var seconds = 7f + (float)(own.NextDouble() * 6);
            var drift = 60f + (float)(own.NextDouble() * 160);
            var share = (Bottom - y) / (Bottom - Top);
            petal.X = x;
            petal.Y = y;
            yield return Tween.Move(petal, x + (drift * share), Bottom, seconds * share, Ease.Linear);
            y = Top;
        }
    }
}
