/*
 * Checks that the pictures and sounds named by the lists built here exist under the content folder
 * and have the agreed shape. Groups and Named feed the picture theories: one yielded array is one
 * test case, so its elements must match the theory's parameters in order and type. Names are
 * mostly spelled out or numbered from counts held here, but the design pictures come from
 * Dress.csv and the portrait count from the README, so both files are read while the cases are
 * listed. ArtFiles supplies paths and PNG sizes, and ReadWav parses the audio for the two sound
 * theories.
 */
using System.Text.RegularExpressions;

namespace RunwayDays.Tests.Art;

/// <summary>Every picture and sound the shared content contracts name ships, at its agreed size.</summary>
public class ArtContractTests
{
    /// <summary>
    /// The count is also the highest number, since numbering runs from 1 without gaps. ("Bag", 55)
    /// asks for Bag01 to Bag55 twice, under Avatar and under UI_Dress, so raising a count calls for
    /// two new files per item.
    /// </summary>
    private static readonly (string cat, int count)[] ItemCounts =
    [
        ("Bag", 55), ("Bottom", 63), ("Earring", 24), ("Glasses", 17), ("Hair", 74), ("Hand", 29),
        ("Hat", 54), ("Necklace", 28), ("Shoes", 70), ("Socks", 38), ("Top", 84), ("Face", 26),
    ];

    /// <summary>
    /// Both ends are included: 1 to 12 gives "01" to "12", hence the + 1. The format "0" drops the
    /// padding, so 0 to 20 gives "0" to "20".
    /// </summary>
    private static IEnumerable<string> Range(string prefix, int from, int to, string format = "00") =>
        Enumerable.Range(from, to - from + 1).Select(i => prefix + i.ToString(format));

    /// <summary>
    /// A row holds the group label for failure messages, the names relative to the art folder
    /// without extension, then the exact width and height.
    /// </summary>
    public static IEnumerable<object[]> Groups()
    {
        // The 74 for HairBack is a number of its own that matches Hair's count in ItemCounts, so
        // the two have to be changed together. The 00 layers are added by name because the ranges
        // start at 1.
        var avatar = ItemCounts.SelectMany(c => Range("Avatar/" + c.cat, 1, c.count)).Concat(Range("Avatar/HairBack", 1, 74)).Concat(Range("Avatar/Body", 1, 4))
            .Concat(["Avatar/Face00", "Avatar/Hair00", "Avatar/HairBack00", "Avatar/Top00", "Avatar/Bottom00"]);
        yield return ["avatar layers", avatar.ToArray(), 320, 600];
        yield return ["item icons", ItemCounts.SelectMany(c => Range("UI_Dress/" + c.cat, 1, c.count)).ToArray(), 128, 128];
        yield return ["design panel", DesignPictures().ToArray(), 128, 128];
        var bgs = new[] { "Title", "Loading", "Home_Day", "Home_Night", "Closet", "Classroom", "Studio", "Workshop", "MakeUpShop", "Battle_Easy", "Battle_Hard",
            "Job_Day", "Job_Night", "StoryMap", "Ending", "Achievement", "Store", "Option", "Fortune" }.Select(b => "Bg/" + b).Concat(Range("Bg/Story", 1, 12));
        yield return ["backgrounds", bgs.ToArray(), 1280, 720];
        yield return ["intro", Range("Intro/Eye", 1, 4).ToArray(), 1280, 720];
        yield return ["portraits", Range("Portrait/Char", 1, CastSize()).ToArray(), 480, 640];
        yield return ["sleep", Range("Sleep/Sora", 1, 3).ToArray(), 360, 360];
        // Four classmates in two states give eight names, from Classmate1_Awake to
        // Classmate4_Doze.
        yield return ["study", Range("Study/Classmate", 1, 4, "0").SelectMany(s => new[] { s + "_Awake", s + "_Doze" }).ToArray(), 240, 300];
        // The first digit runs from 1 to 5 and the second from 0 to 4, so the 25 names go from
        // Design10 to Design54.
        yield return ["practical designs", Enumerable.Range(1, 5).SelectMany(c => Enumerable.Range(0, 5).Select(o => $"Practical/Design{c}{o}")).ToArray(), 200, 200];
        yield return ["fabric swatches", Range("Practical/Pattern", 1, 10).ToArray(), 96, 96];
        yield return ["tutorial", Range("Tutorial/Battle", 1, 6).Concat(Range("Tutorial/Job", 1, 3)).Concat(Range("Tutorial/Make", 1, 2)).ToArray(), 960, 540];
        yield return ["skin", new[] { "Panel", "Card", "Button", "Button_Pressed", "Button_Disabled", "TextBox", "NameTag", "Pill", "ScrollBar" }.Select(s => "Skin/" + s).ToArray(), 96, 96];
        yield return ["veil", new[] { "Skin/Veil" }, 4, 4];
        yield return ["point badges", Range("UI_Icon/Point", 0, 20, "0").ToArray(), 64, 64];
        yield return ["brand icons", Range("UI_Icon/Brand", 1, 6).ToArray(), 128, 128];
        yield return ["grade badges", Range("UI_Icon/Grade", 1, 7, "0").ToArray(), 128, 64];
    }

