using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The carrier area of a troop page: the model stage above, the slot row (or, with no slot filled, the no-carrier
/// panel standing for the lead slot) below, both kept in step with the page's slots and the staging march. The rally
/// page's carrier area is the same area under its own type.
/// </summary>
public class MarchAddCarrierContainer : ZorvikContentSubComponent
{
    public const string CarriersCaption = "march_carriers_caption_text";

    public static readonly Blueprint<MarchAddCarrierContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Add Carrier Container", Build<MarchAddCarrierContainer>);

    public NoCarriersPanel? noCarriersPanel;
    public CarrierDisplay2DContainer? display2DContainer;
    public CarrierDisplay3DContainer? display3DContainer;
    public MarchBuffsContainer? buffsContainer;

    public StagingMarch? stagingMarch { get; private set; }

    public ICarrierHandler? carrierHandler { get; private set; }

    public CarrierDisplayContainerModel? displayModel { get; private set; }

    private bool bound;

    public void Init(IPanelContext? panelContext, StagingMarch march, ICarrierHandler handler)
    {
        SetContext(panelContext);
        Bind();
        stagingMarch = march;
        carrierHandler = handler;
        displayModel = new CarrierDisplayContainerModel(Player.GetCurrentPlayer() is { } player ? SharedMarchUtils.GetMarchCarrierLimit(player) : SharedMarchUtils.DefaultCarrierLimit);
        UpdateCarrierUI();
    }

    /// <summary>Both displays drawn again from the page's slots.</summary>
    public void UpdateCarrierUI()
    {
        if (displayModel == null || carrierHandler == null)
        {
            return;
        }

        displayModel.Clear();
        display2DContainer?.Clear();
        display3DContainer?.Clear();
        foreach (CarrierSlot slot in carrierHandler.CarrierSlots)
        {
            displayModel.AddCarrier(slot.Carrier);
        }

        Update2DDisplay(displayModel.GetOccupiedSlotCount());
        display3DContainer?.Init(context, displayModel);
        SetBuffsUI(Player.GetCurrentPlayer());
    }

    /// <summary>One slot drawn again after the page changed it.</summary>
    public void UpdateSlot(int slotId)
    {
        if (displayModel == null || carrierHandler == null || slotId < 0 || slotId >= carrierHandler.CarrierSlots.Count)
        {
            return;
        }

        displayModel.SetCarrier(carrierHandler.CarrierSlots[slotId].Carrier, slotId);
        Update2DDisplay(displayModel.GetOccupiedSlotCount());
        SetBuffsUI(Player.GetCurrentPlayer());
    }

    /// <summary>
    /// The buff row rebuilt from the rank stats of the march's carriers: each carrier's ungrouped stats in order, then
    /// one badge for each display group. The assignments' active stats are left as they are: they already hold the
    /// rank's stats once, and adding them again on every rebuild would send duplicates the server refuses.
    /// </summary>
    public void SetBuffsUI(Player? player)
    {
        if (buffsContainer == null)
        {
            return;
        }

        buffsContainer.Clear();
        buffsContainer.Init(context);
        if (player == null || stagingMarch?.GetMarch() is not { } march)
        {
            return;
        }

        foreach (AssignedCarrier assigned in march.GetAllAssignedCarriers())
        {
            if (assigned.GetCarrier()?.GetCurrentRank()?.GetStats() is not { } stats)
            {
                continue;
            }

            OrganisedStats organised = StatGroupUtils.GatherAndGroupStats(stats);
            foreach (Stat stat in organised.ungrouped)
            {
                buffsContainer.AddBuff(new StatBuffModel(stat));
            }

            foreach (GroupStats group in organised.groups)
            {
                if (StatGroupUtils.GetFirstValid(group.stats) is { } first)
                {
                    buffsContainer.AddBuff(new StatBuffModel(first));
                }
            }
        }
    }

    public void SetCarrierSlotSelecting(int targetSlotId)
    {
        if (display2DContainer?.SceneObject.ActiveSelf == true)
        {
            display2DContainer.SetCarrierSelecting(targetSlotId, true);
        }
        else if (noCarriersPanel?.SceneObject.ActiveSelf == true)
        {
            noCarriersPanel.SetCarrierSelecting(true);
        }
    }

    public void SetNoCarriersPanelState(bool isSelecting) => noCarriersPanel?.SetCarrierSelecting(isSelecting);

    public void SetInteractable(bool isInteractable) => display2DContainer?.SetInteractable(isInteractable);

    public void OnCarrierComponentClick(MarchCarrierComponent? component, int slotIndex) => carrierHandler?.ShowCarrierSelection(slotIndex);

    // The no-carrier panel while every slot is free, the slot row otherwise.
    private void Update2DDisplay(int occupied)
    {
        if (occupied == 0)
        {
            noCarriersPanel?.Init(context, false);
            noCarriersPanel?.SceneObject.SetActive(true);
            display2DContainer?.SceneObject.SetActive(false);
            return;
        }

        display2DContainer?.SceneObject.SetActive(true);
        display2DContainer?.Init(context, displayModel);
        noCarriersPanel?.SceneObject.SetActive(false);
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        if (display2DContainer != null)
        {
            display2DContainer.CarrierSelectClick += OnCarrierComponentClick;
            display2DContainer.CarrierSwitchClick += OnCarrierComponentClick;
            display2DContainer.CarrierConfirmClick += (_, slot) => OnConfirm(slot);
            display2DContainer.CarrierRemoveClick += (_, slot) => OnRemove(slot);
        }

        if (noCarriersPanel != null)
        {
            noCarriersPanel.AddButtonClicked += () => OnCarrierComponentClick(null, 0);
            noCarriersPanel.ConfirmButtonClicked += () => OnConfirm(0);
        }
    }

    // The slot's own confirm: the pick list closes and its selected carrier fills the slot. With nothing selected the
    // slot keeps what it held, so that the lead carrier is never dropped past its lock.
    private void OnConfirm(int slot)
    {
        var picker = WindowFactory.Instance?.GetMarchCarrierSelectWindow()?.contentPanel as MarchCarrierSelectPanel;
        Carrier? selected = picker?.GetSelectedCarrier();
        // Only the open pick list is closed: a list already gone must not take the march window with it.
        if (picker != null && picker.SceneObject.ActiveInHierarchy)
        {
            ActivityManager.Back(true);
        }

        if (selected != null && carrierHandler != null && stagingMarch != null && slot >= 0 && slot < carrierHandler.CarrierSlots.Count)
        {
            CarrierSlotUtils.AssignCarrierSlot(carrierHandler.CarrierSlots, slot, selected);
            CarrierSlotUtils.AssignMarchCarriers(carrierHandler.CarrierSlots, stagingMarch);
        }

        UpdateSlot(slot);
        if (displayModel?.GetOccupiedSlotCount() == 0)
        {
            SetNoCarriersPanelState(false);
        }
    }

    private void OnRemove(int slot)
    {
        if (carrierHandler == null || stagingMarch == null || displayModel == null || slot < 0 || slot >= carrierHandler.CarrierSlots.Count)
        {
            return;
        }

        if (display2DContainer != null && slot < display2DContainer.carrierSlots.Count && display2DContainer.carrierSlots[slot].ShouldLockRemove(slot))
        {
            return;
        }

        CarrierSlotUtils.AssignCarrierSlot(carrierHandler.CarrierSlots, slot, null);
        CarrierSlotUtils.AssignMarchCarriers(carrierHandler.CarrierSlots, stagingMarch);
        displayModel.SetCarrier(null, slot);
        Update2DDisplay(displayModel.GetOccupiedSlotCount());
        SetBuffsUI(Player.GetCurrentPlayer());
    }

    /// <summary>The carrier area laid out on the root, as a component of the given type.</summary>
    protected static T Build<T>(SceneObject root)
        where T : MarchAddCarrierContainer, new()
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 8f);
        T area = root.AddComponent<T>();
        WindowParts.Text("Caption", rect, MarchParts.Text(CarriersCaption), UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        area.display3DContainer = CarrierDisplay3DContainer.Blueprint.Instantiate(rect.SceneObject);
        area.display3DContainer.SceneObject.SetActive(true);
        area.display2DContainer = CarrierDisplay2DContainer.Blueprint.Instantiate(rect.SceneObject);
        area.noCarriersPanel = NoCarriersPanel.Blueprint.Instantiate(rect.SceneObject);
        area.noCarriersPanel.SceneObject.SetActive(true);
        area.buffsContainer = MarchBuffsContainer.Create(rect);
        return area;
    }
}
