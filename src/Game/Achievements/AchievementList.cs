using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// One achievement list (the five share this behaviour; each is a one-line subclass over its data):
/// a row per level with a claim button that reads "보상받기" once the goal is reached and "미완료" before,
/// turning into the claimed mark once claimed. Counter lists pay a currency and show the shared
/// currency popup; dress lists grant a set of brand table n and show their dress popup.
/// Placed on its list panel, so its rows bind within it; the popups are shared and found on the screen.
/// </summary>
public abstract class AchievementList(AchievementKind kind) : GameController
{
    private Button[] btnReward = null!;
    private Element[] btnComplete = null!;
    private Label[] textProgress = null!;
    [Optional] private Label[] textTitle = [];
    [Optional] private Label[] textCount = [];
    [Optional] private Element[] rowDress = [];

    [NotFromLayout] private Element? uiRewardCash;
    [NotFromLayout] private Label? textRewardCash;
    [NotFromLayout] private Image? iconCash;
    [NotFromLayout] private Image? iconGold;
    [NotFromLayout] private Image? iconMaterial01;
    [NotFromLayout] private Element[] rewardDress = [];
    [NotFromLayout] private Element? uiRewardStoryDress;
    [NotFromLayout] private Element? uiRewardMakeDress;

    /// <summary>The counter (one value) or the completion flags (one per level), copied when the screen opened.</summary>
    public int[] progress = [];

    public int[] thresholds = [];

    public int[] amounts = [];

    public AchievementListRules Rules { get; } = AchievementLists.Of(kind);

    /// <summary>The dress popup of a dress list.</summary>
    private Element? DressPopup => uiRewardStoryDress ?? uiRewardMakeDress;

    protected override void Create()
    {
        RegisterInstance();
        progress = Rules.Copy(Save);
        thresholds = Rules.Thresholds;
        amounts = Rules.Amounts;
        var root = Screen.Root;
        if (Rules.IsCounter)
        {
            uiRewardCash = Named(root, "uiRewardCash");
            textRewardCash = (Label)Named(uiRewardCash, "textRewardCash");
            iconCash = (Image)Named(uiRewardCash, "iconCash");
            iconGold = (Image)Named(uiRewardCash, "iconGold");
            iconMaterial01 = (Image)Named(uiRewardCash, "iconMaterial01");
            return;
        }

        if (Rules.Kind == AchievementKind.SchoolLife)
        {
            uiRewardStoryDress = Named(root, "uiRewardStoryDress");
        }
        else
        {
            uiRewardMakeDress = Named(root, "uiRewardMakeDress");
        }

        rewardDress = [.. Enumerable.Range(0, Rules.Levels).Select(i => Named(DressPopup!, "rewardDress[" + NumberText.Decimal(i) + "]"))];
        for (var n = 1; n <= Rules.Levels; n++)
        {
            var set = DressSets.Rows(Items, n, Rules.DressSource);
            SetPictures.Fill(rewardDress[n - 1], set, Items);
            if (n <= rowDress.Length)
            {
                SetPictures.Fill(rowDress[n - 1], set, Items);
            }
        }
    }

    protected override void SetUp()
    {
        foreach (var mark in btnComplete)
        {
            mark.Hide();
        }

        for (var n = 1; n <= Rules.Levels; n++)
        {
            ShowTextProgress(n);
        }

        if (Rules.IsCounter)
        {
            ShowText();
        }
    }

    protected override void PublishOperations(OperationTable ops)
    {
        ops.Family("ShowTextProgress", 1, Rules.Levels, ShowTextProgress);
        ops.Family("GetReward", 1, Rules.Levels, GetReward);
        if (Rules.IsCounter)
        {
            ops.Add("ShowRewardIcon", ShowRewardIcon);
        }
        else
        {
            ops.Add("HideRewardDress", HideRewardDress);
        }
    }

    /// <summary>The row titles and reward amounts of a counter list.</summary>
    public void ShowText()
    {
        for (var i = 0; i < Rules.Levels && i < textTitle.Length; i++)
        {
            textTitle[i].Text = Rules.TitlePrefixes[i] + NumberText.Decimal(Rules.Thresholds[i]) + Rules.TitleSuffix;
            if (i < textCount.Length)
            {
                textCount[i].Text = NumberText.Decimal(Rules.Amounts[i]);
            }
        }
    }

    /// <summary>Refreshes the row of level n: claimable, claimed, or not yet reached.</summary>
    public void ShowTextProgress(int level)
    {
        var i = level - 1;
        var claimed = Save.GetInt(Rules.ClaimedKey(level));
        if (Rules.Reached(level, progress) && claimed == 0)
        {
            textProgress[i].Text = "보상받기";
            btnReward[i].Interactable = true;
        }
        else if (claimed == 1)
        {
            btnReward[i].Hide();
            btnComplete[i].Show();
        }
        else
        {
            textProgress[i].Text = "미완료";
            btnReward[i].Interactable = false;
        }
    }

    /// <summary>Claims level n (its button, which plays no click sound). A level not reached or already claimed pays nothing.</summary>
    public void GetReward(int level)
    {
        if (!Rules.Reached(level, progress) || Save.GetInt(Rules.ClaimedKey(level)) != 0)
        {
            return;
        }

        if (Rules.IsCounter)
        {
            var amount = Rules.Amounts[level - 1];
            textRewardCash!.Text = Rules.MessagePrefix + NumberText.Decimal(amount) + "개를 받았습니다.";
            ShowRewardIcon();
            uiRewardCash!.Show();
            Purse.Earn(Rules.Currency, amount, alongside: () => Save.SetInt(Rules.ClaimedKey(level), 1));
        }
        else
        {
            Save.Atomic(() =>
            {
                DressSets.Grant(Save, DressSets.Rows(Items, level, Rules.DressSource));
                Save.SetInt(Rules.ClaimedKey(level), 1);
            });
            HideRewardDress();
            rewardDress[level - 1].Show();
            DressPopup!.Show();
        }

        ShowTextProgress(level);
    }

    /// <summary>Shows this list's currency picture in the popup and hides the other two.</summary>
    public void ShowRewardIcon()
    {
        iconCash?.SetShown(Rules.Currency == Currency.Cash);
        iconGold?.SetShown(Rules.Currency == Currency.Gold);
        iconMaterial01?.SetShown(Rules.Currency == Currency.Cloth);
    }

    /// <summary>Hides every set picture of the dress popup.</summary>
    public void HideRewardDress()
    {
        foreach (var set in rewardDress)
        {
            set.Hide();
        }
    }

    private static Element Named(Element within, string name) =>
        within.FindAll(name).SingleOrDefault() ?? throw new InvalidOperationException($"the achievement screen has no single element named '{name}'");
}
