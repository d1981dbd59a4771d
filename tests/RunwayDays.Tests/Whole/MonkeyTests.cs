using RunwayDays.Playthrough;
using Xunit.Abstractions;

namespace RunwayDays.Tests.Whole;

/// <summary>
/// Random taps and waits over every screen from random saves must not break the game. The full run
/// (100,000 steps) is a command in the README; this one is short enough for every test run.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void TwentyThousandRandomStepsBreakNoInvariant()
    {
        var monkey = new Monkey();
        var failure = monkey.Play(seed: 17, steps: 20_000);
        output.WriteLine($"{monkey.Steps} steps in {monkey.Runs} runs; by screen: " +
            string.Join(", ", monkey.StepsByScreen.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value}")));
        Assert.True(failure is null, failure?.ToString());
        Assert.True(monkey.StepsByScreen.Count >= 8, "the monkey stayed on " + string.Join(", ", monkey.StepsByScreen.Keys));
    }

    [Fact]
    public void ARunOnASaveFileReopensItAfterEveryRun()
    {
        var monkey = new Monkey(onFile: true);
        var failure = monkey.Play(seed: 5, steps: 1_500);
        Assert.True(failure is null, failure?.ToString());
    }
}
