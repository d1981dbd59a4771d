using RunwayDays.Game.Core;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Game.Story;

/// <summary>
/// Who is who in the story's cast (the `characterNum` of the script tables): 1 is Sora, and each
/// chapter has its rival, 예린, 채아, 제나, 은별, 로아 and 세라, cast numbers 7 to 12.
/// </summary>
public static class StoryCast
{
    public const int Sora = 1;

    public static int OpponentOf(int chapter) => 6 + Math.Clamp(chapter, 1, StoryStages.Chapters);

    /// <summary>The body of a rival's figure, by the skin of her portrait: 예린, 채아 and 로아 fair, 제나 tan, 은별 and 세라 light.</summary>
    public static int BodyOf(int cast) => cast switch
    {
        7 or 8 or 11 => 2,
        9 => 3,
        _ => 1,
    };

    /// <summary>
    /// How a rival dresses for a battle judged on a brand: the look of the strongest student of that brand
    /// in the battle table ("Npc"), as wear positions per category, on the rival's own body.
    /// </summary>
    public static (Dictionary<PartCategory, int[]> Look, int Body) LookOf(CsvTableReader tables, int brand, int cast)
    {
        DataRow? best = null;
        foreach (var row in tables.Read("Npc").Rows)
        {
            if (row.TryGet("point_type", out var type) && type.Int == brand
                && (best is null || row["point"].Int > best["point"].Int))
            {
                best = row;
            }
        }

        var look = new Dictionary<PartCategory, int[]>();
        foreach (var category in DressIds.Wearable)
        {
            var position = best is not null && best.TryGet(DressIds.Name(category), out var cell) ? cell.Int : 0;
            look[category] = [position];
        }

        return (look, BodyOf(cast));
    }
}
