using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Game.Core.Money;

/// <summary>
/// Money and hours in one place. Spending refuses when any part of the price is short and then takes
/// nothing; earning saturates at the largest value the save holds instead of wrapping. Every change
/// commits in one save action and refreshes the screen's displays (currencies, clock).
/// </summary>
public sealed class Purse(GameApp app)
{
    /// <summary>The last hour of a day: activities end the day here.</summary>
    public const int LastHour = 24;

    private SaveStore Save => app.Save;

    public static string KeyOf(Currency currency) => currency switch
    {
        Currency.Gold => SaveKeys.MyGold,
        Currency.Cash => SaveKeys.MyCash,
        Currency.Cloth => SaveKeys.MyMaterial01,
        Currency.Ribbon => SaveKeys.MyMaterial02,
        _ => throw new ArgumentOutOfRangeException(nameof(currency)),
    };

    /// <summary>A balance as the game may use it: a negative stored value counts as 0.</summary>
    public int Balance(Currency currency) => Math.Max(0, Save.GetInt(KeyOf(currency)));

    public int Gold => Balance(Currency.Gold);

    public int Cash => Balance(Currency.Cash);

    public int Cloth => Balance(Currency.Cloth);

    public int Ribbon => Balance(Currency.Ribbon);

    public bool CanPay(Price price) => Price.Currencies.All(c => Balance(c) >= price[c]);

    /// <summary>The first currency the balance is short of for this price, or null when it can be paid.</summary>
    public Currency? ShortOf(Price price) => Price.Currencies.Cast<Currency?>().FirstOrDefault(c => Balance(c!.Value) < price[c!.Value]);

    /// <summary>Pays the whole price or nothing. <paramref name="alongside"/> runs in the same save action (a grant, a flag).</summary>
    public bool TrySpend(Price price, Action? alongside = null)
    {
        if (!CanPay(price))
        {
            return false;
        }

        Save.Atomic(() =>
        {
            foreach (var c in Price.Currencies)
            {
                if (price[c] > 0)
                {
                    Save.SetInt(KeyOf(c), Balance(c) - price[c]);
                }
            }

            alongside?.Invoke();
        });
        Refresh();
        return true;
    }

    public bool TrySpend(Currency currency, int amount, Action? alongside = null) => TrySpend(Price.Of(currency, amount), alongside);

    /// <summary>Adds a reward; <paramref name="alongside"/> runs in the same save action.</summary>
    public void Earn(Price reward, Action? alongside = null)
    {
        Save.Atomic(() =>
        {
            foreach (var c in Price.Currencies)
            {
                if (reward[c] > 0)
                {
                    Save.SetInt(KeyOf(c), SaturatingAdd(Balance(c), reward[c]));
                }
            }

            alongside?.Invoke();
        });
        Refresh();
    }

    public void Earn(Currency currency, int amount, Action? alongside = null) => Earn(Price.Of(currency, amount), alongside);

    /// <summary>The hour of the day as the game may use it (8 … 24; a stored value outside the day reads as the nearest).</summary>
    public int Hour => Math.Clamp(Save.GetInt(SaveKeys.DayHp), 8, LastHour);

    /// <summary>Whether an activity may start: the lobbies refuse above hour 22.</summary>
    public bool HasTimeFor(int latestStartHour = 22) => Hour <= latestStartHour;

    /// <summary>Spends hours of the day (never past the day's last hour) and refreshes the clock alone.</summary>
    public void SpendHours(int hours, Action? alongside = null)
    {
        Save.Atomic(() =>
        {
            Save.SetInt(SaveKeys.DayHp, Math.Min(LastHour, Hour + Math.Max(0, hours)));
            alongside?.Invoke();
        });

        // Hours alone change only the clock: a screen's currency display stays as it is (some show it
        // only later); what runs alongside may change currencies too.
        if (alongside is null)
        {
            app.Instances.Get<Timeline>()?.CheckTime();
        }
        else
        {
            Refresh();
        }
    }

    /// <summary>Redraws the currency and clock displays of the active screen.</summary>
    public void Refresh()
    {
        app.Instances.Get<MyGoldInfo>()?.ShowMyGold();
        app.Instances.Get<MyCashInfo>()?.ShowMyCash();
        app.Instances.Get<Timeline>()?.CheckTime();
    }

    public static int SaturatingAdd(int a, int b)
    {
        var sum = (long)a + b;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
