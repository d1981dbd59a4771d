using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Game.Home;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.PartTime;

/// <summary>
/// The ice-cream shift: the shutters open, customers come one after another with an order of up to six
/// scoops, Sora stacks the cone from the bottom with the six flavour buttons, sells it when it matches
/// floor by floor or throws it in the bin, and after 30 seconds of game time the sales are paid in gold by
/// the job level and the day's fortune. A shift costs two hours of the day.
/// </summary>
public sealed class WorkPlayManager : GameController
{
    public const int Floors = 6;
    public const int Flavours = 6;
    public const float ShiftSeconds = 30;

    private Element uiCook = null!;
    private Element uiGameOver = null!;
    private Element uiResult = null!;
    private Label textResult = null!;
    private Element uiExitWorkPlay = null!;
    private Element uiBackToPartTime = null!;
    private Button btnBackToPartTime = null!;
    private Element uiGoldInfo = null!;
    private Element uiDoNotReplay = null!;
    private Button btnStartPlay = null!;
    private Element orderManager = null!;
    private Element openStoreLeft = null!;
    private Element openStoreRight = null!;
    private Element openStoreLeftAni = null!;
    private Element openStoreRightAni = null!;
    private Element closeStoreLeftAni = null!;
    private Element closeStoreRightAni = null!;
    private Element imageFailOrder = null!;
    private Element imageIceCreamPrice = null!;
    private Label textIceCreamPrice = null!;
    private Element imageLoseTime = null!;
    private Image bgDay = null!;
    private Image bgNight = null!;
    private Label textSuccessOrder = null!;
    private Label textTimer = null!;
    private Label textPartTimeLevel = null!;
    private Label textShiftPrice = null!;
    private Image[] npcList = null!;

    /// <summary>Per floor of the cone, one element per flavour number (element 0 is the empty floor and never shows).</summary>
    private Element[] iceCreamF1 = null!;
    private Element[] iceCreamF2 = null!;
    private Element[] iceCreamF3 = null!;
    private Element[] iceCreamF4 = null!;
    private Element[] iceCreamF5 = null!;
    private Element[] iceCreamF6 = null!;

    /// <summary>The job level (0 to 3) and the day's fortune, read when the screen opened.</summary>
    public int myRewardLevel;
    public int happyDay;

    /// <summary>Scoops put on so far: the index of the next floor from 0. It keeps counting past six.</summary>
    public int iceCreamF;

    /// <summary>The flavour of the last button pressed.</summary>
    public int iceCreamNum;

    /// <summary>The flavour on each floor of the cone, 0 for an empty floor.</summary>
    public int myIceCream1;
    public int myIceCream2;
    public int myIceCream3;
    public int myIceCream4;
    public int myIceCream5;
    public int myIceCream6;

    /// <summary>The countdown runs.</summary>
    public bool workStart;

    /// <summary>Seconds left in the shift.</summary>
    public float workTime = ShiftSeconds;

    /// <summary>Index in `npcList` of the customer at the counter.</summary>
    public int npcNum;

    /// <summary>Orders sold in this shift.</summary>
    public int successOrder;

    /// <summary>Gold for one order, fixed when the screen opened.</summary>
    public int iceCreamPrice;

    /// <summary>Gold earned in this shift.</summary>
    public int getGold;

    /// <summary>The last hour at which another shift may start.</summary>
    public int enterTime = 22;

    /// <summary>Half the canvas: the width of one shutter half.</summary>
    private const float Half = 640;

    private Element[][] cone = [];

    /// <summary>
    /// The order at the counter, shared with the order bubble: the flavour wanted on floor 1 (the bottom)
    /// through floor 6, 0 for a floor without a scoop. All zeros when the screen opens and after each sale.
    /// </summary>
    public sealed class HandOver
    {
        public int orderIceCream1;
        public int orderIceCream2;
        public int orderIceCream3;
        public int orderIceCream4;
        public int orderIceCream5;
        public int orderIceCream6;

        /// <summary>The flavour wanted on floor 1 … 6.</summary>
        public int this[int floor]
        {
            get => floor switch
            {
                1 => orderIceCream1,
                2 => orderIceCream2,
                3 => orderIceCream3,
                4 => orderIceCream4,
                5 => orderIceCream5,
                6 => orderIceCream6,
                _ => throw new ArgumentOutOfRangeException(nameof(floor)),
            };
            set
            {
                switch (floor)
                {
                    case 1: orderIceCream1 = value; break;
                    case 2: orderIceCream2 = value; break;
                    case 3: orderIceCream3 = value; break;
                    case 4: orderIceCream4 = value; break;
                    case 5: orderIceCream5 = value; break;
                    case 6: orderIceCream6 = value; break;
                    default: throw new ArgumentOutOfRangeException(nameof(floor));
                }
            }
        }

