using System.Numerics;
using Raylib_cs;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Ui;
using UiImage = RunwayDays.Platform.Ui.Image;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Draws a screen's element tree onto the 1280×720 canvas in tree order (later children on top), in the
/// house look: rounded surfaces with soft shadows, pill buttons with pressed and disabled looks, wrapped
/// labels, text fields with a caret, clipped scroll grids and cameras, animated effects and the short
/// appear animation. A picture with no file yet is drawn as a labelled placeholder box.
/// </summary>
public sealed class ElementRenderer
{
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;
    public const float AppearSeconds = 0.2f;

    private static readonly Rgba ShadowColour = Palette.Ink.WithAlpha(60);

    private readonly TextureCache textures;
    private readonly SurfacePainter surfaces;
    private readonly TextPainter text;
    private readonly DrawList draw;
    private readonly AppearTracker tracker = new();
    private readonly ClipStack clips;
    private readonly List<TextureCache.Want> wants = [];
    private Element? drawing;
    private bool prefetched;
    private Element? lastRoot;
    private bool firstFrame;
    private double now;
    private long frame;

    public ElementRenderer(DrawList draw, TextureCache textures, SurfacePainter surfaces, TextPainter text)
    {
        this.draw = draw;
        clips = new ClipStack(draw);
        this.textures = textures;
        this.surfaces = surfaces;
        this.text = text;
    }

    public DrawList Draw => draw;

    public TextPainter Text => text;

    public SurfacePainter Surfaces => surfaces;

    public TextureCache Textures => textures;

    /// <summary>Whether the built-in Hangul keyboard is on (shown as a badge in the focused text field).</summary>
    public bool HangulMode { get; set; }

    /// <summary>The mouse on the canvas, or null when it is away (or there is no mouse): buttons under it look hovered.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>The button the mouse is over in the frame drawn last (the one a click would press), or null.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>
    /// Queues the tree's drawing (drawn by <see cref="DrawList.DrawPlanned"/> or <see cref="DrawList.DrawAll"/>);
    /// time is the game's clock in seconds, which drives every animation.
    /// </summary>
    public void Render(Element root, double time) => Render(root, time, still: false);

    /// <summary>
    /// Draws a tree that is not on the screen (a photo) into whatever is being drawn now, leaving the
    /// screen's frame count and hovered button as they were, so nothing on the screen starts its
    /// animations again.
    /// </summary>
    public void RenderStill(Element root, double time) => Render(root, time, still: true);

    private void Render(Element root, double time, bool still)
    {
        now = time;
        if (!still)
        {
            firstFrame = !ReferenceEquals(root, lastRoot);
            lastRoot = root;
            frame++;
            Hovered = Pointer is { } p && HitTester.Hit(root, p.X, p.Y) is Button { Interactable: true } over ? over : null;
        }

        clips.Reset(CanvasWidth, CanvasHeight);
        drawing = root;
        prefetched = false;
        Visit(root, 0, 0, 1, 1);
    }

    private void Visit(Element e, float originX, float originY, float parentScale, float parentAlpha)
    {
        if (!e.Shown)
        {
            return;
        }

        var x = originX + (e.X * parentScale);
        var y = originY + (e.Y * parentScale);
        var w = e.Width * parentScale;
        var h = e.Height * parentScale;
        var alpha = parentAlpha * e.Alpha;
        var scale = e.Scale;
        var turn = 0f;

        if (e.AnimateAppear || e is Effect)
        {
            var age = tracker.Age(e, now, frame);
            if (e.AnimateAppear)
            {
                var p = EaseOutCubic(Math.Clamp((float)(age / AppearSeconds), 0, 1));
                scale *= 0.9f + (0.1f * p);
                alpha *= p;
            }

            if (e is Effect fx)
            {
                var m = EffectMotionAt(fx, age);
                scale *= m.Scale;
                alpha *= m.Alpha;
                y += m.Rise * parentScale;
                turn = m.Turn;
            }
        }

        if (alpha <= 0.004f)
        {
            return;
        }

        if (scale != 1)
        {
            x += w * (1 - scale) / 2;
            y += h * (1 - scale) / 2;
            w *= scale;
            h *= scale;
        }

        var s = parentScale * scale;
        if (e is Button b && LooksPressed(b))
        {
            y += 2 * s;
        }

        var rect = new Rectangle(x, y, w, h);
        var onCanvas = clips.Intersects(rect);
        if (onCanvas)
        {
            DrawSelf(e, rect, s, alpha, turn);
        }

        if (e.Children.Count > 0 && (!e.ClipsChildren || clips.Push(rect)))
        {
            var (ox, oy) = e.ContentOffset;
            var cx = x + (ox * s);
            var cy = y + (oy * s);
            foreach (var child in e.Children)
            {
                Visit(child, cx, cy, s, alpha);
            }

            if (e.ClipsChildren)
            {
                clips.Pop();
            }
        }

        if (onCanvas && e is ScrollGrid grid)
        {
            DrawScrollBar(grid, rect, s, alpha);
        }
    }

