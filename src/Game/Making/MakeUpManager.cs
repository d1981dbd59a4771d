using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Making;

/// <summary>
/// The makeup shop: an intro, the sample book of the faces her level allows (with their prices, or
/// "보유중"), a mirror preview with the face's name and description, the confirmation, a 3.5-second
/// makeup and the finished look. Gold is charged, and the face given, only when the finished panel's
/// button is pressed. The shop does not put the face on; the closet does.
/// </summary>
public sealed class MakeUpManager : GameController
{
    public const int FaceCount = 26;

    /// <summary>The grade from which the home hub offers the shop.</summary>
    public const int ShopOpenGrade = 2;

    /// <summary>Seconds the makeup takes before the finished look.</summary>
    public const float MakeUpSeconds = 3.5f;

    public const string Owned = "보유중";
    public const string ShortComment = "음... 죄송하지만 잔액이 부족 하네요.\n샵을 운영하다 보면 이럴 때 좀 곤란하군요.";
    public const string ReadyComment = "탁월한 선택이십니다.\n바로 진행할까요?";

    private Button[] btnFace = null!;
    private Label[] textPrice = null!;
    private Element uiIntro = null!;
    private Element uiFace = null!;
    private Element uiGoldInfo = null!;
    private Element uiShowMakeUp = null!;
    private Label textFaceName = null!;
    private Label textDescription = null!;
    private Label textShowRoomPrice = null!;
    private Element uiConfirm = null!;
    private Label textConfirmComment = null!;
    private Button btnGoToMakeUp = null!;
    private Element uiDoingMakeUp = null!;
    private Element uiMakeUpEnd = null!;
    private Element uiEnd = null!;
    private Element myFace = null!;
    private Element effect = null!;
    private Element bg = null!;
    private Element bgMakeUpPreview = null!;
    private Element bgMakeUpIng = null!;
    private Element imageSampleBookCover = null!;
    private Element btnBackToHome = null!;

    /// <summary>Per face button, the coin beside its price (hidden once the face is owned), where the layout has one.</summary>
    [Optional]
    private Element[] iconPrice = [];

    /// <summary>Per face place, the level from which a face not offered yet will be, where the layout has one.</summary>
    [Optional]
    private Label[] textFaceLock = [];

    /// <summary>The face pictures of the mirror, by face number: the Face layer of her figure in the mirror.</summary>
    [NotFromLayout]
    private Element[] faceList = [];

    /// <summary>Her level, `saveMyGrade` + 1, as the table's "openGrade" counts it.</summary>
    private int myGrade;

    /// <summary>The face chosen (0 … 25) and the price of the face on the preview.</summary>
    private int faceNum;
    private int price;

    // The row being read.
    private int id;
    private int openGrade;

    /// <summary>The face row of a face number ("order"), or null.</summary>
    public static DataRow? RowOf(CsvTableReader tables, int order) =>
        tables.Read("MakeUp").Rows.FirstOrDefault(r => r.Has("order") && r.Int("order") == order);

    /// <summary>Whether reaching a grade puts new faces in the open shop: faces first offered at that grade's level.</summary>
    public static bool OpensNewFaces(CsvTableReader tables, int grade) =>
        grade >= ShopOpenGrade && tables.Read("MakeUp").Rows.Any(r => r.Int("openGrade") == grade + 1);

    protected override void Create()
    {
        RegisterInstance();
        var faces = myFace.FindAll(DressIds.Name(PartCategory.Face)).FirstOrDefault()
            ?? throw new InvalidOperationException("MakeUpManager: the mirror has no Face layer");
        faceList = [.. faces.Children.Skip(1).Take(FaceCount)];
    }

