using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Lines of text drawn once into a shared texture and then shown as one quad each. Software GL pays
/// for every quad, and a line is a quad per letter; a screen's labels rarely change, so once a line
/// has been on the screen for a few frames it costs one quad from one texture. A line is baked between
/// frames, with the same glyphs at the same whole-pixel places as drawing it letter by letter, so it
/// looks the same. A line shown only for a moment (a line written out letter by letter, a number
/// counting up) is never baked: it would take room and a bake, and never be drawn from the texture.
/// The texture starts a few lines of text tall and doubles in height when a screen needs more (its
/// lines are baked again, into the taller one); most screens use under 200 of its 2,048 rows.
/// </summary>
public sealed class TextAtlas : IDisposable
{
    /// <summary>Empty pixels around a baked line, for glyphs reaching past their advance.</summary>
    public const int Margin = 3;

    private const int Size = 2048;

    /// <summary>The starting height: a screen's worth of labels on most screens.</summary>
    public const int FirstHeight = 256;

    /// <summary>Bakes to wait after the atlas filled up quickly, so a screen with more text than fits does not churn it.</summary>
    private const int Cooldown = 300;

    /// <summary>Frames a line is asked for before it is baked.</summary>
    public const int Settle = 10;

    private readonly Dictionary<Key, long> seen = [];

    private RenderTexture2D target;
    private int rows;
    private bool grow;
    private readonly Dictionary<Key, Entry> entries = [];
    private readonly Dictionary<Key, Entry> pending = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private bool full;
    private long bakes;
    private long lastReset = long.MinValue / 2;
    private long refuseUntil;

    public TextAtlas()
    {
        Make(FirstHeight);
    }

    /// <summary>Counts the times every line was forgotten or the texture made anew: a line's place may then hold other letters.</summary>
    public int Generation { get; private set; }

    /// <summary>The texture's height now.</summary>
    public int Height => rows;

    private void Make(int height)
    {
        rows = height;
        target = RenderTarget.Load(Size, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Clear();
    }

    /// <summary>A run of text at a size and weight.</summary>
    public readonly record struct Key(string Text, int Start, int End, float Size, bool Bold);

    /// <summary>A baked line: its place in the texture, and where its letters put colour relative to the line's origin.</summary>
    private readonly record struct Entry(Rectangle Slot, Rectangle Ink, float Width);

    public Texture2D Texture => target.Texture;

    /// <summary>Where a baked line sits in the texture, as a source rectangle (flipped, as render textures are).</summary>
    public bool TryGet(in Key key, out Rectangle source, out Rectangle ink, out float width)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            var slot = entry.Slot;
            source = new Rectangle(slot.X, rows - slot.Y - slot.Height, slot.Width, -slot.Height);
            ink = entry.Ink;
            width = entry.Width;
            return true;
        }

        source = ink = default;
        width = 0;
        return false;
    }

    /// <summary>Asks for a line to be baked before the next frame.</summary>
    public void Request(in Key key, float width, float height, Rectangle ink)
    {
        if (full || bakes < refuseUntil || pending.ContainsKey(key) || entries.ContainsKey(key))
        {
            return;
        }

        if (!seen.TryGetValue(key, out var first))
        {
            seen[key] = bakes;
            return;
        }

        if (bakes - first < Settle)
        {
            return;
        }

        seen.Remove(key);

        var w = (int)MathF.Ceiling(width) + (2 * Margin);
        var h = (int)MathF.Ceiling(height) + (2 * Margin);
        if (w > Size || h > Size / 8 || ink.X < -Margin || ink.Y < -Margin || ink.X + ink.Width > w - Margin || ink.Y + ink.Height > h - Margin)
        {
            return;
        }

        if (shelfX + w > Size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }

        if (shelfY + h > rows)
        {
            full = true;
            grow = rows < Size;
            return;
        }

        pending[key] = new Entry(new Rectangle(shelfX, shelfY, w, h), ink, width);
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
    }

    /// <summary>Draws the requested lines into the texture; call between frames. drawLine puts a run's line box at (x, y).</summary>
    public void Bake(Action<Key, float, float> drawLine)
    {
        bakes++;
        if (bakes % (4 * Settle) == 0)
        {
            // Lines asked for once and not again since have gone from the screen.
            foreach (var (key, first) in seen)
            {
                if (bakes - first > 2 * Settle)
                {
                    seen.Remove(key);
                }
            }
        }

        if (grow)
        {
            // Lines asked for this frame are asked again next frame, when the taller texture has room.
            Raylib.UnloadRenderTexture(target);
            Make(rows * 2);
            grow = false;
            return;
        }

        if (full)
        {
            if (bakes - lastReset < 30)
            {
                refuseUntil = bakes + Cooldown;
            }

            lastReset = bakes;
            Clear();
        }

        if (pending.Count == 0)
        {
            return;
        }

        Raylib.BeginTextureMode(target);
        GameBlend.Begin();
        foreach (var (key, entry) in pending)
        {
            drawLine(key, entry.Slot.X + Margin, entry.Slot.Y + Margin);
            entries[key] = entry;
        }

        GameBlend.End();
        Raylib.EndTextureMode();
        pending.Clear();
    }

    /// <summary>Forgets every line (the glyph atlases changed).</summary>
    public void Clear()
    {
        Generation++;
        entries.Clear();
        seen.Clear();
        pending.Clear();
        shelfX = shelfY = shelfHeight = 0;
        full = false;
        Raylib.BeginTextureMode(target);
        // White with no alpha: glyphs drawn white over it keep their colour exact at soft edges.
        Raylib.ClearBackground(new Color(255, 255, 255, 0));
        Raylib.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