    private void DrawSelf(Element e, Rectangle r, float s, float alpha, float turn)
    {
        switch (e)
        {
            case Button b:
                DrawButton(b, r, s, alpha);
                break;
            case TextInput input:
                DrawTextInput(input, r, s, alpha);
                break;
            case Label label:
                DrawSurface(e, r, s, alpha, e.Fill, e.Outline, Colour(e.Tint, alpha), e.CornerRadius * s, e.Shadow);
                text.Draw(label.Text, r, label.FontSize * s, label.Bold, Colour(label.Color, alpha), label.Align, label.CenterVertically, label.Wrap);
                break;
            default:
                DrawSurface(e, r, s, alpha, e.Fill, e.Outline, Colour(e.Tint, alpha), e.CornerRadius * s, e.Shadow, turn);
                break;
        }
    }

    /// <summary>Shadow, fill, picture and outline of any element, in that order.</summary>
    private void DrawSurface(Element e, Rectangle r, float s, float alpha, Rgba? fill, Rgba? outline, Color tint, float radius, bool shadow, float turn = 0)
    {
        if (shadow && (fill is not null || e.Picture is not null))
        {
            surfaces.Shadow(r, radius, Colour(ShadowColour, alpha));
        }

        if (fill is { } f)
        {
            surfaces.Fill(r, radius, Colour(f, alpha));
        }

        if (e.Picture is { } picture)
        {
            DrawPicture(e, picture, r, s, tint, turn);
        }

        if (outline is { } o)
        {
            surfaces.Outline(r, radius, 2 * s, Colour(o, alpha));
        }
    }

