/*
 * Holds the goals, rewards and texts that the list controllers, the category marks and the dress
 * cells of the achievement screen work from. A list with a CounterKey compares one saved number
 * with its Thresholds, and its Thresholds, Amounts and TitlePrefixes run in parallel with one
 * entry per level. A list with a FlagKey instead reads one flag per level and grants the rows
 * picked by DressSource. Name goes into the claimed keys and the operation names, so changing it
 * loses sight of claims already saved.
 */
using RunwayDays.Game.Battle;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Core.Money;
using RunwayDays.Game.Home;
using RunwayDays.Game.Making;
using RunwayDays.Game.PartTime;

namespace RunwayDays.Game.Achievements;

/// <summary>The five achievement lists: their goals, rewards and texts.</summary>
public static class AchievementLists
{
    /// <summary>
    /// A LifeDay count of 30 reaches levels 1 and 2, since the test is at or above the threshold.
    /// Row 1 reads prefix, threshold, suffix: "생활 Lv.1   잠자기 10회 사용".
    /// </summary>
    public static readonly AchievementListRules Life = new()
    {
        Kind = AchievementKind.Life,
        Name = "Life",
        Title = "생활",
        Levels = 4,
        CounterKey = HomeKeys.LifeDay,
        Thresholds = [10, 30, 50, 100],
        Currency = Currency.Cash,
        Amounts = [10, 10, 10, 10],
        TitlePrefixes = ["생활 Lv.1   잠자기 ", "생활 Lv.2   잠자기 ", "생활 Lv.3   잠자기 ", "생활 Lv.4   잠자기 "],
        TitleSuffix = "회 사용",
        MessagePrefix = "다이아 ",
    };

    public static readonly AchievementListRules FreePlay = new()
    {
        Kind = AchievementKind.FreePlay,
        Name = "FreePlay",
        Title = "대결",
        Levels = 4,
        CounterKey = BattleKeys.FreePlayWin,
        Thresholds = [100, 200, 300, 400],
        Currency = Currency.Cloth,
        Amounts = [20, 30, 40, 50],
        TitlePrefixes = ["코디 대결 Lv.1   ", "코디 대결 Lv.2   ", "코디 대결 Lv.3   ", "코디 대결 Lv.4   "],
        TitleSuffix = "회 승리",
        MessagePrefix = "옷감 ",
    };

    public static readonly AchievementListRules PartTime = new()
    {
        Kind = AchievementKind.PartTime,
        Name = "PartTime",
        Title = "아르바이트",
        Levels = 4,
        CounterKey = PartTimeKeys.IceCreamSold,
        Thresholds = [100, 500, 1000, 1500],
        Currency = Currency.Gold,
        Amounts = [1000, 2000, 3000, 4000],
        TitlePrefixes = ["판매왕 Lv.1\n아이스크림 ", "판매왕 Lv.2\n아이스크림 ", "판매왕 Lv.3\n아이스크림 ", "판매왕 Lv.4\n아이스크림 "],
        TitleSuffix = "개 판매",
        MessagePrefix = "골드 ",
    };

    public static readonly AchievementListRules SchoolLife = new()
    {
        Kind = AchievementKind.SchoolLife,
        Name = "SchoolLife",
        Title = "과제",
        Levels = 6,
        FlagKey = AchievementKeys.ChapterCleared,
        DressSource = ItemSource.ChapterReward,
        SetNames = ["소라의 시험기간", "유행하는 컬러", "힙합소녀 소라", "이상한 나라의 소라", "선물 받은 원피스", "두 가지 세트"],
        RowCaptions = ["스토리 1장 클리어", "스토리 2장 클리어", "스토리 3장 클리어", "스토리 4장 클리어", "스토리 5장 클리어", "스토리 6장 클리어"],
    };

    /// <summary>
    /// Name must stay "Make": AchievementKeys.MakeClaimed builds the same claimed key from that
    /// literal, and the home mark reads it.
    /// </summary>
    public static readonly AchievementListRules Make = new()
    {
        Kind = AchievementKind.Make,
        Name = "Make",
        Title = "제작",
        Levels = 6,
        FlagKey = MakingKeys.BrandAllMade,
        DressSource = ItemSource.BrandCompletion,
        SetNames = BrandSets.Names,
        RowCaptions = ["밀키 라떼 완성", "캔디 팝 완성", "피즈 스트릿 완성", "메이플 로드 완성", "누아르 로즈 완성", "스타 저스티스 완성"],
    };

    /// <summary>
    /// Must stay below the five lists, because static fields initialise in textual order and the
    /// array would otherwise hold nulls.
    /// </summary>
    public static readonly AchievementListRules[] All = [Life, FreePlay, PartTime, SchoolLife, Make];

    /// <summary>
    /// Throws InvalidOperationException for a kind that no list in All carries.
    /// </summary>
    public static AchievementListRules Of(AchievementKind kind) => All.First(l => l.Kind == kind);
}