    /// <summary>Pictures named without a fixed size: they only have to exist.</summary>
    public static IEnumerable<object[]> Named()
    {
        // Face is left out here, so no Hint_Face is asked for. Append returns a new sequence and
        // leaves this array alone: 11 Hint_ names, but 13 Cat_ names with Face and All.
        string[] wearable = ["Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top"];
        var icons = wearable.Select(c => "Hint_" + c)
            .Concat(wearable.Append("Face").Append("All").Select(c => "Cat_" + c))
            .Concat(["Gold", "Cash", "Cloth", "Ribbon", "New", "Check", "Lock", "Cleared", "NextStage", "Fortune1", "Fortune2", "Sleep"])
            .Concat(new[] { "Closet", "Make", "MakeUp", "Story", "Battle", "Job", "Store", "Achievement", "Tutorial", "Option" }.Select(m => "Menu_" + m))
            .Select(n => "UI_Icon/" + n);
        yield return ["icons", icons.ToArray()];
        yield return ["effects", new[] { "Star", "Win", "Lose", "Success", "Making" }.Select(e => "Effect/" + e).ToArray()];
        yield return ["ice cream", Range("IceCream/Scoop", 1, 6, "0").Concat(["IceCream/Cone", "IceCream/Bin", "IceCream/Bubble", "IceCream/ShutterLeft", "IceCream/ShutterRight"])
            .Concat(Range("IceCream/Customer", 1, 6)).ToArray()];
        yield return ["fortune and study", new[] { "Fortune/Teller", "Fortune/CardBack", "Fortune/Card0", "Fortune/Card1", "Fortune/Card2", "Study/Teacher" }];
        yield return ["store", new[] { "Cash", "Cloth", "Ribbon", "Gold" }.Select(o => "Store/Offer_" + o).ToArray()];
    }

