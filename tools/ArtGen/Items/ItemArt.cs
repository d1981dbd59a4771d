/*
 * Paints a catalogue item by its category and stacks a whole outfit on a body. Layer hands one
 * item to the drawer for its category, while Dressed looks up what is worn, paints the back hair
 * and the body, and then walks through DrawOrder. The order of calls decides which garment covers
 * which.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;

namespace RunwayDays.ArtGen.Items;

/// <summary>Draws any item's avatar layer, hair's back part and its closet icon.</summary>
public static class ItemArt
{
    public static void Layer(SKCanvas c, Item it)
    {
        // A category without a case here paints nothing and raises no error.
        switch (it.Cat)
        {
            case "Top": Tops.Draw(c, Tops.Look(it)); break;
            case "Bottom": Bottoms.Draw(c, Bottoms.Look(it)); break;
            case "Socks": Legwear.DrawSocks(c, Legwear.SockLookOf(it)); break;
            case "Shoes": Legwear.DrawShoes(c, Legwear.ShoeLookOf(it)); break;
            case "Hair": Hair.DrawFront(c, Hair.Look(it)); break;
            case "Hat": Hats.Draw(c, Hats.Look(it)); break;
            case "Glasses": Accessories.DrawGlasses(c, Accessories.GlassesLook(it)); break;
            case "Earring": Accessories.DrawEarrings(c, Accessories.EarringLook(it)); break;
            case "Necklace": Accessories.DrawNecklace(c, Accessories.NecklaceLook(it)); break;
            case "Bag": Carried.DrawBag(c, Carried.BagLookOf(it)); break;
            case "Hand": Carried.DrawHand(c, Carried.HandLookOf(it)); break;
            case "Face": Faces.Draw(c, it.Pos); break;
        }
    }

    public static void HairBack(SKCanvas c, Item it) => Hair.DrawBack(c, Hair.Look(it));

    /// <summary>The dressed figure: layers back to front in the game's draw order.</summary>
    public static void Dressed(SKCanvas c, int body, IReadOnlyDictionary<string, int> outfit)
    {
        // A category missing from the outfit counts as 0, which is treated as nothing worn.
        int P(string cat) => outfit.TryGetValue(cat, out var v) ? v : 0;
        if (P("Hair") > 0) HairBack(c, Catalog.Get("Hair", P("Hair")));
        Bodies.Draw(c, body);
        foreach (var cat in DrawOrder)
        {
            int p = P(cat);
            if (p <= 0) continue;
            // The face needs the skin of this body, which Layer is not given.
            if (cat == "Face") Faces.Draw(c, p, Bodies.SkinOf(body));
            else Layer(c, Catalog.Get(cat, p));
        }
    }

    /// <summary>
    /// Later names cover earlier ones: Top follows Bottom, so its hem falls over the waistband.
    /// </summary>
    public static readonly string[] DrawOrder = ["Face", "Socks", "Shoes", "Bottom", "Top", "Necklace", "Bag", "Hand", "Hair", "Earring", "Glasses", "Hat"];
}
