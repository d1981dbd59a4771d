/*
 * Paints full-canvas 1280×720 pictures with SkiaSharp and wraps each one in a named, deferred Job.
 * Jobs pairs an output name with a painter, and several names share one painter through its flags.
 * A painter works straight onto the canvas it is given, back to front: walls or sky first, then
 * props, then tints, glows and vignettes, so the order of statements decides what covers what.
 * Positions are absolute pixels, mostly worked out by hand against neighbouring shapes, so moving
 * one prop often means moving the items that stand on it. The class holds no fields; scatter comes
 * from generators created inside a painter with constant seeds.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using RunwayDays.ArtGen.Items;
using static RunwayDays.ArtGen.Scenes.Kit;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>The 1280×720 backgrounds of every screen and story scene.</summary>
public static class Backgrounds
{
    /// <summary>
    /// An iterator, so the table is built only when a caller starts enumerating, and nothing is
    /// painted until a job's own delegate runs. A painter listed here becomes an output named "Bg/"
    /// plus its entry name.
    /// </summary>
    public static IEnumerable<Job> Jobs()
    {
        // Painters that take only a canvas are listed directly; those with extra flags are wrapped
        // in a lambda that fixes them. Bedroom thus yields three pictures (day, night, morning)
        // and Runway three (easy, hard, story), so an edit to a shared painter changes all of its
        // pictures.
        var list = new (string name, Action<SKCanvas> draw)[]
        {
            ("Title", Title), ("Loading", Loading), ("Home_Day", c => Bedroom(c, Sky.Day)), ("Home_Night", c => Bedroom(c, Sky.Night)),
            ("Closet", Closet), ("Classroom", c => Classroom(c, false)), ("Studio", c => SewingStudio(c, false)), ("Workshop", Workshop), ("MakeUpShop", MakeUpShop),
            ("MakeUpMirror", MakeUpMirror), ("MakeUpIng", MakeUpIng),
            ("Battle_Easy", c => Runway(c, false)), ("Battle_Hard", c => Runway(c, true)), ("Job_Day", c => IceCreamShop(c, false)), ("Job_Night", c => IceCreamShop(c, true)),
            ("StoryMap", StoryMap), ("Ending", Ending), ("Achievement", Achievement), ("Store", Store), ("Option", Option), ("Fortune", FortuneTent),
            ("Story01", c => Bedroom(c, Sky.Morning)), ("Story02", Kitchen), ("Story03", SchoolRoad), ("Story04", c => Classroom(c, true)), ("Story05", Corridor),
            ("Story06", c => SewingStudio(c, true)), ("Story07", Rooftop), ("Story08", c => Runway(c, true, true)), ("Story09", c => IceCreamShop(c, false, true)),
            ("Story10", ShoppingStreet), ("Story11", Park), ("Story12", CouncilRoom),
        };
        foreach (var (name, draw) in list)
        {
            // The job's lambda captures this iteration's delegate, so a job run later, or out of
            // order, still paints the picture that matches its name.
            var d = draw;
            yield return new Job($"Bg/{name}", () => Output.Png(1280, 720, d));
        }
    }

    // ---------- home ----------

    public static void Bedroom(SKCanvas c, Sky sky)
    {
        // Only Sky.Night switches on the lit bulbs, the lamp and the closing tint. Day and Morning
        // differ solely in the sky passed to the window.
        bool night = sky == Sky.Night;
        Wall(c, 520, Gfx.Hex("#FFE9EC"), 1, Gfx.Hex("#FFF4F5"));
        Wainscot(c, 430, 520, Gfx.Hex("#FFFFFF"));
        Floor(c, 520, Gfx.Hex("#E8C8A8"), 0);
        Rug(c, 640, 628, 300, 60, Gfx.Hex("#F7C6CF"));
        Window(c, 480, 90, 320, 250, sky, Gfx.Hex("#FFFFFF"), true);
        // string lights over the window
        Gfx.Curve(c, Gfx.Hex("#C8A07A"), 2, (430, 60), (640, 100), (850, 60));
        for (int i = 0; i < 9; i++)
        {
            // Bulbs sit at the midpoints of nine equal steps along the wire. The term 160·t·(1−t)
            // is a parabola that peaks at 40 when t is 0.5, matching the wire's sag from 60 to
            // 100: bulb 4 gets x 640, y 100, and bulb 0 gets about x 453, y 68. If the wire's
            // points change, this formula must change too.
            float t = (i + 0.5f) / 9, x = 430 + 420 * t, y = 60 + 160 * t * (1 - t);
            var bc = Brands.C(2, i);
            // The halo goes down before the bulb so that the bulb stays crisp on top of it.
            if (night) Gfx.Glow(c, x, y + 8, 18, bc.A(0.7f));
            Gfx.Dot(c, night ? bc.Light(0.4f) : bc, x, y + 8, 6);
        }
        Bed(c, 70, 430, 320, Gfx.Hex("#C7B2F0"), Pat.Hearts, Gfx.Hex("#FFFFFF"));
        // desk with the sewing machine and a sketchbook
        Desk(c, 880, 420, 300, Gfx.Hex("#F2D8BC"));
        SewingMachine(c, 1000, 420, 0.8f, Gfx.Hex("#9EE0C9"));
        using (var sketch = Gfx.RRect(1090, 404, 60, 14, 2)) Piece(c, sketch, Gfx.Hex("#FFFDF5"), 2, 2);
        Lamp(c, 910, 420, 0.8f, Gfx.Hex("#FFE08A"), night);
        DressForm(c, 1190, 660, 0.85f, Gfx.Hex("#F59AC0"), Pat.Dots, Gfx.Hex("#FFFFFF"));
        // pictures and a cork board
        Frame(c, 90, 150, 120, 90, Gfx.Hex("#FFFFFF"), r => { SkyFill(c, r, Sky.Day); Tree(c, r.MidX, r.Bottom + 40, 0.3f, Gfx.Hex("#FFC8DA")); });
        Frame(c, 230, 180, 80, 100, Gfx.Hex("#F59AC0"), r => { using var p = new SKPath(); p.AddRect(r); Gfx.FillPath(c, p, Gfx.Hex("#FFF3E0")); Cloth.StarBadge(c, r.MidX, r.MidY, 22, Gfx.Hex("#FFE08A")); });
        Rect(c, 900, 140, 260, 170, Gfx.Hex("#D8B08A"), 6, 6);
        using (var cork = Gfx.RRect(912, 152, 236, 146, 3)) Piece(c, cork, new Fab(Gfx.Hex("#E6C9A0"), Pat.Dots, Gfx.Hex("#D8B888"), 0.5f), 4, 1.5f);
        // A constant seed fixes the tilt of the notes. Each note takes the next number from the
        // sequence, so an extra draw in the loop would change the tilt of the notes after it.
        var rng = new Rng(77);
        for (int i = 0; i < 6; i++)
        {
            // The remainder gives the column and the integer quotient the row: note 4 lands in
            // column 1, row 1, at x 1004, y 232.
            float x = 930 + i % 3 * 74, y = 166 + i / 3 * 66;
            // Turns the note about a point near its middle, so it tilts in place instead of
            // swinging round the canvas origin. The Save here pairs with the Restore below;
            // without it the tilts would add up from note to note.
            c.Save(); c.RotateDegrees(rng.F(-8, 8), x + 28, y + 24);
            Rect(c, x, y, 56, 50, new[] { Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFE3A3"), Gfx.Hex("#BFE8D6") }[i % 3], 2, 2, 1.5f);
            if (i % 2 == 0) { using var d = Gfx.Smooth((x + 28, y + 8), (x + 20, y + 12), (x + 14, y + 42), (x + 42, y + 42), (x + 36, y + 12)); Gfx.StrokePath(c, d, Brands.C(2, i), 2); }
            else Cloth.StarBadge(c, x + 28, y + 25, 10, Brands.C(2, i));
            c.Restore();
            // Drawn after the Restore, so the pin uses untilted coordinates. It lies 20 above the
            // pivot, and at the largest tilt of 8 degrees the note's top shifts by under 3 pixels
            // there, so the pin still lands on the note.
            Gfx.Dot(c, Gfx.Hex("#E0506E"), x + 28, y + 4, 3.5f);
        }
        Plant(c, 440, 520, 0.9f);
        Clock(c, 400, 120, 36);
        if (night)
        {
            // The tint has to follow the props to darken them all, and the two glows have to
            // follow the tint or it would dull them. They are centred above the desk lamp and on
            // the lowest point of the string lights.
            Tint(c, Gfx.Hex("#2A2F6A"), 0.38f);
            Gfx.Glow(c, 910, 350, 180, Gfx.Hex("#FFE8A0").A(0.3f));
            Gfx.Glow(c, 640, 100, 260, Gfx.Hex("#FFD8F0").A(0.12f));
        }
    }

    private static void Kitchen(SKCanvas c)
    {
        Wall(c, 500, Gfx.Hex("#FFF3E0"), 4, Gfx.Hex("#F8E2C8"));
        // tiles behind the counter
        using (var tiles = Gfx.Poly((700, 200), (1280, 200), (1280, 420), (700, 420))) Piece(c, tiles, new Fab(Gfx.Hex("#FFFFFF"), Pat.Gingham, Gfx.Hex("#BFE8D6"), 2.2f), 0, 0);
        Floor(c, 500, Gfx.Hex("#F2E0C8"), 1);
        // counter and cupboards
        Rect(c, 700, 420, 580, 110, Gfx.Hex("#A9C3A0"), 6, 8);
        // Doors are 128 wide at a pitch of 142, which leaves 14 between them. The knob's 780 is
        // the first door's left edge, 716, plus half its width, so both must move together.
        for (int i = 0; i < 4; i++) { Rect(c, 716 + i * 142, 436, 128, 80, Gfx.Hex("#BFD6B6"), 6, 4, 2); Gfx.Dot(c, Gfx.Hex("#8A6A4A"), 780 + i * 142, 446, 4); }
        // Painted over the cupboard's top edge, and run to x 1290 so that its right end falls off
        // the canvas. Its top, y 404, is the level on which the kettle and the pot stand.
        Rect(c, 690, 404, 600, 22, Gfx.Hex("#F6F0E8"), 4, 4);
        for (int i = 0; i < 3; i++) Rect(c, 730 + i * 190, 60, 150, 110, Gfx.Hex("#BFD6B6"), 8, 6);
        // a kettle and a pot
        using (var kettle = Gfx.Smooth((880, 404), (860, 360), (900, 340), (940, 360), (920, 404))) Piece(c, kettle, Gfx.Hex("#F59AC0"), 6, 2.5f);
        Rect(c, 1040, 360, 80, 44, Gfx.Hex("#E8E4EC"), 8, 6);
        Window(c, 160, 90, 330, 220, Sky.Morning, Gfx.Hex("#FFE08A"));
        // breakfast table
        Table(c, 150, 470, 440, 150, Gfx.Hex("#E8C8A0"), Gfx.Hex("#F7C6CF"));
        foreach (float x in new[] { 250f, 420 })
        {
            // Plate, toast and topping are painted in stacking order. The using declarations
            // release both paths at the end of each pass.
            using var plate = Gfx.Oval(x, 478, 44, 12);
            Piece(c, plate, Gfx.Hex("#FFFFFF"), 2, 2);
            using var toast = Gfx.RRect(x - 20, 462, 40, 16, 6);
            Piece(c, toast, Gfx.Hex("#E8B070"), 3, 2);
            Gfx.Dot(c, Gfx.Hex("#FFE08A"), x, 468, 6);
        }
        Rect(c, 330, 444, 22, 30, Gfx.Hex("#FFFFFF"), 4, 2, 2);
        // family photos
        Frame(c, 560, 120, 90, 110, Gfx.Hex("#C8A07A"), r => { using var p = new SKPath(); p.AddRect(r); Gfx.Gradient(c, p, Gfx.Hex("#BFE3FA"), Gfx.Hex("#FFF2DC")); Gfx.Dot(c, Gfx.Hex("#5A3B2A"), r.MidX - 14, r.MidY + 6, 12); Gfx.Dot(c, Gfx.Hex("#8A5A3C"), r.MidX + 14, r.MidY + 14, 10); });
        Frame(c, 560, 250, 90, 70, Gfx.Hex("#F59AC0"), r => { using var p = new SKPath(); p.AddRect(r); Gfx.FillPath(c, p, Gfx.Hex("#FFF6F0")); using var h = Gfx.Heart(r.MidX, r.MidY, 14); Gfx.FillPath(c, h, Gfx.Hex("#F59AC0")); });
        Plant(c, 620, 500, 0.8f);
    }

    // ---------- school ----------

    public static void Classroom(SKCanvas c, bool story)
    {
        // The story flag changes only the words on the blackboard; the rest of the room is the
        // same in both versions.
        Wall(c, 500, Gfx.Hex("#F6EFE4"));
        Wainscot(c, 420, 500, Gfx.Hex("#E8D8C4"));
        Floor(c, 500, Gfx.Hex("#DDB890"), 0);
        Blackboard(c, 340, 90, 600, 230);
        Chalk(c, 440, 150, 200);
        // The title sits low on the board: the study day's focus bar covers the board's top edge.
        Text.Centered(c, story ? "패션 디자인 기초" : "오늘의 수업", 800, 200, 30, SKColors.White.A(0.85f));
        // windows on the right, mood board on the left
        Window(c, 1050, 80, 190, 300, Sky.Day, null, false, false, 1);
        Rect(c, 60, 110, 220, 200, Gfx.Hex("#D8B08A"), 6, 6);
        var rng = new Rng(11);
        for (int i = 0; i < 9; i++)
        {
            var col = Brands.C(1 + i % 6, i);
            float x = 76 + i % 3 * 64, y = 126 + i / 3 * 60;
            using var sw = Gfx.RRect(x, y, 54, 50, 3);
            // The 1 + shifts the random pick off the enum's value 0. Since the pattern is chosen
            // by number, reordering Pat would change which patterns appear on the swatches.
            Piece(c, sw, new Fab(col, (Pat)(1 + rng.I(8)), col.Light(0.45f), 0.8f), 2, 1.5f);
        }
        Clock(c, 980, 60, 30);
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < 5; i++)
            {
                // Row 0 is the far row: smaller, shifted 40 to the right and painted first, so the
                // larger desks of the near row overlap it.
                float s = r == 0 ? 0.9f : 1.2f;
                SchoolDesk(c, 160 + i * 240 + (r == 0 ? 40 : 0), 520 + r * 110, s);
            }
    }

    private static void Corridor(SKCanvas c)
    {
        Wall(c, 520, Gfx.Hex("#F4EEE6"));
        Floor(c, 520, Gfx.Hex("#D8D4CC"), 1);
        // windows on the left
        for (int i = 0; i < 3; i++) Window(c, 40 + i * 190, 90, 140, 240, Sky.Day, null, false, false, 1);
        // lockers on the right
        for (int i = 0; i < 7; i++)
        {
            // Seven lockers cycle through three colours. At a pitch of 90 and a width of 84 the
            // last one spans x 1180 to 1264, just inside the canvas, and each stands on the floor
            // line at y 520.
            var col = new[] { Gfx.Hex("#A8D8F5"), Gfx.Hex("#BFE8D6"), Gfx.Hex("#F7C6CF") }[i % 3];
            Rect(c, 640 + i * 90, 220, 84, 300, col, 6, 8);
            // Three vent slits start 20 in from the locker's left edge. These lines and the handle
            // below repeat the 90 pitch, so a new locker spacing has to be entered in all three
            // places.
            for (int j = 0; j < 3; j++) Gfx.Line(c, col.Dark(0.25f), 2, (660 + i * 90, 240 + j * 8), (704 + i * 90, 240 + j * 8));
            Rect(c, 706 + i * 90, 360, 8, 30, col.Dark(0.2f), 2, 0, 1.5f);
        }
        // notice board with posters
        Rect(c, 660, 60, 560, 140, Gfx.Hex("#D8B08A"), 6, 6);
        using (var cork = Gfx.RRect(672, 72, 536, 116, 3)) Piece(c, cork, Gfx.Hex("#E6C9A0"), 3, 1.5f);
        Rect(c, 690, 82, 120, 96, Gfx.Hex("#FFE3A3"), 2, 2, 1.5f);
        Text.Centered(c, "패션쇼", 750, 110, 22, Gfx.Hex("#BF796F"));
        Cloth.StarBadge(c, 750, 148, 14, Gfx.Hex("#F59AC0"));
        Rect(c, 830, 86, 110, 90, Gfx.Hex("#FFFFFF"), 2, 2, 1.5f);
        Text.Centered(c, "동아리 모집", 885, 110, 17, Gfx.Hex("#4A6AB0"));
        for (int i = 0; i < 3; i++) Gfx.Line(c, Gfx.Hex("#C0C4CC"), 3, (846, 130 + i * 12), (924, 130 + i * 12));
        Rect(c, 960, 80, 100, 100, Gfx.Hex("#BFE8D6"), 2, 2, 1.5f);
        using (var h = Gfx.Heart(1010, 128, 22)) Gfx.FillPath(c, h, Gfx.Hex("#F59AC0"));
        Rect(c, 1080, 84, 110, 92, Gfx.Hex("#D9CCF2"), 2, 2, 1.5f);
        Text.Centered(c, "학생회 선거", 1135, 130, 17, Gfx.Hex("#4A3B3F"));
        Plant(c, 600, 520, 0.9f);
    }

    public static void SewingStudio(SKCanvas c, bool story)
    {
        Wall(c, 500, Gfx.Hex("#EEF4EC"), 1, Gfx.Hex("#F6FAF4"));
        Floor(c, 500, Gfx.Hex("#D8C0A0"), 0);
        Window(c, 80, 80, 240, 260, Sky.Day, Gfx.Hex("#BFE8D6"));
        Shelf(c, 880, 80, 360, 320, Gfx.Hex("#E8C8A0"), 3, 21, 1);
        Rect(c, 420, 90, 380, 140, Gfx.Hex("#FFFFFF"), 6, 6);
        // The heading is the one thing the story flag alters in this room.
        Text.Centered(c, story ? "봉제 실습실" : "실습 과제", 610, 125, 26, Gfx.Hex("#BF796F"));
        for (int i = 0; i < 3; i++)
        {
            // Cards are 100 wide at a pitch of 120, and the dashed cutting line inside each one
            // starts 10 in from the card's left edge and ends 10 short of its right.
            using var pat = Gfx.RRect(440 + i * 120, 150, 100, 66, 3);
            Piece(c, pat, new Fab(Gfx.Hex("#FFF3E0"), Pat.Gingham, Gfx.Hex("#E8D0B0"), 0.6f), 2, 1.5f);
            Gfx.Dashed(c, Gfx.Open((450 + i * 120, 200), (490 + i * 120, 160), (530 + i * 120, 200)), Gfx.Hex("#BF796F"), 2, 4, 3);
        }
        // long tables with sewing machines
        for (int r = 0; r < 2; r++)
        {
            // The second table is 120 lower and its machines are larger, which brings that row
            // nearer to the viewer. Painting it second lets it cover the far row.
            float y = 470 + r * 120, s = r == 0 ? 0.8f : 1f;
            Table(c, 60 + r * 0, y, 1160, 110, Gfx.Hex("#F2D8BC"));
            // Machines line up in columns across the two tables, and adding r to the colour index
            // shifts the second row by one. Column 0 is pink on the far table and blue on the near
            // one, so no column repeats a colour.
            for (int i = 0; i < 4; i++) SewingMachine(c, 200 + i * 280, y, s, new[] { Gfx.Hex("#F7C6CF"), Gfx.Hex("#A8D8F5"), Gfx.Hex("#FFE08A"), Gfx.Hex("#D9CCF2") }[(i + r) % 4]);
        }
        DressForm(c, 360, 440, 0.9f, Gfx.Hex("#C7B2F0"));
        DressForm(c, 800, 440, 0.9f, Gfx.Hex("#9EE0C9"), Pat.Floral, Gfx.Hex("#FFFFFF"));
    }

    private static void Workshop(SKCanvas c)
    {
        Wall(c, 480, Gfx.Hex("#FFF1E2"), 3, Gfx.Hex("#FFE2CC"));
        Floor(c, 480, Gfx.Hex("#E6C6A0"), 0);
        // a wall of thread spools
        Rect(c, 60, 70, 300, 300, Gfx.Hex("#F2D8BC"), 8, 8);
        for (int r = 0; r < 6; r++)
            for (int i = 0; i < 7; i++)
            {
                // Both indexes grow with r + i, so spools on the same diagonal share a colour. For
                // row 2, column 5 the first index is 1 + 7 % 6, which is 2.
                var col = Brands.C(1 + (r + i) % 6, i + r);
                float x = 86 + i * 40, y = 96 + r * 46;
                // The peg is painted first and runs from y − 12, while the spool starts at y − 8,
                // so only the top 4 pixels of the peg show above it.
                Gfx.Line(c, Gfx.Hex("#B89070"), 3, (x, y - 12), (x, y + 16));
                Rect(c, x - 12, y - 8, 24, 26, col, 4, 3, 1.8f);
            }
        Shelf(c, 930, 70, 300, 330, Gfx.Hex("#E8C8A0"), 3, 5, 1);
        Window(c, 470, 70, 340, 220, Sky.Day, Gfx.Hex("#F7C6CF"), false, true, 3);
        // the big cutting table with fabric, scissors and a tape measure
        Table(c, 220, 470, 840, 150, Gfx.Hex("#F6E0C4"));
        using (var fabric = Gfx.Smooth((300, 476), (560, 470), (600, 500), (330, 508))) Piece(c, fabric, new Fab(Gfx.Hex("#F59AC0"), Pat.Dots, Gfx.Hex("#FFFFFF"), 1.2f), 4, 2);
        using (var fabric2 = Gfx.Smooth((640, 474), (900, 472), (940, 500), (660, 506))) Piece(c, fabric2, new Fab(Gfx.Hex("#A8D8F5"), Pat.Gingham, Gfx.Hex("#FFFFFF"), 1.2f), 4, 2);
        Gfx.Curve(c, Gfx.Hex("#FFE08A"), 7, (560, 490), (620, 482), (700, 496), (760, 486));
        // One stroke serves both finger rings of the scissors. As a using declaration at method
        // level it lives until the method returns.
        using var sc = Gfx.Stroke(Gfx.Hex("#8A8E96"), 4);
        c.DrawCircle(980, 484, 9, sc); c.DrawCircle(1002, 490, 9, sc);
        Gfx.Line(c, Gfx.Hex("#C0C4CC"), 5, (990, 484), (1040, 470));
        DressForm(c, 150, 690, 0.9f, Gfx.Hex("#FFE08A"), Pat.Stars, Gfx.Hex("#FFFFFF"));
        DressForm(c, 1150, 690, 0.9f, Gfx.Hex("#D9822B"), Pat.Plaid, Gfx.Hex("#8A5A3B"));
        Bunting(c, 440, 840, 320, 40, [Gfx.Hex("#F59AC0"), Gfx.Hex("#9EE0C9"), Gfx.Hex("#FFE08A"), Gfx.Hex("#C7B2F0")]);
    }

    private static void MakeUpShop(SKCanvas c)
    {
        Wall(c, 500, Gfx.Hex("#FFE4EC"), 2, Gfx.Hex("#FFF0F4"));
        Floor(c, 500, Gfx.Hex("#F4E4EA"), 1);
        MirrorWithBulbs(c, 480, 110, 320, 260);
        Shelf(c, 60, 100, 300, 320, Gfx.Hex("#FFFFFF"), 4, 31, 2);
        Shelf(c, 920, 100, 300, 320, Gfx.Hex("#FFFFFF"), 4, 32, 2);
        // vanity counter
        Rect(c, 400, 420, 480, 120, Gfx.Hex("#FFFFFF"), 10, 10);
        // The counter top begins at y 404. The items below take their heights from it: the
        // lipstick, for one, is 370 + 34, so it ends exactly there.
        Rect(c, 390, 404, 500, 22, Gfx.Hex("#F7C6CF"), 6, 4);
        using (var stick = Gfx.RRect(470, 370, 14, 34, 3)) Piece(c, stick, Brands.Gold, 2, 1.5f);
        // Reaches from y 356 to 372, 2 pixels into the lipstick's case at 370, so no wall shows
        // through at the join.
        using (var tip = Gfx.RRect(470, 356, 14, 16, 5)) Piece(c, tip, Gfx.Hex("#E0506E"), 2, 1.5f);
        using (var palette = Gfx.RRect(520, 388, 90, 18, 4)) Piece(c, palette, Gfx.Hex("#FFFFFF"), 2, 1.5f);
        // Five dots from x 532 to 600 fit inside the palette, which spans 520 to 610, and y 397 is
        // its middle.
        for (int i = 0; i < 5; i++) Gfx.Dot(c, new[] { Gfx.Hex("#F59AC0"), Gfx.Hex("#D9822B"), Gfx.Hex("#C7B2F0"), Gfx.Hex("#9EE0C9"), Gfx.Hex("#D8A39A") }[i], 532 + i * 17, 397, 6);
        using (var jar = Gfx.RRect(760, 372, 40, 34, 8)) Piece(c, jar, Gfx.Hex("#D9CCF2"), 3, 2);
        // Painted after the counter, so the chair stands in front of it.
        Chair(c, 640, 640, 1.3f, Gfx.Hex("#F59AC0"));
        Bunting(c, 0, 1280, 30, 30, [Gfx.Hex("#FFFFFF"), Gfx.Hex("#F59AC0")]);
        Plant(c, 1230, 560, 0.9f);
    }

    /// <summary>The shop seen from the chair: a heart wall, a string of bulbs, the vanity counter with its cosmetics along the bottom.</summary>
    private static void MakeUpMirror(SKCanvas c)
    {
        // The wall runs down to the canvas bottom because no floor is drawn in this view; the
        // counter covers its lower part.
        Wall(c, 720, Gfx.Hex("#FFE4EC"), 2, Gfx.Hex("#FFF0F4"));
        Gfx.Curve(c, Gfx.Hex("#C8A0A8"), 2.5f, (0, 44), (320, 70), (640, 52), (960, 70), (1280, 44));
        for (int i = 0; i < 14; i++)
        {
            // The sine gives a wave of ±10 that only approximates the wire, since the bulbs aren't
            // computed from the curve above. Fourteen bulbs at a pitch of 92 span x 40 to 1236.
            // Changing the wire means retuning this line by eye.
            float bx = 40 + i * 92, by = 56 + 10 * MathF.Sin(i * 0.9f);
            Gfx.Glow(c, bx, by + 8, 22, Gfx.Hex("#FFF4C8").A(0.8f));
            Gfx.Dot(c, Gfx.Hex("#FFFBE8"), bx, by + 8, 8);
        }
        // the counter: a blush vanity with a row of drawers along the bottom of the screen
        Rect(c, -20, 640, 1320, 110, Gfx.Hex("#F9DDE4"), 12, 10);
        // The counter and this edge start at x −20 and end at 1300, so their rounded ends and
        // outlines fall outside the picture. Its top, y 626, is the level on which the bottles
        // stand.
        Rect(c, -20, 626, 1320, 22, Gfx.Hex("#F7C6CF"), 6, 4);
        for (int i = 0; i < 6; i++)
        {
            // Six drawers of 186 at a pitch of 210 span x 22 to 1258. The knob is offset by 78 and
            // is 30 wide, which puts its middle at 93, half a drawer.
            float dx = 22 + i * 210;
            Rect(c, dx, 664, 186, 44, Gfx.Hex("#FFF3F6"), 10, 6);
            using (var knob = Gfx.RRect(dx + 78, 682, 30, 8, 4)) Piece(c, knob, Brands.Gold, 2, 1.5f);
        }
        var cols = new[] { Gfx.Hex("#F59AC0"), Gfx.Hex("#C7B2F0"), Gfx.Hex("#9EE0C9"), Gfx.Hex("#FFE08A"), Gfx.Hex("#D8A39A"), Gfx.Hex("#A8D8F5") };
        var rng = new Rng(4242);
        // Two groups of six bottles, spanning x 30 to 214 and 1060 to 1244, leave the middle of
        // the counter free.
        foreach (float x0 in new[] { 30f, 1060f })
        {
            for (int i = 0; i < 6; i++)
            {
                // The height is random, but the top edge is computed as 626 − h, so a bottle of
                // any height still rests on the counter.
                float x = x0 + i * 32, h = rng.F(40, 80);
                // The group's start position also shifts the colour cycle: 30 % 6 is 0 and 1060 %
                // 6 is 4, so the left group begins with the first colour and the right group with
                // the fifth.
                using (var bottle = Gfx.RRect(x, 626 - h, 24, h, 6)) Piece(c, bottle, cols[(i + (int)x0) % cols.Length], 3, 2);
                // The cap is 14 high but begins only 12 above the bottle, and the 2 pixels of
                // overlap close the join.
                using (var cap = Gfx.RRect(x + 5, 626 - h - 12, 14, 14, 3)) Piece(c, cap, Brands.Gold, 2, 1.5f);
            }
        }
        using (var palette = Gfx.RRect(620, 598, 120, 26, 6)) Piece(c, palette, Gfx.Hex("#FFFFFF"), 2, 1.5f);
        // Indexes cols without a remainder, so that array must keep at least six entries.
        for (int i = 0; i < 6; i++) Gfx.Dot(c, cols[i], 634 + i * 18, 611, 6);
        Plant(c, 560, 640, 0.7f);
    }

    /// <summary>The makeup itself: a warm, dreamy glow with soft bokeh, sparkles and a big brush and compact at the corners.</summary>
    private static void MakeUpIng(SKCanvas c)
    {
        // From the centre to a corner is about 734 pixels, less than the 820 passed here, so the
        // gradient spreads past the corners and has no visible rim.
        using (var all = Gfx.Poly((0, 0), (1280, 0), (1280, 720), (0, 720))) Gfx.Radial(c, all, 640, 360, 820, Gfx.Hex("#FFF0F4"), Gfx.Hex("#F2B8C8"));
        var rng = new Rng(777);
        var bokeh = new[] { Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFE08A"), Gfx.Hex("#F59AC0"), Gfx.Hex("#C7B2F0") };
        // Arguments are evaluated left to right, so a glow takes its x, y, size and opacity from
        // the sequence in that order. Swapping or adding a draw changes this scatter and the
        // sparkles after it.
        for (int i = 0; i < 46; i++) Gfx.Glow(c, rng.F(0, 1280), rng.F(0, 720), rng.F(18, 60), bokeh[i % bokeh.Length].A(rng.F(0.25f, 0.6f)));
        for (int i = 0; i < 30; i++) Faces.Sparkle(c, rng.F(30, 1250), rng.F(30, 690), rng.F(4, 9), SKColors.White);
        Brush(c, 150, 600, -35, 1.6f, Gfx.Hex("#F59AC0"));
        Brush(c, 1140, 170, 145, 1.3f, Gfx.Hex("#C7B2F0"));
        using (var compact = Gfx.Oval(1130, 600, 90, 90)) Piece(c, compact, Gfx.Hex("#FFD6E2"), 6, 3);
        using (var pan = Gfx.Oval(1130, 600, 64, 64)) Piece(c, pan, Gfx.Hex("#F2A6B8"), 8, 2);
        Gfx.Glow(c, 1110, 580, 26, SKColors.White.A(0.6f));
        // Last, so the darkened edges also fall over the brushes and the compact.
        Vignette(c, Gfx.Hex("#C87890"), 0.35f);
    }

    /// <summary>A makeup brush: a wooden handle, a gold ferrule and a soft tip in a colour, turned by an angle.</summary>
    public static void Brush(SKCanvas c, float x, float y, float angle, float s, SKColor tip)
    {
        // The origin is moved to (x, y) before turning and scaling, so that point, where the
        // handle meets the ferrule, stays put at any angle and size. At angle 0 the tip points up,
        // and positive angles turn clockwise: −35 leans the tip to the upper left, 145 sends it to
        // the lower right. Restore gives the caller its own transform back.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var handle = Gfx.RRect(-10, 0, 20, 120, 9)) Piece(c, handle, Gfx.Hex("#8A5A44"), 6, 2);
        // The ferrule reaches 4 past the top of the handle, and the bristles start 2 inside the
        // ferrule, so neither joint opens when the brush is scaled.
        using (var ferrule = Gfx.RRect(-13, -34, 26, 38, 4)) Piece(c, ferrule, Brands.Gold, 4, 2);
        using (var bristle = Gfx.Smooth((-13, -32), (-20, -62), (-8, -92), (8, -92), (20, -62), (13, -32))) Piece(c, bristle, tip, 8, 2);
        using (var shine = Gfx.Oval(-4, -66, 4, 14)) Gfx.FillPath(c, shine, SKColors.White.A(0.5f));
        c.Restore();
    }

    // ---------- battle ----------

    public static void Runway(SKCanvas c, bool hard, bool story = false)
    {
        // back wall and curtains
        using (var back = Gfx.Poly((0, 0), (1280, 0), (1280, 460), (0, 460)))
        {
            // The hard flag selects the dark palette throughout, while story replaces the heart
            // with the show's name. The two are independent, so the light palette can also carry
            // the story sign.
            if (hard) Gfx.Gradient(c, back, Gfx.Hex("#2A1E44"), Gfx.Hex("#4A2E5E"));
            else Gfx.Gradient(c, back, Gfx.Hex("#FFE4F0"), Gfx.Hex("#FFF6F0"));
        }
        var curtain = hard ? Gfx.Hex("#7A2E45") : Gfx.Hex("#F7B8CF");
        foreach (bool right in new[] { false, true })
        {
            // The left curtain is the mirror image of the right, each x being 1280 minus its
            // partner: 1060 and 220, 1110 and 170, 1160 and 120. Change them in pairs to keep the
            // stage symmetrical.
            using var cur = right ? Gfx.Smooth((1280, 0), (1060, 0), (1110, 200), (1160, 470), (1280, 470)) : Gfx.Smooth((0, 0), (220, 0), (170, 200), (120, 470), (0, 470));
            Piece(c, cur, new Fab(curtain, Pat.StripeV, curtain.Dark(0.12f), 2.5f), 24, 3);
        }
        using (var valance = Gfx.Poly((0, 0), (1280, 0), (1280, 60), (0, 60))) Piece(c, valance, curtain.Dark(0.06f), 8, 3);
        Tops.Scallop(c, 0, 1280, 62, new Fab(curtain.Dark(0.06f)), 26);
        // backdrop panel with stars
        Rect(c, 330, 90, 620, 300, hard ? Gfx.Hex("#3A2A58") : Gfx.Hex("#FFFFFF"), 20, 14, 3);
        // The two palettes use different seeds, so their stars are scattered differently.
        var rng = new Rng(hard ? 5u : 6u);
        // Star centres stay at least 30 from the panel's sides and 20 from its top and bottom,
        // which keeps stars of up to 12 on the panel. They come before the sign or heart, which
        // covers those beneath it.
        for (int i = 0; i < 26; i++) Cloth.StarBadge(c, rng.F(360, 920), rng.F(110, 370), rng.F(5, 12), hard ? Gfx.Hex("#F5C842").A(0.8f) : Brands.C(2, i));
        if (story) Text.Centered(c, "라온 패션쇼", 640, 170, 44, Gfx.Hex("#FFE08A"), Gfx.Hex("#7A2E45"), 6);
        else
        {
            using var heart = Gfx.Heart(640, 200, 46);
            Piece(c, heart, hard ? Gfx.Hex("#D94A6A") : Gfx.Hex("#F7C6CF"), 12, 3);
            Cloth.StarBadge(c, 640, 196, 22, Gfx.Hex("#FFE08A"));
        }
        // floor and runway in perspective
        using (var floor = Gfx.Poly((0, 460), (1280, 460), (1280, 720), (0, 720)))
            Gfx.Gradient(c, floor, hard ? Gfx.Hex("#2E2440") : Gfx.Hex("#F6E6EE"), hard ? Gfx.Hex("#1A1428") : Gfx.Hex("#EAD4DE"));
        // The far edge is 240 wide and the near edge 680, which gives the depth. It starts at y
        // 440, above the floor line at 460, so the runway's end overlaps the back wall.
        using (var run = Gfx.Poly((520, 440), (760, 440), (980, 720), (300, 720)))
        {
            Gfx.Gradient(c, run, hard ? Gfx.Hex("#5A4A7A") : Gfx.Hex("#FFFFFF"), hard ? Gfx.Hex("#3A2E58") : Gfx.Hex("#FFE8F0"));
            Gfx.StrokePath(c, run, hard ? Gfx.Hex("#F5C842") : Gfx.Hex("#F59AC0"), 4);
        }
        for (int i = 0; i < 8; i++)
        {
            // Squaring t packs the lights together far away and spreads them towards the viewer:
            // the first three fall at about y 450, 454 and 467, the last at about 657.
            float t = i / 8f, y = 450 + 270 * t * t;
            // Follows the runway's slanted edges, which move 220 outwards over 280 of height. For
            // i = 4, y is 517.5, so the lights sit at about x 459 and 821. These numbers repeat
            // the runway's corners and must change with them.
            float xl = 520 - 220 * (y - 440) / 280, xr = 760 + 220 * (y - 440) / 280;
            var bulb = hard ? Gfx.Hex("#FFE08A") : Gfx.Hex("#FFFFFF");
            Gfx.Glow(c, xl, y, 10 + t * 8, bulb.A(0.8f)); Gfx.Glow(c, xr, y, 10 + t * 8, bulb.A(0.8f));
        }
        // Show lighting and an audience go with either flag, so a light-palette story picture gets
        // them too. Only the plain easy battle takes the balloon and confetti branch.
        if (hard || story)
        {
            if (story) Audience(c, 640, Gfx.Hex("#1A1228"), 3, 1);
            else Audience(c, 600, Gfx.Hex("#1A1228"), 3, 1, 250, 1030);
            Spotlight(c, 200, 0, 560, 600, 120, Gfx.Hex("#FFE8F8"));
            Spotlight(c, 1080, 0, 720, 600, 120, Gfx.Hex("#E8F0FF"));
            Spotlight(c, 640, 0, 640, 560, 90, Gfx.Hex("#FFF2C0"));
            // The vignette comes after the spotlights, so the beams also fade out towards the
            // edges.
            Vignette(c, Gfx.Hex("#0A0614"), 0.55f);
        }
        else
        {
            Bunting(c, 240, 1040, 90, 50, [Gfx.Hex("#F59AC0"), Gfx.Hex("#9EE0C9"), Gfx.Hex("#FFE08A"), Gfx.Hex("#C7B2F0"), Gfx.Hex("#A8D8F5")]);
            // The f on the first value makes the tuple's x a float; the whole numbers in the other
            // tuples convert to it.
            foreach (var (x, col) in new[] { (250f, Gfx.Hex("#F59AC0")), (290, Gfx.Hex("#FFE08A")), (1000, Gfx.Hex("#9EE0C9")), (1040, Gfx.Hex("#C7B2F0")) })
            {
                // The string goes first and ends at y 400, while the balloon reaches down to 402
                // and hides its end.
                Gfx.Curve(c, Gfx.Hex("#A0A0A8"), 1.5f, (x, 560), (x + 8, 480), (x, 400));
                using var bl = Gfx.Oval(x, 370, 26, 32);
                Piece(c, bl, col, 8, 2.5f);
                Gfx.Dot(c, SKColors.White.A(0.6f), x - 8, 360, 6);
            }
            Spotlight(c, 400, 0, 560, 600, 110, Gfx.Hex("#FFFFFF"));
            Spotlight(c, 880, 0, 720, 600, 110, Gfx.Hex("#FFFFFF"));
            // The area stops at y 460, where the floor begins, so the confetti is spread over the
            // back of the stage.
            Confetti(c, 9, 60, new SKRect(0, 60, 1280, 460));
        }
    }

    // ---------- part-time job ----------

    public static void IceCreamShop(SKCanvas c, bool night, bool story = false)
    {
        // The wall fills the full height, since the counter in front takes the place of a visible
        // floor.
        Wall(c, 720, Gfx.Hex("#FFF0F4"), 1, Gfx.Hex("#FFE2EA"));
        // a big shop window with the street outside
        Window(c, 300, 70, 680, 270, night ? Sky.Night : Sky.Day, null, false, false, 3);
        // The clip repeats the window's rectangle, x 300 to 980 and y 70 to 340, and has to be
        // changed along with it. It trims the street: the fifth building is placed at x 900 with a
        // width of 130 and would otherwise run on over the wall. Restore lifts the clip before the
        // awning, which is wider than the window.
        c.Save();
        c.ClipRect(new SKRect(300, 70, 980, 340));
        for (int i = 0; i < 5; i++) Building(c, 300 + i * 150, 200 - i % 2 * 40, 130, 200, new[] { Gfx.Hex("#F2D8BC"), Gfx.Hex("#D9CCF2"), Gfx.Hex("#BFE8D6") }[i % 3], night, 40 + i);
        if (night) StreetLamp(c, 900, 340, 0.6f, true);
        c.Restore();
        // striped awning over the window
        using (var awn = Gfx.Poly((260, 40), (1020, 40), (1040, 110), (240, 110))) Piece(c, awn, new Fab(Gfx.Hex("#FFFFFF"), Pat.StripeV, Gfx.Hex("#F59AC0"), 5.5f), 4, 3);
        Tops.Scallop(c, 240, 1040, 112, new Fab(Gfx.Hex("#F59AC0")), 22);
        // sign and menu boards
        Rect(c, 40, 60, 220, 120, Gfx.Hex("#FFFFFF"), 16, 8);
        Text.Centered(c, "달콤한 하루", 150, 104, 30, Gfx.Hex("#E06A90"));
        Text.Centered(c, "ICE CREAM", 150, 144, 18, Gfx.Hex("#9EC8B8"));
        Rect(c, 1030, 150, 210, 220, Gfx.Hex("#5A4A4E"), 10, 8);
        Text.Centered(c, "MENU", 1135, 182, 22, SKColors.White);
        // One list colours both the menu's dots and the tubs, so the tubs from left to right match
        // the menu from top to bottom. Both loops count to six, so the list must hold at least
        // that many.
        var flavours = new[] { "#F59AC0", "#FFF3D6", "#8A5A44", "#9EE0C9", "#8A9AE0", "#FFC060" };
        for (int i = 0; i < 6; i++)
        {
            float y = 214 + i * 25;
            Gfx.Dot(c, Gfx.Hex(flavours[i]), 1060, y, 8);
            Gfx.Line(c, SKColors.White.A(0.7f), 3, (1080, y), (1210, y));
        }
        // counter with tubs
        using (var glass = Gfx.RRect(60, 380, 1160, 120, 14)) { Gfx.FillPath(c, glass, Gfx.Hex("#E8F6FA").A(0.9f)); Gfx.StrokePath(c, glass, Gfx.Hex("#B8D8E4"), 3); }
        for (int i = 0; i < 6; i++)
        {
            // Tubs are centred on x at a pitch of 190, from 130 to 1080, which keeps all six
            // within the glass case.
            float x = 130 + i * 190;
            Rect(c, x - 70, 420, 140, 70, Gfx.Hex("#C0C8D0"), 8, 4, 2);
            using var cream = Gfx.Smooth((x - 64, 426), (x - 30, 404), (x, 414), (x + 30, 402), (x + 64, 426), (x + 60, 446), (x - 60, 446));
            Piece(c, cream, Gfx.Hex(flavours[i]), 8, 2.5f);
        }
        // The counter body runs past the canvas bottom so that its lower edge is out of sight. The
        // striped front covers it, and the white top goes over both to hide their upper edges.
        Rect(c, 40, 500, 1200, 230, Gfx.Hex("#F7C6CF"), 10, 14, 3);
        using (var front = Gfx.RRect(40, 540, 1200, 190, 4)) Piece(c, front, new Fab(Gfx.Hex("#FFFFFF"), Pat.StripeV, Gfx.Hex("#FFE0EA"), 4f), 0, 0);
        Rect(c, 30, 494, 1220, 28, Gfx.Hex("#FFFFFF"), 8, 4, 3);
        // cones in a stand
        for (int i = 0; i < 4; i++)
        {
            // The cone's point is at y 494, the upper edge of the counter top, so it appears to
            // stand there.
            using var cone = Gfx.Poly((1100 + i * 28, 440), (1124 + i * 28, 440), (1112 + i * 28, 494));
            Piece(c, cone, new Fab(Gfx.Hex("#E8B878"), Pat.Checker, Gfx.Hex("#D89A58"), 0.5f), 2, 2);
        }
        if (night)
        {
            // The tint dims the finished shop, and the warm glow follows it so that the light
            // isn't dimmed as well.
            Tint(c, Gfx.Hex("#2A2F6A"), 0.3f);
            Gfx.Glow(c, 640, 300, 420, Gfx.Hex("#FFE8C0").A(0.18f));
        }
        if (story) Confetti(c, 90, 0, new SKRect());
    }

    // ---------- story places ----------

    private static void SchoolRoad(SKCanvas c)
    {
        SkyFill(c, new SKRect(0, 0, 1280, 720), Sky.Morning);
        // distant hill with the school on top
        using (var hill = Gfx.Smooth((-100, 420), (300, 300), (640, 250), (980, 300), (1380, 420), (1380, 720), (-100, 720))) Piece(c, hill, Gfx.Hex("#BFE8C6"), 20, 0);
        Rect(c, 500, 130, 280, 150, Gfx.Hex("#FFF3E0"), 8, 10);
        // The roof sticks out 14 beyond the building on each side and dips 4 below its top edge,
        // so no sky shows between them.
        using (var roof = Gfx.Poly((486, 134), (640, 70), (794, 134))) Piece(c, roof, Gfx.Hex("#F2A88A"), 6);
        for (int i = 0; i < 6; i++) Rect(c, 520 + i * 44, 160, 28, 36, Gfx.Hex("#BFD9F2"), 3, 2, 1.5f);
        for (int i = 0; i < 6; i++) Rect(c, 520 + i * 44, 214, 28, 36, Gfx.Hex("#BFD9F2"), 3, 2, 1.5f);
        Clock(c, 640, 112, 16);
        // the gate
        Rect(c, 540, 240, 20, 70, Gfx.Hex("#E8E0D8"), 3, 3);
        Rect(c, 720, 240, 20, 70, Gfx.Hex("#E8E0D8"), 3, 3);
        Rect(c, 530, 228, 220, 20, Gfx.Hex("#BF796F"), 4, 3);
        // the road winding up
        using (var road = Gfx.Poly((560, 300), (720, 300), (1000, 720), (280, 720))) Piece(c, road, new Fab(Gfx.Hex("#F2E6D8")), 20, 2.5f);
        // Squaring t spreads the dashes as the road comes nearer, and they also grow: i = 0 runs
        // from y 320 to 336 at width 6, and i = 3 from 420 to 441 at width 9.
        for (int i = 0; i < 6; i++) { float t = i / 6f; Gfx.Line(c, SKColors.White, 6 + 6 * t, (640, 320 + 400 * t * t), (640, 336 + 420 * t * t)); }
        // cherry trees both sides
        foreach (var (x, y, s) in new[] { (120f, 600f, 1.5f), (330f, 460f, 0.9f), (460f, 360f, 0.55f), (1160f, 600f, 1.5f), (950f, 460f, 0.9f), (820f, 360f, 0.55f) })
            Tree(c, x, y, s, Gfx.Hex("#FFC8DA"));
        // Painted last, so petals also drift in front of the trees.
        Petals(c, 33, 90, new SKRect(0, 0, 1280, 720), Gfx.Hex("#FFB8CF"));
    }

    private static void Rooftop(SKCanvas c)
    {
        SkyFill(c, new SKRect(0, 0, 1280, 720), Sky.Sunset);
        Sun(c, 900, 380, 60);
        // the town below
        for (int i = 0; i < 10; i++) Building(c, i * 135 - 20, 330 + (i % 3) * 30, 120, 300, new[] { Gfx.Hex("#E8B8B8"), Gfx.Hex("#D8B0C8"), Gfx.Hex("#F0C8A8") }[i % 3], false, 60 + i);
        // The haze is laid on at this point, before the rooftop is painted, so it warms only the
        // sky, the sun and the town. Moving it down would colour the floor, railing and plants
        // too.
        Tint(c, Gfx.Hex("#FFB080"), 0.18f);
        // rooftop floor and railing
        using (var floor = Gfx.Poly((0, 520), (1280, 520), (1280, 720), (0, 720))) Gfx.Gradient(c, floor, Gfx.Hex("#D8C8C8"), Gfx.Hex("#C0B0B8"));
        // Seams are 70 apart at the far edge and 160 apart at the near one, so they fan out from a
        // common point near x 640, y 364. Counting from −10 to 10 covers the full width at the far
        // edge, from x −60 to 1340.
        for (int i = -10; i <= 10; i++) Gfx.Line(c, Gfx.Hex("#B0A0A8"), 2, (640 + i * 70, 520), (640 + i * 160, 720));
        Gfx.Line(c, Gfx.Hex("#8A7A88"), 8, (0, 420), (1280, 420));
        Gfx.Line(c, Gfx.Hex("#8A7A88"), 5, (0, 470), (1280, 470));
        // Posts run from the top rail at y 420 down to y 520, where the floor starts.
        for (float x = 20; x < 1280; x += 60) Gfx.Line(c, Gfx.Hex("#8A7A88"), 5, (x, 420), (x, 520));
        Bench(c, 760, 620, 300, Gfx.Hex("#C89A7A"));
        Plant(c, 160, 640, 1.1f);
        Plant(c, 1180, 640, 0.9f);
    }

    private static void ShoppingStreet(SKCanvas c)
    {
        SkyFill(c, new SKRect(0, 0, 1280, 720), Sky.Day);
        using (var street = Gfx.Poly((0, 560), (1280, 560), (1280, 720), (0, 720))) Gfx.Gradient(c, street, Gfx.Hex("#E8DCD4"), Gfx.Hex("#D8CCC4"));
        for (float x = 0; x < 1280; x += 80) Gfx.Line(c, Gfx.Hex("#C8BCB4"), 2, (x, 560), (x - 40, 720));
        var fronts = new[] { (Gfx.Hex("#F7C6CF"), Gfx.Hex("#F59AC0")), (Gfx.Hex("#FFF3E0"), Gfx.Hex("#C8A27A")), (Gfx.Hex("#D9CCF2"), Gfx.Hex("#8A70C8")), (Gfx.Hex("#BFE8D6"), Gfx.Hex("#5AA088")) };
        for (int i = 0; i < 4; i++)
        {
            // Shops are 300 wide at a pitch of 320, so the fourth ends exactly at x 1280. The loop
            // reads one colour pair per shop, so fronts needs an entry for each.
            float x = 20 + i * 320;
            var (wall, trim) = fronts[i];
            Rect(c, x, 120, 300, 440, wall, 6, 12);
            // The awning overhangs its shop by 10 on both sides at the top, so with a gap of 20
            // between shops neighbouring awnings just touch.
            using (var awn = Gfx.Poly((x - 10, 220), (x + 310, 220), (x + 300, 270), (x, 270))) Piece(c, awn, new Fab(trim, Pat.StripeV, SKColors.White, 3f), 4, 2.5f);
            Tops.Scallop(c, x, x + 300, 272, new Fab(trim), 14);
            Rect(c, x + 40, 140, 220, 60, SKColors.White, 30, 4, 2.5f);
            using (var sign = Gfx.Heart(x + 150, 170, 14)) Gfx.FillPath(c, sign, trim);
            // display window with clothes
            using (var win = Gfx.RRect(x + 24, 300, 180, 200, 6))
            {
                Gfx.Gradient(c, win, Gfx.Hex("#F0FAFF"), Gfx.Hex("#D8ECF6"));
                Gfx.StrokePath(c, win, trim.Dark(0.2f), 3);
            }
            // The second shop is the café, so it gets cups in place of a dress form. The loop
            // index also selects the pattern by number, which ties the look to the order of the
            // values in Pat.
            if (i != 1) DressForm(c, x + 114, 500, 0.62f, Brands.C(i + 2, i), (Pat)(1 + i), SKColors.White);
            else
            {
                // the café: cups on a counter
                for (int k = 0; k < 3; k++) { Rect(c, x + 50 + k * 50, 440, 30, 34, SKColors.White, 4, 2, 2); Gfx.Curve(c, Gfx.Hex("#C8A27A"), 2, (x + 60 + k * 50, 430), (x + 66 + k * 50, 418), (x + 60 + k * 50, 406)); }
                // The counter's top, y 474, is where the cups end (440 + 34), so they rest on it.
                Rect(c, x + 34, 474, 160, 16, Gfx.Hex("#C8A27A"), 4, 2, 2);
            }
            Rect(c, x + 220, 300, 60, 260, trim.Light(0.2f), 6, 6);
            Gfx.Dot(c, Brands.Gold, x + 232, 440, 5);
        }
        Bunting(c, 0, 1280, 100, 40, [Gfx.Hex("#FFE08A"), Gfx.Hex("#F59AC0"), Gfx.Hex("#A8D8F5")]);
        Plant(c, 310, 620, 1f);
        Plant(c, 950, 620, 1f);
    }

    private static void Park(SKCanvas c)
    {
        SkyFill(c, new SKRect(0, 0, 1280, 720), Sky.Night);
        Moon(c, 1040, 120, 50);
        for (int i = 0; i < 8; i++) Building(c, i * 170 - 40, 300 + (i % 2) * 40, 150, 200, Gfx.Hex("#3A3E6A"), true, 80 + i);
        using (var grass = Gfx.Smooth((-50, 470), (400, 440), (900, 460), (1330, 440), (1330, 720), (-50, 720))) Piece(c, grass, Gfx.Hex("#3E6A5A"), 30, 0);
        using (var path = Gfx.Poly((560, 470), (720, 470), (1000, 720), (300, 720))) Piece(c, path, Gfx.Hex("#8A8098"), 12, 2);
        // The four trees share one base line and differ in scale only; the larger pair stands at
        // the outer edges and frames the view.
        foreach (var (x, s) in new[] { (120f, 1.3f), (1160f, 1.3f), (380f, 0.8f), (900f, 0.8f) }) Tree(c, x, 560, s, Gfx.Hex("#4A7A66"));
        // swing set
        Gfx.Line(c, Gfx.Hex("#C85A5A"), 8, (140, 650), (200, 400));
        Gfx.Line(c, Gfx.Hex("#C85A5A"), 8, (420, 650), (360, 400));
        Gfx.Line(c, Gfx.Hex("#C85A5A"), 8, (190, 400), (370, 400));
        // Chains hang 14 to either side of the seat's middle and end at y 560, inside the seat,
        // which is painted afterwards and hides their ends.
        foreach (float x in new[] { 230f, 320 }) { Gfx.Line(c, Gfx.Hex("#C0C4CC"), 2.5f, (x - 14, 404), (x - 14, 560)); Gfx.Line(c, Gfx.Hex("#C0C4CC"), 2.5f, (x + 14, 404), (x + 14, 560)); Rect(c, x - 22, 556, 44, 10, Gfx.Hex("#FFE08A"), 3, 2, 2); }
        StreetLamp(c, 560, 600, 1f, true);
        StreetLamp(c, 1000, 620, 1.1f, true);
        Bench(c, 700, 640, 220, Gfx.Hex("#A07A5C"));
        // Unlike in the bedroom, no glow follows the tint, so the moon and the lit lamps are toned
        // down with the rest of the scene.
        Tint(c, Gfx.Hex("#1A1E48"), 0.2f);
    }

    private static void CouncilRoom(SKCanvas c)
    {
        Wall(c, 500, Gfx.Hex("#EEE8F6"), 1, Gfx.Hex("#F6F2FA"));
        Wainscot(c, 420, 500, Gfx.Hex("#D8CCE8"));
        Floor(c, 500, Gfx.Hex("#C8A890"), 0);
        Window(c, 80, 80, 260, 260, Sky.Sunset, Gfx.Hex("#2F4A8A"));
        // whiteboard with an election poster
        Rect(c, 440, 80, 420, 240, Gfx.Hex("#FFFFFF"), 8, 8);
        Rect(c, 460, 100, 160, 200, Gfx.Hex("#FFE3A3"), 4, 4, 2);
        Text.Centered(c, "학생회장", 540, 130, 24, Gfx.Hex("#BF796F"));
        Text.Centered(c, "선거", 540, 162, 24, Gfx.Hex("#BF796F"));
        Cloth.StarBadge(c, 540, 230, 30, Gfx.Hex("#F59AC0"));
        // Every second line ends 50 earlier, giving the ragged edge of handwriting. Lines start at
        // x 650, clear of the poster, which ends at 620.
        for (int i = 0; i < 4; i++) Gfx.Line(c, Gfx.Hex("#7A8ACB"), 4, (650, 120 + i * 36), (830 - (i % 2) * 50, 120 + i * 36));
        // trophy shelf
        Shelf(c, 940, 90, 280, 300, Gfx.Hex("#C8A080"), 3, 9, 0);
        foreach (var (x, y) in new[] { (1000f, 170f), (1110, 268), (1040, 366) })
        {
            // Each cup and its base are built upwards from (x, y). The three positions are set by
            // hand against the shelf, so moving the shelf doesn't move the cups.
            using var cup = Gfx.Smooth((x - 18, y - 42), (x + 18, y - 42), (x + 14, y - 20), (x, y - 12), (x - 14, y - 20));
            Piece(c, cup, Gfx.Hex("#F5C842"), 4, 2);
            Rect(c, x - 12, y - 12, 24, 10, Gfx.Hex("#B8804A"), 2, 1, 1.5f);
        }
        // the long table
        Table(c, 160, 500, 960, 130, Gfx.Hex("#A07A5C"));
        // The papers end at y 502, just past the table's y of 500, so they appear to lie on it.
        for (int i = 0; i < 5; i++) Rect(c, 230 + i * 180, 488, 80, 14, SKColors.White, 2, 1, 1.5f);
        Plant(c, 80, 560, 1f);
    }

    // ---------- other screens ----------

    private static void Title(SKCanvas c)
    {
        SkyFill(c, new SKRect(0, 0, 1280, 720), Sky.Day);
        Sun(c, 1080, 110, 50);
        using (var hill2 = Gfx.Smooth((-100, 520), (300, 440), (700, 470), (1380, 420), (1380, 720), (-100, 720))) Piece(c, hill2, Gfx.Hex("#CDEFD8"), 20, 0);
        // The nearer hill is painted over the farther one, and the school comes after both, so it
        // stands on top of them.
        using (var hill = Gfx.Smooth((-100, 600), (400, 520), (800, 560), (1380, 520), (1380, 720), (-100, 720))) Piece(c, hill, Gfx.Hex("#BFE8C6"), 20, 0);
        // the school on the hill
        Rect(c, 880, 300, 300, 170, Gfx.Hex("#FFF3E0"), 8, 10);
        using (var roof = Gfx.Poly((864, 304), (1030, 230), (1196, 304))) Piece(c, roof, Gfx.Hex("#F2A88A"), 6);
        for (int r = 0; r < 2; r++) for (int i = 0; i < 6; i++) Rect(c, 900 + i * 46, 330 + r * 56, 28, 36, Gfx.Hex("#BFD9F2"), 3, 2, 1.5f);
        Clock(c, 1030, 278, 18);
        foreach (var (x, y, s) in new[] { (120f, 640f, 1.4f), (330f, 600f, 0.9f), (780f, 560f, 0.8f), (1240f, 640f, 1.2f) }) Tree(c, x, y, s, Gfx.Hex("#FFC8DA"));
        // a ribbon of runway light across the centre, where the logo sits
        Gfx.Glow(c, 640, 300, 380, SKColors.White.A(0.55f));
        // The falling petals are the title screen's own, moving ones ("Effect/Petal1" …), not painted here.
        Confetti(c, 2, 30, new SKRect(300, 100, 980, 420));
    }

    private static void Loading(SKCanvas c)
    {
        using (var bg = Gfx.Poly((0, 0), (1280, 0), (1280, 720), (0, 720))) Gfx.Gradient(c, bg, Gfx.Hex("#FFF0F4"), Gfx.Hex("#FFF6F0"));
        // A stripe shifts 720 sideways over 720 of height, a slope of 45 degrees. Starting at x
        // −720 makes the first stripe's upper end begin at x 0, so the top left corner is covered
        // too. Stripes 40 wide at a pitch of 90 leave gaps of 50.
        for (float x = -720; x < 1280; x += 90) { using var st = Gfx.Poly((x, 720), (x + 40, 720), (x + 760, 0), (x + 720, 0)); Gfx.FillPath(c, st, Gfx.Hex("#F7C6CF").A(0.25f)); }
        var rng = new Rng(4);
        for (int i = 0; i < 24; i++)
        {
            float x = rng.F(40, 1240), y = rng.F(40, 680);
            // The four motifs take turns, six of each among the 24. The first three draw a random
            // size and the hanger doesn't, so changing that in any case shifts the positions of
            // the motifs after it.
            switch (i % 4)
            {
                case 0: Cloth.StarBadge(c, x, y, rng.F(8, 16), Gfx.Hex("#FFE3A3")); break;
                // The braces are needed because C# doesn't allow a using declaration directly in a
                // switch section.
                case 1: { using var h = Gfx.Heart(x, y, rng.F(8, 14)); Gfx.FillPath(c, h, Gfx.Hex("#F7C6CF")); break; }
                case 2: Cloth.Bow(c, x, y, rng.F(8, 12), Gfx.Hex("#D9CCF2"), false); break;
                default:
                {
                    using var hook = Gfx.Open((x, y - 10), (x, y - 16), (x + 5, y - 20), (x, y - 25));
                    Gfx.StrokePath(c, hook, Gfx.Hex("#BFD9F2"), 3);
                    // The bar's peak is 1 pixel below the point where the hook starts, so the two
                    // strokes join into one hanger.
                    using var bar = Gfx.Poly((x, y - 9), (x + 24, y + 8), (x - 24, y + 8));
                    Gfx.StrokePath(c, bar, Gfx.Hex("#BFD9F2"), 3);
                    break;
                }
            }
        }
    }

    private static void Closet(SKCanvas c)
    {
        Wall(c, 540, Gfx.Hex("#FFF2EC"), 3, Gfx.Hex("#FBE4E0"));
        Floor(c, 540, Gfx.Hex("#F2DCC8"), 0);
        Rug(c, 300, 640, 260, 56, Gfx.Hex("#D9CCF2"));
        // The wardrobe on the right two thirds lies wholly under the closet panel (x 440 to 1256, y 84
        // down), top edge included, and in soft colours: seen through the panel's slight transparency it
        // leaves no ghost, and with the panel away (the full-screen view) it is the room's wardrobe.
        Rect(c, 470, 104, 780, 436, Gfx.Hex("#FFFFFF"), 14, 6, 2);
        // The interior is inset by 20 on all sides of the wardrobe, whose white body shows as the
        // frame.
        using (var inside = Gfx.RRect(490, 124, 740, 396, 8)) Gfx.Gradient(c, inside, Gfx.Hex("#F8ECE6"), Gfx.Hex("#F0E2DA"));
        ClothesRail(c, 500, 150, 720, 12, pale: true);
        Rect(c, 500, 420, 720, 14, Gfx.Hex("#EEDCD0"), 4, 2, 1.2f);
        for (int i = 0; i < 9; i++)
        {
            float x = 520 + i * 78;
            // Lightened strongly to keep the boxes as pale as the rest of the wardrobe, for the
            // reason given above.
            var col = Brands.C(1 + i % 6, i).Light(0.55f);
            using var box = Gfx.RRect(x, 446, 64, 60, 6);
            Piece(c, box, col, 2, 1.2f);
            Cloth.Bow(c, x + 32, 456, 8, col.Dark(0.12f), false);
        }
        // a mirror on the left where the avatar stands
        Rect(c, 150, 90, 260, 440, Gfx.Hex("#F2D0B0"), 130, 10, 3);
        // The glass is inset by 20, and its corner radius is the frame's 130 less the same 20, so
        // the rim keeps an even width round the curves. Both radii are half the width, which makes
        // the ends full arches.
        using (var glass = Gfx.RRect(170, 110, 220, 400, 110)) Gfx.Gradient(c, glass, Gfx.Hex("#EEF8FC"), Gfx.Hex("#D4E6F0"));
        Plant(c, 80, 560, 0.9f);
    }

    private static void StoryMap(SKCanvas c)
    {
        using (var bg = Gfx.Poly((0, 0), (1280, 0), (1280, 720), (0, 720))) Gfx.FillPath(c, bg, Gfx.Hex("#CDEFD8"));
        var rng = new Rng(8);
        for (int i = 0; i < 60; i++) { using var tuft = Gfx.Oval(rng.F(0, 1280), rng.F(0, 720), rng.F(16, 40), rng.F(8, 16)); Gfx.FillPath(c, tuft, Gfx.Hex("#BFE8C6")); }
        // a river and the winding road joining six places
        using (var river = Gfx.Open((1280, 80), (1000, 160), (900, 300), (1000, 460), (1280, 560))) { Gfx.StrokePath(c, river, Gfx.Hex("#A8D8F5"), 60); Gfx.StrokePath(c, river, Gfx.Hex("#C8E8FA"), 36); }
        using (var road = Gfx.Open((120, 620), (260, 470), (470, 560), (640, 400), (520, 230), (760, 150), (1000, 250), (1140, 120)))
        {
            // The broad stroke is the road's surface; the dashes then follow the same path as its
            // centre line.
            Gfx.StrokePath(c, road, Gfx.Hex("#E8D4B8"), 48);
            Gfx.Dashed(c, road, SKColors.White, 5, 18, 14);
        }
        // little landmarks
        void House(float x, float y, SKColor wall, SKColor roof)
        {
            // Draws a house round (x, y): walls from 30 above to 20 below, a roof that dips 4 into
            // the walls to hide the join, and a door ending level with the walls. The roof colour,
            // darkened, also serves for the door.
            Rect(c, x - 36, y - 30, 72, 50, wall, 4, 6, 2.5f);
            using var r = Gfx.Poly((x - 46, y - 26), (x, y - 66), (x + 46, y - 26));
            Piece(c, r, roof, 6);
            Rect(c, x - 10, y - 6, 20, 26, roof.Dark(0.1f), 3, 2, 2);
        }
        // Houses are placed by hand beside the road rather than computed from its points, so
        // rerouting the road means moving them too.
        House(200, 700 - 140, Gfx.Hex("#FFF3E0"), Gfx.Hex("#F59AC0"));
        House(400, 470, Gfx.Hex("#FFFFFF"), Gfx.Hex("#9EE0C9"));
        House(760, 470, Gfx.Hex("#FFF3E0"), Gfx.Hex("#C7B2F0"));
        House(380, 200, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D9822B"));
        House(1180, 300, Gfx.Hex("#FFF3E0"), Gfx.Hex("#7A2E45"));
        // The sixth place is a wider building with its own roof, so it doesn't go through House.
        Rect(c, 840, 40, 200, 90, Gfx.Hex("#FFF3E0"), 6, 8);
        using (var roof = Gfx.Poly((828, 44), (940, 0), (1052, 44))) Piece(c, roof, Gfx.Hex("#2F4A8A"), 6);
        foreach (var (x, y) in new[] { (100f, 420f), (600f, 640f), (700f, 290f), (1150f, 660f), (260f, 120f), (560f, 80f) }) Tree(c, x, y, 0.45f, Gfx.Hex("#FFC8DA"));
        // A faint white veil over the finished map softens the landmarks.
        Gfx.Glow(c, 640, 360, 600, SKColors.White.A(0.15f));
    }

    private static void Ending(SKCanvas c)
    {
        // Reuses the stage with the light palette and the story flag, which brings the sign, the
        // audience and the spotlights. The layers below go on top of the whole stage, so a change
        // to Runway shows up here as well.
        Runway(c, false, true);
        Tint(c, Gfx.Hex("#FFD8E8"), 0.25f);
        Confetti(c, 77, 160, new SKRect(0, 0, 1280, 720));
        Petals(c, 78, 60, new SKRect(0, 0, 1280, 720), Gfx.Hex("#FFC8DA"));
        Gfx.Glow(c, 640, 330, 360, Gfx.Hex("#FFF6D0").A(0.45f));
    }

    private static void Achievement(SKCanvas c)
    {
        Wall(c, 560, Gfx.Hex("#FFF6E0"), 4, Gfx.Hex("#FFE9B8"));
        Floor(c, 560, Gfx.Hex("#E8CCA8"), 0);
        for (int i = 0; i < 3; i++)
        {
            float y = 150 + i * 150;
            Rect(c, 80, y, 1120, 18, Gfx.Hex("#D8B08A"), 4, 3);
            for (int k = 0; k < 7; k++)
            {
                // Odd shelves are shifted by 40, so their last position is 1140 + 40 = 1180. The
                // check below drops anything past 1160, which leaves six items on the middle shelf
                // and seven on the others.
                float x = 150 + k * 165 + (i % 2) * 40;
                if (x > 1160) continue;
                // The kind depends on (k + i) % 3: 0 gives the cleared icon, 1 a gold cup and 2 a
                // silver one. Adding the shelf number starts each shelf one step further on, so
                // the kinds don't line up in columns.
                if ((k + i) % 3 == 0) Ui.IconSet.Cleared(c, x, y - 30, 0.9f);
                else
                {
                    using var cup = Gfx.Smooth((x - 20, y - 60), (x + 20, y - 60), (x + 16, y - 30), (x, y - 22), (x - 16, y - 30));
                    Piece(c, cup, (k + i) % 3 == 1 ? Gfx.Hex("#F5C842") : Gfx.Hex("#D8DCE4"), 4, 2);
                    // The base ends exactly at y, the shelf's upper edge, so the cup stands on it.
                    Rect(c, x - 14, y - 22, 28, 22, Gfx.Hex("#B8804A"), 3, 2, 2);
                }
            }
        }
        Bunting(c, 0, 1280, 40, 30, [Gfx.Hex("#FFE08A"), Gfx.Hex("#F59AC0"), Gfx.Hex("#BFE8D6")]);
    }

    private static void Store(SKCanvas c)
    {
        Wall(c, 540, Gfx.Hex("#EAF4FC"), 1, Gfx.Hex("#F4FAFE"));
        Floor(c, 540, Gfx.Hex("#F2E4EA"), 1);
        // gift shelves
        for (int i = 0; i < 3; i++)
        {
            float y = 160 + i * 130;
            Rect(c, 60, y, 1160, 16, Gfx.Hex("#FFFFFF"), 4, 3);
            for (int k = 0; k < 9; k++)
            {
                var col = Brands.C(2, k + i);
                // Varies the height between 60 and 89 by arithmetic, with no generator: k = 5 on
                // the first shelf gives 60 + 35 % 30 = 65. The clear space between shelves is 114,
                // so even the tallest gift fits with its bow.
                float x = 100 + k * 126, h = 60 + (k * 7 + i * 13) % 30;
                // Starts at y − h, so gifts of different heights share the shelf as their base.
                // The ribbon and the bow take their position from the same h.
                Rect(c, x, y - h, 80, h, col, 6, 5, 2);
                Gfx.Line(c, Gfx.Hex("#FFFFFF"), 8, (x + 40, y - h), (x + 40, y));
                Cloth.Bow(c, x + 40, y - h - 2, 10, Gfx.Hex("#FFFFFF"), false);
            }
        }
        Bunting(c, 0, 1280, 30, 36, [Gfx.Hex("#A8D8F5"), Gfx.Hex("#FFE08A"), Gfx.Hex("#F59AC0")]);
    }

    private static void Option(SKCanvas c)
    {
        using (var bg = Gfx.Poly((0, 0), (1280, 0), (1280, 720), (0, 720))) Gfx.Gradient(c, bg, Gfx.Hex("#F2EEF8"), Gfx.Hex("#FFF6F0"));
        var rng = new Rng(12);
        for (int y = 0; y < 720; y += 80)
            for (int x = (y / 80) % 2 * 60; x < 1280; x += 120)
                Gfx.Dot(c, Gfx.Hex("#D9CCF2").A(0.45f), x, y, 6);
        // The stars sit only where none of the screen's cards (and the way home) will cover them, whole or in part.
        (float X, float Y, float W, float H)[] cards = [(24, 10, 160, 46), (440, 56, 400, 72), (60, 150, 560, 330), (660, 150, 560, 330), (60, 500, 1160, 196)];
        // Holds the centres of accepted stars for the spacing test below.
        var stars = new List<(float X, float Y)>();
        // Tries random spots until eight have been accepted. There is no limit on attempts, so the
        // cards and the spacing must leave room for eight stars within the drawn range.
        while (stars.Count < 8)
        {
            float x = rng.F(40, 1240), y = rng.F(40, 680), r = rng.F(8, 14);
            // Treats the star as a square with a margin of 6 and rejects it if that overlaps a
            // card. For r = 10 at (50, 30) the square spans x 34 to 66 and y 14 to 46, which hits
            // the first card. Rejected attempts still use up three random numbers.
            if (cards.Any(k => x + r + 6 > k.X && x - r - 6 < k.X + k.W && y + r + 6 > k.Y && y - r - 6 < k.Y + k.H)) continue;
            // A spot is too close only if it is near in both directions, so two stars may share a
            // column when they are at least 60 apart in height.
            if (stars.Any(o => MathF.Abs(o.X - x) < 90 && MathF.Abs(o.Y - y) < 60)) continue;
            Cloth.StarBadge(c, x, y, r, Gfx.Hex("#FFE3A3").A(0.8f));
            stars.Add((x, y));
        }
    }

    private static void FortuneTent(SKCanvas c)
    {
        using (var bg = Gfx.Poly((0, 0), (1280, 0), (1280, 720), (0, 720))) Gfx.Gradient(c, bg, Gfx.Hex("#3A2A5E"), Gfx.Hex("#5A3E7A"));
        var rng = new Rng(21);
        // Sparkles come before the drapes, table and moon, which hide those that fall behind them.
        for (int i = 0; i < 70; i++) Figure.Faces.Sparkle(c, rng.F(0, 1280), rng.F(0, 500), rng.F(1.2f, 3f), Gfx.Hex("#FFF2C0").A(rng.F(0.5f, 1f)));
        // tent drapes
        foreach (bool right in new[] { false, true })
        {
            // The drapes mirror each other about x 640: 900 pairs with 380, 1020 with 260 and 1100
            // with 180.
            using var d = right ? Gfx.Smooth((1280, 0), (900, 0), (1020, 300), (1100, 720), (1280, 720)) : Gfx.Smooth((0, 0), (380, 0), (260, 300), (180, 720), (0, 720));
            Piece(c, d, new Fab(Gfx.Hex("#7A4A9A"), Pat.Stars, Gfx.Hex("#F5C842").A(0.5f), 2f), 30, 3);
        }
        using (var top = Gfx.Poly((0, 0), (1280, 0), (1280, 50), (0, 50))) Piece(c, top, Gfx.Hex("#8A5AAA"), 6, 3);
        Tops.Scallop(c, 0, 1280, 52, new Fab(Gfx.Hex("#8A5AAA")), 24);
        Kit.Moon(c, 640, 140, 46);
        // the table with a crystal ball
        using (var table = Gfx.Smooth((300, 560), (640, 520), (980, 560), (1000, 720), (280, 720))) Piece(c, table, new Fab(Gfx.Hex("#4A2E6A"), Pat.Stars, Gfx.Hex("#F5C842").A(0.6f), 1.6f), 20, 3);
        // Laid over the table but under the ball, so the light spills onto the cloth while the
        // ball keeps a clear edge.
        Gfx.Glow(c, 640, 470, 150, Gfx.Hex("#C8A8FF").A(0.5f));
        // The gradient's centre, (620, 440), lies up and to the left of the ball's own centre,
        // which makes the ball look round and lit from that side. The white dot next to it is the
        // highlight and should move with it.
        using (var ball = Gfx.Oval(640, 470, 70, 70)) { Gfx.Radial(c, ball, 620, 440, 90, Gfx.Hex("#F0E8FF"), Gfx.Hex("#9A7AD8")); Gfx.StrokePath(c, ball, Gfx.Hex("#6A4A9A"), 3); }
        Gfx.Dot(c, SKColors.White.A(0.7f), 616, 444, 12);
        // The stand starts at y 530 and the ball ends at 540, so painting it afterwards seats the
        // ball in it.
        Rect(c, 590, 530, 100, 28, Gfx.Hex("#F5C842"), 8, 4, 2.5f);
        Kit.Vignette(c, Gfx.Hex("#120A22"), 0.5f);
    }
}