    protected override void SetUp()
    {
        myGrade = Save.GetInt(SaveKeys.MyGrade) + 1;
        foreach (var e in new[] { uiShowMakeUp, uiFace, uiConfirm, uiDoingMakeUp, uiMakeUpEnd, uiEnd, myFace, effect })
        {
            e.Hide();
        }

        foreach (var button in btnFace)
        {
            button.Hide();
        }

        HideFaces();
        ListFaces();
        bgMakeUpPreview.Hide();
        bgMakeUpIng.Hide();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("BtnShowMakeUp", 1, FaceCount, n =>
        {
            faceNum = n - 1;
            settingForShowFace();
        });

    /// <summary>The intro's button: the sample book.</summary>
    [Op]
    public void ShowUIFace()
    {
        ClickSound();
        uiFace.Show();
        uiGoldInfo.Show();
        uiIntro.Hide();
    }

    /// <summary>
    /// The mirror preview of face <see cref="faceNum"/>, with its name, description and price. A face the book does
    /// not offer (not yet her level, or already hers) has no preview, so it cannot be bought twice.
    /// </summary>
    public void settingForShowFace()
    {
        if (RowOf(Tables, faceNum) is not { } row || faceNum >= faceList.Length || faceNum >= btnFace.Length
            || !btnFace[faceNum].Shown || !btnFace[faceNum].Interactable)
        {
            return;
        }

        btnBackToHome.Hide();
        uiFace.Hide();
        myFace.Show();
        HideFaces();
        faceList[faceNum].Show();

        uiShowMakeUp.Show();
        textFaceName.Text = row.Has("name") ? row.Str("name") : "";
        textDescription.Text = row.Has("description") ? row.Str("description") : "";
        price = row.Int("price");
        textShowRoomPrice.Text = NumberText.Decimal(price);

        bg.Hide();
        bgMakeUpPreview.Show();
        imageSampleBookCover.Hide();
    }

    /// <summary>The preview's back button: the sample book again.</summary>
    [Op]
    public void CloseShowMakeUp()
    {
        ClickSound();
        uiShowMakeUp.Hide();
        uiFace.Show();
        myFace.Hide();
        btnBackToHome.Show();
        bg.Show();
        bgMakeUpPreview.Hide();
    }

    /// <summary>The preview's buy button: the confirmation, or the apology when the gold falls short.</summary>
    [Op]
    public void Confirm()
    {
        ClickSound();
        uiConfirm.Show();
        if (Purse.Gold < price)
        {
            btnGoToMakeUp.Hide();
            textConfirmComment.Text = ShortComment;
        }
        else
        {
            btnGoToMakeUp.Show();
            textConfirmComment.Text = ReadyComment;
        }
    }

    [Op]
    public void CancelMakeUp()
    {
        uiConfirm.Hide();
        ClickSound();
    }

    /// <summary>The confirmation's yes: the makeup, 3.5 seconds, then the finished look. Nothing is paid yet.</summary>
    [Op]
    public void GoToMakeUp()
    {
        ClickSound();
        bgMakeUpPreview.Hide();
        bgMakeUpIng.Show();
        uiConfirm.Hide();
        uiShowMakeUp.Hide();
        uiGoldInfo.Hide();
        uiDoingMakeUp.Show();
        myFace.Hide();
        Run(DoMakeUp());
    }

    /// <summary>The finished panel's button: pays for the face and gives it, in one save action.</summary>
    [Op]
    public void ShowEnd()
    {
        if (RowOf(Tables, faceNum) is not { } row)
        {
            return;
        }

        var faceId = row.Int("id");
        var paid = !Wardrobe.Owns(faceId) && Purse.TrySpend(Currency.Gold, price, alongside: () => Wardrobe.Grant(faceId));
        RefreshGold();
        myFace.Hide();
        bgMakeUpIng.Hide();
        bg.Show();
        uiMakeUpEnd.Hide();
        uiGoldInfo.Show();
        if (paid)
        {
            uiEnd.Show();
        }
        else
        {
            // The gold fell short after all: the apology, and back to the sample book behind it.
            uiFace.Show();
            btnBackToHome.Show();
            uiConfirm.Show();
            btnGoToMakeUp.Hide();
            textConfirmComment.Text = ShortComment;
        }

        ClickSound();
    }

    /// <summary>The closing panel's button: the shop again, through the loading screen.</summary>
    [Op]
    public void Replay()
    {
        ClickSound();
        LoadThroughLoading(ScreenNames.MakeUp);
    }

    private IEnumerator<Wait> DoMakeUp()
    {
        yield return Seconds(MakeUpSeconds);
        uiShowMakeUp.Hide();
        uiDoingMakeUp.Hide();
        uiConfirm.Hide();
        effect.Show();
        uiMakeUpEnd.Show();
        myFace.Show();
        VictorySound();
    }

    /// <summary>Offers every face her level allows, by row position; an owned one is disabled and reads "보유중".</summary>
    private void ListFaces()
    {
        var rows = Tables.Read("MakeUp").Rows;
        for (var i = 0; i < rows.Count && i < btnFace.Length; i++)
        {
            id = rows[i].Int("id");
            openGrade = rows[i].Int("openGrade");
            if (myGrade < openGrade)
            {
                if (i < textFaceLock.Length)
                {
                    textFaceLock[i].Text = "Lv." + NumberText.Decimal(openGrade) + "부터";
                }

                continue;
            }

            btnFace[i].Show();
            textPrice[i].Text = NumberText.Decimal(rows[i].Int("price"));
            if (Wardrobe.Owns(id))
            {
                btnFace[i].Interactable = false;
                textPrice[i].Text = Owned;
                if (i < iconPrice.Length)
                {
                    iconPrice[i].Hide();
                }
            }
        }
    }

    private void HideFaces()
    {
        foreach (var face in faceList)
        {
            face.Hide();
        }
    }
}
