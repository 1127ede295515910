/*
 * Keeps the rally's carrier slots and copies confirmed picks from them to the staging march. Init
 * fills the slots from the march and hands this object to the base as its handler;
 * ShowCarrierSelection then opens the pick list, which reports back to OnCarrierSelection.
 * CarriersChanged tells the host page about picks, previews and removals alike.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The rally page's carrier area: the troop page's, hosted by the rally page, owning the rally's carrier slots and
/// opening the pick list for one of them.
/// </summary>
public sealed class RallyAddCarrierContainer : MarchAddCarrierContainer, ICarrierHandler, IRallyCarrierArea
{
    /// <summary>
    /// Hides the base's blueprint so that instantiating through this type yields the rally
    /// container, built by the shared generic Build.
    /// </summary>
    public static new readonly Blueprint<RallyAddCarrierContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Add Carrier Container", Build<RallyAddCarrierContainer>);

    private List<CarrierSlot>? carrierSlots;
    /// <summary>
    /// Set once the removal handler is attached, so that repeated Init calls do not raise
    /// CarriersChanged twice for one click.
    /// </summary>
    private bool removeBound;

    public event Action? CarriersChanged;

    public List<CarrierSlot> CarrierSlots => carrierSlots ??= CarrierSlotUtils.EnsureCarrierSlots(null);

    public void Init(IPanelContext? context, StagingMarch march)
    {
        carrierSlots = CarrierSlotUtils.EnsureCarrierSlots(carrierSlots);
        // Emptied before filling, so carriers of a previously shown march do not linger in the
        // reused slots.
        CarrierSlotUtils.ClearCarrierSlots(carrierSlots);
        CarrierSlotUtils.PopulateCarrierSlotsFromStagingMarch(carrierSlots, march);
        Init(context, march, this);
        BindCarrierRemoved();
    }

    /// <summary>
    /// Rereads the slots from the march, dropping whatever they held; without a march they stay
    /// empty.
    /// </summary>
    public void Refill()
    {
        CarrierSlotUtils.ClearCarrierSlots(CarrierSlots);
        if (stagingMarch != null)
        {
            CarrierSlotUtils.PopulateCarrierSlotsFromStagingMarch(CarrierSlots, stagingMarch);
        }

        UpdateCarrierUI();
    }

    public void ShowCarrierSelection(int targetSlotId)
    {
        if (WindowFactory.Instance?.GetMarchCarrierSelectWindow() is not { contentPanel: MarchCarrierSelectPanel picker } result)
        {
            LogUtils.LogError("The carrier pick list is missing");
            return;
        }

        picker.Init(stagingMarch, CarrierSlots, targetSlotId, OnCarrierSelection);
        // Docked below the window it was opened from, which stays in sight undimmed: its slot's confirm takes the pick.
        result.window.SetSpawnBackgroundPanel(false);
        LoadoutStripPanel.ShowPopup(result.window);
    }

    private void OnCarrierSelection(ICarrierElementModel model, int targetSlotId, bool hasConfirmed)
    {
        // The pick can come back after this area or its march is gone, and the slot index must lie
        // within the list.
        if (IsDestroyed || Player.GetCurrentPlayer() == null || stagingMarch == null || targetSlotId < 0 || targetSlotId >= CarrierSlots.Count)
        {
            return;
        }

        // Only a confirmed pick changes the slots and the march; an unconfirmed one just alters
        // the display below.
        if (hasConfirmed && model is CarrierElementModel { carrier: var carrier })
        {
            CarrierSlotUtils.AssignCarrierSlot(CarrierSlots, targetSlotId, carrier);
            CarrierSlotUtils.AssignMarchCarriers(CarrierSlots, stagingMarch);
        }

        UpdateSlot(targetSlotId);
        // For the first slot with fewer than two slots occupied, the empty-state panel follows the
        // pick: on for a preview, off once confirmed.
        if (targetSlotId == 0 && CarrierSlotUtils.GetOccupiedSlotCount(CarrierSlots) < 2)
        {
            SetNoCarriersPanelState(!hasConfirmed);
        }

        if (!hasConfirmed)
        {
            SetCarrierSlotSelecting(targetSlotId);
        }

        CarriersChanged?.Invoke();
    }

    private void BindCarrierRemoved()
    {
        // Without a display the flag stays false, so a later Init can still bind.
        if (removeBound || display2DContainer is not { } display)
        {
            return;
        }

        removeBound = true;
        display.CarrierRemoveClick += (_, _) => CarriersChanged?.Invoke();
    }
}
