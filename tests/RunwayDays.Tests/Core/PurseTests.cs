/*
 * Checks the purse against a running game. Start seeds a save with chosen balances, boots a
 * harness on it and wraps the same app in a Purse, so what the purse writes can be read back
 * through the save keys or the display texts. Each test owns the harness it gets and disposes it.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Core;

public sealed class PurseTests
{
    private static (GameHarness H, Purse Purse) Start(int gold, int cash = 0, int cloth = 0, int ribbon = 0, int hour = 8)
    {
        var h = GameHarness.Start(save: new Dictionary<string, int>
        {
            [SaveKeys.MyGold] = gold,
            [SaveKeys.MyCash] = cash,
            [SaveKeys.MyMaterial01] = cloth,
            [SaveKeys.MyMaterial02] = ribbon,
            [SaveKeys.DayHp] = hour,
        });
        return (h, new Purse(h.App));
    }

    /// <summary>
    /// The second row has enough cloth but 99 gold against a price of 100: the spend is refused,
    /// the cloth stays 5 and the grant callback does not run.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 100, 5, true, 0, 0)]
    [InlineData(99, 5, 100, 5, false, 99, 5)]
    [InlineData(100, 4, 100, 5, false, 100, 4)]
    public void APriceInTwoCurrenciesIsPaidWholeOrNotAtAll(int gold, int cloth, int priceGold, int priceCloth, bool paid, int goldAfter, int clothAfter)
    {
        var (h, purse) = Start(gold, cloth: cloth);
        using (h)
        {
            var granted = false;
            Assert.Equal(paid, purse.TrySpend(new Price(Gold: priceGold, Cloth: priceCloth), () => granted = true));
            Assert.Equal(paid, granted);
            Assert.Equal(goldAfter, h.Get(SaveKeys.MyGold));
            Assert.Equal(clothAfter, h.Get(SaveKeys.MyMaterial01));
        }
    }

    [Fact]
    public void ANegativeStoredBalanceCountsAsNothingAndEarningNeverWraps()
    {
        // Gold starts 5 below the int limit, so earning 1000 must stop at the limit. Ribbon at -40
        // reads as 0, so earning 3 stores 3, not -37.
        var (h, purse) = Start(gold: int.MaxValue - 5, ribbon: -40);
        using (h)
        {
            Assert.Equal(0, purse.Ribbon);
            Assert.False(purse.TrySpend(Currency.Ribbon, 1));
            purse.Earn(Currency.Ribbon, 3);
            Assert.Equal(3, h.Get(SaveKeys.MyMaterial02));

            purse.Earn(Currency.Gold, 1000);
            Assert.Equal(int.MaxValue, h.Get(SaveKeys.MyGold));
        }
    }

    /// <summary>
    /// The sum stops at 24, so 23 + 6 gives 24. A stored -7 is taken as 8 before the hours are
    /// added, giving 10.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 10)]
    [InlineData(22, 2, 24)]
    [InlineData(23, 6, 24)]
    [InlineData(-7, 2, 10)]
    public void HoursAreSpentWithinTheDay(int hour, int spend, int after)
    {
        var (h, purse) = Start(0, hour: hour);
        using (h)
        {
            purse.SpendHours(spend);
            Assert.Equal(after, h.Get(SaveKeys.DayHp));
        }
    }

    [Fact]
    public void TheDisplaysShowTheNewBalanceAtOnce()
    {
        var (h, purse) = Start(gold: 500, cash: 3);
        using (h)
        {
            // Home is opened before the spend, so its texts must follow the change: 500 - 120 =
            // 380 and 3 - 1 = 2.
            h.Ok("set saveIntro 1", "goto Home");
            purse.TrySpend(new Price(Gold: 120, Cash: 1));
            Assert.Equal("380", h.Text("textMyGold"));
            Assert.Equal("2", h.Text("textMyCash"));
        }
    }
}
