using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Pictures by resource path ("Bg/Title" → content/art/Bg/Title.png), decoded when first drawn and
/// freed by <see cref="Sweep"/> once nothing has drawn them for a while. A path with no file is
/// remembered as missing and drawn as a placeholder by the renderer.
/// Each picture knows, from its pixels read once at load, the box where it has any colour. Only that
/// box, with a margin for the filter, goes into the texture: the avatar's layers are full-figure frames
/// that are mostly transparent, and software GL keeps every texel of a texture in memory.
/// Mipmaps are made the first time a picture is drawn smaller than its file (<see cref="Mipmap"/>); most never are.
/// The decoded pixels of a picture are kept until the frame that loaded it ends, so that its mipmaps
/// cost no second decoding.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Transparent texels kept around the opaque box, and the step its edges are rounded out to. The
    /// smooth filter reads one texel past a sample; each mipmap level reads twice as far in the file's
    /// texels, and levels up to the fourth are the same as the whole file's when the box starts on a
    /// multiple of 16 (their texels then average the same texels).
    /// </summary>
    public const int CropMargin = 16;

    /// <summary>A picture is stored cropped only when that saves at least this share of its texels.</summary>
    private const float CropWorthIt = 0.25f;

    private readonly string artRoot;
    private readonly Dictionary<string, Picture?> clamped = [];
    private readonly Dictionary<string, Picture?> repeating = [];
    private readonly HashSet<string> made = [];
    private readonly List<Texture2D> retired = [];
    private readonly List<Picture> fresh = [];
    private readonly System.Diagnostics.Stopwatch decodeTime = new();
    private readonly Dictionary<(string Path, bool Repeating), Ahead> ahead = [];
    private int decoded;
    private long frame;

    public TextureCache(string artRoot)
    {
        this.artRoot = artRoot;
    }

    /// <summary>Told of every texture unloaded, so that nothing keeps state under its id (the draw list's filters and copy buffers).</summary>
    public event Action<Texture2D>? Unloaded;

    /// <summary>The pictures loaded now.</summary>
    public int Loaded => clamped.Values.Concat(repeating.Values).Count(p => p is not null);

    /// <summary>Pictures decoded and uploaded so far, and the milliseconds that took (for `bench-screen`).</summary>
    public (int Count, double Milliseconds) Decoded => (decoded, decodeTime.Elapsed.TotalMilliseconds);

    /// <summary>Texels held in textures now, mipmaps included.</summary>
    public long Texels => clamped.Values.Concat(repeating.Values).Sum(p => p?.Texels ?? 0);

    /// <summary>
    /// The picture, or null when no file provides it. With whole, its texture holds the whole file (a
    /// nine-patch, a turned picture); otherwise it may hold only the part with colour.
    /// </summary>
    public Picture? Get(string path, bool whole = false) => Lookup(clamped, path, TextureWrap.Clamp, whole);

    /// <summary>The same picture set to repeat beyond its edges (for drifting texture offsets); always whole.</summary>
    public Picture? GetRepeating(string path) => Lookup(repeating, path, TextureWrap.Repeat, whole: true);

    /// <summary>
    /// A picture a frame will ask for: its path, whether it is needed whole, whether it repeats, and,
    /// when known, the size it is drawn at (a picture drawn smaller than its file gets its mipmaps
    /// made along with its decoding, off the window's thread). Two wants of one picture are equal
    /// whatever size they were drawn at.
    /// </summary>
    public readonly record struct Want(string Path, bool Whole, bool Repeating, float DrawnWidth = 0, float DrawnHeight = 0)
    {
        public bool Equals(Want other) => Path == other.Path && Whole == other.Whole && Repeating == other.Repeating;

        public override int GetHashCode() => HashCode.Combine(Path, Whole, Repeating);
    }

    /// <summary>The loaded pictures of one wrap: those set to repeat beyond their edges, or the others.</summary>
    private Dictionary<string, Picture?> CacheOf(bool wraps) => wraps ? repeating : clamped;

    /// <summary>Whether asking for this picture now would decode a file.</summary>
    public bool Misses(in Want want)
    {
        var cache = CacheOf(want.Repeating);
        return !cache.TryGetValue(want.Path, out var picture) || (picture is not null && want.Whole && picture.Cropped);
    }

    /// <summary>
    /// Decodes the pictures among these that are not loaded yet, on every core at once, and uploads
    /// them: a screen's first frame asks for dozens, which one after the other take tens of milliseconds.
    /// </summary>
    public void Prefetch(IReadOnlyCollection<Want> wants)
    {
        var missing = wants.Where(w => Misses(w)).DistinctBy(w => (w.Path, w.Repeating)).ToArray();
        if (missing.Length < 2 && !missing.Any(w => ahead.ContainsKey((w.Path, w.Repeating))))
        {
            return;
        }

        decodeTime.Start();
        var decodedNow = new Decoding?[missing.Length];
        var started = missing.Select(w => TakeAhead(w.Path, w.Repeating, w.Whole)).ToArray();
        Parallel.For(0, missing.Length, i =>
        {
            var want = missing[i];
            var file = Path.Combine(artRoot, want.Path + ".png");
            decodedNow[i] = started[i] is { } work ? work.Result : File.Exists(file) ? Decode(file, want.Whole || want.Repeating, want) : null;
        });

        for (var i = 0; i < missing.Length; i++)
        {
            var want = missing[i];
            var cache = CacheOf(want.Repeating);
            if (cache.TryGetValue(want.Path, out var old) && old is not null)
            {
                retired.Add(old.Texture);
            }

            cache[want.Path] = decodedNow[i] is { } decoding ? Upload(decoding, want.Repeating ? TextureWrap.Repeat : TextureWrap.Clamp) : null;
        }

        decodeTime.Stop();
    }

    /// <summary>
    /// Starts decoding these pictures on worker threads, not waiting: a new screen's layout is known
    /// before its controllers have set it up, and its first frame then finds them decoded (or nearly).
    /// What its first frame does not ask for is freed when the next one starts.
    /// </summary>
    /// <param name="held">Kept, unasked, until the next screen is built (<see cref="ReleaseHeld"/>): the pictures of the screen the player is about to go to.</param>
    /// <param name="upload">Uploaded once decoded, one a frame at the start of a frame, before any frame asks for them (a sequence's next pictures: its frames then cost no upload either).</param>
    public void DecodeAhead(IEnumerable<Want> wants, bool held = false, bool upload = false)
    {
        foreach (var want in wants)
        {
            var key = (want.Path, want.Repeating);
            if (!Misses(want) || ahead.ContainsKey(key))
            {
                continue;
            }

            var file = Path.Combine(artRoot, want.Path + ".png");
            var whole = want.Whole || want.Repeating;
            var drawn = want;
            ahead[key] = new Ahead(whole, frame, Task.Run(() => File.Exists(file) ? Decode(file, whole, drawn) : null)) { Held = held, Upload = upload };
        }
    }

    /// <summary>These pictures, where loaded, count as drawn this frame (kept for a screen about to come, not swept meanwhile).</summary>
    public void Touch(IEnumerable<Want> wants)
    {
        foreach (var want in wants)
        {
            if (CacheOf(want.Repeating).GetValueOrDefault(want.Path) is { } picture)
            {
                picture.LastDrawn = frame;
            }
        }
    }

    /// <summary>A new screen is being built: the held decodings are its first frame's to take, and freed after it like any other.</summary>
    public void ReleaseHeld()
    {
        foreach (var (key, started) in ahead.ToArray())
        {
            if (started.Held)
            {
                ahead[key] = started with { Held = false, Frame = frame };
            }
        }
    }

    /// <summary>Whether this picture's decoding has been started ahead and not taken yet.</summary>
    public bool IsAhead(in Want want) => ahead.ContainsKey((want.Path, want.Repeating));

    /// <summary>Whether pictures decoded ahead are held for a screen not built yet.</summary>
    public bool Holding => ahead.Values.Any(a => a.Held);

    /// <summary>A decoding started ahead: whether it keeps the whole file, the frame it began in, whether it waits for a screen not built yet.</summary>
    private sealed record Ahead(bool Whole, long Frame, Task<Decoding?> Work)
    {
        public bool Held { get; init; }

        public bool Upload { get; init; }
    }

    /// <summary>
    /// Gets these pictures ready for a screen that is not drawn yet: those not loaded are decoded on
    /// worker threads (or their decoding already started is kept), held until a frame draws them, and
    /// the decoded ones are uploaded for up to <paramref name="budgetMilliseconds"/>. True when every
    /// one of them was loaded already (the frame that draws them then uploads none).
    /// </summary>
    public bool Preload(IReadOnlyCollection<Want> wants, double budgetMilliseconds)
    {
        var waiting = false;
        foreach (var want in wants)
        {
            // Loaded at all is enough: one stored cropped that a frame wants whole is made again by that frame.
            if (CacheOf(want.Repeating).ContainsKey(want.Path))
            {
                continue;
            }

            waiting = true;
            if (ahead.TryGetValue((want.Path, want.Repeating), out var started))
            {
                ahead[(want.Path, want.Repeating)] = started with { Held = true, Upload = true };
            }
            else
            {
                DecodeAhead([want], held: true, upload: true);
            }
        }

        if (!waiting)
        {
            return true;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < budgetMilliseconds && UploadOneReady())
        {
        }

        return false;
    }

    /// <summary>Uploads one decoding started ahead to be uploaded once it is done (see <see cref="DecodeAhead"/>); false when none was ready.</summary>
    private bool UploadOneReady()
    {
        foreach (var (key, started) in ahead)
        {
            if (!started.Upload || !started.Work.IsCompletedSuccessfully)
            {
                continue;
            }

            ahead.Remove(key);
            var cache = CacheOf(key.Repeating);
            if (started.Work.Result is not { } decoding)
            {
                cache[key.Path] = null;
            }
            else if (cache.ContainsKey(key.Path))
            {
                Drop(started);
            }
            else
            {
                decodeTime.Start();
                cache[key.Path] = Upload(decoding, key.Repeating ? TextureWrap.Repeat : TextureWrap.Clamp);
                decodeTime.Stop();
            }

            return true;
        }

        return false;
    }

    /// <summary>The decoding started ahead for this picture, taken out of the waiting ones; null when there is none that fits.</summary>
    private Task<Decoding?>? TakeAhead(string path, bool repeating, bool whole)
    {
        if (!ahead.Remove((path, repeating), out var started))
        {
            return null;
        }

        if (started.Whole == (whole || repeating))
        {
            return started.Work;
        }

        Drop(started);
        return null;
    }

    /// <summary>Frees the decodings started ahead that the frame after them did not use.</summary>
    private void DropUnused()
    {
        foreach (var (key, started) in ahead.ToArray())
        {
            if (!started.Held && started.Frame < frame - 1)
            {
                ahead.Remove(key);
                Drop(started);
            }
        }
    }

    /// <summary>Frees a decoding started ahead once it is done, without waiting for it.</summary>
    private static unsafe void Drop(Ahead started) => started.Work.ContinueWith(
        static work =>
        {
            if (work.IsCompletedSuccessfully && work.Result is { } d)
            {
                Raylib.UnloadImage(d.Image);
                if (d.Part is { } part)
                {
                    Raylib.UnloadImage(part);
                }

                if (d.Mips != 0)
                {
                    NativeMemory.Free((void*)d.Mips);
                }
            }
        },
        TaskScheduler.Default);

    /// <summary>Puts a picture made in memory under a path (the render benchmark's synthetic pictures); never swept.</summary>
    public void Add(string path, Image image)
    {
        var (opaque, solid) = Coverage(image);
        var picture = Upload(new Decoding(null, image, null, opaque, solid, new Rectangle(0, 0, image.Width, image.Height)), TextureWrap.Clamp);
        if (picture is not null)
        {
            // The caller's pixels, lent for the mipmaps only.
            fresh.Remove(picture);
            picture.Pixels = image;
            Mipmap(picture);
            picture.Pixels = null;
        }

        clamped[path] = picture;
        made.Add(path);
    }

    /// <summary>Starts a frame (call before drawing it): pictures remember the frame they were last drawn in.</summary>
    public void NextFrame()
    {
        frame++;
        Forget();
        DropUnused();
        UploadOneReady();
        foreach (var texture in retired)
        {
            Unload(texture);
        }

        retired.Clear();
    }

    /// <summary>Frees the pixels kept from the pictures decoded in the frame that ended.</summary>
    private void Forget()
    {
        foreach (var picture in fresh)
        {
            if (picture.Pixels is { } pixels)
            {
                Raylib.UnloadImage(pixels);
                picture.Pixels = null;
            }
        }

        fresh.Clear();
    }

    /// <summary>Frees the pictures not drawn in the last <paramref name="frames"/> frames; the number freed.</summary>
    /// <param name="atMost">Frees no more than this many (each texture freed costs the window's thread; the rest go in the next call).</param>
    public int Sweep(long frames, int atMost = int.MaxValue)
    {
        var freed = 0;
        foreach (var cache in new[] { clamped, repeating })
        {
            foreach (var (path, picture) in cache.ToArray())
            {
                // Missing files are remembered for good: looking again costs a file-system call a frame.
                if (freed < atMost && picture is not null && frame - picture.LastDrawn >= frames && !made.Contains(path))
                {
                    cache.Remove(path);
                    Unload(picture.Texture);
                    freed++;
                }
            }
        }

        return freed;
    }

    /// <summary>
    /// Gives the picture mipmaps, for drawing it smaller than its file: a new texture with every level,
    /// made from the pixels kept since it was decoded this frame, or decoded again. The old texture may
    /// be queued for this frame still; it goes when the next frame starts.
    /// </summary>
    public unsafe void Mipmap(Picture picture)
    {
        if (picture.Texture.Mipmaps > 1)
        {
            return;
        }

        var pixels = picture.Pixels;
        if (pixels is null)
        {
            if (picture.File is not { } file || !File.Exists(file))
            {
                return;
            }

            var image = Load(file);
            if (image.Width != picture.Width || image.Height != picture.Height)
            {
                Raylib.UnloadImage(image);
                return;
            }

            pixels = Stored(image, picture.Stored);
            Raylib.UnloadImage(image);
        }

        var part = pixels.Value;
        var own = picture.Pixels is null;
        if (part.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            var copy = Raylib.ImageCopy(part);
            Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
            if (own)
            {
                Raylib.UnloadImage(part);
            }

            part = copy;
            own = true;
        }

        var chain = MipChain.Build((byte*)part.Data, part.Width, part.Height);
        var id = Rlgl.LoadTexture(chain, part.Width, part.Height, PixelFormat.UncompressedR8G8B8A8, MipChain.Levels(part.Width, part.Height));
        NativeMemory.Free(chain);

        if (own)
        {
            Raylib.UnloadImage(part);
        }

        if (id == 0)
        {
            return;
        }

        var texture = new Texture2D { Id = id, Width = part.Width, Height = part.Height, Mipmaps = MipChain.Levels(part.Width, part.Height), Format = PixelFormat.UncompressedR8G8B8A8 };
        Finish(texture, picture.Wrap);
        retired.Add(picture.Texture);
        picture.Texture = texture;
    }

    private Picture? Lookup(Dictionary<string, Picture?> cache, string path, TextureWrap wrap, bool whole)
    {
        if (cache.TryGetValue(path, out var picture))
        {
            if (picture is null || !whole || !picture.Cropped)
            {
                if (picture is not null)
                {
                    picture.LastDrawn = frame;
                }

                return picture;
            }

            // Drawn whole after being stored cropped: loaded again in full (the cropped texture may be
            // queued for this frame still, so it goes when the next one starts).
            retired.Add(picture.Texture);
        }

        picture = null;
        var file = Path.Combine(artRoot, path + ".png");
        if (TakeAhead(path, wrap == TextureWrap.Repeat, whole) is { } work)
        {
            decodeTime.Start();
            picture = work.Result is { } early ? Upload(early, wrap) : null;
            decodeTime.Stop();
        }
        else if (File.Exists(file))
        {
            decodeTime.Start();
            picture = Upload(Decode(file, whole, default), wrap);
            decodeTime.Stop();
        }

        cache[path] = picture;
        return picture;
    }

    /// <summary>
    /// A file decoded, with its opaque box, and the part worth storing cut out unless it is needed
    /// whole: all of it work for the processor, safe on any thread.
    /// </summary>
    /// <param name="Mips">Every mipmap level of the stored part, made with it (native memory, freed at the upload), or null.</param>
    private sealed record Decoding(string? File, Image Image, Image? Part, Rectangle Opaque, bool Solid, Rectangle Stored, nint Mips = 0);

    /// <param name="drawn">The size the picture is drawn at, when known: smaller than the file, its mipmaps are made here too.</param>
    private static unsafe Decoding Decode(string file, bool whole, Want drawn)
    {
        var decoding = Decode(file, whole);
        var kept = decoding.Part ?? decoding.Image;
        var smaller = drawn.DrawnWidth > 0 && drawn.DrawnHeight > 0
            && (drawn.DrawnWidth < decoding.Image.Width || drawn.DrawnHeight < decoding.Image.Height);
        if (!smaller || kept.Width <= 1 || kept.Height <= 1 || kept.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            return decoding;
        }

        return decoding with { Mips = (nint)MipChain.Build((byte*)kept.Data, kept.Width, kept.Height) };
    }

    /// <summary>
    /// A picture file's pixels: from the QOI beside the PNG where there is one (the pictures of half a
    /// screen or more: the same pixels, decoded in a third of the time), else from the PNG.
    /// </summary>
    private static Image Load(string png)
    {
        var quick = Path.ChangeExtension(png, ".qoi");
        if (File.Exists(quick))
        {
            var image = Raylib.LoadImage(quick);
            if (image.Width > 0)
            {
                if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                {
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                }

                return image;
            }
        }

        return Raylib.LoadImage(png);
    }

    private static Decoding Decode(string file, bool whole)
    {
        var image = Load(file);
        var (opaque, solid) = Coverage(image);
        var stored = new Rectangle(0, 0, image.Width, image.Height);
        if (!whole && image.Width > 0 && image.Height > 0 && StoredBox(opaque, image.Width, image.Height) is { } box)
        {
            stored = box;
        }

        Image? part = stored.Width < image.Width || stored.Height < image.Height ? Stored(image, stored) : null;
        return new Decoding(file, image, part, opaque, solid, stored);
    }

    /// <summary>
    /// The texture of a decoding, on the window's thread; the pixels it was made from are kept until
    /// the frame ends (for mipmaps), the rest freed. Null when the file had no pixels.
    /// </summary>
    private unsafe Picture? Upload(Decoding d, TextureWrap wrap)
    {
        var image = d.Image;
        Picture? picture = null;
        if (image.Width > 0 && image.Height > 0)
        {
            var texture = d.Mips != 0 ? WithMipmaps(d) : Raylib.LoadTextureFromImage(d.Part ?? image);
            if (texture.Id != 0)
            {
                Finish(texture, wrap);
                picture = new Picture(texture, image.Width, image.Height, d.Stored, d.Opaque, d.Solid)
                {
                    Wrap = wrap,
                    File = d.File,
                    Pixels = d.Part ?? (d.File is null ? null : image),
                    LastDrawn = frame,
                };
                fresh.Add(picture);
                decoded++;
            }
        }

        // What is not kept for the frame goes now (a picture made in memory is its maker's to free).
        var kept = picture?.Pixels?.Data;
        if (d.File is not null && image.Data != kept)
        {
            Raylib.UnloadImage(image);
        }

        if (d.Part is { } part && part.Data != kept)
        {
            Raylib.UnloadImage(part);
        }

        return picture;
    }

    /// <summary>The texture of a decoding whose mipmaps were made with it; the levels' memory is freed.</summary>
    private static unsafe Texture2D WithMipmaps(Decoding d)
    {
        var kept = d.Part ?? d.Image;
        var levels = MipChain.Levels(kept.Width, kept.Height);
        var id = Rlgl.LoadTexture((void*)d.Mips, kept.Width, kept.Height, PixelFormat.UncompressedR8G8B8A8, levels);
        NativeMemory.Free((void*)d.Mips);
        return id == 0 ? default : new Texture2D { Id = id, Width = kept.Width, Height = kept.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The stored part of a decoded file as 8-bit RGBA (the caller frees it).</summary>
    private static Image Stored(Image image, Rectangle stored)
    {
        var part = Raylib.ImageFromImage(image, stored);
        if (part.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.ImageFormat(ref part, PixelFormat.UncompressedR8G8B8A8);
        }

        return part;
    }

    /// <summary>Smooth, from the full-size image (the draw list's starting point for a picture's texture), and the wrap asked for.</summary>
    private static void Finish(Texture2D texture, TextureWrap wrap)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, wrap);
    }

    /// <summary>The part of a file worth storing: its opaque box grown by the margin, edges on the step; null when that saves too little.</summary>
    public static Rectangle? StoredBox(Rectangle opaque, int width, int height)
    {
        if (opaque.Width <= 0 || opaque.Height <= 0)
        {
            // Nothing has colour: one transparent texel is all there is to draw.
            return new Rectangle(0, 0, 1, 1);
        }

        const int step = CropMargin;
        var x0 = Math.Max(0, ((int)opaque.X - CropMargin) / step * step);
        var y0 = Math.Max(0, ((int)opaque.Y - CropMargin) / step * step);
        var x1 = Math.Min(width, ((int)(opaque.X + opaque.Width) + CropMargin + step - 1) / step * step);
        var y1 = Math.Min(height, ((int)(opaque.Y + opaque.Height) + CropMargin + step - 1) / step * step);
        var kept = (float)(x1 - x0) * (y1 - y0) / ((float)width * height);
        return kept <= 1 - CropWorthIt ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
    }

    /// <summary>The smallest box holding every pixel whose alpha is above zero (empty when there is none), and whether every alpha is full.</summary>
    private static unsafe (Rectangle Opaque, bool Solid) Coverage(Image image)
    {
        // PNG files load as 8-bit RGBA, read where they lie; any other format through a converted copy.
        var rgba = image.Format == PixelFormat.UncompressedR8G8B8A8;
        var colours = rgba ? (Color*)image.Data : Raylib.LoadImageColors(image);
        int width = image.Width, height = image.Height;
        int left = width, top = -1, right = -1, bottom = -1;
        var solid = true;
        for (var y = 0; y < height; y++)
        {
            var row = colours + (y * width);
            if (solid)
            {
                for (var x = 0; x < width && solid; x++)
                {
                    solid = row[x].A == 255;
                }
            }

            // From each end to its first pixel with colour: the whole row only when it has none.
            var first = 0;
            while (first < width && row[first].A == 0)
            {
                first++;
            }

            if (first == width)
            {
                continue;
            }

            var last = width - 1;
            while (row[last].A == 0)
            {
                last--;
            }

            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = top < 0 ? y : top;
            bottom = y;
        }

        if (!rgba)
        {
            Raylib.UnloadImageColors(colours);
        }

        return right < 0 ? (default, false) : (new Rectangle(left, top, right + 1 - left, bottom + 1 - top), solid);
    }

    private void Unload(Texture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(texture);
        Unloaded?.Invoke(texture);
    }

    public void Dispose()
    {
        Forget();
        foreach (var started in ahead.Values)
        {
            Drop(started);
        }

        ahead.Clear();
        foreach (var p in clamped.Values.Concat(repeating.Values))
        {
            if (p is { } picture)
            {
                Unload(picture.Texture);
            }
        }

        foreach (var texture in retired)
        {
            Unload(texture);
        }

        retired.Clear();
        clamped.Clear();
        repeating.Clear();
    }
}

