/*
 * Draws a march's carriers as a row of slot components and reports each button click with the slot
 * and its index. Build makes the slots inactive; Init then follows the container model and fills
 * the slots it already has entries for. Afterwards the model drives the row: its added event
 * reaches OnCarrierAdded, which opens a slot, and its set event reaches OnCarrierSet, which
 * redraws one. Clicks pass through the listeners made in Bind, which also keep
 * currentlySelectedSlot in step.
 */
using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The row of slot buttons mirroring the display models; its clicks become four events the carrier area handles.</summary>
public sealed class CarrierDisplay2DContainer : ZorvikContentSubComponent
{
    public static readonly Blueprint<CarrierDisplay2DContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Display 2D Container", Build);

    /// <summary>
    /// A slot's position here is its index in the model and in the click events, so the order must
    /// hold.
    /// </summary>
    public List<MarchCarrierComponent> carrierSlots = [];

    public ICarrierDisplayContainerModel? model { get; private set; }

    public MarchCarrierComponent? currentlySelectedSlot { get; private set; }

    public event Action<MarchCarrierComponent, int>? CarrierSelectClick;

    public event Action<MarchCarrierComponent, int>? CarrierConfirmClick;

    public event Action<MarchCarrierComponent, int>? CarrierSwitchClick;

    public event Action<MarchCarrierComponent, int>? CarrierRemoveClick;

    public void Init(IPanelContext? panelContext, ICarrierDisplayContainerModel? containerModel)
    {
        // Returning before Clear leaves the former model followed and its slots untouched when the
        // new one is refused.
        if (!CarrierDisplays.CanShow(containerModel, carrierSlots.Count))
        {
            return;
        }

        SetContext(panelContext);
        // Runs while model still holds the former one, because Clear unfollows whatever model
        // refers to; otherwise the former model would go on drawing into these slots.
        Clear();
        model = containerModel!;
        CarrierDisplays.Follow(model, OnCarrierAdded, OnCarrierSet);
        // The smallest count wins: 3 entries, 2 allowed slots and 4 components fill slots 0 and 1.
        for (int i = 0; i < CarrierDisplays.ShownSlots(model, carrierSlots.Count); i++)
        {
            MarchCarrierComponent slot = carrierSlots[i];
            slot.SceneObject.SetActive(true);
            if (model.GetModel(i) is { } shown)
            {
                slot.Init(context, shown, i, model);
            }

            Bind(slot);
        }
    }

    public void Clear()
    {
        foreach (MarchCarrierComponent slot in carrierSlots)
        {
            slot.ClearSubscriptions();
        }

        CarrierDisplays.Unfollow(model, OnCarrierAdded, OnCarrierSet);

        currentlySelectedSlot = null;
    }

    public void SetCarrierSelecting(int slotIndex, bool isSelecting)
    {
        if (slotIndex < 0 || slotIndex >= carrierSlots.Count)
        {
            LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "Invalid slot index[slotIndex={0}]", slotIndex));
            return;
        }

        if (isSelecting)
        {
            // The former slot is switched off before the field moves on and the reference to it is
            // lost.
            currentlySelectedSlot?.SetCarrierSelecting(false);
            currentlySelectedSlot = carrierSlots[slotIndex];
        }

        currentlySelectedSlot?.SetCarrierSelecting(isSelecting);
    }

    public void SetInteractable(bool isInteractable) => carrierSlots.ForEach(slot => slot.SetInteractable(isInteractable));

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// Runs again for a slot on a later Init or added carrier, so old listeners go first; otherwise
    /// one click would raise its event twice.
    /// </summary>
    private void Bind(MarchCarrierComponent slot)
    {
        slot.addButton?.OnClick.RemoveAllListeners();
        slot.addButton?.OnClick.AddListener(() => OnSelectClick(slot));
        slot.confirmButton?.OnClick.RemoveAllListeners();
        slot.confirmButton?.OnClick.AddListener(() =>
        {
            // Reset before the event, so that a slot selected by a handler is not wiped
            // afterwards.
            currentlySelectedSlot = null;
            CarrierConfirmClick?.Invoke(slot, carrierSlots.IndexOf(slot));
        });
        slot.removeButton?.OnClick.RemoveAllListeners();
        slot.removeButton?.OnClick.AddListener(() => CarrierRemoveClick?.Invoke(slot, carrierSlots.IndexOf(slot)));
        slot.switchButton?.OnClick.RemoveAllListeners();
        slot.switchButton?.OnClick.AddListener(() => CarrierSwitchClick?.Invoke(slot, carrierSlots.IndexOf(slot)));
    }

    private void OnSelectClick(MarchCarrierComponent slot)
    {
        // A repeated click on the selected slot raises nothing; a confirm or Clear makes it
        // selectable again.
        if (ReferenceEquals(slot, currentlySelectedSlot))
        {
            return;
        }

        currentlySelectedSlot?.SetCarrierSelecting(false);
        currentlySelectedSlot = slot;
        CarrierSelectClick?.Invoke(slot, carrierSlots.IndexOf(slot));
    }

    private void OnCarrierAdded(ICarrierDisplayModel added, int targetSlotIndex)
    {
        // Refuses an index outside the row and a carrier whose Id another slot shows; an entry
        // without a carrier passes.
        if (!CarrierDisplays.CanTake(added, targetSlotIndex, carrierSlots.Count, i => carrierSlots[i].Model))
        {
            return;
        }

        MarchCarrierComponent slot = carrierSlots[targetSlotIndex];
        slot.SceneObject.SetActive(true);
        slot.Init(context, added, targetSlotIndex, model!);
        Bind(slot);
    }

    private void OnCarrierSet(ICarrierDisplayModel set, int index)
    {
        if (index < 0 || index >= carrierSlots.Count)
        {
            return;
        }

        MarchCarrierComponent slot = carrierSlots[index];
        // Old subscriptions are dropped before Init shows the replacement. Bind is not needed
        // again, since its listeners capture the slot, not the display model.
        slot.ClearSubscriptions();
        slot.Init(context, set, index, model!);
    }

    private static CarrierDisplay2DContainer Build(SceneObject root)
    {
        RectTransform row = root.EnsureRectTransform();
        MarchParts.Row(root, 12f);
        CarrierDisplay2DContainer container = root.AddComponent<CarrierDisplay2DContainer>();
        for (int i = 0; i < CarrierDisplays.MaxSlots; i++)
        {
            MarchCarrierComponent slot = MarchCarrierComponent.Blueprint.Instantiate(row.SceneObject);
            slot.SceneObject.SetActive(false);
            container.carrierSlots.Add(slot);
        }

        return container;
    }
}
