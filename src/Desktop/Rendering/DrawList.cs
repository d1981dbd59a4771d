using System.Numerics;
using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Collects a frame's quads and draws them grouped by texture. Software GL pays for every change of
/// texture, and a busy screen alternates pictures, glyphs and surfaces constantly; a quad may join an
/// earlier group of its texture when nothing drawn since then overlaps it, so the picture is what
/// drawing in order gives (a letter counts only where it has ink, not its empty padding). Clipping
/// changes flush the list (groups never cross a clip).
/// </summary>
public sealed class DrawList
{
    private const int CellSize = 64;
    private const int Columns = (1280 / CellSize) + 1;
    private const int Rows = (720 / CellSize) + 1;

    private readonly List<Command> commands = [];
    private readonly List<Group> groups = [];
    private readonly Dictionary<uint, int> latestGroup = [];
    private readonly List<Placed>[] cells = new List<Placed>[Columns * Rows];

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

    /// <param name="ink">Where the quad actually puts colour, when its edges are known to be empty (a glyph's padding).</param>
    public void Texture(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color colour, Rectangle? ink = null)
    {
        var bounds = rotation == 0
            ? ink ?? dest
            : Grown(dest, origin);
        Add(new Command { Kind = Kind.Texture, Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Colour = colour }, texture.Id, bounds);
    }

    public void Patch(Texture2D texture, NPatchInfo patch, Rectangle dest, Color colour) =>
        Add(new Command { Kind = Kind.Patch, Texture = texture, Patch = patch, Dest = dest, Colour = colour }, texture.Id, dest);

    public void Rectangle(Rectangle dest, Color colour) =>
        Add(new Command { Kind = Kind.Rectangle, Dest = dest, Colour = colour }, Raylib.GetShapesTexture().Id, dest);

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

        commands.Clear();
        groups.Clear();
        latestGroup.Clear();
        foreach (var cell in cells)
        {
            cell.Clear();
        }
    }

    private void Add(Command command, uint texture, Rectangle bounds)
    {
        if (command.Colour.A == 0 || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        if (Immediate)
        {
            Draw(command);
            return;
        }

        var (c0, r0, c1, r1) = CellsOf(bounds);
        var barrier = -1;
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

        var index = commands.Count;
        command.Next = -1;
        commands.Add(command);
        if (latestGroup.TryGetValue(texture, out var g) && g >= barrier)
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
            latestGroup[texture] = g;
        }

        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                cells[(r * Columns) + c].Add(new Placed(bounds, g));
            }
        }
    }

    private static void Draw(in Command c)
    {
        switch (c.Kind)
        {
            case Kind.Texture:
                Raylib.DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Colour);
                break;
            case Kind.Patch:
                Raylib.DrawTextureNPatch(c.Texture, c.Patch, c.Dest, Vector2.Zero, 0, c.Colour);
                break;
            default:
                Raylib.DrawRectangleRec(c.Dest, c.Colour);
                break;
        }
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
