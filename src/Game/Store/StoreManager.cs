using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Game.Home;
using RunwayDays.Game.Options;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Store;

/// <summary>
/// The store: four offers, each a rewarded video for one currency. An offer whose video is not ready
/// does nothing; a video watched to the end pays half a second later; a skipped or failed one pays nothing.
/// </summary>
public sealed class StoreManager : GameController
{
    private Element uiGetReward = null!;
    private Label textGetRewardComment = null!;
    private Image[] rewardMaterialIcon = null!;
    private Element uiTipAdsFailed = null!;
    private Label[] textItemName = null!;
    private Label textMyCash = null!;
    private Label textMyGold = null!;
    private Label textMyMaterial01 = null!;
    private Label textMyMaterial02 = null!;

    public int countCash = StoreOffer.All[0].Amount;
    public int countMaterial01 = StoreOffer.All[1].Amount;
    public int countMaterial02 = StoreOffer.All[2].Amount;
    public int countGold = StoreOffer.All[3].Amount;

    /// <summary>The icon shown in the reward panel: 0 diamonds, 1 cloth, 2 ribbons, 3 gold.</summary>
    public int rewardMaterialIconNum;

    /// <summary>The ad service's identifier of this game (a build setting; one value for every platform).</summary>
    public string android_game_id = "";

    public string ios_game_id = "";

    public string rewarded_video_id = "rewardedVideo";

    protected override void Create()
    {
        RegisterInstance();
        android_game_id = ios_game_id = HostServices.Of(App).Build.AdGameId;
        uiTipAdsFailed.Hide();
        uiGetReward.Hide();
        for (var i = 0; i < StoreOffer.All.Length && i < textItemName.Length; i++)
        {
            textItemName[i].Text = StoreOffer.All[i].Label;
        }

        ShowBalances();
        App.Ads.Initialize(android_game_id);
    }

    protected override void PublishOperations(OperationTable ops)
    {
        foreach (var offer in StoreOffer.All)
        {
            ops.Add(offer.Op, () => ShowRewardedAd(offer));
        }
    }

    /// <summary>An offer button (no click sound): shows a video if one is ready, else nothing happens.</summary>
    public void ShowRewardedAd(StoreOffer offer)
    {
        var request = new AdRequest(offer.Id, Save.GetInt(HomeKeys.LifeDay));
        if (App.Ads is ICappedAdService capped)
        {
            if (capped.IsReady(rewarded_video_id, request))
            {
                capped.Show(rewarded_video_id, request, result => HandleShowResult(offer, result));
            }

            return;
        }

        if (App.Ads.IsReady(rewarded_video_id))
        {
            App.Ads.Show(rewarded_video_id, result => HandleShowResult(offer, result));
        }
    }

    private void HandleShowResult(StoreOffer offer, AdResult result)
    {
        switch (result)
        {
            case AdResult.Finished:
                App.Log.Write("The ad was successfully shown.");
                if (IsAlive)
                {
                    Run(PayReward(offer));
                }

                break;
            case AdResult.Skipped:
                App.Log.Write("The ad was skipped before reaching the end.");
                break;
            default:
                App.Log.Write("error: The ad failed to be shown.");
                break;
        }
    }

    private IEnumerator<Wait> PayReward(StoreOffer offer)
    {
        yield return Seconds(0.5f);
        Purse.Earn(offer.Currency, offer.Amount);
        ShowBalances();
        uiGetReward.Show();
        rewardMaterialIconNum = offer.Icon;
        for (var i = 0; i < rewardMaterialIcon.Length; i++)
        {
            rewardMaterialIcon[i].SetShown(i == rewardMaterialIconNum);
        }

        textGetRewardComment.Text = offer.Received;
    }

    [Op]
    public void CloseGetReward()
    {
        ClickSound();
        uiGetReward.Hide();
    }

    [Op]
    public void ShowTipAdsFailed() => uiTipAdsFailed.Show();

    [Op]
    public void CloseTipAdsFailed() => uiTipAdsFailed.Hide();

    /// <summary>The store's own balance labels, read from the purse.</summary>
    private void ShowBalances()
    {
        textMyCash.Text = NumberText.Decimal(Purse.Cash);
        textMyGold.Text = NumberText.Decimal(Purse.Gold);
        textMyMaterial01.Text = NumberText.Decimal(Purse.Cloth);
        textMyMaterial02.Text = NumberText.Decimal(Purse.Ribbon);
    }
}
