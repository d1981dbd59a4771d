using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The outfit-set panel: twenty numbered slots to keep outfits in, browsed on the avatar with the
/// outfit's star score per brand; a kept outfit is put on in one step. Opening the panel stages the
/// worn outfit, and keeping copies that staged outfit into the shown slot.
/// </summary>
public sealed class KeepSetManager : GameController
{
    public const int SlotCount = 20;

    private Button[] saveMyDressSet = null!;
    private Button[] loadMyDressSet = null!;
    private Button[] beforeDress = null!;
    private Button[] nextDress = null!;
    private Label[] textBrandScore = null!;
    private Label textDressSetNum = null!;
    private Element closetUIGroup = null!;
    private Element uiFullScreen = null!;
    private Element panel_SetScore = null!;
    private Element imageMyDressSetNum = null!;
    private Element imageSuccessLoad = null!;
    private Element btnKeepMyDress = null!;
    private Element btnBackToCloset = null!;
    private Element btnBack = null!;

    [Optional]
    private Label? textSuccessLoad = null;

    [Optional]
    private Label? textSetHint = null;

    /// <summary>The marks of the brand a battle asks for, one per brand score (battle screens).</summary>
    [Optional]
    private Element[] imageMatchBrand = [];

    /// <summary>Raised when the panel has opened (a battle screen hides its own buttons then).</summary>
    public event Action? Opened;

    /// <summary>Raised when the panel has closed, by its button or by wearing a set.</summary>
    public event Action? Closed;

    /// <summary>The outfit being scored, saved or loaded: a wear position per category (id order).</summary>
    private readonly int[] positions = new int[DressIds.Wearable.Length];

    /// <summary>The set scores of brands 1 … 6 of that outfit.</summary>
    private readonly int[] brandScores = new int[6];

    /// <summary>Index 0 … 19 of the shown slot.</summary>
    private int setNum;

    /// <summary>The slot 1 … 20 the last slot read or write used.</summary>
    private int backUpNum;

    private TimedSequence? successHide;

    public int SetNum => setNum;

    public int BackUpNum => backUpNum;

    /// <summary>The score of brand 1 … 6 of the outfit last scored.</summary>
    public int BrandScore(int brand) => brandScores[brand - 1];

    /// <summary>A slot's key for a category (kept in <see cref="WardrobeKeys"/>).</summary>
    public static string SlotKey(int slot, PartCategory category) => WardrobeKeys.Slot(slot, category);

    /// <summary>The staging copy's key for a category (kept in <see cref="WardrobeKeys"/>).</summary>
    public static string StagingKey(PartCategory category) => WardrobeKeys.Staging(category);

    /// <summary>A kept position of a slot (0 the staging copy); a value no item of the category has reads as nothing worn.</summary>
    public static int ReadSlot(SaveStore save, ItemCatalogue items, int slot, PartCategory category)
    {
        var position = save.GetInt(slot == 0 ? StagingKey(category) : SlotKey(slot, category));
        return items.Find(category, position) is null ? 0 : position;
    }

    protected override void Create() => RegisterInstance();

    protected override void SetUp()
    {
        HideSlotButtons();
        imageMyDressSetNum.Hide();
        imageSuccessLoad.Hide();
        btnBackToCloset.Hide();
        panel_SetScore.Hide();
        ShowMatchBrand();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        ops.Family("NextSet", 1, SlotCount, NextSet);
        ops.Family("BeforeSet", 1, SlotCount, BeforeSet);
        ops.Family("SaveMySet", 1, SlotCount, SaveMySet);
        ops.Family("LoadMySet", 1, SlotCount, LoadMySet);
    }

    /// <summary>Opens the panel on slot 1, staging the worn outfit. No click sound.</summary>
    [Op]
    public void KeepMyDress()
    {
        Save.Atomic(() =>
        {
            for (var i = 0; i < positions.Length; i++)
            {
                var category = DressIds.Wearable[i];
                positions[i] = Wardrobe.Worn(category);
                Save.SetInt(StagingKey(category), positions[i]);
            }
        });

        closetUIGroup.Hide();
        btnBack.Hide();
        btnKeepMyDress.Hide();
        uiFullScreen.Hide();
        btnBackToCloset.Show();

        ShowSlotLabel();
        imageMyDressSetNum.Show();
        ShowSlotButtons(setNum);

        Avatar?.ShowMyBackUpDress(1);
        backUpNum = 1;
        LoadBackUp();
        ShowMySetScore();
        ShowMatchBrand();
        panel_SetScore.Show();
        Opened?.Invoke();
    }

    /// <summary>The next button of slot NN: on to slot NN + 1, slot 1 after slot 20.</summary>
    public void NextSet(int slot)
    {
        ClickSound();
        setNum = setNum >= SlotCount - 1 ? 0 : setNum + 1;
        ShowSlotLabel();
        SettingForShowSet();
        Preview(slot >= SlotCount ? 1 : slot + 1);
    }

