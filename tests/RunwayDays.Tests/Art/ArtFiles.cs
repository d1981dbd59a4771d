/*
 * Finds the repository root, turns picture names into paths, reads PNG files and starts the art
 * generator as a separate process. Root is worked out once, and the content paths and generator
 * calls build on it. PngSize reads only the header, while AlphaBox needs the pixels and goes
 * through Decode. Generate uses an assembly that is already built, or has Build make one first.
 */
using System.Diagnostics;
using System.IO.Compression;

namespace RunwayDays.Tests.Art;

/// <summary>Reads the shipped pictures and sounds, and runs the art generator, for the art tests.</summary>
internal static class ArtFiles
{
    public static readonly string Root = FindRoot();
    public static string Content => Path.Combine(Root, "content");

    /// <summary>
    /// Climbs from the test output folder until a parent holds the font file. That font marks the
    /// root, so moving or renaming it makes the search fail.
    /// </summary>
    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "content", "fonts", "NanumSquareRoundB.ttf"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>
    /// "Bg/Title" becomes content/art/Bg/Title.png under the root.
    /// </summary>
    public static string Picture(string name) => Path.Combine(Content, "art", name + ".png");

    /// <summary>Width and height from a PNG's header.</summary>
    public static (int w, int h) PngSize(string file)
    {
        // 24 bytes reach just past the height: 8 of signature, 4 of chunk length, 4 of chunk type,
        // then 4 each for width and height.
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(file);
        f.ReadExactly(head);
        Assert.True(head[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), $"{file} is not a PNG");
        // PNG numbers are big-endian: the bytes 0, 0, 5, 0 give 5 * 256 = 1280.
        return ((head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19], (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23]);
    }

    /// <summary>The rows of opaque pixels of an 8-bit RGBA PNG: bounding box of alpha &gt; 16, or null when empty.</summary>
    public static (int left, int top, int right, int bottom)? AlphaBox(string file)
    {
        var (w, h, rgba) = Decode(file);
        // The minimums start past the far edge and the maximums at -1, so the first counted pixel
        // sets all four. A maxX still at -1 means no pixel counted. The edges returned are
        // inclusive.
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (rgba[(y * w + x) * 4 + 3] > 16)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    maxY = y;
                }
            }
        }
        return maxX < 0 ? null : (minX, minY, maxX, maxY);
    }

    /// <summary>The pixels of an 8-bit RGBA PNG, row by row, four bytes each (red, green, blue, alpha).</summary>
    public static (int w, int h, byte[] rgba) Decode(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int pos = 8, w = 0, h = 0, colorType = 0;
        // The IDAT chunks are pieces of one zlib stream, cut at arbitrary points, so they are
        // joined before unpacking.
        using var idat = new MemoryStream();
        while (pos < bytes.Length)
        {
            int len = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            if (type == "IHDR")
            {
                w = (bytes[pos + 8] << 24) | (bytes[pos + 9] << 16) | (bytes[pos + 10] << 8) | bytes[pos + 11];
                h = (bytes[pos + 12] << 24) | (bytes[pos + 13] << 16) | (bytes[pos + 14] << 8) | bytes[pos + 15];
                Assert.Equal(8, bytes[pos + 16]);
                colorType = bytes[pos + 17];
            }
            else if (type == "IDAT") idat.Write(bytes, pos + 8, len);
            // The 12 covers the length, type and checksum fields around the data; the checksum is
            // not verified.
            pos += 12 + len;
        }
        Assert.Equal(6, colorType);
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = w * 4;
        var rgba = new byte[stride * h];
        var prev = new byte[stride];
        var cur = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            // A row starts with a byte naming its filter, followed by the filtered pixels.
            int filter = z.ReadByte();
            z.ReadExactly(cur);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel to the left, above and above left, with 0
                // outside the picture. The left one is read from cur after it was restored, so the
                // row must be worked through in ascending order.
                int a = i >= 4 ? cur[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                int add = filter switch
                {
                    1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The sum wraps at 256, as the filter expects: 200 + 100 gives 44.
                cur[i] = (byte)(cur[i] + add);
            }
            // The row is copied out before the swap, since the next row overwrites the older
            // buffer.
            cur.CopyTo(rgba, y * stride);
            (prev, cur) = (cur, prev);
        }
        return (w, h, rgba);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Runs the art generator (its built assembly, building it first when needed).</summary>
    public static void Generate(string outDir, string only)
    {
        // An assembly found on disk is run as it is, without a check against newer sources.
        var dll = GeneratorDll() ?? Build();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Root };
        foreach (var a in new[] { dll, "--out", outDir, "--only", only }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"art generator failed: {err}");
    }

    private static string? GeneratorDll()
    {
        var bin = Path.Combine(Root, "tools", "ArtGen", "bin");
        if (!Directory.Exists(bin)) return null;
        // Several build configurations may each have left a copy, so the latest written one wins;
        // null tells Generate to build.
        return Directory.EnumerateFiles(bin, "RunwayDays.ArtGen.dll", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
    }

    private static string Build()
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Root };
        foreach (var a in new[] { "build", Path.Combine("tools", "ArtGen", "ArtGen.csproj"), "-v", "q" }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"building the art generator failed: {output}");
        return GeneratorDll() ?? throw new FileNotFoundException("RunwayDays.ArtGen.dll");
    }
}
