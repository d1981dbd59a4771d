/*
 * Finds the character map in a TrueType file's table directory, picks one Unicode subtable of it
 * and collects the codepoints that lead to a glyph other than 0. Read makes the choice and passes
 * on the data sliced from the subtable's first byte, so the format readers count offsets from
 * there while filling the instance's set. FontSet keeps one instance per weight and filters
 * codepoints through Covers before rasterising.
 */
using System.Buffers.Binary;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Which characters a TrueType font can draw, read from its character map. Characters it lacks are
/// left out of the atlas instead of being drawn as empty boxes.
/// </summary>
public sealed class FontCoverage
{
    private readonly HashSet<int> codepoints = [];

    private FontCoverage()
    {
    }

    public bool Covers(int codepoint) => codepoints.Contains(codepoint);

    public int Count => codepoints.Count;

    public static FontCoverage Read(byte[] font)
    {
        var coverage = new FontCoverage();
        var data = font.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = data[(12 + (16 * i))..];
            if (record[..4].SequenceEqual("cmap"u8))
            {
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            }
        }

        // Without a character map the result is an empty set, so Covers answers false for every
        // codepoint.
        if (cmap < 0)
        {
            return coverage;
        }

        int subtables = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < subtables; i++)
        {
            var record = data[(cmap + 4 + (8 * i))..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 wins in whatever order the subtables come, since format 4 holds 16-bit
            // codes only. Other formats are passed over.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = offset;
                bestFormat = format;
            }
        }

        if (bestFormat == 12)
        {
            ReadFormat12(data[best..], coverage.codepoints);
        }
        else if (bestFormat == 4)
        {
            ReadFormat4(data[best..], coverage.codepoints);
        }

        return coverage;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, HashSet<int> into)
    {
        // The field holds twice the segment count. With 3 segments the arrays start at 14, 22, 28
        // and 34; the extra 2 skips a padding field after the ends.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        var ends = 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + (2 * s))..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + (2 * s))..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + (2 * s))..]);
            var rangeAt = rangeOffsets + (2 * s);
            int range = BinaryPrimitives.ReadUInt16BigEndian(t[rangeAt..]);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // The sum wraps at 16 bits: 44032 with delta 30000 gives 8496.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position: rangeAt 34, range 6 and the
                    // segment's third character give 44.
                    var at = rangeAt + range + (2 * (c - start));
                    glyph = at + 2 <= t.Length ? BinaryPrimitives.ReadUInt16BigEndian(t[at..]) : 0;
                    // Glyph 0 must stay 0 before the delta is added, or a missing character would
                    // count as covered.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    into.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> t, HashSet<int> into)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = t[(16 + (12 * g))..];
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
            {
                // Glyph numbers rise with the codepoints: a group starting at glyph 500 gives its
                // third character 502.
                if (glyph + (c - start) != 0)
                {
                    into.Add(c);
                }
            }
        }
    }
}