    /// <summary>The before button of slot NN: back to slot NN − 1, slot 20 before slot 1.</summary>
    public void BeforeSet(int slot)
    {
        ClickSound();
        setNum = setNum <= 0 ? SlotCount - 1 : setNum - 1;
        ShowSlotLabel();
        SettingForShowSet();
        Preview(slot <= 1 ? SlotCount : slot - 1);
    }

    /// <summary>Keeps the outfit staged at opening in slot NN, overwriting it; the panel stays on the slot.</summary>
    public void SaveMySet(int slot)
    {
        ClickSound();
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = ReadSlot(Save, Items, 0, DressIds.Wearable[i]);
        }

        ShowSuccess("세트에 저장했어요!");
        backUpNum = slot;
        SaveBackUp();
        Avatar?.ShowMyBackUpDress(slot);
        ShowMySetScore();
    }

    /// <summary>Puts slot NN's outfit on and closes the panel. A slot never kept takes everything off.</summary>
    public void LoadMySet(int slot)
    {
        backUpNum = slot;
        LoadBackUp();
        ClickSound();
        Save.Atomic(() =>
        {
            for (var i = 0; i < positions.Length; i++)
            {
                Save.SetInt(DressIds.WornKey(DressIds.Wearable[i]), positions[i]);
            }
        });

        ShowSuccess("세트를 입었어요!");
        BackToCloset();
    }

    /// <summary>Closes the panel: the closet's own controls come back and the avatar shows the worn outfit.</summary>
    [Op]
    public void BackToCloset()
    {
        ClickSound();
        setNum = 0;
        HideSlotButtons();
        imageMyDressSetNum.Hide();
        panel_SetScore.Hide();
        btnBackToCloset.Hide();
        closetUIGroup.Show();
        uiFullScreen.Show();
        btnKeepMyDress.Show();
        btnBack.Show();
        Avatar?.ShowMyDress();
        Closed?.Invoke();
    }

    /// <summary>Scores the outfit in the position fields per brand: each worn item but the face adds its star points to its own brand.</summary>
    public void ShowMySetScore()
    {
        var scores = OutfitScorer.ScoreEveryBrand(Items, c => positions[Array.IndexOf(DressIds.Wearable, c)]);
        scores.CopyTo(brandScores, 0);

        for (var b = 0; b < brandScores.Length && b < textBrandScore.Length; b++)
        {
            textBrandScore[b].Text = brandScores[b].ToString(CultureInfo.InvariantCulture);
        }

        if (textSetHint is not null)
        {
            textSetHint.Text = positions.All(p => p == 0) ? "비어 있는 세트예요. 지금 입은 옷을 저장해 보세요!" : "";
        }
    }

    /// <summary>On a battle screen (one with the brand preselection) marks the brand the match asks for.</summary>
    private void ShowMatchBrand()
    {
        var brand = Instance<SetPointTypeManager>() is null ? 0 : SetPointTypeManager.PointType(App);
        for (var b = 1; b <= imageMatchBrand.Length; b++)
        {
            imageMatchBrand[b - 1].SetShown(b == brand);
        }
    }

    /// <summary>Reads slot backUpNum into the position fields.</summary>
    public void LoadBackUp()
    {
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = ReadSlot(Save, Items, backUpNum, DressIds.Wearable[i]);
        }
    }

    /// <summary>Writes the position fields into slot backUpNum, the twelve together.</summary>
    public void SaveBackUp() => Save.Atomic(() =>
    {
        for (var i = 0; i < positions.Length; i++)
        {
            Save.SetInt(SlotKey(backUpNum, DressIds.Wearable[i]), positions[i]);
        }
    });

    /// <summary>Replays the slot banner and shows only the shown slot's four buttons.</summary>
    public void SettingForShowSet()
    {
        imageMyDressSetNum.Hide();
        imageMyDressSetNum.Show();
        HideSlotButtons();
        ShowSlotButtons(setNum);
    }

    private CharacterManager? Avatar => Instance<CharacterManager>();

    private void Preview(int slot)
    {
        Avatar?.ShowMyBackUpDress(slot);
        backUpNum = slot;
        LoadBackUp();
        ShowMySetScore();
    }

    private void ShowSlotLabel() =>
        textDressSetNum.Text = "세트 " + (setNum + 1).ToString(CultureInfo.InvariantCulture);

    private void ShowSlotButtons(int index)
    {
        saveMyDressSet[index].Hide();
        saveMyDressSet[index].Show();
        loadMyDressSet[index].Hide();
        loadMyDressSet[index].Show();
        beforeDress[index].Show();
        nextDress[index].Show();
    }

    private void HideSlotButtons()
    {
        foreach (var list in new[] { saveMyDressSet, loadMyDressSet, beforeDress, nextDress })
        {
            foreach (var b in list)
            {
                b.Hide();
            }
        }
    }

    private void ShowSuccess(string text)
    {
        if (textSuccessLoad is not null)
        {
            textSuccessLoad.Text = text;
        }

        imageSuccessLoad.Hide();
        imageSuccessLoad.Show();
        successHide?.Cancel();
        successHide = Run(HideSuccessLater());
    }

    private IEnumerator<Wait> HideSuccessLater()
    {
        yield return Seconds(1f);
        imageSuccessLoad.Hide();
    }
}
