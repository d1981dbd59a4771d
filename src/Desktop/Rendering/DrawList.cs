using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Collects a frame's quads and draws them grouped by texture. Software GL pays for every change of
/// texture, and a busy screen alternates pictures, glyphs and surfaces constantly; a quad may join an
/// earlier group of its texture when nothing drawn since then overlaps it, so the picture is what
/// drawing in order gives (a letter counts only where it has ink, not its empty padding). Clipping
/// changes flush the list (groups never cross a clip).
/// With <see cref="Economy"/> on it also spares software GL what cannot change the picture: it leaves
/// out the empty middle of an outline, draws the plain middle of a fill or shadow as a plain
/// rectangle, samples a picture drawn at its own size or larger from its full-size image alone (which
/// the smooth filter of a mipmapped texture does there anyway, at a higher price), and copies a solid
/// picture that covers the whole canvas instead of shading it.
/// <para>
/// A frame is queued whole, then drawn. Drawn with <see cref="PlanChanges"/> and <see cref="DrawPlanned"/> into a target that keeps
/// its pixels (the canvas), only the places where this frame's quads differ from the last one's are
/// drawn again: the two frames' quads are matched in order, and a pixel that no unmatched quad
/// reaches is made by the same quads in the same order as before, so it already holds its colour.
/// A still screen then costs almost nothing, and a ticking clock only its own few pixels.
/// </para>
/// </summary>
public sealed class DrawList : IDisposable
{
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;

    private const int CellSize = 64;
    private const int Columns = (1280 / CellSize) + 1;
    private const int Rows = (720 / CellSize) + 1;

    /// <summary>More separate places than this, or more than this share of the canvas, and the whole frame is drawn.</summary>
    private const int MostPlaces = 8;
    private const double MostShare = 0.5;

    /// <summary>
    /// Pixels a quad may colour beyond the box it is known by, out to whole pixels: a filtered edge
    /// reaches into the next pixel, and a letter's box is its ink, whose last texels blend into the
    /// padding around it.
    /// </summary>
    private const float Reach = 2;

    /// <summary>How far ahead the matching of two frames' quads looks for the next common one.</summary>
    private const int LookAhead = 48;

    private static readonly Rectangle WholeCanvas = new(0, 0, 1280, 720);

    private List<Command> commands = [];
    private List<Command> previous = [];
    private bool previousValid;
    private readonly List<Group> groups = [];
    private readonly List<Batch> batches = [];
    private readonly List<Rectangle> places = [];
    private readonly Dictionary<uint, Sampling> samplingAtStart = [];
    private Rectangle clip = WholeCanvas;
    private bool clipped;
    private readonly List<Placed>[] cells = new List<Placed>[Columns * Rows];
    private readonly Dictionary<ulong, int> latestGroupKeyed = [];
    private readonly Dictionary<uint, Sampling> sampling = [];
    private readonly Dictionary<uint, Texture2D> sampled = [];
    private readonly Dictionary<uint, uint> readBuffers = [];