    private static IEnumerable<string> DesignPictures()
    {
        var lines = File.ReadAllLines(Path.Combine(ArtFiles.Content, "tables", "Dress.csv"));
        var head = lines[0].Split(',');
        // Columns are found by their heading, so they may move within the table. A missing heading
        // gives -1, and indexing the cells with it then throws.
        int open = Array.IndexOf(head, "icon_open"), locked = Array.IndexOf(head, "icon_lock");
        // Blank lines and rows with an empty first cell name no pictures and are passed over.
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0 && l[0] != ','))
        {
            var cells = line.Split(',');
            yield return "UI_Dress/" + cells[open];
            yield return "UI_Dress/" + cells[locked];
        }
    }

    /// <summary>How many portraits the cast table of content/README.md lists.</summary>
    private static int CastSize()
    {
        var readme = File.ReadAllText(Path.Combine(ArtFiles.Content, "README.md"));
        // Keeps the text from the Cast heading up to the next second-level heading, so numbered
        // tables elsewhere in the README don't count. Another such heading has to follow, because
        // a search that finds nothing gives -1 and the slice throws.
        var section = readme[readme.IndexOf("## Cast", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 3, StringComparison.Ordinal)];
        // Takes the highest number, not the number of rows: rows 1, 2 and 5 would ask for five
        // portraits. With no matching row, Max throws.
        return Regex.Matches(section, @"^\| (\d+) \|", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value)).Max();
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void PicturesExistAtTheirAgreedSize(string group, string[] names, int width, int height)
    {
        // An empty list would pass both checks below without looking at a single file.
        Assert.NotEmpty(names);
        // Absence is checked before size because PngSize opens the file and would throw at the
        // first missing one, instead of listing up to ten.
        var missing = names.Where(n => !File.Exists(ArtFiles.Picture(n))).ToList();
        Assert.True(missing.Count == 0, $"{group}: missing {string.Join(", ", missing.Take(10))}");
        var wrong = names.Select(n => (n, size: ArtFiles.PngSize(ArtFiles.Picture(n)))).Where(x => x.size != (width, height)).ToList();
        Assert.True(wrong.Count == 0, $"{group}: wrong size {string.Join(", ", wrong.Take(5).Select(x => $"{x.n} {x.size.w}x{x.size.h}"))}");
    }

    [Theory]
    [MemberData(nameof(Named))]
    public void NamedPicturesExist(string group, string[] names)
    {
        var missing = names.Where(n => !File.Exists(ArtFiles.Picture(n))).ToList();
        Assert.True(missing.Count == 0, $"{group}: missing {string.Join(", ", missing)}");
    }

    [Theory]
    [InlineData("Click", 0.02, 1)]
    [InlineData("WakeUp", 0.2, 2)]
    [InlineData("Victory", 1, 6)]
    [InlineData("Bgm", 60, 600)]
    [InlineData("Ending", 30, 600)]
    public void SoundsAre16BitPcmOfAFittingLength(string name, double minSeconds, double maxSeconds)
    {
        var (rate, channels, bits, samples) = ReadWav(name);
        Assert.Equal(16, bits);
        // Samples of all channels lie interleaved in one array, so they are divided by the channel
        // count first: 88,200 samples in 2 channels at 44,100 per second last 1 second.
        double seconds = samples.Length / (double)channels / rate;
        Assert.InRange(seconds, minSeconds, maxSeconds);
        // One sample beyond 3000, about a tenth of the 16-bit range, is enough to rule out a
        // silent file. The cast matters because Math.Abs on a short throws for -32768.
        Assert.Contains(samples, s => Math.Abs((int)s) > 3000);
    }

    [Theory]
    [InlineData("Bgm")]
    [InlineData("Ending")]
    public void BackgroundMusicLoopsWithoutAJumpAtTheSeam(string name)
    {
        var (_, _, _, s) = ReadWav(name);
        // The step a player makes when it jumps from the last sample back to the first.
        int seam = Math.Abs(s[0] - s[^1]);
        // the step across the seam is no bigger than the steps the music itself makes
        int typical = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).OrderBy(d => d).ElementAt((int)(s.Length * 0.999));
        // The limit is the 99.9% point of the sorted steps. With 1,000,000 samples it is index
        // 999,000 of 999,999 steps, so the 998 largest can't raise it.
        Assert.True(seam <= typical, $"seam step {seam} against the music's own largest steps {typical}");
    }

    /// <summary>
    /// Walks the RIFF chunks and skips unknown ones, so extra metadata does no harm. A missing
    /// format chunk leaves the zeros in place, which the 16-bit assertion then catches.
    /// </summary>
    private static (int rate, int channels, int bits, short[] samples) ReadWav(string name)
    {
        var b = File.ReadAllBytes(Path.Combine(ArtFiles.Content, "audio", name + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        int pos = 12, rate = 0, channels = 0, bits = 0;
        short[] samples = [];
        while (pos + 8 <= b.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(b, pos, 4);
            int len = BitConverter.ToInt32(b, pos + 4);
            if (id == "fmt ")
            {
                Assert.Equal(1, BitConverter.ToInt16(b, pos + 8)); // PCM
                channels = BitConverter.ToInt16(b, pos + 10);
                rate = BitConverter.ToInt32(b, pos + 12);
                bits = BitConverter.ToInt16(b, pos + 22);
            }
            else if (id == "data")
            {
                // Two bytes make one sample, which holds only for 16-bit audio; the bit depth is
                // returned for the caller to check.
                samples = new short[len / 2];
                Buffer.BlockCopy(b, pos + 8, samples, 0, len);
            }
            // Chunks are padded to an even length that the length field leaves out: a length of 5
            // moves on by 8 + 5 + 1 = 14 bytes.
            pos += 8 + len + (len & 1);
        }
        return (rate, channels, bits, samples);
    }
}
