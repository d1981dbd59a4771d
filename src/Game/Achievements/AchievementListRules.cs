using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Save;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// One achievement list as data: what its levels measure, when each is reached and what it pays.
/// The lists and the category marks both judge levels from here, so they always agree.
/// </summary>
public sealed record AchievementListRules
{
    public required AchievementKind Kind { get; init; }

    /// <summary>The list's word in its operations and keys: "Life" (ShowLife, saveAchievementLife01).</summary>
    public required string Name { get; init; }

    /// <summary>The list page's title: "생활".</summary>
    public required string Title { get; init; }

    public required int Levels { get; init; }

    /// <summary>The counter a counter list measures; null for the two dress lists.</summary>
    public string? CounterKey { get; init; }

    public int[] Thresholds { get; init; } = [];

    public Currency Currency { get; init; }

    public int[] Amounts { get; init; } = [];

    public string[] TitlePrefixes { get; init; } = [];

    public string TitleSuffix { get; init; } = "";

    public string MessagePrefix { get; init; } = "";

    /// <summary>The completion flag of level n in a dress list.</summary>
    public Func<int, string>? FlagKey { get; init; }

    /// <summary>Which rows of brand table n a dress list's level n grants.</summary>
    public ItemSource DressSource { get; init; }

    /// <summary>Names of the dress sets of levels 1 … n (dress lists).</summary>
    public string[] SetNames { get; init; } = [];

    /// <summary>Row captions of the dress lists' levels.</summary>
    public string[] RowCaptions { get; init; } = [];

    public bool IsCounter => CounterKey is not null;

    public string ClaimedKey(int level) => AchievementKeys.Claimed(Name, level);

    /// <summary>What the list measures, copied from the save: the counter (one value) or the completion flags (one per level).</summary>
    public int[] Copy(SaveStore save) => CounterKey is { } key
        ? [save.GetInt(key)]
        : [.. Enumerable.Range(1, Levels).Select(n => save.GetInt(FlagKey!(n)))];

    /// <summary>Whether level n's goal holds on the copied values: the counter at its threshold, or the flag exactly 1.</summary>
    public bool Reached(int level, int[] copy) => IsCounter
        ? copy[0] >= Thresholds[level - 1]
        : copy[level - 1] == 1;

    /// <summary>Whether some reached level is not claimed yet (a category mark).</summary>
    public bool HasClaimable(int[] copy, SaveStore save) =>
        Enumerable.Range(1, Levels).Any(n => Reached(n, copy) && save.GetInt(ClaimedKey(n)) == 0);
}
