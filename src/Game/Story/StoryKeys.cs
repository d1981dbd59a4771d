using RunwayDays.Game.Core;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story;

/// <summary>The story's save keys; a finished stage is the shell's <see cref="SaveKeys.CheckStoryScene"/>.</summary>
public static class StoryKeys
{
    /// <summary>1 once finishing stage 610 has started the ending.</summary>
    public const string EventCheck610 = "saveEventCheck610";

    /// <summary>1 once the ending's dress-up corner was opened: it unlocks the closing scene on the ending home.</summary>
    public const string EndingCloset = "saveEndingCloset";

    /// <summary>1 once chapter n's outfit set was claimed: "saveCheckStoryReward01" … "06".</summary>
    public static string CheckStoryReward(int chapter) => "saveCheckStoryReward" + chapter.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>1 once the bonus round of a chapter was won: "saveStoryPlay2Win1" … "6". Nothing else reads it.</summary>
    public static string StoryPlay2Win(int chapter) => "saveStoryPlay2Win" + Decimal(chapter);
}
