using RunwayDays.Game.Core;

namespace RunwayDays.Game.Making;

/// <summary>The save keys of clothes making: the brand completion flags and the design panels' skills and coins.</summary>
public static class MakingKeys
{
    /// <summary>saveBrandAllMade01 … saveBrandAllMade06: every made-here item of brand n is owned.</summary>
    public static string BrandAllMade(int brand) => "saveBrandAllMade0" + NumberText.Decimal(brand);

    /// <summary>saveMySkill0 + the skill id: the player's level in a design skill.</summary>
    public static string MySkill(int skillId) => "saveMySkill0" + NumberText.Decimal(skillId);

    /// <summary>saveMyCoin0 + the material id: the player's stock of a design coin.</summary>
    public static string MyCoin(int material) => "saveMyCoin0" + NumberText.Decimal(material);
}
