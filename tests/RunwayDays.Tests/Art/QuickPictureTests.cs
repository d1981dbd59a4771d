/*
 * Checks the PNG and QOI files in the art folder against each other in both directions. PNG
 * headers alone decide which pictures count as big, so small ones are never fully decoded. For a
 * big one, ArtFiles.Decode and DecodeQoi both yield rows of RGBA bytes, which can then be compared
 * directly.
 */
namespace RunwayDays.Tests.Art;

/// <summary>
/// A big picture (half a screen or more) ships twice: the PNG, and a QOI beside it that the window
/// decodes faster. The two must hold the same pixels, or a regenerated picture would show its old self
/// in the window.
/// </summary>
public class QuickPictureTests
{
    private static string ArtRoot => Path.Combine(ArtFiles.Content, "art");

    /// <summary>
    /// The limit is 460,800 pixels: a 960x540 picture (518,400) needs a copy, a 480x640 one
    /// (307,200) does not.
    /// </summary>
    [Fact]
    public void EveryBigPictureHasAQuickCopyWithExactlyItsPixels()
    {
        var full = Directory.EnumerateFiles(ArtRoot, "*.png", SearchOption.AllDirectories)
            .Where(f => ArtFiles.PngSize(f) is var (w, h) && w * h >= 1280 * 720 / 2)
            .ToList();
        Assert.NotEmpty(full);
        foreach (var png in full)
        {
            var qoi = Path.ChangeExtension(png, ".qoi");
            Assert.True(File.Exists(qoi), $"{Path.GetRelativePath(ArtRoot, png)} has no QOI beside it: run `dotnet run --project tools/ArtGen -- --out content`");
            var (w, h, rgba) = ArtFiles.Decode(png);
            var (qw, qh, quick) = DecodeQoi(File.ReadAllBytes(qoi));
            // Size is compared first, since pictures of 2x3 and 3x2 have equally many bytes.
            Assert.Equal((w, h), (qw, qh));
            Assert.True(rgba.AsSpan().SequenceEqual(quick), $"{Path.GetRelativePath(ArtRoot, qoi)} does not hold its PNG's pixels");
        }
    }

    [Fact]
    public void NoQuickCopyIsLeftWithoutItsPicture()
    {
        foreach (var qoi in Directory.EnumerateFiles(ArtRoot, "*.qoi", SearchOption.AllDirectories))
        {
            Assert.True(File.Exists(Path.ChangeExtension(qoi, ".png")), $"{Path.GetRelativePath(ArtRoot, qoi)} has no PNG");
        }
    }

    /// <summary>A QOI file's size and 8-bit RGBA pixels, read by the format's rules (independently of the writer).</summary>
    private static (int W, int H, byte[] Rgba) DecodeQoi(byte[] file)
    {
        Assert.True(file.AsSpan(0, 4).SequenceEqual("qoif"u8), "not a QOI file");
        var w = (file[4] << 24) | (file[5] << 16) | (file[6] << 8) | file[7];
        var h = (file[8] << 24) | (file[9] << 16) | (file[10] << 8) | file[11];
        var pixels = new byte[w * h * 4];
        var index = new byte[64 * 4];
        // The format starts from opaque black and an index of zeros, and the first pixel may
        // already be coded relative to them.
        byte r = 0, g = 0, b = 0, a = 255;
        // The pixel data starts after 14 header bytes; the last two, channels and colour space,
        // are not read.
        var at = 14;
        var run = 0;
        for (var p = 0; p < pixels.Length; p += 4)
        {
            if (run > 0)
            {
                run--;
            }
            else
            {
                var op = file[at++];
                // The two full-byte codes must be tested before the two-bit tags: their top bits
                // are also 11, so they would otherwise be taken for runs.
                if (op == 0xFE)
                {
                    (r, g, b) = (file[at], file[at + 1], file[at + 2]);
                    at += 3;
                }
                else if (op == 0xFF)
                {
                    (r, g, b, a) = (file[at], file[at + 1], file[at + 2], file[at + 3]);
                    at += 4;
                }
                else if ((op & 0xC0) == 0x00)
                {
                    (r, g, b, a) = (index[op * 4], index[(op * 4) + 1], index[(op * 4) + 2], index[(op * 4) + 3]);
                }
                else if ((op & 0xC0) == 0x40)
                {
                    // Two bits hold a step from -2 to 1, stored with 2 added. Sums wrap, so 0 with
                    // a step of -2 becomes 254.
                    r += (byte)(((op >> 4) & 3) - 2);
                    g += (byte)(((op >> 2) & 3) - 2);
                    b += (byte)((op & 3) - 2);
                }
                else if ((op & 0xC0) == 0x80)
                {
                    // Green's step is stored with 32 added, and red and blue are stored relative
                    // to it with 8 added. Bytes 0xA5 and 0x9A give green 5, red 5 - 8 + 9 = 6 and
                    // blue 5 - 8 + 10 = 7.
                    var dg = (op & 0x3F) - 32;
                    var next = file[at++];
                    r += (byte)(dg - 8 + ((next >> 4) & 0x0F));
                    g += (byte)dg;
                    b += (byte)(dg - 8 + (next & 0x0F));
                }
                else
                {
                    // Counts the repeats after the current pixel, which is written below: 0xC4
                    // leaves run at 4, for five pixels in all.
                    run = op & 0x3F;
                }

                // The colour's hash picks one of 64 entries of four bytes. Opaque black gives 255
                // * 11 = 2805, remainder 53, so offset 212. The index must be updated after each
                // code, or later lookups fetch wrong colours.
                var slot = ((r * 3) + (g * 5) + (b * 7) + (a * 11)) % 64 * 4;
                (index[slot], index[slot + 1], index[slot + 2], index[slot + 3]) = (r, g, b, a);
            }

            (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = (r, g, b, a);
        }

        return (w, h, pixels);
    }
}