/// <summary>
/// A loaded picture. Sizes and boxes are in the file's texels: its size; the part of it the texture
/// holds (all of it, or the opaque box with a margin); the box outside which every pixel is fully
/// transparent; and whether every pixel is fully opaque.
/// </summary>
public sealed class Picture(Texture2D texture, int width, int height, Rectangle stored, Rectangle opaque, bool solid)
{
    public Texture2D Texture { get; internal set; } = texture;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Rectangle Stored { get; } = stored;

    public Rectangle Opaque { get; } = opaque;

    public bool Solid { get; } = solid;

    /// <summary>Whether no pixel has any colour (nothing to draw).</summary>
    public bool Clear => Opaque.Width <= 0 || Opaque.Height <= 0;

    /// <summary>Whether the texture holds only part of the file.</summary>
    public bool Cropped => Stored.Width < Width || Stored.Height < Height;

    /// <summary>The frame the picture was last asked for in.</summary>
    internal long LastDrawn { get; set; }

    internal TextureWrap Wrap { get; init; }

    /// <summary>The file it was decoded from (null for a picture made in memory).</summary>
    internal string? File { get; init; }

    /// <summary>The stored part's pixels, kept until the frame that decoded them ends.</summary>
    internal Image? Pixels { get; set; }

    internal long Texels => (long)(Texture.Width * Texture.Height * (Texture.Mipmaps > 1 ? 4 / 3.0 : 1));

    /// <summary>A rectangle of the file's texels as the texture's (where the texture begins in the file).</summary>
    public Rectangle InTexture(Rectangle source) => new(source.X - Stored.X, source.Y - Stored.Y, source.Width, source.Height);
}
