using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page owns the march's carrier slots and opens the pick list for one of them.</summary>
public abstract partial class MarchTroopPanelState : ICarrierHandler
{
    private List<CarrierSlot>? carrierSlots;

    public List<CarrierSlot> CarrierSlots => carrierSlots ??= CarrierSlotUtils.EnsureCarrierSlots(null);

    /// <summary>The slot the open pick list fills.</summary>
    public int selectingSlotId { get; private set; } = -1;

    public MarchAddCarrierContainer? CarrierContainer => TroopPanelContainer?.carrierContainer;

    /// <summary>The slots emptied and filled again from the staging march, as every showing of the page does.</summary>
    public void RefillCarrierSlots()
    {
        carrierSlots = CarrierSlotUtils.EnsureCarrierSlots(carrierSlots);
        CarrierSlotUtils.ClearCarrierSlots(carrierSlots);
        if (stagingMarch != null)
        {
            CarrierSlotUtils.PopulateCarrierSlotsFromStagingMarch(carrierSlots, stagingMarch);
        }
    }

    public void ShowCarrierSelection(int targetSlotId)
    {
        if (WindowFactory.Instance?.GetMarchCarrierSelectWindow() is not { contentPanel: MarchCarrierSelectPanel picker } result)
        {
            LogUtils.LogError("The carrier pick list is missing");
            return;
        }

        selectingSlotId = targetSlotId;
        picker.Init(stagingMarch, CarrierSlots, targetSlotId, OnCarrierSelection);
        // Docked below the window it was opened from, which stays in sight undimmed: its slot's confirm takes the pick.
        result.window.SetSpawnBackgroundPanel(false);
        MarchLoadoutPanel.ShowPopup(result.window);
    }

    // A first tap readies the slot's confirm button; the confirming tap fills the slot and writes the march's carriers.
    private void OnCarrierSelection(ICarrierElementModel model, int targetSlotId, bool hasConfirmed)
    {
        MarchAddCarrierContainer? area = CarrierContainer;
        if (!hasConfirmed)
        {
            area?.SetCarrierSlotSelecting(targetSlotId);
            return;
        }

        if (stagingMarch == null || targetSlotId < 0 || targetSlotId >= CarrierSlots.Count || model is not CarrierElementModel { carrier: var carrier })
        {
            return;
        }

        selectingSlotId = -1;
        CarrierSlotUtils.AssignCarrierSlot(CarrierSlots, targetSlotId, carrier);
        CarrierSlotUtils.AssignMarchCarriers(CarrierSlots, stagingMarch);
        area?.UpdateSlot(targetSlotId);
        if (targetSlotId == 0 && CarrierSlotUtils.GetOccupiedSlotCount(CarrierSlots) < 2)
        {
            area?.SetNoCarriersPanelState(false);
        }
    }
}
