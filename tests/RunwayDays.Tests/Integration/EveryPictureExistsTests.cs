/*
 * Compares the names of pictures and sounds used by the game with the files in the content folder.
 * Picture names come from three places: table cells, the names DressIds builds for items, and the
 * elements of each screen as it runs in the harness. All lookups start from the static Content
 * root, and the table tests share one reader on it. The picture tests collect their misses and
 * report them together, so one run shows more than the first gap.
 */
using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Integration;

/// <summary>Every picture a table or a layout names, and every sound the game plays, ships in content/.</summary>
public class EveryPictureExistsTests
{
    /// <summary>
    /// Has to stay above Tables: static fields are initialised in the order they are written, and
    /// the reader is built from this path.
    /// </summary>
    private static readonly string Content = ContentLocator.FindRoot();
    private static readonly CsvTableReader Tables = new(new FileTextResources(Content));

    /// <summary>
    /// Takes a path below art/ without its extension, the form in which the layouts name their
    /// pictures.
    /// </summary>
    private static bool PictureExists(string path) => File.Exists(Path.Combine(Content, "art", path + ".png"));

    /// <summary>Picture cells by table: (table, column, folder).</summary>
    public static TheoryData<string, string, string> PictureColumns()
    {
        // The folder is part of each row because the cells hold bare picture names. A new picture
        // column in a table is checked only once it is added here.
        var data = new TheoryData<string, string, string>();
        for (var b = 1; b <= 6; b++)
        {
            data.Add("Dress_0" + b.ToString(CultureInfo.InvariantCulture), "icon_open", "UI_Dress/");
            data.Add("Dress_0" + b.ToString(CultureInfo.InvariantCulture), "icon_point", "UI_Icon/");
        }

        foreach (var c in DressIds.Scored)
        {
            data.Add("Dress_" + c, "icon_point", "UI_Icon/");
        }

        data.Add("Dress", "icon_open", "UI_Dress/");
        data.Add("Dress", "icon_lock", "UI_Dress/");
        data.Add("Dress", "icon_point", "UI_Icon/");
        data.Add("Npc", "point_image", "UI_Icon/");
        data.Add("StoryQuest", "brandIcon", "UI_Icon/");
        data.Add("StoryReward", "iconName01", "UI_Dress/");
        data.Add("StoryReward", "iconName02", "UI_Dress/");
        data.Add("StoryBattle1", "pointImage", "UI_Icon/");
        for (var i = 1; i <= 6; i++)
        {
            data.Add("StoryBattle2", "partsIcon0" + i.ToString(CultureInfo.InvariantCulture), "UI_Icon/");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PictureColumns))]
    public void EveryPictureCellNamesAShippedPicture(string table, string column, string folder)
    {
        // Empty cells and "none" mean no picture, and rows without the column are passed over. The
        // message lists at most twelve names, but the check counts all of them.
        var missing = Tables.Read(table).Rows
            .Where(r => r.Has(column) && r.Str(column) is { Length: > 0 } s && s != "none")
            .Select(r => folder + r.Str(column))
            .Where(p => !PictureExists(p))
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, $"{table}.{column} names missing pictures: {string.Join(", ", missing.Take(12))}");
    }

    [Fact]
    public void EveryItemHasItsIconAndAvatarLayer()
    {
        var missing = new List<string>();
        foreach (var c in DressIds.Wearable)
        {
            // Item numbers start at 1 and run up to and including CountOf; each one needs both an
            // icon and an avatar layer.
            for (var n = 1; n <= DressIds.CountOf(c); n++)
            {
                var name = DressIds.PictureName(c, n);
                missing.AddRange(new[] { "UI_Dress/" + name, "Avatar/" + name }.Where(p => !PictureExists(p)));
                // Hair has a third picture, the layer behind the head. Its name is made by cutting
                // the first four characters, so a name such as Hair01 would give HairBack01.
                if (c == PartCategory.Hair && !PictureExists("Avatar/HairBack" + name[4..]))
                {
                    missing.Add("Avatar/HairBack" + name[4..]);
                }
            }
        }

        Assert.True(missing.Count == 0, "missing item pictures: " + string.Join(", ", missing.Take(12)));
    }

    [Fact]
    public void EveryPortraitAndStoryBackgroundOfTheScriptsExists()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        for (var ch = 1; ch <= 6; ch++)
        {
            foreach (var row in Tables.Read("Chapter" + ch.ToString(CultureInfo.InvariantCulture)).Rows)
            {
                // Zero or less means that the row names no portrait; the same goes for bgNum
                // below. Numbers are padded to two digits, so 7 becomes Portrait/Char07, and the
                // set keeps a repeated miss only once.
                if (row.Int("characterNum") > 0 && !PictureExists("Portrait/Char" + row.Int("characterNum").ToString("00", CultureInfo.InvariantCulture)))
                {
                    missing.Add("Portrait/Char" + row.Int("characterNum").ToString("00", CultureInfo.InvariantCulture));
                }

                if (row.Int("bgNum") > 0 && !PictureExists("Bg/Story" + row.Int("bgNum").ToString("00", CultureInfo.InvariantCulture)))
                {
                    missing.Add("Bg/Story" + row.Int("bgNum").ToString("00", CultureInfo.InvariantCulture));
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Taken from the catalog, so a newly registered screen is covered without a change here;
    /// sorting keeps the order of the cases stable.
    /// </summary>
    public static TheoryData<string> Screens() => new(GameBoot.Catalog.Names.Order(StringComparer.Ordinal));

    /// <summary>Every picture the layout of a screen names, on a new game and on one well into the story.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryPictureOfEveryLayoutExists(string screen)
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var save in new[] { new Dictionary<string, int>(), Progressed() })
        {
            using var h = GameHarness.Start(save: save);
            // Gives the loading hand-over a destination first, since the jump below skips the
            // steps that would lead to a screen in play.
            h.App.Statics.Get<LoadingSceneManager.HandOver>().nextScene = ScreenNames.Title;
            h.Do("goto " + screen);
            h.Do("wait 1");
            // The replies to goto and wait are not checked, so a screen that leaves no root is
            // passed over for this save; the other save is still tried.
            if (h.App.Root is null)
            {
                continue;
            }

            // Runs after a second of play, so it sees the pictures the screen's code has set by
            // then as well as those of the layout.
            foreach (var e in h.App.Root.FindAllDepthFirst())
            {
                if (e.Picture is { Length: > 0 } p && !PictureExists(p))
                {
                    missing.Add(p);
                }
            }
        }

        Assert.True(missing.Count == 0, $"{screen} names missing pictures: {string.Join(", ", missing.Take(15))}");
    }

    [Fact]
    public void EverySoundTheGamePlaysExists()
    {
        var sound = new SoundManager();
        foreach (var clip in new[] { sound.soundButton, sound.soundWakeUp, sound.soundVictory, sound.audioSource })
        {
            // Cuts the leading "Audio/" because the folder on disk is joined separately: "Audio/x"
            // is looked up as audio/x.wav. Each of the four names must therefore begin with that
            // prefix.
            Assert.True(File.Exists(Path.Combine(Content, "audio", clip["Audio/".Length..] + ".wav")), clip);
        }
    }

    /// <summary>
    /// Builds the save for the second pass over each screen, with grade, money, materials and a
    /// running sleep set to values a new game lacks.
    /// </summary>
    private static Dictionary<string, int> Progressed()
    {
        var save = new Dictionary<string, int>
        {
            ["saveIntro"] = 1, ["saveMyGrade"] = 3, ["saveMyGold"] = 5000, ["saveMyCash"] = 9, ["saveMyMaterial01"] = 50,
            ["saveDayHp"] = 20, ["saveWeekCheck"] = 2, ["saveHappyDay"] = 1, ["saveSleepLevel"] = 1,
        };
        foreach (var c in DressIds.Wearable)
        {
            // Owns items 1, 4, 7 and so on, so a category with two or more items has both owned
            // and unowned ones to show.
            for (var n = 1; n <= DressIds.CountOf(c); n += 3)
            {
                save[SaveKeys.Dress(DressIds.Id(c, n))] = 1;
            }

            save[DressIds.WornKey(c)] = 2;
        }

        return save;
    }
}
