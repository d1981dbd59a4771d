/*
 * Gathers every text the game can show and looks up each character in the character map of both
 * fonts. Texts supplies the strings, from the game assembly's metadata and from the table files,
 * and the nested Cmap class parses the font bytes into a set of code points. A second test checks
 * that parser against characters known to be present or absent, since the coverage result is only
 * as good as the map.
 */
using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using RunwayDays.Game.Core;
using RunwayDays.Platform.Resources;

namespace RunwayDays.Tests.Core;

/// <summary>
/// Every character the game can show is in its font: a mark the font lacks draws as nothing, so a
/// "‹ 홈으로" would read " 홈으로". The texts are every string the game's code carries and every table cell.
/// </summary>
public class FontCoverageTests
{
    private static readonly string Content = ContentLocator.FindRoot();

    public static TheoryData<string> Fonts() => new("NanumSquareRoundR.ttf", "NanumSquareRoundB.ttf");

    [Theory]
    [MemberData(nameof(Fonts))]
    public void EveryCharacterTheGameShowsIsInTheFont(string font)
    {
        var mapped = Cmap.Read(File.ReadAllBytes(Path.Combine(Content, "fonts", font)));
        // Guards against a map that was parsed wrongly or came out empty, which would otherwise
        // show up as a flood of missing characters.
        Assert.Contains('가', mapped);
        // Works on runes, so a surrogate pair is looked up as one code point. Values below 0x20,
        // such as line breaks, draw nothing and are skipped.
        var missing = Texts()
            .SelectMany(t => t.Text.EnumerateRunes().Where(r => r.Value >= 0x20 && !mapped.Contains(r.Value)).Select(r => (Rune: r, t.Where)))
            .GroupBy(x => x.Rune)
            .Select(g => $"'{g.Key}' (U+{g.Key.Value:X4}) in {string.Join(", ", g.Select(x => x.Where).Distinct().Take(3))}")
            .ToList();
        Assert.True(missing.Count == 0, $"{font} has no glyph for:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheCharacterMapIsReadAsTheFontHasIt()
    {
        var mapped = Cmap.Read(File.ReadAllBytes(Path.Combine(Content, "fonts", "NanumSquareRoundR.ttf")));
        foreach (var c in "A가힣◀▶…★")
        {
            Assert.Contains(c, mapped);
        }

        // A parser that reported too many characters would pass the loop above; this absent mark
        // catches it.
        Assert.DoesNotContain(0x2039, mapped);   // ‹
    }

    /// <summary>The string literals of the game's code (where: "code") and the tables' text (where: the table).</summary>
    private static IEnumerable<(string Text, string Where)> Texts()
    {
        // Reads the assembly's file and not the loaded code. PEReader owns the stream and closes
        // it when disposed.
        using (var pe = new PEReader(File.OpenRead(typeof(GameController).Assembly.Location)))
        {
            var reader = pe.GetMetadataReader();
            var heap = reader.GetHeapSize(HeapIndex.UserString);
            // Offset 0 of this heap is a reserved empty entry, so the walk starts at 1. It ends at
            // a nil handle or at the heap's size, whichever comes first.
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil && MetadataTokens.GetHeapOffset(handle) < heap; handle = reader.GetNextHandle(handle))
            {
                var text = reader.GetUserString(handle);
                // The literal itself serves as its place in the report, cut to 40 characters.
                yield return (text, "\"" + (text.Length > 40 ? text[..40] + "…" : text) + "\"");
            }
        }

        foreach (var table in Directory.EnumerateFiles(Path.Combine(Content, "tables"), "*.csv"))
        {
            // The whole file is one text, so column names are checked along with the cells.
            yield return (File.ReadAllText(table, Encoding.UTF8), "tables/" + Path.GetFileName(table));
        }
    }

    /// <summary>The characters a TrueType font maps to a glyph, from its Unicode character map (formats 4 and 12).</summary>
    private static class Cmap
    {
        /// <summary>
        /// Returns at the first Unicode table of format 12, which can reach beyond U+FFFF. The
        /// first format 4 table is only remembered, and used when no format 12 turns up.
        /// </summary>
        public static HashSet<int> Read(byte[] font)
        {
            var cmap = TableOffset(font, "cmap");
            var count = U16(font, cmap + 2);
            int? best = null;
            for (var i = 0; i < count; i++)
            {
                // Records follow a 4-byte header and take 8 bytes each: platform, encoding, then
                // an offset counted from the start of the cmap table.
                var record = cmap + 4 + (i * 8);
                var (platform, encoding) = (U16(font, record), U16(font, record + 2));
                var at = cmap + (int)U32(font, record + 4);
                var format = U16(font, at);
                if (format == 12 && (platform == 0 || (platform == 3 && encoding == 10)))
                {
                    return Format12(font, at);
                }

                if (format == 4 && (platform == 0 || (platform == 3 && encoding == 1)))
                {
                    best ??= at;
                }
            }

            return best is { } table ? Format4(font, table) : throw new InvalidDataException("the font has no Unicode character map");
        }

        /// <summary>
        /// Format 4 stores segments in four parallel arrays: end codes, start codes, deltas and
        /// range offsets. The count is stored doubled, hence the division by 2.
        /// </summary>
        private static HashSet<int> Format4(byte[] f, int at)
        {
            var set = new HashSet<int>();
            var segments = U16(f, at + 6) / 2;
            var ends = at + 14;
            // The extra 2 bytes skip a padding word after the end codes. With 3 segments the
            // arrays begin at 14, 22, 28 and 34 from the table's start.
            var starts = ends + (2 * segments) + 2;
            var deltas = starts + (2 * segments);
            var offsets = deltas + (2 * segments);
            for (var s = 0; s < segments; s++)
            {
                var (start, end) = (U16(f, starts + (2 * s)), U16(f, ends + (2 * s)));
                var delta = (short)U16(f, deltas + (2 * s));
                var rangeAt = offsets + (2 * s);
                var range = U16(f, rangeAt);
                // 0xFFFF belongs to the segment that closes the table and is no character.
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    // A range offset counts bytes from its own position: with rangeAt 100, range
                    // 20 and the fourth character of the segment, the glyph is read at 126. With
                    // range 0 the delta alone gives the glyph, modulo 65536.
                    var glyph = range == 0 ? (c + delta) & 0xFFFF : U16(f, rangeAt + range + (2 * (c - start)));
                    // Glyph 0 means missing, so it must stay 0 and not be shifted by the delta
                    // into a seemingly valid number.
                    if (range != 0 && glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }

                    if (glyph != 0)
                    {
                        set.Add(c);
                    }
                }
            }

            return set;
        }

        private static HashSet<int> Format12(byte[] f, int at)
        {
            var set = new HashSet<int>();
            var groups = (int)U32(f, at + 12);
            for (var g = 0; g < groups; g++)
            {
                var group = at + 16 + (g * 12);
                // A group gives its first and last character and the first glyph, and glyphs rise
                // with the characters: from 0x41 at glyph 10, 0x43 gets glyph 12.
                var (start, end, glyph) = ((int)U32(f, group), (int)U32(f, group + 4), U32(f, group + 8));
                for (var c = start; c <= end; c++)
                {
                    if (glyph + (uint)(c - start) != 0)
                    {
                        set.Add(c);
                    }
                }
            }

            return set;
        }

        /// <summary>
        /// The table directory starts at byte 12 with 16 bytes per record; the tag comes first and
        /// the table's offset 8 bytes in. Four bytes are compared, so a tag must have four
        /// characters.
        /// </summary>
        private static int TableOffset(byte[] f, string tag)
        {
            var tables = U16(f, 4);
            for (var i = 0; i < tables; i++)
            {
                var record = 12 + (i * 16);
                if (Encoding.ASCII.GetString(f, record, 4) == tag)
                {
                    return (int)U32(f, record + 8);
                }
            }

            throw new InvalidDataException($"the font has no '{tag}' table");
        }

        /// <summary>
        /// Font files are big-endian, whatever the machine running the test.
        /// </summary>
        private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));

        private static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at));
    }
}
