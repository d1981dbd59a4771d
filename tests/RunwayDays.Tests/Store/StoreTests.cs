/*
 * Drives the store screen through the game harness and checks what each ad outcome does to the
 * saved balances, the reward panel, the log and the sounds. Tests that start from Open share one
 * seeded save and a scripted ad service, and an "ad ..." command has to come before the tap on the
 * offer it is meant for. The two LocalAds tests move the video on by calling Update themselves. A
 * LocalAds result travels through the post callback, so a test has to let the session wait, or
 * empty its own queue, before it reads the outcome.
 */
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Services;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Store;

public class StoreTests
{
    private static GameHarness Open(Dictionary<string, int>? save = null)
    {
        // The four balances differ, so a payment into the wrong one shows up as a wrong number. A
        // save passed by the caller replaces this set whole; nothing is merged.
        var h = GameHarness.Start(save: save ?? new() { ["saveMyGold"] = 500, ["saveMyCash"] = 2, ["saveMyMaterial01"] = 7, ["saveMyMaterial02"] = 1 });
        h.Ok("goto Store");
        return h;
    }

    [Fact]
    public void TheStoreShowsItsOffersAndBalancesAndTellsTheAdServiceTheGameId()
    {
        using var h = Open();
        // The position is the offer number used by the buttons: btnOffer0 goes with saveMyCash, 1
        // with saveMyMaterial01, 2 with saveMyMaterial02 and 3 with saveMyGold.
        string[] labels = ["다이아 X 1", "옷감 X 15", "리본 X 5", "골드 X 1000"];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(labels[i], h.Text($"StoreManager.textItemName[{i}]"));
        }

