using RunwayDays.Game.Core;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.PartTime;

/// <summary>
/// The order bubble over the customer: draws an order from the "PartTimeOrder" table, shows it floor by
/// floor from the bottom and hands it to the shift through the shared order.
/// </summary>
public sealed class OrderManager : GameController
{
    public const string OrderTable = "PartTimeOrder";

    /// <summary>Orders drawn: ids 1 to 125 of the table.</summary>
    public const int Orders = 125;

    /// <summary>Per floor of the order, one element per flavour number; element 0 is the floor left empty.</summary>
    private Element[] orderFloor1 = null!;
    private Element[] orderFloor2 = null!;
    private Element[] orderFloor3 = null!;
    private Element[] orderFloor4 = null!;
    private Element[] orderFloor5 = null!;
    private Element[] orderFloor6 = null!;

    /// <summary>The id of the last order drawn.</summary>
    public int orderId;

    private Element[][] floors = [];

    protected override void Create()
    {
        RegisterInstance();
        floors = [orderFloor1, orderFloor2, orderFloor3, orderFloor4, orderFloor5, orderFloor6];
        HideFloors();
    }

    protected override void SetUp() => OrderData();

    /// <summary>Draws a new order, shows it and stores it as the order at the counter. An id with no row leaves the order as it was.</summary>
    public void OrderData()
    {
        HideFloors();
        orderId = Random.Range(1, Orders + 1);
        var order = Statics.Get<WorkPlayManager.HandOver>();
        foreach (var row in Tables.Read(OrderTable).Rows)
        {
            if (row.Int("id") != orderId)
            {
                continue;
            }

            for (var floor = 1; floor <= WorkPlayManager.Floors; floor++)
            {
                var flavour = row.Int("floor" + Decimal(floor));
                var shown = floors[floor - 1];
                if (flavour >= 0 && flavour < shown.Length)
                {
                    shown[flavour].Show();
                }

                order[floor] = flavour;
            }
        }
    }

    private void HideFloors()
    {
        // Element i of every floor, for every i of the first floor: the six lists are the same length.
        for (var i = 0; i < floors[0].Length; i++)
        {
            foreach (var floor in floors)
            {
                if (i < floor.Length)
                {
                    floor[i].Hide();
                }
            }
        }
    }
}
