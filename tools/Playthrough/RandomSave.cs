using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Home;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Playthrough;

/// <summary>
/// A save a player could have: somewhere along the story (its chapter announcements made or still
/// due), currencies from nothing to nearly the most a counter holds, a time of day and week day, owned
/// and worn items from the real catalogue. One in ten is an empty save (a first launch).
/// </summary>
public static class RandomSave
{
    private static readonly Lazy<ItemCatalogue> Catalogue = new(() =>
        ItemCatalogue.Of(new CsvTableReader(new FileTextResources(ContentLocator.FindRoot()))));

    /// <summary>The story's stage ids in play order: 101 … 110, 201 … 610.</summary>
    public static IReadOnlyList<int> Stages { get; } =
        Enumerable.Range(1, 6).SelectMany(c => Enumerable.Range(1, 10).Select(i => (c * 100) + i)).ToArray();

    public static Dictionary<string, int> Make(Random r)
    {
        var save = new Dictionary<string, int>(StringComparer.Ordinal);
        if (r.Next(10) == 0)
        {
            return save;
        }

        save[SaveKeys.Intro] = 1;
        var cleared = r.Next(10) == 0 ? 60 : r.Next(61);
        foreach (var stage in Stages.Take(cleared))
        {
            save[SaveKeys.CheckStoryScene(stage)] = 1;
        }

        // Chapters whose last stage is cleared; their announcement is made already, or (the last one) still due.
        var chapters = cleared / 10;
        var announced = r.Next(2) == 0 ? chapters : Math.Max(0, chapters - 1);
        int[] rewardLevel = [0, 1, 1, 2, 2, 3, 3];
        for (var c = 1; c <= announced; c++)
        {
            save[HomeKeys.Event(c)] = 1;
        }

        save[SaveKeys.MyGrade] = Math.Min(announced, 5);
        save[HomeKeys.MyRewardLevel] = rewardLevel[Math.Min(announced, 5)];
        save[HomeKeys.QuestCheckId] = announced >= 6 ? 610 : ((Math.Min(announced, 5) + 1) * 100) + 1;
        save[HomeKeys.OpenMenuEvent01] = cleared >= 2 && r.Next(3) > 0 ? 1 : 0;
        save[HomeKeys.OpenMenuEvent02] = cleared >= 6 && r.Next(3) > 0 ? 1 : 0;
        if (announced >= 6)
        {
            save[HomeKeys.AllClearStory] = 1;
            save[SaveKeys.Ending] = r.Next(2);
        }

        save[SaveKeys.MyGold] = Amount(r);
        save[SaveKeys.MyCash] = Amount(r);
        save[SaveKeys.MyMaterial01] = Amount(r);
        save[SaveKeys.MyMaterial02] = Amount(r);
        save[SaveKeys.DayHp] = r.Next(3) == 0 ? 24 : r.Next(8, 25);
        save[SaveKeys.WeekCheck] = r.Next(7);
        save[HomeKeys.LifeDay] = r.Next(1, 90);
        save[HomeKeys.HappyDay] = r.Next(3);
        save[HomeKeys.EventDay] = r.Next(31);
        save[SaveKeys.Sound] = r.Next(4) == 0 ? 1 : 0;
        if (r.Next(8) == 0)
        {
            // The countdown of a sleep that has ended, the next day not yet begun.
            save[HomeKeys.SleepLevel] = 2;
        }

        var share = r.NextDouble();
        foreach (var item in Catalogue.Value.All)
        {
            if (r.NextDouble() < share)
            {
                save[SaveKeys.Dress(item.Id)] = 1;
                if (r.Next(20) == 0)
                {
                    save[DressIds.WornKey(item.Category)] = item.WearNum;
                }
            }
        }

        return save;
    }

    /// <summary>Nothing, a little, a playing amount, or nearly the most a counter holds.</summary>
    private static int Amount(Random r) => r.Next(6) switch
    {
        0 => 0,
        1 => r.Next(1, 10),
        2 => int.MaxValue - r.Next(0, 1000),
        _ => r.Next(10, 50_000),
    };
}
