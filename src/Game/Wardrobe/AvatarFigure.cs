using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The avatar's figure as pictures only, the one look of Sora every screen shows: the hair's back part,
/// the body, then a group per category in the avatar's drawing order, every picture in the shared
/// 320×600 frame. The closet's avatar (<see cref="WardrobeGroup.Figure"/>) holds every wear position in
/// its groups; a screen that shows only a few looks (the intro's exercises, the ending's dress-up corner)
/// builds a figure of just those with <see cref="Looks"/> and shows them with <see cref="ShowOnly"/>.
/// Nothing here reads or writes the save.
/// </summary>
public static class AvatarFigure
{
    public const float Width = 320;
    public const float Height = 600;

    /// <summary>The back part of the hair, drawn behind the body; it follows the Hair group.</summary>
    public const string HairBackLayer = "HairBack";

    public const string BodyLayer = "Body";

    /// <summary>Sora's body ("Avatar/Body01").</summary>
    public const int SoraBody = 1;

    /// <summary>The category groups over the body, back to front.</summary>
    public static readonly PartCategory[] DrawOrder =
    [
        PartCategory.Face, PartCategory.Socks, PartCategory.Shoes, PartCategory.Bottom, PartCategory.Top, PartCategory.Necklace,
        PartCategory.Bag, PartCategory.Hand, PartCategory.Hair, PartCategory.Earring, PartCategory.Glasses, PartCategory.Hat,
    ];

    /// <summary>The layers whose nothing-worn look is a picture of its own: her own face, her own hair, front and back, and her innerwear.</summary>
    private static readonly string[] DressedWhenEmpty =
        [DressIds.Name(PartCategory.Face), HairBackLayer, DressIds.Name(PartCategory.Hair), DressIds.Name(PartCategory.Top), DressIds.Name(PartCategory.Bottom)];

    /// <summary>
    /// The frame: an empty "HairBack" group, the body, and an empty group per category named by it ("Hair",
    /// "Top", …) in drawing order. Fill the groups with <see cref="Picture"/> and <see cref="HairBackPicture"/>.
    /// A body of 0 leaves the body without a picture, for a figure that holds its bodies as children.
    /// </summary>
    public static Element Frame(string name, float x, float y, int body = SoraBody)
    {
        var figure = new Element(name).At(x, y, Width, Height);
        figure.Add(Group(HairBackLayer));
        figure.Add(UiKit.Picture(BodyLayer, body > 0 ? "Avatar/Body" + Number(body) : null, 0, 0, Width, Height));
        foreach (var category in DrawOrder)
        {
            figure.Add(Group(DressIds.Name(category)));
        }

        return figure;
    }

    /// <summary>A category's group of a figure made by <see cref="Frame"/>.</summary>
    public static Element Layer(Element figure, PartCategory category) =>
        figure.Child(DressIds.Name(category)) ?? throw new InvalidOperationException($"'{figure.Name}' has no layer '{category}'");

    public static Element HairBack(Element figure) =>
        figure.Child(HairBackLayer) ?? throw new InvalidOperationException($"'{figure.Name}' has no layer '{HairBackLayer}'");

    /// <summary>The picture of a wear position: the item's layer, or at 0 the nothing-worn look of the category.</summary>
    public static Image Picture(string name, PartCategory category, int wearNum) =>
        UiKit.Picture(name, PicturePath(DressIds.Name(category), wearNum), 0, 0, Width, Height);

    /// <summary>The back part of a hairstyle (0: her own loose hair).</summary>
    public static Image HairBackPicture(string name, int hairNum) =>
        UiKit.Picture(name, PicturePath(HairBackLayer, hairNum), 0, 0, Width, Height);

    /// <summary>"Avatar/Top07"; at 0 the nothing-worn picture of the layer, or null where nothing is drawn.</summary>
    public static string? PicturePath(string layer, int wearNum) =>
        wearNum == 0 ? NothingWornPicture(layer) : "Avatar/" + layer + Number(wearNum);

    /// <summary>
    /// The picture a layer (a category group name, or "HairBack") shows with nothing of its category worn:
    /// Sora's own face, the one of her portraits ("Avatar/Face00"), her own loose hair ("Avatar/Hair00" over the face, "Avatar/HairBack00" behind the body), a white camisole
    /// ("Avatar/Top00") and soft shorts ("Avatar/Bottom00"); null, nothing drawn, for every other layer.
    /// The pictures fit every body, so any figure built on these layers follows the same rule.
    /// </summary>
    public static string? NothingWornPicture(string layer) =>
        Array.IndexOf(DressedWhenEmpty, layer) >= 0 ? "Avatar/" + layer + "00" : null;

    /// <summary>
    /// A figure holding a few looks: each given category's group gets one picture per listed wear position
    /// (child i shows positions[i], named "{name}{Category}{i}"), the hair's back part follows the hair's list;
    /// a figure given no face list shows her own face. Every group starts on its child 0.
    /// </summary>
    public static Element Looks(string name, float x, float y, IReadOnlyDictionary<PartCategory, int[]> positions, int body = SoraBody)
    {
        var figure = Frame(name, x, y, body);
        if (!positions.ContainsKey(PartCategory.Face))
        {
            Layer(figure, PartCategory.Face).Add(Picture(name + "Face0", PartCategory.Face, 0));
        }

        foreach (var (category, list) in positions)
        {
            var layer = Layer(figure, category);
            for (var i = 0; i < list.Length; i++)
            {
                layer.Add(Picture(name + DressIds.Name(category) + Number(i, "0"), category, list[i]));
                if (category == PartCategory.Hair)
                {
                    HairBack(figure).Add(HairBackPicture(name + HairBackLayer + Number(i, "0"), list[i]));
                }
            }

            ShowOnly(layer, 0);
        }

        ShowOnly(HairBack(figure), 0);
        return figure;
    }

    /// <summary>Shows child i of a group and hides the others (none shown when there is no such child).</summary>
    public static void ShowOnly(Element group, int index)
    {
        for (var i = 0; i < group.Children.Count; i++)
        {
            group.Children[i].SetShown(i == index);
        }
    }

    /// <summary>Shows one option of a category in a figure made by <see cref="Looks"/>, the hair's back part with the hair.</summary>
    public static void ShowLook(Element figure, PartCategory category, int index)
    {
        ShowOnly(Layer(figure, category), index);
        if (category == PartCategory.Hair)
        {
            ShowOnly(HairBack(figure), index);
        }
    }

    private static Element Group(string name) => new Element(name).At(0, 0, Width, Height);

    private static string Number(int n, string format = "00") => n.ToString(format, CultureInfo.InvariantCulture);
}
