namespace RunwayDays.Game.Core.Items;

/// <summary>
/// One wearable item as every screen sees it: its dress id, category and wear position, brand
/// (the "sort" cell, 1 … 6; 0 for the plain starter pieces), star points and pictures.
/// </summary>
public sealed record Item(int Id, PartCategory Category, int WearNum, int Brand, int Point, string Name, string IconPoint)
{
    /// <summary>The item picture under "UI_Dress/": "Top07".</summary>
    public string Picture => DressIds.PictureName(Category, WearNum);

    /// <summary>Scores count only brands 1 … 6 and points of 1 or more.</summary>
    public bool Scores => Brand is >= 1 and <= 6 && Point >= 1;
}