    public DrawList()
    {
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = [];
        }
    }

    private enum Kind
    {
        Texture,
        Patch,
        Rectangle,
        Middle,
        Cover,
    }

    /// <summary>What the middle of a nine-patch holds, with the texel the filter reads beyond it on every side.</summary>
    public enum Middle : byte
    {
        /// <summary>Anything: drawn as part of the patch.</summary>
        Textured,

        /// <summary>Nothing (an outline): left out.</summary>
        Clear,

        /// <summary>Opaque white only (a fill, a shadow's core): drawn as a plain rectangle of the tint, which software GL fills for less.</summary>
        Solid,
    }

    /// <summary>
    /// How a mipmapped picture is filtered: as its texture is set, smoothly from its mipmaps, smoothly
    /// from its full-size image only, or texel for pixel (drawn at its size on whole pixels, where the
    /// smooth filter reads each texel alone anyway).
    /// </summary>
    public enum Sampling : byte
    {
        AsIs,
        Mipmapped,
        FullSize,
        Nearest,
    }

    private struct Command
    {
        public Kind Kind;
        public Texture2D Texture;
        public Rectangle Source;
        public Rectangle Dest;
        public Vector2 Origin;
        public float Rotation;
        public Color Colour;
        public NPatchInfo Patch;
        public bool Hollow;
        public Sampling Sampling;
        public int Next;

        /// <summary>The scissor it is drawn under (the whole canvas when nothing clips it).</summary>
        public Rectangle Clip;

        /// <summary>Where it can put colour, inside its clip.</summary>
        public Rectangle Bounds;

        public int Hash;
    }

    private struct Group
    {
        public int First;
        public int Last;
    }

    /// <summary>A run of groups drawn under one scissor.</summary>
    private struct Batch
    {
        public Rectangle Clip;
        public bool Clipped;
        public int FirstGroup;
        public int EndGroup;
    }

    /// <summary>What a frame drawn with <see cref="DrawPlanned"/> drew again, in pixels.</summary>
    public readonly record struct Damage(double Pixels);

    private readonly record struct Placed(Rectangle Bounds, int Group);

    /// <summary>Draws every quad at once, in tree order, instead of grouping (the benchmark compares the two).</summary>
    public bool Immediate { get; set; }

    /// <summary>
    /// Whether to spare software GL the work that cannot change the picture: the nine-patch middles
    /// and covering copies here; pictures' transparent margins and the cheaper sampling, which
    /// <see cref="ElementRenderer"/> decides. Off, everything is drawn in full, as before these
    /// economies, for `bench-screen` to show the two give the same pixels.
    /// </summary>
    public bool Economy
    {
        get => economy;
        set
        {
            if (economy != value)
            {
                economy = value;
                Invalidate();
            }
        }
    }

    private bool economy = true;

    /// <summary>
    /// Whether <see cref="DrawPlanned"/> draws only what changed since the frame before (on by default);
    /// off, it draws every frame whole, for `bench-screen` to compare the two.
    /// </summary>
    public bool Retained
    {
        get => retained;
        set
        {
            retained = value;
            Invalidate();
        }
    }

    private bool retained = true;

    /// <summary>
    /// Whether the framebuffer drawn into is exactly the canvas's size (the game window's host, which
    /// draws into the canvas or into a window of that size); only then can a picture be copied in.
    /// </summary>
    public bool CanvasSized { get; set; }

    /// <param name="ink">Where the quad actually puts colour, when its edges are known to be empty (a glyph's padding).</param>
    public void Texture(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color colour, Rectangle? ink = null, Sampling sampling = Sampling.AsIs)
    {
        var bounds = rotation == 0
            ? ink ?? dest
            : Grown(dest, origin);
        Add(new Command { Kind = Kind.Texture, Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Colour = colour, Sampling = sampling }, [bounds]);
    }

    /// <param name="middle">What the patch's middle holds: a clear or solid one lets the patch be drawn for less.</param>
    public void Patch(Texture2D texture, NPatchInfo patch, Rectangle dest, Color colour, Middle middle = Middle.Textured, Sampling sampling = Sampling.AsIs)
    {
        var command = new Command { Kind = Kind.Patch, Texture = texture, Patch = patch, Dest = dest, Colour = colour, Sampling = sampling };
        var layout = NinePatch.Layout.Of(patch, dest);
        if (!Economy || middle == Middle.Textured || !layout.HasMiddle)
        {
            Add(command, [dest]);
            return;
        }

        // The rim alone: four bands around the middle.
        var (x0, y0, x1, y1) = (dest.X, dest.Y, dest.X + layout.Width, dest.Y + layout.Height);
        var (ix0, iy0, ix1, iy1) = layout.Inner(dest);
        command.Hollow = true;
        Add(command, [new(x0, y0, x1 - x0, iy0 - y0), new(x0, iy1, x1 - x0, y1 - iy1), new(x0, iy0, ix0 - x0, iy1 - iy0), new(ix1, iy0, x1 - ix1, iy1 - iy0)]);
        if (middle == Middle.Solid)
        {
            Add(new Command { Kind = Kind.Middle, Texture = Raylib.GetShapesTexture(), Patch = patch, Dest = dest, Colour = colour, Source = Raylib.GetShapesTextureRectangle() }, [new(ix0, iy0, ix1 - ix0, iy1 - iy0)]);
        }
    }

    /// <summary>
    /// A solid picture of exactly the canvas's size drawn over all of it, unclipped and untinted: copied
    /// into the canvas as it is. Whatever was queued before is hidden by it and dropped.
    /// </summary>
    public void Cover(Texture2D texture)
    {
        var command = new Command
        {
            Kind = Kind.Cover,
            Texture = texture,
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Dest = new Rectangle(0, 0, texture.Width, texture.Height),
            Colour = Color.White,
            Sampling = Sampling.Nearest,
        };
        if (!Immediate)
        {
            DropBatch();
        }

        Add(command, [command.Dest]);
    }

    public void Rectangle(Rectangle dest, Color colour) =>
        Add(new Command { Kind = Kind.Rectangle, Texture = Raylib.GetShapesTexture(), Dest = dest, Colour = colour }, [dest]);

    /// <summary>Clips what follows to an area of the canvas (null: the whole canvas).</summary>
    public void Clip(Rectangle? area)
    {
        EndBatch();
        clipped = area is not null;
        clip = area ?? WholeCanvas;
        if (Immediate)
        {
            Scissor(clipped ? clip : null);
        }
    }

    /// <summary>Makes the next <see cref="PlanChanges"/> plan the whole frame (what the target holds is not the last frame any more, or a texture changed).</summary>
    public void Invalidate() => previousValid = false;

    /// <summary>Draws everything queued, whole, group by group, and starts afresh (a photo, a benchmark).</summary>
    public void DrawAll()
    {
        EndBatch();
        DrawBatches(null);
        Scissor(null);
        Forget();
    }

    /// <summary>
    /// Ends the queued frame and finds where it differs from the last one; true when it is to be drawn
    /// whole (then it may as well be drawn into a target that holds nothing of the last frame).
    /// </summary>
    public bool PlanChanges()
    {
        EndBatch();
        return !retained || !previousValid || !FindChanges();
    }

    /// <summary>
    /// Draws the frame planned by <see cref="PlanChanges"/>: whole, or, into a target that still holds
    /// the frame drawn last, only the places where the two differ, each first cleared by
    /// <paramref name="clear"/> (which clears what the scissor set here leaves open: one place, or all).
    /// The queued frame is kept to plan the next one against.
    /// </summary>
    public Damage DrawPlanned(Action clear, bool whole)
    {
        EndBatch();
        previousValid = true;
        double pixels = 0;
        if (whole)
        {
            Scissor(null);
            clear();
            DrawBatches(null);
            pixels = WholeCanvas.Width * WholeCanvas.Height;
        }
        else
        {
            samplingAtStart.Clear();
            foreach (var (id, how) in sampling)
            {
                samplingAtStart[id] = how;
            }

            foreach (var place in places)
            {
                RestoreSampling();
                Scissor(place);
                clear();
                DrawBatches(place);
                pixels += place.Width * place.Height;
            }
        }

        Scissor(null);
        (previous, commands) = (commands, previous);
        Forget();
        return new Damage(pixels);
    }

    private void EndBatch()
    {
        var first = batches.Count > 0 ? batches[^1].EndGroup : 0;
        if (groups.Count > first)
        {
            batches.Add(new Batch { Clip = clip, Clipped = clipped, FirstGroup = first, EndGroup = groups.Count });
        }

        batchStart = commands.Count;
        ForgetPlaces();
    }

    /// <summary>Where the quads of the batch being queued start.</summary>
    private int batchStart;

    /// <summary>Forgets where the batch's quads lie, for grouping: a new batch groups afresh.</summary>
    private void ForgetPlaces()
    {
        latestGroupKeyed.Clear();
        foreach (var cell in cells)
        {
            cell.Clear();
        }
    }

    /// <summary>A covering picture hides what this batch queued before it: forgotten.</summary>
    private void DropBatch()
    {
        var firstGroup = batches.Count > 0 ? batches[^1].EndGroup : 0;
        groups.RemoveRange(firstGroup, groups.Count - firstGroup);
        commands.RemoveRange(batchStart, commands.Count - batchStart);
        ForgetPlaces();
    }

    /// <summary>Draws the batches, group by group; with a place, only the quads reaching it (under a scissor set by the caller).</summary>
    private void DrawBatches(Rectangle? place)
    {
        foreach (var batch in batches)
        {
            var area = batch.Clip;
            if (place is { } p)
            {
                if (!Overlap(area, p))
                {
                    // Skipped, but the filters its quads set still follow the order of the whole frame.
                    SampleBatch(batch);
                    continue;
                }

                area = Intersection(area, p);
                Scissor(area);
            }
            else
            {
                Scissor(batch.Clipped ? area : null);
            }

            for (var g = batch.FirstGroup; g < batch.EndGroup; g++)
            {
                for (var i = groups[g].First; i >= 0; i = commands[i].Next)
                {
                    var c = commands[i];
                    if (place is null || Overlap(Grow(c.Bounds, Reach), area))
                    {
                        Draw(c);
                    }
                    else if (c.Sampling != Sampling.AsIs)
                    {
                        Sample(c.Texture, c.Sampling);
                    }
                }
            }
        }
    }

    private void SampleBatch(in Batch batch)
    {
        for (var g = batch.FirstGroup; g < batch.EndGroup; g++)
        {
            for (var i = groups[g].First; i >= 0; i = commands[i].Next)
            {
                if (commands[i].Sampling != Sampling.AsIs)
                {
                    Sample(commands[i].Texture, commands[i].Sampling);
                }
            }
        }
    }

    /// <summary>Puts every texture's filter back as it was when the frame started drawing, for the next place's pass.</summary>
    private void RestoreSampling()
    {
        foreach (var (id, now) in sampling.ToArray())
        {
            var then = samplingAtStart.TryGetValue(id, out var s) ? s : Sampling.FullSize;
            if (now != then)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.SetTextureFilter(sampled[id], FilterOf(then));
                sampling[id] = then;
            }
        }
    }

    private Rectangle? scissor;

    private void Scissor(Rectangle? area)
    {
        if (scissor is { } was && area is { } now ? Equal(was, now) : scissor is null && area is null)
        {
            return;
        }

        scissor = area;
        if (area is { } r)
        {
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private void Forget()
    {
        commands.Clear();
        groups.Clear();
        batches.Clear();
        batchStart = 0;
        clip = WholeCanvas;
        clipped = false;
        ForgetPlaces();
    }

    /// <summary>
    /// Matches this frame's quads with the last frame's, in order, and gathers the places the
    /// unmatched ones reach into <see cref="places"/>. False when the frame is better drawn whole.
    /// </summary>
    private bool FindChanges()
    {
        places.Clear();
        var a = previous;
        var b = commands;
        int i = 0, j = 0;
        while (i < a.Count && j < b.Count)
        {
            if (Same(a[i], b[j]))
            {
                i++;
                j++;
                continue;
            }

            // The nearest pair ahead that matches, by the sum of both steps.
            var (si, sj) = (-1, -1);
            for (var step = 1; step <= 2 * LookAhead && si < 0; step++)
            {
                for (var di = 0; di <= step; di++)
                {
                    var dj = step - di;
                    if (i + di < a.Count && j + dj < b.Count && Same(a[i + di], b[j + dj]))
                    {
                        (si, sj) = (i + di, j + dj);
                        break;
                    }
                }
            }

            if (si < 0)
            {
                break;
            }

            if (!Changed(a, i, si) || !Changed(b, j, sj))
            {
                return false;
            }

            (i, j) = (si, sj);
        }

        if (!Changed(a, i, a.Count) || !Changed(b, j, b.Count))
        {
            return false;
        }

        double area = 0;
        foreach (var place in places)
        {
            area += place.Width * place.Height;
        }

        return area <= MostShare * WholeCanvas.Width * WholeCanvas.Height;
    }

    /// <summary>Adds the places of the quads from one index to another; false when there are too many places.</summary>
    private bool Changed(List<Command> quads, int from, int to)
    {
        for (var k = from; k < to; k++)
        {
            if (!Changed(quads[k].Bounds))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds a changed quad's place, joined with any it touches; false when there are too many places.</summary>
    private bool Changed(Rectangle bounds)
    {
        var x0 = Math.Max(MathF.Floor(bounds.X) - Reach, 0);
        var y0 = Math.Max(MathF.Floor(bounds.Y) - Reach, 0);
        var x1 = Math.Min(MathF.Ceiling(bounds.X + bounds.Width) + Reach, WholeCanvas.Width);
        var y1 = Math.Min(MathF.Ceiling(bounds.Y + bounds.Height) + Reach, WholeCanvas.Height);
        if (x1 <= x0 || y1 <= y0)
        {
            return true;
        }

        var r = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        for (var k = 0; k < places.Count; k++)
        {
            if (Touch(places[k], r))
            {
                r = Union(places[k], r);
                places.RemoveAt(k);
                k = -1;
            }
        }

        places.Add(r);
        return places.Count <= MostPlaces;
    }

    private static bool Same(in Command a, in Command b) =>
        a.Hash == b.Hash && a.Kind == b.Kind && a.Texture.Id == b.Texture.Id && a.Texture.Width == b.Texture.Width && a.Texture.Height == b.Texture.Height
        && a.Sampling == b.Sampling && a.Hollow == b.Hollow && a.Rotation.Equals(b.Rotation)
        && a.Colour.R == b.Colour.R && a.Colour.G == b.Colour.G && a.Colour.B == b.Colour.B && a.Colour.A == b.Colour.A
        && Equal(a.Source, b.Source) && Equal(a.Dest, b.Dest) && Equal(a.Clip, b.Clip) && a.Origin.Equals(b.Origin)
        && Equal(a.Patch.Source, b.Patch.Source) && a.Patch.Left == b.Patch.Left && a.Patch.Top == b.Patch.Top
        && a.Patch.Right == b.Patch.Right && a.Patch.Bottom == b.Patch.Bottom && a.Patch.Layout == b.Patch.Layout;

    private static bool Equal(Rectangle a, Rectangle b) =>
        a.X.Equals(b.X) && a.Y.Equals(b.Y) && a.Width.Equals(b.Width) && a.Height.Equals(b.Height);

    private static int HashOf(in Command c) => HashCode.Combine(
        HashCode.Combine(c.Kind, c.Texture.Id, c.Sampling, c.Rotation, c.Colour.R | (c.Colour.G << 8) | (c.Colour.B << 16) | (c.Colour.A << 24)),
        HashCode.Combine(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height),
        HashCode.Combine(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height),
        HashCode.Combine(c.Clip.X, c.Clip.Y, c.Clip.Width, c.Clip.Height));

    /// <param name="area">Where the quad can put colour: one rectangle, or several (a hollow patch's rim).</param>
    private void Add(Command command, ReadOnlySpan<Rectangle> area)
    {
        if (command.Colour.A == 0 || !HasArea(area))
        {
            return;
        }

        if (Immediate)
        {
            Draw(command);
            return;
        }

        var reach = area[0];
        foreach (var r in area[1..])
        {
            reach = Union(reach, r);
        }

        command.Clip = clip;
        command.Bounds = Intersection(reach, clip);
        command.Hash = HashOf(command);

        // One texture sampled two ways makes two groups: the filter is the texture's, set between them.
        var key = command.Texture.Id | ((ulong)command.Sampling << 32);

        var barrier = -1;
        foreach (var bounds in area)
        {
            var (c0, r0, c1, r1) = CellsOf(bounds);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    foreach (var placed in cells[(r * Columns) + c])
                    {
                        if (placed.Group > barrier && Overlap(placed.Bounds, bounds))
                        {
                            barrier = placed.Group;
                        }
                    }
                }
            }
        }

        var index = commands.Count;
        command.Next = -1;
        commands.Add(command);
        if (latestGroupKeyed.TryGetValue(key, out var g) && g >= barrier)
        {
            var group = groups[g];
            var last = commands[group.Last];
            last.Next = index;
            commands[group.Last] = last;
            group.Last = index;
            groups[g] = group;
        }
        else
        {
            g = groups.Count;
            groups.Add(new Group { First = index, Last = index });
            latestGroupKeyed[key] = g;
        }

        foreach (var bounds in area)
        {
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                continue;
            }

            var (c0, r0, c1, r1) = CellsOf(bounds);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    cells[(r * Columns) + c].Add(new Placed(bounds, g));
                }
            }
        }
    }

    private static bool HasArea(ReadOnlySpan<Rectangle> area)
    {
        foreach (var r in area)
        {
            if (r.Width > 0 && r.Height > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void Draw(in Command c)
    {
        if (c.Sampling != Sampling.AsIs)
        {
            Sample(c.Texture, c.Sampling);
        }

        switch (c.Kind)
        {
            case Kind.Texture:
                Raylib.DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Colour);
                break;
            case Kind.Patch when c.Hollow:
                NinePatch.Draw(c.Texture, c.Patch, c.Dest, c.Colour, middle: false);
                break;
            case Kind.Middle:
                NinePatch.DrawMiddle(c.Texture, c.Source, c.Patch, c.Dest, c.Colour);
                break;
            case Kind.Patch:
                Raylib.DrawTextureNPatch(c.Texture, c.Patch, c.Dest, Vector2.Zero, 0, c.Colour);
                break;
            case Kind.Cover:
                Copy(c);
                break;
            default:
                Raylib.DrawRectangleRec(c.Dest, c.Colour);
                break;
        }
    }

    /// <summary>
    /// Sets the texture's filter for what follows. Quads already queued in Raylib's batch are drawn
    /// first, with the filter they were queued under. A texture starts smooth from its full-size image
    /// (as the picture cache makes them), and the cache tells of every texture it unloads
    /// (<see cref="Forget"/>), so a new texture under a reused id starts afresh.
    /// </summary>
    private void Sample(Texture2D texture, Sampling wanted)
    {
        if (sampling.TryGetValue(texture.Id, out var current) ? current == wanted : wanted == Sampling.FullSize)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(texture, FilterOf(wanted));
        sampling[texture.Id] = wanted;
        sampled[texture.Id] = texture;
    }

    private static TextureFilter FilterOf(Sampling wanted) => wanted switch
    {
        Sampling.FullSize => TextureFilter.Bilinear,
        Sampling.Nearest => TextureFilter.Point,
        _ => TextureFilter.Trilinear,
    };

    /// <summary>
    /// Copies a covering picture into the framebuffer being drawn (rows turned over: a texture's first
    /// row is the picture's top, a framebuffer's the bottom).
    /// </summary>
    private void Copy(in Command c)
    {
        var width = c.Texture.Width;
        var height = c.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        var target = Rlgl.GetActiveFramebuffer();
        if (!readBuffers.TryGetValue(c.Texture.Id, out var source))
        {
            source = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(source, c.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            readBuffers[c.Texture.Id] = source;
        }

        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        BlitFramebuffer(0, 0, width, height, 0, height, width, 0, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, target);
    }

    /// <summary>glBlitFramebuffer through Raylib (nearest, as a copy at the same size wants); the C# binding lacks its arguments.</summary>
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>Drops what is kept under a texture's id (its filter, its copy buffer): the texture is being unloaded.</summary>
    public void Forget(Texture2D texture)
    {
        // A new texture may take its id: quads of the last frame under that id would match quads that draw other pixels.
        foreach (var c in previous)
        {
            if (c.Texture.Id == texture.Id)
            {
                Invalidate();
                break;
            }
        }

        sampling.Remove(texture.Id);
        sampled.Remove(texture.Id);
        if (readBuffers.Remove(texture.Id, out var framebuffer))
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }
    }

    public void Dispose()
    {
        foreach (var framebuffer in readBuffers.Values)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }

        readBuffers.Clear();
    }

    private static (int C0, int R0, int C1, int R1) CellsOf(Rectangle b) => (
        Math.Clamp((int)MathF.Floor(b.X / CellSize), 0, Columns - 1),
        Math.Clamp((int)MathF.Floor(b.Y / CellSize), 0, Rows - 1),
        Math.Clamp((int)MathF.Floor((b.X + b.Width) / CellSize), 0, Columns - 1),
        Math.Clamp((int)MathF.Floor((b.Y + b.Height) / CellSize), 0, Rows - 1));

    private static bool Touch(Rectangle a, Rectangle b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new Rectangle(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    private static Rectangle Intersection(Rectangle a, Rectangle b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return new Rectangle(x, y, Math.Max(Math.Min(a.X + a.Width, b.X + b.Width) - x, 0), Math.Max(Math.Min(a.Y + a.Height, b.Y + b.Height) - y, 0));
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>A turned quad stays within the circle around its pivot through its farthest corner.</summary>
    private static Rectangle Grown(Rectangle dest, Vector2 origin)
    {
        var reach = new Vector2(Math.Max(origin.X, dest.Width - origin.X), Math.Max(origin.Y, dest.Height - origin.Y)).Length();
        return new Rectangle(dest.X - reach, dest.Y - reach, 2 * reach, 2 * reach);
    }
}
