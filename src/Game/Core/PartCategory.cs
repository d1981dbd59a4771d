namespace RunwayDays.Game.Core;

/// <summary>The clothing categories. Body belongs to the opponents' figure only; Wing to the design panels only.</summary>
public enum PartCategory
{
    Bag,
    Bottom,
    Earring,
    Glasses,
    Hair,
    Hand,
    Hat,
    Necklace,
    Shoes,
    Socks,
    Top,
    Face,
    Body,
    Wing,
}