    private void DrawPicture(Element e, string path, Rectangle r, float s, Color tint, float turn)
    {
        var image = e as UiImage;
        var drifting = image is not null && (image.OffsetU != 0 || image.OffsetV != 0);

        // A nine-patch's slices and a turned picture's pivot are the whole file's: those are stored whole.
        var whole = e.Slice > 0 || turn != 0;
        if (!prefetched && textures.Misses(new TextureCache.Want(path, whole, drifting)))
        {
            Prefetch();
        }

        if ((drifting ? textures.GetRepeating(path) : textures.Get(path, whole)) is not { } picture)
        {
            DrawPlaceholder(path, r, s, tint.A / 255f);
            return;
        }

        if (image is { Upcoming.Count: > 0 } && !firstFrame)
        {
            DecodeUpcoming(image, drifting, r);
        }

        if (tint.A == 0)
        {
            return;
        }

        // Sources are in the file's texels until the last step, which maps them into the texture.
        var source = new Rectangle(0, 0, picture.Width, picture.Height);
        if (e.Slice > 0)
        {
            var info = new NPatchInfo
            {
                Source = source,
                Left = e.Slice,
                Top = e.Slice,
                Right = e.Slice,
                Bottom = e.Slice,
                Layout = NPatchLayout.NinePatch,
            };
            // The sampling first: it may give the picture a new, mipmapped texture.
            var patchSampling = Sampling(picture, source, r);
            draw.Patch(picture.Texture, info, r, tint, sampling: patchSampling);
            return;
        }

        if (image is { KeepAspect: true })
        {
            var fit = Math.Min(r.Width / picture.Width, r.Height / picture.Height);
            var w = picture.Width * fit;
            var h = picture.Height * fit;
            r = new Rectangle(r.X + ((r.Width - w) / 2), r.Y + ((r.Height - h) / 2), w, h);
        }

        if (drifting)
        {
            // Texture coordinates run upward, the picture's rows downward.
            source = new Rectangle(image!.OffsetU * picture.Width, -image.OffsetV * picture.Height, picture.Width, picture.Height);
        }

        if (turn != 0)
        {
            var centre = new Rectangle(r.X + (r.Width / 2), r.Y + (r.Height / 2), r.Width, r.Height);
            textures.Mipmap(picture);
            draw.Texture(picture.Texture, source, centre, new Vector2(r.Width / 2, r.Height / 2), turn, tint, sampling: DrawList.Sampling.Mipmapped);
            return;
        }

        var sampling = Sampling(picture, source, r);
        if (!drifting && draw.Economy)
        {
            if (picture.Solid && !picture.Cropped && draw.CanvasSized && clips.Whole && tint is { R: 255, G: 255, B: 255, A: 255 }
                && r is { X: 0, Y: 0, Width: CanvasWidth, Height: CanvasHeight } && picture.Width == CanvasWidth && picture.Height == CanvasHeight)
            {
                draw.Cover(picture.Texture);
                return;
            }

            // Only the box where the picture has colour (the avatar's layers are mostly empty frames).
            if (picture.Clear)
            {
                return;
            }

            (source, r) = OpaqueCrop.Of(picture, r);
        }
        else if (!drifting)
        {
            (source, r) = OpaqueCrop.StoredPart(picture, r);
        }

        draw.Texture(picture.Texture, picture.InTexture(source), r, Vector2.Zero, 0, tint, sampling: sampling);
    }

    /// <summary>
    /// The pictures a sequence will show next start decoding on worker threads while it shows this one,
    /// and are uploaded one a frame once decoded (not in a screen's first frame, which is to be shown as
    /// soon as can be).
    /// </summary>
    private void DecodeUpcoming(UiImage sequence, bool drifting, Rectangle r)
    {
        upcoming.Clear();
        foreach (var next in sequence.Upcoming)
        {
            var want = new TextureCache.Want(next, false, drifting, r.Width, r.Height);
            if (textures.Misses(want) && !textures.IsAhead(want))
            {
                upcoming.Add(want);
            }
        }

        if (upcoming.Count > 0)
        {
            textures.DecodeAhead(upcoming, held: true, upload: true);
        }
    }

    private readonly List<TextureCache.Want> upcoming = [];

    /// <summary>
    /// At the frame's first picture not loaded yet (a new screen, a panel opened): every picture the
    /// tree shows on the canvas or is about to (appearing ones count as there), decoded at once.
    /// </summary>
    private void Prefetch()
    {
        prefetched = true;
        wants.Clear();
        if (drawing is { } root)
        {
            Collect(root, 0, 0, 1, 1, new Rectangle(0, 0, CanvasWidth, CanvasHeight), wants);
        }

        textures.Prefetch(wants);
    }

    /// <summary>The pictures a tree shows on the canvas now, as its first frame would ask for them (read on the window's thread).</summary>
    public static List<TextureCache.Want> PicturesShown(Element root)
    {
        var found = new List<TextureCache.Want>();
        Collect(root, 0, 0, 1, 1, new Rectangle(0, 0, CanvasWidth, CanvasHeight), found);
        return found;
    }

