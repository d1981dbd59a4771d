/*
 * Checks the ice cream counter from the closed shutters to the result panel. A shift runs in fixed
 * stages: the start tap spends two hours, the shutters take one second to open, then customers are
 * served for thirty seconds, the shop closes, and the result is paid into the save once. The tests
 * drive these stages with taps, keys and waits, and rig the random draws just before the step that
 * uses them. They compare the shift's own state with what is visible on screen, because either
 * could go wrong alone.
 */
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.PartTime.PartTimeFixture;

namespace RunwayDays.Tests.PartTime;

public class WorkPlayTests
{
    /// <summary>
    /// Six floors with 0 for no scoop, which is how an empty cone reads both in state and on
    /// screen.
    /// </summary>
    private static readonly int[] Empty = [0, 0, 0, 0, 0, 0];

    /// <summary>
    /// The base price is 35, 40, 45 and 50 for levels 0 to 3, and only fortune 1 doubles it: level
    /// 2 gives 45 times 2, or 90, while level 3 with fortune 2 stays at 50. The look is still day
    /// at hour 18 and night at 19, and the text colour goes with it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 14, 35, "bgDay", "191,121,111,255")]
    [InlineData(0, 1, 14, 70, "bgDay", "191,121,111,255")]
    [InlineData(1, 0, 18, 40, "bgDay", "191,121,111,255")]
    [InlineData(2, 1, 19, 90, "bgNight", "245,245,245,255")]
    [InlineData(3, 2, 22, 50, "bgNight", "245,245,245,255")]
    [InlineData(3, 1, 8, 100, "bgDay", "191,121,111,255")]
    public void ThePriceFollowsTheLevelAndTheFortuneAndTheLookTheHour(int level, int fortune, int hour, int price, string bg, string colour)
    {
        using var h = Open("WorkPlay", new() { ["saveMyRewardLevel"] = level, ["saveHappyDay"] = fortune, ["saveDayHp"] = hour });
        Assert.Equal("+ " + Invariant(price), h.Text("textIceCreamPrice"));
        Assert.Equal(colour, h.Do("color textIceCreamPrice"));
        Assert.Equal(price, Shift(h).iceCreamPrice);
        Assert.Equal("true", h.Do("shown " + bg));
        Assert.Equal("false", h.Do("shown " + (bg == "bgDay" ? "bgNight" : "bgDay")));
        Assert.Equal(new[] { "초급 아르바이트", "중급 아르바이트", "고급 아르바이트", "아르바이트의 달인" }[level], h.Text("textPartTimeLevel"));

        // The two hours of the shift do not change the look that was chosen.
        OpenShop(h);
        // The row at hour 18 matters most here: the shift moves the clock to 20, which would be
        // night if the look were chosen again.
        Assert.Equal("true", h.Do("shown " + bg));
    }

    [Fact]
    public void BeforeTheStartTheShuttersAreDownAndNothingIsSpentOrServed()
    {
        using var h = Open("WorkPlay", new() { ["saveDayHp"] = 14 });
        Assert.Equal(("true", "true", "true"), (h.Do("visible openStoreLeft"), h.Do("visible openStoreRight"), h.Do("visible btnStartPlay")));
        Assert.Equal(("false", "false", "false"), (h.Do("visible uiCook"), h.Do("visible orderManager"), h.Do("visible imageLoseTime")));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal("false", h.Do($"visible npcList[{i}]")));
        // The order is already chosen behind the shutters, though its bubble is not visible yet.
        Assert.Equal(ThreeScoops.Concat([0, 0, 0]), OrderFloors(h));
        // Forty seconds is longer than a whole shift, so a countdown running before the start
        // would show up as less than 30.
        h.Ok("wait 40");
        Assert.Equal(30f, Shift(h).workTime);

