using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// Asks before the avatar's whole outfit comes off: the take-everything-off button, and wearing an outfit
/// set that was never kept (which takes everything off too). Yes runs the very operation the button ran
/// before; a set that holds an outfit is worn at once, as always.
/// </summary>
public sealed class OutfitConfirmManager : GameController
{
    private Element uiConfirmResetAllDress = null!;
    private Element uiConfirmLoadEmptySet = null!;

    /// <summary>The slot 1 … 20 whose empty set waits for an answer.</summary>
    private int askedSlot;

    protected override void Create()
    {
        uiConfirmResetAllDress.Hide();
        uiConfirmLoadEmptySet.Hide();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("AskLoadMySet", 1, KeepSetManager.SlotCount, AskLoadMySet);

    [Op]
    public void AskResetAllDress()
    {
        ClickSound();
        uiConfirmResetAllDress.Show();
    }

    [Op]
    public void ConfirmResetAllDress()
    {
        uiConfirmResetAllDress.Hide();
        Instance<CharacterManager>()?.ResetAllDress();
    }

    [Op]
    public void CloseConfirmResetAllDress()
    {
        ClickSound();
        uiConfirmResetAllDress.Hide();
    }

    /// <summary>The wear button of slot NN: a kept outfit goes on at once, an empty slot asks first.</summary>
    public void AskLoadMySet(int slot)
    {
        if (!IsEmpty(slot))
        {
            Instance<KeepSetManager>()?.LoadMySet(slot);
            return;
        }

        ClickSound();
        askedSlot = slot;
        uiConfirmLoadEmptySet.Show();
    }

    [Op]
    public void ConfirmLoadEmptySet()
    {
        uiConfirmLoadEmptySet.Hide();
        Instance<KeepSetManager>()?.LoadMySet(askedSlot);
    }

    [Op]
    public void CloseConfirmLoadEmptySet()
    {
        ClickSound();
        uiConfirmLoadEmptySet.Hide();
    }

    private bool IsEmpty(int slot) => DressIds.Wearable.All(c => Save.GetInt(KeepSetManager.SlotKey(slot, c)) == 0);
}
