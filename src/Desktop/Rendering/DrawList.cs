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

    private readonly List<Command> commands = [];
    private readonly List<Group> groups = [];
    private readonly List<Placed>[] cells = new List<Placed>[Columns * Rows];
    private readonly Dictionary<ulong, int> latestGroupKeyed = [];
    private readonly Dictionary<uint, Sampling> sampling = [];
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
    }

    private struct Group
    {
        public int First;
        public int Last;
    }

    private readonly record struct Placed(Rectangle Bounds, int Group);

    /// <summary>Draws every quad at once, in tree order, instead of grouping (the benchmark compares the two).</summary>
    public bool Immediate { get; set; }

    /// <summary>
    /// Whether to spare software GL the work that cannot change the picture: the nine-patch middles
    /// and covering copies here; pictures' transparent margins and the cheaper sampling, which
    /// <see cref="ElementRenderer"/> decides. Off, everything is drawn in full, as before these
    /// economies, for `bench-screen` to show the two give the same pixels.
    /// </summary>
    public bool Economy { get; set; } = true;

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
            Forget();
        }

        Add(command, [command.Dest]);
    }

    public void Rectangle(Rectangle dest, Color colour) =>
        Add(new Command { Kind = Kind.Rectangle, Texture = Raylib.GetShapesTexture(), Dest = dest, Colour = colour }, [dest]);

    /// <summary>Draws everything collected, group by group, and starts afresh.</summary>
    public void Flush()
    {
        foreach (var group in groups)
        {
            for (var i = group.First; i >= 0; i = commands[i].Next)
            {
                Draw(commands[i]);
            }
        }

        Forget();
    }

    private void Forget()
    {
        commands.Clear();
        groups.Clear();
        latestGroupKeyed.Clear();
        foreach (var cell in cells)
        {
            cell.Clear();
        }
    }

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
        Raylib.SetTextureFilter(texture, wanted switch
        {
            Sampling.FullSize => TextureFilter.Bilinear,
            Sampling.Nearest => TextureFilter.Point,
            _ => TextureFilter.Trilinear,
        });
        sampling[texture.Id] = wanted;
    }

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
        sampling.Remove(texture.Id);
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

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>A turned quad stays within the circle around its pivot through its farthest corner.</summary>
    private static Rectangle Grown(Rectangle dest, Vector2 origin)
    {
        var reach = new Vector2(Math.Max(origin.X, dest.Width - origin.X), Math.Max(origin.Y, dest.Height - origin.Y)).Length();
        return new Rectangle(dest.X - reach, dest.Y - reach, 2 * reach, 2 * reach);
    }
}
