using System.Globalization;
using RunwayDays.Game.Core;

namespace RunwayDays.Game.Story.Intro;

/// <summary>One part of a dress-up exercise: its category and the wear positions of its three options.</summary>
public sealed record IntroPart(PartCategory Category, int[] Options);

/// <summary>A dress-up exercise of the intro: its number (the "01" of `avatar01Hair`), its parts in button order.</summary>
public sealed record IntroExercise(int Number, string Title, IntroPart[] Parts)
{
    /// <summary>"01" or "02", as in `avatar01`, `ChangeAvatar01Hair`, `uiConfirm01`.</summary>
    public string Tag => Number.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The option list element of a part: "avatar01Hair".</summary>
    public string ListName(PartCategory part) => "avatar" + Tag + part;

    /// <summary>A base layer of the exercise's figure: "avatar01BaseHair" (the controller's `avatarHair` while this exercise is on).</summary>
    public string BaseName(PartCategory part) => "avatar" + Tag + "Base" + part;

    public bool Changes(PartCategory part) => Parts.Any(p => p.Category == part);

    /// <summary>The button operation of a part: "ChangeAvatar01Hair".</summary>
    public string ChangeOperation(PartCategory part) => "ChangeAvatar" + Tag + part;
}

/// <summary>
/// What Sora wears in the intro: the avatar's own nothing-worn look (her loose hair, camisole and shorts)
/// as the base, and the two practice outfits. Every option is one of the starter basics, so what the
/// player tries on here is exactly what she finds in the closet afterwards.
/// </summary>
public static class IntroOutfits
{
    /// <summary>Options per part; the numbers cycle 1, 2, 3, 1, … (option 0 is the list's empty slot).</summary>
    public const int OptionCount = 3;

    /// <summary>The figure's base layers: the parts that show something with nothing worn.</summary>
    public static readonly PartCategory[] BaseParts = [PartCategory.Hair, PartCategory.Top, PartCategory.Bottom];

    public static readonly IntroExercise Exercise1 = new(1, "1단계 · 등굣길 코디",
    [
        new(PartCategory.Hair, [2, 3, 4]),
        new(PartCategory.Top, [2, 3, 4]),
        new(PartCategory.Bottom, [2, 3, 4]),
        new(PartCategory.Socks, [1, 2, 3]),
        new(PartCategory.Shoes, [1, 2, 3]),
        new(PartCategory.Bag, [1, 2, 3]),
    ]);

    public static readonly IntroExercise Exercise2 = new(2, "2단계 · 모자까지 완벽하게",
    [
        new(PartCategory.Hair, [5, 6, 3]),
        new(PartCategory.Top, [5, 6, 3]),
        new(PartCategory.Bottom, [5, 6, 3]),
        new(PartCategory.Socks, [4, 5, 6]),
        new(PartCategory.Shoes, [4, 5, 6]),
        new(PartCategory.Hat, [1, 2, 3]),
    ]);

    public static readonly IntroExercise[] Exercises = [Exercise1, Exercise2];

    /// <summary>The starter wardrobe the intro grants at its end: category and how many of its first positions.</summary>
    private static readonly (PartCategory Category, int Count)[] Starters =
    [
        (PartCategory.Bag, 3), (PartCategory.Bottom, 6), (PartCategory.Hair, 6), (PartCategory.Hat, 3),
        (PartCategory.Shoes, 6), (PartCategory.Socks, 6), (PartCategory.Top, 6),
    ];

    /// <summary>The 36 dress ids of the starter wardrobe, in id order.</summary>
    public static readonly int[] StarterDressIds =
        Starters.SelectMany(s => Enumerable.Range(1, s.Count).Select(n => DressIds.Id(s.Category, n))).ToArray();

    /// <summary>The caption of a part button.</summary>
    public static string Caption(PartCategory category) => category switch
    {
        PartCategory.Hair => "헤어",
        PartCategory.Top => "상의",
        PartCategory.Bottom => "하의",
        PartCategory.Socks => "양말",
        PartCategory.Shoes => "신발",
        PartCategory.Bag => "가방",
        PartCategory.Hat => "모자",
        _ => category.ToString(),
    };
}
