/*
 * Plays one whole shift the way a person would, with every step sent through the harness. The loop
 * runs while the cooking panel is visible: it waits for an order bubble, keys in the scoops seen
 * there, checks the cone against the order and hands it over. Afterwards the sales counted by the
 * shift must agree with the elapsed time, the result text and the saved totals.
 */
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.PartTime.PartTimeFixture;

namespace RunwayDays.Tests.PartTime;

/// <summary>A whole shift on the shipped orders, played from the lobby by a scripted player who reads each bubble and keys it in.</summary>
public class ScriptedShiftTests
{
    /// <summary>About the pace of a quick hand: a tenth of a second per key.</summary>
    private const int FramesPerKey = 6;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void APlayerWhoReadsTheOrdersSellsAtLeastTenInThirtySeconds(int seed)
    {
        using var h = Open("WorkPlayLobby", new() { ["saveDayHp"] = 10, ["saveMyGold"] = 0, ["saveMyRewardLevel"] = 1 }, shippedOrders: true, seed: seed);
        h.Ok("tap btnGotoWorkPlayLevel");
        Assert.Equal("WorkPlay", h.Screen);
        h.Ok("wait 0.5", "key Enter");
        Assert.Equal(12, h.Get("saveDayHp"));

        var start = h.App.Time;
        while (ShopOpen(h))
        {
            // Between customers there is no bubble to read, so one frame is stepped; without it
            // the loop would spin with the clock standing still.
            if (h.Do("visible orderManager") != "true")
            {
                h.Ok("frames 1");
                continue;
            }

            var order = OrderSeen(h);
            Assert.True(order[0] != 0, "every order has at least one scoop");
            // Zero marks the unused floors, so 1,2,3,0,0,0 gives three keys. Each key costs six
            // frames, so the shop is checked again before every scoop.
            foreach (var flavour in order.TakeWhile(f => f != 0).Where(_ => ShopOpen(h)))
            {
                Key(h, Invariant(flavour));
            }

            if (!ShopOpen(h))
            {
                break;
            }

            Assert.Equal(order, ConeSeen(h));
            var before = Shift(h).successOrder;
            Key(h, "Enter");
            Assert.Equal(before + 1, Shift(h).successOrder);
        }

        var sold = Shift(h).successOrder;
        // One second of opening shutters plus the thirty-second countdown gives about 31.
        Assert.InRange(h.App.Time - start, 30.9, 31.2);
        Assert.True(sold >= 10, $"sold {sold}");
        h.Ok("wait 2", "key Enter");
        Assert.Equal($"{sold}개 판매 성공! \\n{sold * 40}골드를 얻었습니다.", h.Text("textResult"));
        Assert.Equal((sold * 40, sold), (h.Get("saveMyGold"), h.Get("saveIceCreamSold")));
    }

    private static bool ShopOpen(GameHarness h) => h.Do("visible uiCook") == "true";

    private static void Key(GameHarness h, string key)
    {
        Assert.Equal("ok", h.Do("key " + key));
        h.Ok("frames " + Invariant(FramesPerKey));
    }
}
