using System.Globalization;
using System.Text;

namespace RunwayDays.Playthrough;

/// <summary>What the bot did: the day it reached the ending (or why it stopped), battles, diamonds, each stage's day.</summary>
public sealed class BotReport
{
    public bool ReachedEnding { get; set; }

    public int? EndingDay { get; set; }

    public string? StoppedBecause { get; set; }

    public string? StoppedOn { get; set; }

    public int LastDay { get; set; }

    /// <summary>What a player could press where the bot stopped (for a report of what blocked it).</summary>
    public string PressableWhenStopped { get; set; } = "";

    public int Commands { get; set; }

    public List<(int Day, string Opponent, int Score, int Needed, bool Won)> Battles { get; } = [];

    public List<(int Day, string What)> Diamonds { get; } = [];

    /// <summary>Stage id → the in-game day it was cleared.</summary>
    public SortedDictionary<int, int> StageDays { get; } = [];

    public List<(int Day, int Sold, int Gold)> Shifts { get; } = [];

    public List<(int Day, string What)> Made { get; } = [];

    /// <summary>Days that ended with the next stage short of ribbons alone.</summary>
    public List<(int Day, int Stage)> RibbonOnlyWaits { get; } = [];

    /// <summary>Automatic runs: the day, which, and what the payout panel said.</summary>
    public List<(int Day, string What, string Paid)> AutomaticRuns { get; } = [];

    /// <summary>The longest any stage stayed open: from the day the stage before it was cleared to its own.</summary>
    public (int Stage, int Days) LongestOpen
    {
        get
        {
            var longest = (Stage: 0, Days: 0);
            var opened = 1;
            foreach (var (stage, day) in StageDays)
            {
                if (day - opened > longest.Days)
                {
                    longest = (stage, day - opened);
                }

                opened = day;
            }

            return longest;
        }
    }

    public string FirstLine => ReachedEnding
        ? $"Reached the ending on in-game day {EndingDay}."
        : $"Did not reach the ending: {StoppedBecause} (in-game day {LastDay}, on '{StoppedOn}').";

    public string Write()
    {
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        sb.Append(FirstLine).Append("\n\n");
        sb.Append("Written by `dotnet run -c Release --project tools/Playthrough -- bot`: a sensible player from an empty save\n");
        sb.Append(inv, $"(seed {Bot.Seed}, clock {Bot.StartClock:yyyy-MM-ddTHH:mm:ss}) through taps, presses, keys and waits only; do not edit by hand.\n\n");
        if (!ReachedEnding)
        {
            sb.Append(inv, $"- Where it stopped, a player could press: {PressableWhenStopped}.\n");
        }

        sb.Append(inv, $"- Stages cleared: {StageDays.Count} of 60.\n");
        sb.Append(inv, $"- Longest a stage stayed open: {LongestOpen.Days} days (stage {LongestOpen.Stage}).\n");
        sb.Append(inv, $"- Days ended short of ribbons alone: {(RibbonOnlyWaits.Count == 0 ? "none" : string.Join(", ", RibbonOnlyWaits.Select(w => $"day {w.Day} (stage {w.Stage})")))}.\n");
        sb.Append(inv, $"- Battles: {Battles.Count(b => b.Won)} won, {Battles.Count(b => !b.Won)} lost.\n");
        sb.Append(inv, $"- Ice-cream shifts: {Shifts.Count}, {Shifts.Sum(s => s.Sold)} ice creams sold ({(Shifts.Count == 0 ? 0 : Shifts.Average(s => s.Sold)):0.0} a shift), {Shifts.Sum(s => s.Gold)} gold.\n");
        sb.Append(inv, $"- Automatic runs: {AutomaticRuns.Count(a => a.What.Contains("job", StringComparison.Ordinal))} jobs, {AutomaticRuns.Count(a => a.What.Contains("battle", StringComparison.Ordinal))} battles.\n");
        sb.Append(inv, $"- Diamonds used: {Diamonds.Count}.\n");
        sb.Append(inv, $"- Driver commands (with its reads of the screen): {Commands}.\n");
        sb.Append("\n## How the bot plays\n\n");
        sb.Append("- It reads what a player sees (the quest panel, the opponent's card, the order bubble, the clock, the purse, the items' stars and costs in the catalogues) and presses only buttons a player could press: visible, interactable, uncovered.\n");
        sb.Append("- Each visit of the home hub it plans the next stage as the economy model does (the cheapest clothes for a quest, the most stars per cost for a story battle), makes them once it can pay, and otherwise spends two hours on what the stage lacks most: a shift, a battle in the normal or hard mode, or from grade 4 the automatic job or battle (bought once for a diamond each) when they pay more on average.\n");
        sb.Append(inv, $"- Shifts: it reads each order, takes {Bot.ReadOrderSeconds:0.0} s to read it, {Bot.ScoopSeconds:0.0} s a scoop and {Bot.SellSeconds:0.0} s to sell, so it sells about as many as a practised player.\n");
        sb.Append(inv, $"- Battles: it draws again up to {Bot.Redraws} times while the opponent shown beats its best outfit of her brand, then fights, and so loses now and then; it dresses through the closet lists, the best item of the brand in each category.\n");
        sb.Append("- School: the study day's classmates are woken as they doze; assignments learn each keyword's design from the teacher's verdicts; the reward is cloth or gold, whichever the next stage lacks more of.\n");
        sb.Append("- It reads every story line, takes the stage reward with more stars, and lets the ten minutes of sleep pass in real time (`clock +605`, a player who puts the game away and comes back), never paying a diamond to wake up; it watches no ads and types no coupon.\n");
        if (Diamonds.Count > 0)
        {
            sb.Append("\n## Diamonds used\n\n| day | for |\n|---|---|\n");
            foreach (var (day, what) in Diamonds)
            {
                sb.Append(inv, $"| {day} | {what} |\n");
            }
        }

        sb.Append("\n## Stages\n\n| stage | cleared on day |\n|---|---|\n");
        foreach (var (stage, day) in StageDays)
        {
            sb.Append(inv, $"| {stage} | {day} |\n");
        }

        sb.Append("\n## Battles\n\n| day | opponent | her score | needed | result |\n|---|---|---|---|---|\n");
        foreach (var b in Battles)
        {
            sb.Append(inv, $"| {b.Day} | {b.Opponent} | {b.Score} | {b.Needed} | {(b.Won ? "won" : "lost")} |\n");
        }

        if (Made.Count > 0)
        {
            sb.Append("\n## Made\n\n| day | item |\n|---|---|\n");
            foreach (var (day, what) in Made)
            {
                sb.Append(inv, $"| {day} | {what} |\n");
            }
        }

        return sb.ToString();
    }
}