        public void Clear()
        {
            for (var floor = 1; floor <= Floors; floor++)
            {
                this[floor] = 0;
            }
        }
    }

    private HandOver Order => Statics.Get<HandOver>();

    protected override void Create()
    {
        RegisterInstance();
        cone = [iceCreamF1, iceCreamF2, iceCreamF3, iceCreamF4, iceCreamF5, iceCreamF6];
        myRewardLevel = PartTimeLevel.Read(Save);
        happyDay = Save.GetInt(HomeKeys.HappyDay);
        Order.Clear();
        foreach (var customer in npcList)
        {
            customer.Hide();
        }

        HideCone();
        uiGameOver.Hide();
        uiResult.Hide();
        uiExitWorkPlay.Hide();
        uiDoNotReplay.Hide();
        uiCook.Hide();
    }

    protected override void SetUp()
    {
        imageFailOrder.Hide();
        imageIceCreamPrice.Hide();
        imageLoseTime.Hide();
        orderManager.Hide();
        openStoreLeftAni.Hide();
        openStoreRightAni.Hide();
        closeStoreLeftAni.Hide();
        closeStoreRightAni.Hide();
        if (PartTimeLevel.Title(myRewardLevel) is { } title)
        {
            textPartTimeLevel.Text = title;
        }

        // The look is chosen once: the two hours the shift spends do not turn the day into night.
        var day = Purse.Hour < 19;
        bgDay.SetShown(day);
        bgNight.SetShown(!day);
        textIceCreamPrice.Color = day ? new Rgba(191, 121, 111, 255) : new Rgba(245, 245, 245, 255);

        iceCreamPrice = PartTimeLevel.Price(myRewardLevel, happyDay == PartTimeLevel.FortuneDay);
        textIceCreamPrice.Text = "+ " + Decimal(iceCreamPrice);
        textShiftPrice.Text = "아이스크림 한 개에 " + Decimal(iceCreamPrice) + "골드" + (happyDay == PartTimeLevel.FortuneDay ? " (오늘의 운세로 2배!)" : "");
    }

    /// <summary>The flavour on floor 1 … 6 of the cone.</summary>
    public int MyIceCream(int floor) => floor switch
    {
        1 => myIceCream1,
        2 => myIceCream2,
        3 => myIceCream3,
        4 => myIceCream4,
        5 => myIceCream5,
        6 => myIceCream6,
        _ => throw new ArgumentOutOfRangeException(nameof(floor)),
    };

    private void SetMyIceCream(int floor, int flavour)
    {
        switch (floor)
        {
            case 1: myIceCream1 = flavour; break;
            case 2: myIceCream2 = flavour; break;
            case 3: myIceCream3 = flavour; break;
            case 4: myIceCream4 = flavour; break;
            case 5: myIceCream5 = flavour; break;
            case 6: myIceCream6 = flavour; break;
            default: throw new ArgumentOutOfRangeException(nameof(floor));
        }
    }

    [Op]
    public void StartPlay()
    {
        uiBackToPartTime.Hide();
        btnStartPlay.Hide();
        openStoreLeft.Hide();
        openStoreRight.Hide();
        uiCook.Show();
        openStoreLeftAni.Show();
        openStoreRightAni.Show();
        Run(OpenStore());
        imageLoseTime.Show();
        Purse.SpendHours(2);

        // The purse stays put away behind the counter until the result shows it.
        uiGoldInfo.Hide();
    }

