using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Scenes.Kit;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>
/// The ice-cream counter's own pictures: the six flavour scoops, each carrying its own sign (heart, star,
/// square, triangle, ring, diamond) over its colour and topping so a player who cannot tell the colours
/// apart still reads every order, and the part-time level items of the job lobby.
/// </summary>
public static class IceCreamCounter
{
    private static SKColor H(string s) => Gfx.Hex(s);

    public static IEnumerable<Job> Jobs()
    {
        for (int i = 1; i <= 6; i++) { int k = i; yield return new Job($"IceCream/Scoop{k}", () => Output.Png(128, 96, c => FlavourScoop(c, k, 64, 52, 1))); }
        for (int i = 0; i <= 3; i++) { int k = i; yield return new Job($"IceCream/Level{k}", () => Output.Png(128, 128, c => LevelItem(c, k))); }
    }

    /// <summary>A scoop of flavour f (1 strawberry … 6 mango) with its sign in the middle.</summary>
    public static void FlavourScoop(SKCanvas c, int f, float x, float y, float s)
    {
        Misc.Scoop(c, f, x, y, s);
        Sign(c, f, x, y - 6 * s, 17 * s, H(Misc.Flavour[f - 1]).Ink());
    }

    /// <summary>The flavour's sign: white, with a thick outline of the scoop's ink so it reads on every colour and in grey.</summary>
    public static void Sign(SKCanvas c, int f, float cx, float cy, float r, SKColor ink)
    {
        using var path = f switch
        {
            1 => Gfx.Heart(cx, cy + r * 0.05f, r * 0.95f),
            2 => Gfx.Star(cx, cy + r * 0.08f, r * 1.05f, r * 0.45f),
            3 => Gfx.RRect(cx - r * 0.78f, cy - r * 0.78f, r * 1.56f, r * 1.56f, r * 0.22f),
            4 => Gfx.Poly((cx, cy - r * 0.95f), (cx + r * 0.98f, cy + r * 0.75f), (cx - r * 0.98f, cy + r * 0.75f)),
            5 => Ring(cx, cy, r * 0.9f, r * 0.42f),
            _ => Gfx.Poly((cx, cy - r * 1.05f), (cx + r * 0.85f, cy), (cx, cy + r * 1.05f), (cx - r * 0.85f, cy)),
        };
        using (var under = Gfx.Stroke(ink, r * 0.34f)) c.DrawPath(path, under);
        Gfx.FillPath(c, path, SKColors.White);
    }

    private static SKPath Ring(float cx, float cy, float outer, float inner)
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(cx, cy, outer);
        p.AddCircle(cx, cy, inner);
        return p;
    }

    /// <summary>The job level's item: 0 none yet (a dashed empty place), 1 a mini dumbbell, 2 a jump rope, 3 a smart watch.</summary>
    private static void LevelItem(SKCanvas c, int level)
    {
        using (var disc = Gfx.Oval(64, 64, 58, 58))
        {
            Gfx.FillPath(c, disc, level == 0 ? H("#F4EEF0") : H("#FFF3D6"));
            if (level == 0) Gfx.Dashed(c, disc, H("#B4B4B4"), 4, 10, 7);
            else Gfx.StrokePath(c, disc, H("#F2C86A"), 4);
        }

        switch (level)
        {
            case 0:
                Text.Centered(c, "?", 64, 66, 56, H("#B4B4B4"));
                break;
            case 1:
                // a pink mini dumbbell lying across
                Rect(c, 34, 58, 60, 12, H("#D8DCE4"), 6, 3, 2.5f);
                foreach (var x in new[] { 22f, 92f })
                {
                    Rect(c, x, 40, 14, 48, H("#F59AB8"), 6, 6, 2.5f);
                    Rect(c, x + (x < 64 ? 12 : -8), 46, 10, 36, H("#F7C6CF"), 4, 4, 2f);
                }
                break;
            case 2:
                // a jump rope in a loose loop with two handles
                Gfx.Curve(c, H("#5AA088"), 5, (36, 92), (22, 48), (64, 24), (106, 48), (92, 92));
                foreach (var (x, turn) in new[] { (36f, -14f), (92f, 14f) })
                {
                    c.Save();
                    c.RotateDegrees(turn, x, 100);
                    Rect(c, x - 8, 88, 16, 30, H("#9EE0C9"), 7, 5, 2.5f);
                    c.Restore();
                }
                break;
            default:
                // a smart watch: strap, case and a lit face with a heart
                Rect(c, 48, 14, 32, 100, H("#8A9AE0"), 12, 6, 2.5f);
                Rect(c, 36, 38, 56, 52, H("#4A3B3F"), 14, 6, 3);
                Rect(c, 42, 44, 44, 40, H("#BFD9F2"), 10, 4, 0);
                using (var heart = Gfx.Heart(64, 62, 11)) Gfx.FillPath(c, heart, H("#F0506E"));
                Rect(c, 90, 56, 6, 14, H("#4A3B3F"), 3, 2, 1);
                break;
        }
    }
}
