using System.Globalization;
using System.Text;
using RunwayDays.Game.PartTime;
using RunwayDays.Platform.Resources;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.PartTime;

/// <summary>
/// The job's screens on a save past its first home visit, with a small order table whose rows the tests
/// know: order 1 is three scoops (1, 2, 3 from the bottom), 2 is all six flavours (6 … 1), 3 a single
/// mint, and every other id one scoop of flavour id mod 6 + 1. Orders are picked with `rig`.
/// </summary>
public static class PartTimeFixture
{
    public static readonly int[] ThreeScoops = [1, 2, 3];
    public static readonly int[] SixScoops = [6, 5, 4, 3, 2, 1];

    public static MemoryTextResources Tables()
    {
        var tables = new MemoryTextResources(new FileTextResources(ContentLocator.FindRoot()));
        var sb = new StringBuilder("id,floor1,floor2,floor3,floor4,floor5,floor6\n");
        for (var id = 1; id <= 125; id++)
        {
            var floors = OrderOf(id);
            sb.Append(Invariant(id));
            for (var k = 0; k < 6; k++)
            {
                sb.Append(',').Append(Invariant(k < floors.Length ? floors[k] : 0));
            }

            sb.Append('\n');
        }

        tables.Set(OrderManager.OrderTable, sb.ToString());
        return tables;
    }

    public static int[] OrderOf(int id) => id switch
    {
        1 => ThreeScoops,
        2 => SixScoops,
        3 => [4],
        _ => [(id % 6) + 1],
    };

    /// <summary>A game opened on the given screen; the shift's first order is <paramref name="firstOrder"/>.</summary>
    public static GameHarness Open(string screen, Dictionary<string, int>? save = null, int firstOrder = 1, bool shippedOrders = false, int seed = 1)
    {
        var keys = new Dictionary<string, int> { ["saveIntro"] = 1, ["saveDayHp"] = 14 };
        foreach (var (k, v) in save ?? [])
        {
            keys[k] = v;
        }

        var h = GameHarness.Start(seed: seed, tables: shippedOrders ? null : Tables(), save: keys);
        if (screen == "WorkPlay" && !shippedOrders)
        {
            h.Ok("rig " + Invariant(firstOrder));
        }

        h.Ok("goto " + screen);
        return h;
    }

    /// <summary>Opens the shop as the player does and waits until the first order is in its bubble. The customer is rigged.</summary>
    public static void OpenShop(GameHarness h, int customer = 0)
    {
        h.Ok("tap btnStartPlay", "rig " + Invariant(customer), "wait 1.5");
        Assert.Equal("true", h.Do("visible orderManager"));
    }

    public static WorkPlayManager Shift(GameHarness h) => h.App.Active!.ControllersOf<WorkPlayManager>().Single();

    public static WorkPlayManager.HandOver Order(GameHarness h) => h.App.Statics.Get<WorkPlayManager.HandOver>();

    public static int[] Cone(GameHarness h) => Enumerable.Range(1, 6).Select(Shift(h).MyIceCream).ToArray();

    public static int[] OrderFloors(GameHarness h) => Enumerable.Range(1, 6).Select(k => Order(h)[k]).ToArray();

    /// <summary>Scoops the flavours with their counter buttons, then sells.</summary>
    public static void Stack(GameHarness h, params int[] flavours)
    {
        foreach (var f in flavours)
        {
            h.Ok("tap btnIceCream0" + Invariant(f));
        }
    }

    public static void Sell(GameHarness h, params int[] flavours)
    {
        Stack(h, flavours);
        h.Ok("tap btnCompletedOrder");
    }

    /// <summary>The scoops the player sees on the cone, floor by floor (0 for an empty floor).</summary>
    public static int[] ConeSeen(GameHarness h) =>
        Enumerable.Range(1, 6).Select(k => Enumerable.Range(1, 6).FirstOrDefault(f => h.Do($"visible iceCreamF{k}[{f}]") == "true")).ToArray();

    /// <summary>The order the player sees in the bubble, floor by floor (0 for an empty floor).</summary>
    public static int[] OrderSeen(GameHarness h) =>
        Enumerable.Range(1, 6).Select(k => Enumerable.Range(1, 6).FirstOrDefault(f => h.Do($"visible orderFloor{k}[{f}]") == "true")).ToArray();

    public static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