    /// <summary>The pictures of shown elements that reach into the clip, placed as <see cref="Visit"/> places them without its animations.</summary>
    private static void Collect(Element e, float originX, float originY, float parentScale, float parentAlpha, Rectangle clip, List<TextureCache.Want> wants)
    {
        var alpha = parentAlpha * e.Alpha;
        if (!e.Shown || alpha <= 0.004f)
        {
            return;
        }

        var s = parentScale * e.Scale;
        var w = e.Width * s;
        var h = e.Height * s;
        var x = originX + (e.X * parentScale) + ((e.Width * parentScale) - w) / 2;
        var y = originY + (e.Y * parentScale) + ((e.Height * parentScale) - h) / 2;
        var rect = new Rectangle(x, y, w, h);
        var reaches = rect.X < clip.X + clip.Width && clip.X < rect.X + rect.Width && rect.Y < clip.Y + clip.Height && clip.Y < rect.Y + rect.Height;
        if (reaches && e.Picture is { } path)
        {
            var drifting = e is UiImage { OffsetU: not 0 } or UiImage { OffsetV: not 0 };
            wants.Add(new TextureCache.Want(path, e.Slice > 0 || e is Effect, drifting, w, h));
        }

        if (e.Children.Count == 0)
        {
            return;
        }

        if (e.ClipsChildren)
        {
            if (!reaches)
            {
                return;
            }

            var left = Math.Max(clip.X, rect.X);
            var top = Math.Max(clip.Y, rect.Y);
            clip = new Rectangle(left, top, Math.Min(clip.X + clip.Width, rect.X + rect.Width) - left, Math.Min(clip.Y + clip.Height, rect.Y + rect.Height) - top);
        }

        var (ox, oy) = e.ContentOffset;
        foreach (var child in e.Children)
        {
            Collect(child, x + (ox * s), y + (oy * s), s, alpha, clip, wants);
        }
    }

    /// <summary>
    /// An upright picture drawn at its own size or larger never reads its smaller mipmap levels: the
    /// smooth filter then gives exactly the full-size image's, which software GL samples for less. (A
    /// turned one keeps the mipmapped filter, whose choice of level may round the other way.) A picture
    /// drawn smaller gets its mipmaps now, the first time it is.
    /// </summary>
    private DrawList.Sampling Sampling(Picture picture, Rectangle source, Rectangle dest)
    {
        if (!draw.Economy || dest.Width < source.Width || dest.Height < source.Height)
        {
            textures.Mipmap(picture);
            return DrawList.Sampling.Mipmapped;
        }

        // At its own size, from whole texels to whole pixels, every pixel centre falls on a texel centre.
        var exact = dest.Width == picture.Width && dest.Height == picture.Height && source.Width == picture.Width && source.Height == picture.Height
            && Whole(dest.X) && Whole(dest.Y) && Whole(source.X) && Whole(source.Y);
        return exact ? DrawList.Sampling.Nearest : DrawList.Sampling.FullSize;
    }

    private static bool Whole(float v) => v == MathF.Floor(v);

    /// <summary>A soft lilac box naming the picture that has no file yet.</summary>
    private void DrawPlaceholder(string path, Rectangle r, float s, float alpha)
    {
        var radius = Math.Min(12 * s, Math.Min(r.Width, r.Height) / 4);
        surfaces.Fill(r, radius, Colour(Palette.Lilac.WithAlpha(215), alpha));
        surfaces.Outline(r, radius, 2 * s, Colour(Palette.Lilac.Darker(0.22f), alpha));
        if (r.Width < 40 || r.Height < 20)
        {
            return;
        }

        var inner = new Rectangle(r.X + 6, r.Y + 4, r.Width - 12, r.Height - 8);
        var lines = (int)(inner.Height / (16 * TextPainter.LineSpacing));
        text.Draw(path.Replace("/", "/" + TextPainter.ZeroWidthSpace, StringComparison.Ordinal), inner, 16, false, Colour(Palette.Ink.WithAlpha(190), alpha), TextAlign.Center, true, true, Math.Max(lines, 1));
    }

    /// <summary>Held down, and with a mouse, still under it: sliding off the button lets it up (letting go there presses nothing).</summary>
    private bool LooksPressed(Button b) =>
        b is { Pressed: true, Interactable: true } && (Pointer is null || ReferenceEquals(Hovered, b));