    private IEnumerator<Wait> OpenStore()
    {
        // The two halves roll apart while the first customer walks up.
        openStoreLeftAni.X = 0;
        openStoreRightAni.X = Half;
        Run(Tween.Together(
            Tween.Move(openStoreLeftAni, -Half, 0, 1f, Ease.InOutCubic),
            Tween.Move(openStoreRightAni, 2 * Half, 0, 1f, Ease.InOutCubic)));
        yield return Seconds(1f);
        foreach (var customer in npcList)
        {
            customer.Hide();
        }

        npcNum = Math.Clamp(Random.Range(0, npcList.Length), 0, npcList.Length - 1);
        npcList[npcNum].Show();
        workStart = true;
        yield return Seconds(0.5f);
        orderManager.Show();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("IceCream", 1, Flavours, PutScoop);

    private void PutScoop(int flavour)
    {
        iceCreamNum = flavour;
        WakeUpSound();
        imageFailOrder.Hide();
        if (iceCreamF is >= 0 and < Floors)
        {
            cone[iceCreamF][flavour].Show();
            SetMyIceCream(iceCreamF + 1, flavour);
        }

        iceCreamF += 1;
    }

    private void ClearCone()
    {
        HideCone();
        iceCreamF = 0;
        iceCreamNum = 0;
        for (var floor = 1; floor <= Floors; floor++)
        {
            SetMyIceCream(floor, 0);
        }
    }

    private void HideCone()
    {
        foreach (var floor in cone)
        {
            foreach (var scoop in floor)
            {
                scoop.Hide();
            }
        }
    }

    [Op]
    public void TrashIceCream()
    {
        ClickSound();
        ClearCone();
    }

    [Op]
    public void CompletedOrder()
    {
        ClickSound();
        if (!MatchesOrder())
        {
            imageFailOrder.Hide();
            imageFailOrder.Show();
            ClearCone();
            return;
        }

        successOrder += 1;
        getGold = iceCreamPrice * successOrder;
        textSuccessOrder.Text = Decimal(getGold);
        ClearCone();
        Order.Clear();
        NextCustomer();
        orderManager.Hide();
        Instance<OrderManager>()?.OrderData();
        orderManager.Show();
        imageIceCreamPrice.Hide();
        imageIceCreamPrice.Show();
    }

    /// <summary>Every floor as ordered. An empty cone is never a sale, even against an order that failed to come.</summary>
    private bool MatchesOrder()
    {
        var order = Order;
        var empty = true;
        for (var floor = 1; floor <= Floors; floor++)
        {
            if (MyIceCream(floor) != order[floor])
            {
                return false;
            }

            empty &= order[floor] == 0;
        }

        return !empty;
    }

    private void NextCustomer()
    {
        npcList[npcNum].Hide();
        npcNum = (npcNum + 1) % npcList.Length;
        npcList[npcNum].Show();
    }

    protected override void Update(float dt)
    {
        if (!workStart)
        {
            return;
        }

        if (workTime != 0)
        {
            workTime -= dt;
            if (workTime <= 0)
            {
                workTime = 0;
                Pay();
                Run(CloseStore());
            }
        }

        textTimer.Text = "종료까지 : " + Decimal((int)MathF.Floor(workTime));
    }

    private void Pay()
    {
        getGold = successOrder * iceCreamPrice;
        var sold = successOrder;
        Purse.Earn(Currency.Gold, getGold, alongside: () =>
            Save.SetInt(PartTimeKeys.IceCreamSold, Purse.SaturatingAdd(Math.Max(0, Save.GetInt(PartTimeKeys.IceCreamSold)), sold)));
        uiGoldInfo.Hide();
        textResult.Text = Decimal(successOrder) + "개 판매 성공! \n" + Decimal(getGold) + "골드를 얻었습니다.";
    }

    private IEnumerator<Wait> CloseStore()
    {
        uiBackToPartTime.Hide();
        uiCook.Hide();
        yield return Seconds(1f);
        foreach (var customer in npcList)
        {
            customer.Hide();
        }

        orderManager.Hide();
        closeStoreLeftAni.X = -Half;
        closeStoreRightAni.X = 2 * Half;
        closeStoreLeftAni.Show();
        closeStoreRightAni.Show();
        yield return Tween.Together(
            Tween.Move(closeStoreLeftAni, 0, 0, 0.5f, Ease.OutCubic),
            Tween.Move(closeStoreRightAni, Half, 0, 0.5f, Ease.OutCubic));
        uiGameOver.Show();
    }

    [Op]
    public void ShowResult()
    {
        ClickSound();
        uiGameOver.Hide();
        uiResult.Show();
        btnBackToPartTime.Show();
        RefreshGold();
    }

    [Op]
    public void Replay()
    {
        ClickSound();
        if (!Purse.HasTimeFor(enterTime))
        {
            uiDoNotReplay.Show();
            return;
        }

        Navigator.SwitchTo(ScreenNames.WorkPlay);
    }

    [Op]
    public void CloseNotGetAutoReward()
    {
        ClickSound();
        uiDoNotReplay.Hide();
    }

    [Op]
    public void ShowExitWorkPlay()
    {
        ClickSound();
        uiExitWorkPlay.Show();
    }

    [Op]
    public void CloseExitWorkPlay()
    {
        ClickSound();
        uiExitWorkPlay.Hide();
    }

    [Op]
    public void BackToHome()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Home);
    }
}
