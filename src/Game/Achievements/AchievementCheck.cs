using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Making;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// The mark on the way into the achievements (the home hub's "업적" button): lit while a completed
/// brand's completion set waits to be claimed. The other lists do not light it.
/// </summary>
public sealed class AchievementCheck : GameController
{
    private Image imageAchievement = null!;

    /// <summary>The six brands' completion flags, copied when the screen opened.</summary>
    public int[] brandAllMade = [];

    /// <summary>Adds the mark to a hub's achievement button (the element this controller binds).</summary>
    public static void AddMark(Element achievementButton) =>
        achievementButton.Add(new Image("imageAchievement", "UI_Icon/New") { X = 76, Y = -10, Width = 46, Height = 46, KeepAspect = true });

    protected override void Create()
    {
        brandAllMade = [.. Enumerable.Range(1, ItemCatalogue.BrandCount).Select(n => Save.GetInt(MakingKeys.BrandAllMade(n)))];
    }

    protected override void SetUp()
    {
        imageAchievement.Hide();
        for (var n = 1; n <= brandAllMade.Length; n++)
        {
            if (brandAllMade[n - 1] == 1 && Save.GetInt(AchievementKeys.MakeClaimed(n)) == 0)
            {
                imageAchievement.Show();
            }
        }
    }
}