    private void DrawButton(Button b, Rectangle r, float s, float alpha)
    {
        var disabled = !b.Interactable;
        var pressed = LooksPressed(b);
        var hovered = !pressed && !disabled && ReferenceEquals(Hovered, b);
        Rgba? fill = b.Fill;
        Rgba? outline = b.Outline;
        var textColour = b.TextColor;
        var pill = b.Style != ButtonStyle.Plain;
        switch (b.Style)
        {
            case ButtonStyle.Primary:
                fill ??= Palette.Rose;
                break;
            case ButtonStyle.Secondary:
                fill ??= Palette.Cream;
                outline ??= Palette.Rose;
                break;
        }

        if (disabled)
        {
            fill = fill is null ? null : Palette.Grey;
            outline = outline is null ? null : Palette.Grey.Darker(0.15f);
            textColour = Palette.Ink.WithAlpha(128);
        }
        else if (pressed)
        {
            fill = fill?.Darker(0.06f);
        }
        else if (hovered)
        {
            fill = fill is { } f ? Lighter(f, HoverLighten) : null;
            if (b.Style == ButtonStyle.Plain && fill is not null)
            {
                outline = Palette.Rose;
            }
        }

        var radius = b.CornerRadius > 0 ? b.CornerRadius * s : pill ? r.Height / 2 : 0;
        if (pill && fill is { } lipFill)
        {
            // The pill sits on a slightly darker lip that the pressed button sinks into.
            var lip = new Rectangle(r.X, r.Y + ((pressed ? 1 : 3) * s), r.Width, r.Height);
            surfaces.Fill(lip, radius, Colour(lipFill.Darker(0.16f), alpha));
        }

        var tint = b.Tint;
        if (disabled && b.Style == ButtonStyle.Plain)
        {
            tint = new Rgba(200, 200, 200, (byte)(tint.A * 0.7f));
        }
        else if (pressed)
        {
            tint = tint.Darker(0.06f);
        }

        DrawSurface(b, r, s, alpha, fill, outline, Colour(tint, alpha), radius, b.Shadow && !pressed);
        if (b.Text.Length > 0)
        {
            var pad = Math.Min(16 * s, r.Width / 8);
            var box = new Rectangle(r.X + pad, r.Y, r.Width - (2 * pad), r.Height);
            text.Draw(b.Text, box, b.FontSize * s, true, Colour(textColour, alpha), TextAlign.Center, true, true);
        }
    }

    private void DrawTextInput(TextInput input, Rectangle r, float s, float alpha)
    {
        var radius = input.CornerRadius > 0 ? input.CornerRadius * s : Math.Min(16 * s, r.Height / 2);
        var fill = input.Fill ?? Rgba.White.WithAlpha(245);
        var outline = input.Focused ? Palette.Rose : input.Outline ?? Palette.Blush.Darker(0.08f);
        surfaces.Fill(r, radius, Colour(fill, alpha));
        surfaces.Outline(r, radius, 2 * s, Colour(outline, alpha));

        var size = input.FontSize * s;
        var pad = 16 * s;
        var badge = input.Focused ? 34 * s : 0;
        var inner = new Rectangle(r.X + pad, r.Y, Math.Max(0, r.Width - (2 * pad) - badge), r.Height);
        if (input.Focused)
        {
            var mark = new Rectangle(r.X + r.Width - pad - (28 * s), r.Y + ((r.Height - (24 * s)) / 2), 28 * s, 24 * s);
            surfaces.Fill(mark, 8 * s, Colour(HangulMode ? Palette.Blush : Palette.Sky, alpha));
            text.Draw(HangulMode ? "한" : "En", mark, 16 * s, true, Colour(Palette.Ink, alpha), TextAlign.Center, true, false);
        }

        if (input.Text.Length == 0 && input.Composition.Length == 0)
        {
            if (!input.Focused || input.Placeholder.Length > 0)
            {
                text.Draw(input.Placeholder, inner, size, false, Colour(Palette.Ink.WithAlpha(110), alpha), TextAlign.Left, true, false);
            }

            if (input.Focused && CaretOn())
            {
                DrawCaret(inner.X, r, size, s, alpha);
            }

            return;
        }

        var textWidth = text.Width(input.Text, size, false);
        var compositionWidth = input.Composition.Length > 0 ? text.Width(input.Composition, size, false) : 0;
        var total = textWidth + compositionWidth + (3 * s);
        var start = inner.X - Math.Max(0, total - inner.Width);
        var lineTop = r.Y + ((r.Height - (size * TextPainter.LineSpacing)) / 2);
        var clipped = total > inner.Width;
        if (clipped && !clips.Push(new Rectangle(inner.X - 2, r.Y, inner.Width + 4, r.Height)))
        {
            return;
        }

        var ink = Colour(Palette.Ink, alpha);
        text.DrawRun(input.Text, 0, input.Text.Length, start, lineTop, size, false, ink);
        if (compositionWidth > 0)
        {
            var cx = start + textWidth;
            text.DrawRun(input.Composition, 0, input.Composition.Length, cx, lineTop, size, false, ink);
            var underline = new Rectangle(cx, lineTop + (size * 1.2f), compositionWidth, Math.Max(2 * s, 1));
            draw.Rectangle(underline, Colour(Palette.Rose, alpha));
        }

        if (input.Focused && CaretOn())
        {
            DrawCaret(start + textWidth + compositionWidth + s, r, size, s, alpha);
        }

        if (clipped)
        {
            clips.Pop();
        }
    }

