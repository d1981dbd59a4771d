using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Battle;

/// <summary>
/// The result highlight of the story battles, the player on the left and the opponent on the right: the
/// left light sweeps over to the opponent and back and over again, jumps home, blinks from side to side
/// and lands on the winner. At least 5.7 s; every 0.01 s step lasts at least one frame.
/// </summary>
public static class ResultHighlight
{
    /// <summary>One step of a sweep: 0.1 of the stage's unit.</summary>
    public const float Step = StoryPlay1Screen.Unit / 10;

    public const int Steps = 44;

    public static IEnumerator<Wait> Play(Element effectLeft, Element effectRight, Func<bool> leftWins, Action landed)
    {
        yield return Wait.ForSeconds(1.5f);
        effectLeft.Show();
        yield return Wait.ForSeconds(0.5f);
        foreach (var direction in new[] { 1, -1, 1 })
        {
            for (var i = 0; i < Steps; i++)
            {
                effectLeft.X += direction * Step;
                yield return Wait.ForSeconds(0.01f);
            }

            yield return Wait.ForSeconds(0.5f);
        }

        effectLeft.X -= Steps * Step;
        yield return Wait.ForSeconds(0.3f);
        for (var blink = 0; blink < 4; blink++)
        {
            var right = blink % 2 == 0;
            effectRight.SetShown(right);
            effectLeft.SetShown(!right);
            yield return Wait.ForSeconds(0.15f);
        }

        effectRight.Show();
        effectLeft.Hide();
        var left = leftWins();
        effectLeft.SetShown(left);
        effectRight.SetShown(!left);
        landed();
    }
}