        // Leaving before opening keeps the day as it was; Escape asks too.
        h.Ok("key Escape");
        Assert.Equal("true", h.Do("visible uiExitWorkPlay"));
        h.Ok("tap btnCloseExitWorkPlay");
        Assert.Equal("false", h.Do("visible uiExitWorkPlay"));
        // The second exit request comes from the button, after Escape opened and closed the same
        // panel; only the confirmation leaves the screen.
        h.Ok("tap btnShowExitWorkPlay", "tap btnBackToHome");
        Assert.Equal("Home", h.Screen);
        Assert.Equal(14, h.Get("saveDayHp"));
    }

    [Fact]
    public void StartingOpensTheShuttersSpendsTwoHoursAndServesTheFirstCustomer()
    {
        using var h = Open("WorkPlay", new() { ["saveDayHp"] = 14 });
        // The rig comes after the tap because the first customer is drawn only when the shutters
        // have opened, about a second later.
        h.Ok("tap btnStartPlay", "rig 4");
        Assert.Equal(16, h.Get("saveDayHp"));
        Assert.Equal("오후 4:00", h.Text("textTime"));
        Assert.Equal(("true", "true", "false"), (h.Do("visible imageLoseTime"), h.Do("visible uiCook"), h.Do("visible MyGoldInfo.uiGoldInfo")));
        Assert.Equal(("false", "false", "false"), (h.Do("visible btnStartPlay"), h.Do("visible uiBackToPartTime"), h.Do("visible openStoreLeft")));
        Assert.Equal(("true", "true"), (h.Do("visible openStoreLeftAni"), h.Do("visible openStoreRightAni")));

        // The two waits, to 0.9 and then 1.1 seconds, fall on either side of the one-second
        // opening, so the test pins the moment the shift starts.
        h.Ok("wait 0.9");
        Assert.False(Shift(h).workStart);
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal("false", h.Do($"visible npcList[{i}]")));

        h.Ok("wait 0.2");
        Assert.True(Shift(h).workStart);
        Assert.Equal((4, "true"), (Shift(h).npcNum, h.Do("visible npcList[4]")));
        Assert.Equal("false", h.Do("visible orderManager"));
        // The timer rounds down: about a tenth of a second into the shift, 29.9 seconds remain and
        // the label says 29.
        Assert.Equal("종료까지 : 29", h.Text("textTimer"));

        // The shutters have slid off the canvas to either side.
        Assert.True(h.App.Root!.FindAll("openStoreLeftAni").Single().X <= -640);
        Assert.True(h.App.Root!.FindAll("openStoreRightAni").Single().X >= 1280);

        // The bubble follows the customer after a short delay, so it is still hidden at 1.1
        // seconds and must be up by 1.6.
        h.Ok("wait 0.5");
        Assert.Equal("true", h.Do("visible orderManager"));
        Assert.Equal(ThreeScoops.Concat([0, 0, 0]), OrderSeen(h));
        Assert.Equal(ThreeScoops.Concat([0, 0, 0]), OrderFloors(h));

        // The driver reads the shared order and the shift's state by their names.
        Assert.Equal(["1", "2", "3", "0", "0", "0"], Enumerable.Range(1, 6).Select(k => h.Field($"WorkPlayManager.orderIceCream{k}")));
        // The harness returns fields as text, so numbers and booleans are compared as strings.
        Assert.Equal(("true", "4", "35", "0"), (h.Field("WorkPlayManager.workStart"), h.Field("WorkPlayManager.npcNum"), h.Field("WorkPlayManager.iceCreamPrice"), h.Field("WorkPlayManager.iceCreamF")));
    }

    /// <summary>
    /// The cone must match the order in flavour, position and height. The rows cover a scoop too
    /// few, a scoop too many, right flavours in the wrong place, and an empty cone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2 }, false)]
    [InlineData(new[] { 1, 2, 3, 4 }, false)]
    [InlineData(new[] { 3, 2, 1 }, false)]
    [InlineData(new[] { 1, 3, 2 }, false)]
    [InlineData(new int[0], false)]
    public void AnOrderOfThreeIsSoldOnlyByExactlyThoseThreeFromTheBottom(int[] stack, bool sold)
    {
        using var h = Open("WorkPlay", firstOrder: 1);
        OpenShop(h);
        // Prepares the next order, a single scoop of flavour 4. It appears only after a sale; in
        // the failing rows the old order must stay.
        h.Ok("rig 3");
        Sell(h, stack);

        Assert.Equal(sold ? 1 : 0, Shift(h).successOrder);
        Assert.Equal(sold ? "false" : "true", h.Do("visible imageFailOrder"));
        // Handing over empties the cone whether the sale succeeds or not, so the player starts the
        // next attempt from nothing.
        Assert.Equal(Empty, Cone(h));
        Assert.Equal(Empty, ConeSeen(h));
        Assert.Equal(0, Shift(h).iceCreamF);
        Assert.Equal(sold ? new[] { 4, 0, 0, 0, 0, 0 } : ThreeScoops.Concat([0, 0, 0]).ToArray(), OrderFloors(h));
        Assert.Equal(OrderFloors(h), OrderSeen(h));
    }

    [Fact]
    public void AFailedSaleKeepsTheOrderEmptiesTheConeAndTheNextScoopClearsTheWarning()
    {
        using var h = Open("WorkPlay", firstOrder: 2);
        OpenShop(h, customer: 2);
        Sell(h, 6, 5, 4);
        Assert.Equal("true", h.Do("visible imageFailOrder"));
        // The same customer stays after a failure, so a wrong cone costs time and scoops but not
        // the sale.
        Assert.Equal((0, 2, "true"), (Shift(h).successOrder, Shift(h).npcNum, h.Do("visible npcList[2]")));
        Assert.Equal(SixScoops, OrderFloors(h));
        Assert.Equal("0", h.Text("textSuccessOrder"));

        // The warning goes away with the next scoop, not with time, and the new scoop lands on the
        // bottom floor of the emptied cone.
        Stack(h, 6);
        Assert.Equal("false", h.Do("visible imageFailOrder"));
        Assert.Equal([6, 0, 0, 0, 0, 0], ConeSeen(h));
        h.Ok("tap btnTrashIceCream");
        Assert.Equal(Empty, ConeSeen(h));
        // The trash resets both the scoop count and the last flavour, or the next scoop would land
        // on a higher floor.
        Assert.Equal((0, 0), (Shift(h).iceCreamF, Shift(h).iceCreamNum));

        Sell(h, SixScoops);
        Assert.Equal(1, Shift(h).successOrder);
    }

    [Fact]
    public void ASeventhScoopIsNeitherShownNorStoredAndTheSixFloorsStillDecide()
    {
        using var h = Open("WorkPlay", firstOrder: 2);
        OpenShop(h);
        // Reading the sounds also empties the list, so this call drops those of the opening and
        // the next one reports only the scoops.
        h.Do("sounds");
        Stack(h, SixScoops);
        Stack(h, 1);
        Assert.Equal(string.Join(",", Enumerable.Repeat("wakeup", 7)), h.Do("sounds"));
        // The scoop count and last flavour still move on to 7 and 1, while the six stored floors
        // keep their values. The sale below succeeds because it compares the floors, not the
        // count.
        Assert.Equal((7, 1), (Shift(h).iceCreamF, Shift(h).iceCreamNum));
        Assert.Equal(SixScoops, Cone(h));
        Assert.Equal(SixScoops, ConeSeen(h));
        // Looks at all 36 pictures, six flavours on each of six floors, to be sure that exactly
        // one shows per filled floor.
        Assert.Equal(6, Enumerable.Range(1, 6).Sum(k => Enumerable.Range(1, 6).Count(f => h.Do($"visible iceCreamF{k}[{f}]") == "true")));

        h.Ok("rig 1", "tap btnCompletedOrder");
        Assert.Equal(1, Shift(h).successOrder);
        Assert.Equal("click", h.Do("sounds"));
    }

    [Fact]
    public void ASaleCallsTheNextCustomerWithANewOrderAndPopsThePrice()
    {
        using var h = Open("WorkPlay", new() { ["saveMyRewardLevel"] = 1 }, firstOrder: 3);
        OpenShop(h, customer: 5);
        var pops = h.App.Root!.FindAll("imageIceCreamPrice").Single();
        var bubble = h.App.Root!.FindAll("orderManager").Single();
        // The versions are noted before the sale because both elements may already be visible;
        // only a rising count proves that they appeared again.
        var (popsBefore, bubbleBefore) = (pops.AppearVersion, bubble.AppearVersion);

        // The rigged 2 picks the next order, the one with six scoops. The customer is not drawn
        // this time: number 5 is followed by number 0.
        h.Ok("rig 2");
        Sell(h, 4);
        Assert.Equal((0, "true", "false"), (Shift(h).npcNum, h.Do("visible npcList[0]"), h.Do("visible npcList[5]")));
        Assert.Equal(SixScoops, OrderFloors(h));
        Assert.Equal(SixScoops, OrderSeen(h));
        Assert.Equal(("true", "40"), (h.Do("visible imageIceCreamPrice"), h.Text("textSuccessOrder")));
        Assert.Equal((popsBefore + 1, bubbleBefore + 1), (pops.AppearVersion, bubble.AppearVersion));

        h.Ok("rig 3");
        Sell(h, SixScoops);
        // Two sales at 40 make 80. The label named after successful orders shows this gold, not
        // the number of sales.
        Assert.Equal((2, 80, "80"), (Shift(h).successOrder, Shift(h).getGold, h.Text("textSuccessOrder")));
        Assert.Equal(popsBefore + 2, pops.AppearVersion);
    }

    [Fact]
    public void TenSalesAtTheHighestLevelOnTheFortuneDayPayAThousandGold()
    {
        using var h = Open("WorkPlay", new() { ["saveMyRewardLevel"] = 3, ["saveHappyDay"] = 1, ["saveMyGold"] = 250, ["saveIceCreamSold"] = 7 });
        Assert.Equal("+ 100", h.Text("textIceCreamPrice"));
        OpenShop(h);
        for (var i = 0; i < 10; i++)
        {
            // Every sale draws a new order, so the rig is repeated to get the same three scoops
            // each time.
            h.Ok("rig 1");
            Sell(h, ThreeScoops);
        }

        Assert.Equal("1000", h.Text("textSuccessOrder"));
        // Earnings stay within the shift until it ends; the saved gold is still the starting 250
        // after ten sales.
        Assert.Equal(250, h.Get("saveMyGold"));
        PlayOut(h);
        // Ten sales at 100, the level 3 price of 50 doubled by the fortune day, add 1000 to the
        // 250.
        Assert.Equal(1250, h.Get("saveMyGold"));
        Assert.Equal(17, h.Get("saveIceCreamSold"));
        Assert.Equal("10개 판매 성공! \\n1000골드를 얻었습니다.", h.Text("textResult"));
        Assert.Equal("false", h.Do("visible MyGoldInfo.uiGoldInfo"));

        h.Ok("tap btnShowResult");
        Assert.Equal(("true", "true", "1250"), (h.Do("visible uiResult"), h.Do("visible btnBackToPartTime"), h.Text("textMyGold")));
        Assert.Equal("true", h.Do("visible MyGoldInfo.uiGoldInfo"));

        // Paid once: more frames after the end pay nothing more.
        h.Ok("wait 5");
        Assert.Equal((1250, 17), (h.Get("saveMyGold"), h.Get("saveIceCreamSold")));
    }

    [Fact]
    public void AShiftWithoutASalePaysNothing()
    {
        using var h = Open("WorkPlay", new() { ["saveMyGold"] = 300, ["saveIceCreamSold"] = 4 });
        OpenShop(h);
        // One wrong cone is handed over, so the test also covers a shift with attempts but no
        // sale.
        Sell(h, 6);
        PlayOut(h);
        h.Ok("tap btnShowResult");
        Assert.Equal("0개 판매 성공! \\n0골드를 얻었습니다.", h.Text("textResult"));
        Assert.Equal((300, 4), (h.Get("saveMyGold"), h.Get("saveIceCreamSold")));
    }

    [Fact]
    public void TheCountdownRunsThirtySecondsOfGameTimeThenTheShopCloses()
    {
        using var h = Open("WorkPlay");
        h.Ok("tap btnStartPlay", "rig 0");
        var frames = 0;
        // Steps single frames to find the exact frame on which the shift starts; a longer wait
        // would blur the count.
        while (!Shift(h).workStart)
        {
            h.Ok("frames 1");
            frames++;
        }

        // One second at 60 frames a second, with one frame of slack for rounding.
        Assert.InRange(frames, 60, 61);
        var counted = 0;
        while (Shift(h).workTime > 0)
        {
            Assert.Equal("종료까지 : " + Invariant((int)MathF.Floor(Shift(h).workTime)), h.Text("textTimer"));
            Assert.Equal("true", h.Do("visible uiCook"));
            h.Ok("frames 1");
            counted++;
        }

        // Thirty seconds of 1/60 s frames, give or take the frame that crosses zero.
        Assert.InRange(counted, 1799, 1801);
        // The last frame can overshoot, so the remaining time must be held at exactly 0 and not
        // shown as negative.
        Assert.Equal((0f, "종료까지 : 0"), (Shift(h).workTime, h.Text("textTimer")));
        Assert.Equal(("false", "false"), (h.Do("visible uiCook"), h.Do("visible btnIceCream01")));
        Assert.Equal("true", h.Do("visible orderManager"));

        // Closing has its own order: the counter goes at zero, the customer and bubble are gone
        // within a second while the shutters slide, and the game-over panel comes up only in the
        // following half second.
        h.Ok("wait 1");
        Assert.Equal(("false", "true", "false"), (h.Do("visible orderManager"), h.Do("visible closeStoreLeftAni"), h.Do("visible uiGameOver")));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal("false", h.Do($"visible npcList[{i}]")));
        h.Ok("wait 0.5");
        Assert.Equal("true", h.Do("visible uiGameOver"));
        // The closed shutters meet in the middle, with the left one at 0 and the right one
        // starting at 640.
        Assert.Equal(0f, h.App.Root!.FindAll("closeStoreLeftAni").Single().X);
        Assert.Equal(640f, h.App.Root!.FindAll("closeStoreRightAni").Single().X);
    }

    [Fact]
    public void AShiftStartedAtHour22EndsTheDayAndNoReplayIsAllowed()
    {
        using var h = Open("WorkPlay", new() { ["saveDayHp"] = 22 });
        OpenShop(h);
        Assert.Equal(24, h.Get("saveDayHp"));
        PlayOut(h);
        // The start moved the hour from 22 to 24, leaving no room for another two hours, so the
        // replay is refused on the same screen.
        h.Ok("tap btnShowResult", "tap btnReplay");
        Assert.Equal(("WorkPlay", "true"), (h.Screen, h.Do("visible uiDoNotReplay")));
        h.Ok("tap btnCloseNotGetAutoReward");
        Assert.Equal("false", h.Do("visible uiDoNotReplay"));
        h.Ok("tap btnBackToPartTime");
        // The button leads to Home here, whatever its name suggests.
        Assert.Equal("Home", h.Screen);
    }

    [Fact]
    public void AReplayIsAFreshShift()
    {
        using var h = Open("WorkPlay", new() { ["saveDayHp"] = 18 });
        OpenShop(h);
        h.Ok("rig 1");
        Sell(h, ThreeScoops);
        PlayOut(h);
        // The replay opens the screen anew and draws its first order at once, so the rig has to
        // come before the tap.
        h.Ok("tap btnShowResult", "rig 2", "tap btnReplay");
        Assert.Equal("WorkPlay", h.Screen);
        Assert.Equal((0, 30f, false), (Shift(h).successOrder, Shift(h).workTime, Shift(h).workStart));
        Assert.Equal(SixScoops, OrderFloors(h));
        Assert.Equal(("true", "false"), (h.Do("visible btnStartPlay"), h.Do("visible uiResult")));
        // Hour 20 is 18 plus the first shift alone; the replay spends its own two hours only when
        // it is started.
        Assert.Equal(20, h.Get("saveDayHp"));
    }

    [Fact]
    public void TheKeyboardPlaysTheCounterAndTheKeysArePrintedOnIt()
    {
        using var h = Open("WorkPlay", firstOrder: 1);

        // The start card answers Enter once the screen has been in sight a moment.
        h.Ok("key Enter");
        Assert.Equal("true", h.Do("visible btnStartPlay"));
        // Half a second later the same key works; the earlier press was ignored and must not have
        // been kept for later.
        h.Ok("wait 0.5", "key Enter");
        Assert.Equal("true", h.Do("visible uiCook"));
        // Waits past the one-second opening and the bubble's delay, so the counter takes keys and
        // an order is up.
        h.Ok("rig 0", "wait 1.5");

        foreach (var f in Enumerable.Range(1, 6))
        {
            Assert.Equal(Invariant(f), h.Text($"keyIceCream0{f}"));
        }

        Assert.Equal(("Backspace", "Enter / Space"), (h.Text("keyTrashIceCream"), h.Text("keyCompletedOrder")));
        Assert.Equal(["딸기", "바닐라", "초코", "민트", "블루베리", "망고"], Enumerable.Range(1, 6).Select(f => h.Text($"textIceCream0{f}")));

        h.Ok("key 5", "key 4");
        Assert.Equal([5, 4, 0, 0, 0, 0], Cone(h));
        h.Ok("key Backspace");
        Assert.Equal(Empty, Cone(h));
        // The rig sits before Enter because the sale draws the next order; it repeats the three
        // scoops, so Space can be tried with the same keys.
        h.Ok("key 1", "key 2", "key 3", "rig 1", "key Enter");
        Assert.Equal(1, Shift(h).successOrder);
        h.Ok("key 1", "key 2", "key 3", "rig 1", "key Space");
        Assert.Equal(2, Shift(h).successOrder);
    }

    [Fact]
    public void EveryFlavourShowsItsOwnPictureOnTheButtonTheConeAndTheBubble()
    {
        using var h = Open("WorkPlay");
        foreach (var f in Enumerable.Range(1, 6))
        {
            var picture = "IceCream/Scoop" + Invariant(f);
            Assert.Equal(picture, h.Do($"picture imageIceCream0{f}"));
            // Each floor holds a picture for every flavour, so a swapped one would show the player
            // a scoop other than the one stored.
            Assert.All(Enumerable.Range(1, 6), k => Assert.Equal(picture, h.Do($"picture iceCreamF{k}[{f}]")));
            Assert.All(Enumerable.Range(1, 6), k => Assert.Equal(picture, h.Do($"picture orderFloor{k}[{f}]")));
        }
    }

    /// <summary>Waits out the shift and the closing, until the game-over panel is up.</summary>
    private static void PlayOut(GameHarness h)
    {
        // Covers the thirty seconds and the roughly one and a half of closing, so it is meant to
        // be called after the shop has opened. The check below stops a test that got here too
        // early.
        h.Ok("wait 32");
        Assert.Equal("true", h.Do("visible uiGameOver"));
    }
}