    private bool CaretOn() => now % 1.06 < 0.53;

    private void DrawCaret(float x, Rectangle field, float size, float s, float alpha)
    {
        var h = size * 1.1f;
        draw.Rectangle(new Rectangle(MathF.Round(x), field.Y + ((field.Height - h) / 2), Math.Max(2 * s, 1), h), Colour(Palette.Rose, alpha));
    }

    private void DrawScrollBar(ScrollGrid grid, Rectangle r, float s, float alpha)
    {
        if (grid.MaxScroll <= 0 || grid.ContentHeight <= 0)
        {
            return;
        }

        var track = new Rectangle(r.X + r.Width - (8 * s), r.Y + (8 * s), 4 * s, r.Height - (16 * s));
        surfaces.Fill(track, 2 * s, Colour(Palette.Ink.WithAlpha(28), alpha));
        var thumbHeight = Math.Max(28 * s, track.Height * grid.Height / grid.ContentHeight);
        var thumbTop = track.Y + ((track.Height - thumbHeight) * (grid.ScrollY / grid.MaxScroll));
        surfaces.Fill(new Rectangle(track.X, thumbTop, track.Width, thumbHeight), 2 * s, Colour(Palette.Rose.WithAlpha(200), alpha));
    }

    private readonly record struct Motion(float Scale, float Alpha, float Rise, float Turn);

    private static Motion EffectMotionAt(Effect fx, double age)
    {
        var duration = Math.Max(0.05f, fx.Duration);
        var t = (float)(age / duration);
        var finished = !fx.Loop && t >= 1;
        var phase = fx.Loop ? t - MathF.Floor(t) : Math.Min(t, 1);
        var wave = MathF.Sin(2 * MathF.PI * phase);
        return fx.Motion switch
        {
            EffectMotion.Pop => new Motion(0.3f + (0.7f * EaseOutBack(Math.Min(t, 1))), Math.Min(1, t * 2.5f), 0, 0),
            EffectMotion.Pulse => finished ? new Motion(1, 1, 0, 0) : new Motion(1 + (0.08f * wave), 1, 0, 0),
            EffectMotion.Sparkle => finished
                ? new Motion(1, 1, 0, 0)
                : new Motion(1 + (0.12f * wave), 0.8f + (0.2f * MathF.Cos(2 * MathF.PI * phase)), 0, (float)(age * 45 % 360)),
            EffectMotion.Rise => finished ? new Motion(1, 0, 0, 0) : new Motion(1, 1 - (phase * phase), -48 * EaseOutCubic(phase), 0),
            _ => new Motion(1, 1, 0, 0),
        };
    }

    /// <summary>How much lighter a button under the mouse looks (toward white).</summary>
    public const float HoverLighten = 0.1f;

    private static Rgba Lighter(Rgba c, float fraction) => new(
        (byte)(c.R + ((255 - c.R) * fraction)), (byte)(c.G + ((255 - c.G) * fraction)), (byte)(c.B + ((255 - c.B) * fraction)), c.A);

    private static float EaseOutCubic(float t) => 1 - ((1 - t) * (1 - t) * (1 - t));

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        return 1 + (c3 * MathF.Pow(t - 1, 3)) + (c1 * MathF.Pow(t - 1, 2));
    }

    public static Color Colour(Rgba c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * alpha), 0, 255));
}