        Assert.Equal("500", h.Text("StoreManager.textMyGold"));
        Assert.Equal("2", h.Text("StoreManager.textMyCash"));
        Assert.Equal("false", h.Do("shown uiGetReward"));
        Assert.Equal("runwaydays-desktop", ((ScriptedAds)h.App.Ads).GameId);
    }

    [Fact]
    public void AFinishedAdForGoldPaysExactly1000HalfASecondLater()
    {
        using var h = Open();
        // The two waits bracket the half-second delay: at 0.4 s the gold is still 500, and at 0.6
        // s it is 500 + 1000 = 1500.
        h.Ok("ad finished", "tap btnOffer3", "wait 0.4");
        Assert.Equal(500, h.Get("saveMyGold"));
        Assert.Equal("false", h.Do("shown uiGetReward"));
        h.Ok("wait 0.2");
        Assert.Equal(1500, h.Get("saveMyGold"));
        Assert.Equal("1500", h.Text("StoreManager.textMyGold"));
        Assert.Equal("true", h.Do("visible uiGetReward"));
        Assert.Equal("골드 1000개를 얻었습니다.", h.Text("textGetRewardComment"));
        // Only the icon of the tapped offer may show, so the other three are checked as hidden
        // too.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == 3 ? "true" : "false", h.Do($"shown StoreManager.rewardMaterialIcon[{i}]"));
        }

        Assert.Equal("The ad was successfully shown.", h.Do("log"));
        // The payout itself is silent; the click heard below belongs to the close button.
        Assert.Equal("", h.Do("sounds"));
        h.Ok("tap btnCloseGetReward");
        Assert.Equal("click", h.Do("sounds"));
        Assert.Equal(2, h.Get("saveMyCash"));
        Assert.Equal(7, h.Get("saveMyMaterial01"));
    }

    [Theory]
    [InlineData("skipped", "The ad was skipped before reaching the end.")]
    [InlineData("failed", "error: The ad failed to be shown.")]
    public void ASkippedOrFailedAdPaysNothing(string result, string logLine)
    {
        using var h = Open();
        // Waiting a full second goes past the half-second payout delay, so a reward that was
        // merely late would still be caught.
        h.Ok("ad " + result, "tap btnOffer0", "wait 1");
        Assert.Equal(2, h.Get("saveMyCash"));
        Assert.Equal("false", h.Do("shown uiGetReward"));
        Assert.Equal(logLine, h.Do("log"));
    }

    [Fact]
    public void AnOfferWithNoAdReadyChangesNothing()
    {
        using var h = Open();
        h.Ok("ad notready", "tap btnOffer1", "wait 1");
        Assert.Equal(7, h.Get("saveMyMaterial01"));
        // The count of shown ads proves that the tap stopped before the ad service played
        // anything, which the unchanged balance alone would not tell.
        Assert.Equal(0, ((ScriptedAds)h.App.Ads).Shown);
        Assert.Equal("", h.Do("log"));
        Assert.Equal("false", h.Do("shown uiGetReward"));
    }

    [Fact]
    public void LeavingWithinHalfASecondDropsTheReward()
    {
        using var h = Open();
        // Two frames pass before the screen changes, far less than the payout delay. The second
        // spent on Home would reveal a payment that outlived the store, but the material stays at
        // 1.
        h.Ok("tap btnOffer2", "frames 2", "goto Home", "wait 1");
        Assert.Equal(1, h.Get("saveMyMaterial02"));
    }

    [Fact]
    public void TheHelpPanelOpensAndCloses()
    {
        using var h = Open();
        h.Ok("tap btnShowTipAdsFailed");
        Assert.Equal("true", h.Do("visible uiTipAdsFailed"));
        h.Ok("tap btnCloseTipAdsFailed");
        Assert.Equal("false", h.Do("visible uiTipAdsFailed"));
        Assert.Equal("", h.Do("sounds"));
    }

    [Fact]
    public void TheHubsDiamondPlusOpensTheStore()
    {
        // This save has the intro marked as seen and no store balances, since the test only looks
        // at where the button leads.
        using var h = GameHarness.Start(save: new Dictionary<string, int> { ["saveIntro"] = 1 });
        h.Ok("goto Home", "op AddCash");
        Assert.Equal("Store", h.Screen);
    }

    [Fact]
    public void TheLocalAdPaysOncePerOfferPerDayAndASkipKeepsTheTurn()
    {
        var dir = Directory.CreateTempSubdirectory("runwaydays-ads-");
        try
        {
            // The factory below stores each LocalAds it makes in this captured variable, so the
            // checks use the latest one. It is null until the session launches the game.
            LocalAds? ads = null;
            var backend = new MemorySaveBackend();
            backend.WriteInt("saveMyGold", 0);
            // The day saved here is the 4 passed in the AdRequest checks below; the two must agree
            // for those checks to ask about the day that was played.
            backend.WriteInt("saveLifeDay", 4);
            var boot = new BootOptions
            {
                SaveBackend = backend,
                Clock = GameHarness.DefaultClock,
                Ads = post => ads = new LocalAds(post, Path.Combine(dir.FullName, "ads.json"), seconds: 3),
            };
            using var session = new DriverSession(() => GameBoot.Launch(boot));
            string Do(string c) => session.Execute(c);
            Assert.Equal("ok", Do("goto Store"));

            // Skipped: nothing paid, and the offer is still ready.
            Assert.Equal("ok", Do("tap btnOffer3"));
            Assert.True(ads!.Playing);

            // The host moves the video on with its frames.
            ads.Update(1f);
            // One second of a three-second video has gone, so the countdown reads 3 - 1 = 2.
            Assert.Equal("보상까지 2초", ((RunwayDays.Platform.Ui.Label)ads.Overlay.FindAll("localAdCountdown").Single()).Text);
            var (x, y, w, hgt) = ads.SkipButton.CanvasRect();
            // The tap goes to the middle of the skip button's canvas rectangle, so it is found by
            // position as a player's tap would be.
            ads.Tap(x + (w / 2), y + (hgt / 2));
            Assert.False(ads.Playing);
            Assert.Equal("ok", Do("wait 1"));
            Assert.Equal("0", Do("get saveMyGold"));
            Assert.Equal("The ad was skipped before reaching the end.", Do("log"));

            // Watched to the end: paid; the gold offer is used up for the day, the others are not.
            Assert.Equal("ok", Do("tap btnOffer3"));
            ads.Update(3f);
            // The wait covers the half-second delay between the finished ad and the payment.
            Assert.Equal("ok", Do("wait 0.7"));
            Assert.Equal("1000", Do("get saveMyGold"));
            Assert.Equal("The ad was successfully shown.", Do("log"));
            Assert.False(ads.IsReady("rewardedVideo", new AdRequest("gold", 4)));
            Assert.True(ads.IsReady("rewardedVideo", new AdRequest("cash", 4)));
            Assert.Equal("ok", Do("tap btnCloseGetReward"));
            // With the turn used, the tap itself is still accepted but no video starts, and the
            // gold stays at 1000 after a wait longer than a whole video.
            Assert.Equal("ok", Do("tap btnOffer3"));
            Assert.False(ads.Playing);
            Assert.Equal("ok", Do("wait 4"));
            Assert.Equal("1000", Do("get saveMyGold"));

            // The turn is remembered across a relaunch, and a new day makes the offer ready again.
            Assert.Equal("ok", Do("relaunch"));
            Assert.False(ads.IsReady("rewardedVideo", new AdRequest("gold", 4)));
            Assert.Equal("ok", Do("set saveLifeDay 5"));
            Assert.Equal("ok", Do("goto Store"));
            Assert.Equal("ok", Do("tap btnOffer3"));
            Assert.True(ads.Playing);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheLocalAdWaitsWhileHeldAndAShowWhileAnotherPlaysFails()
    {
        var results = new List<AdResult>();
        var queue = new Queue<Action>();
        // The callbacks land in a plain queue and run only when the test takes them out, and a
        // null state path means no file is named for the turns.
        var ads = new LocalAds(queue.Enqueue, statePath: null, seconds: 2);
        ads.Show("rewardedVideo", new AdRequest("gold", 1), results.Add);
        ads.Show("rewardedVideo", new AdRequest("cash", 1), results.Add);
        while (queue.Count > 0)
        {
            queue.Dequeue()();
        }

        // The first ad is still playing, so the only result so far is the refusal of the second
        // request.
        Assert.Equal([AdResult.Failed], results);
        ads.Held = true;
        // Five seconds would finish this two-second video, but time given while it is held does
        // not count.
        ads.Update(5);
        Assert.True(ads.Playing);
        ads.Held = false;
        ads.Update(1.5f);
        Assert.True(ads.Playing);
        // 1.5 s left it playing; 1.5 + 0.6 = 2.1 s passes the two-second length and ends it.
        ads.Update(0.6f);
        Assert.False(ads.Playing);
        queue.Dequeue()();
        Assert.Equal([AdResult.Failed, AdResult.Finished], results);
    }
}
