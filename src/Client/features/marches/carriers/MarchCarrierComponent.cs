/*
 * Shows the name and buttons of one slot in a march's carrier row and swaps the buttons as the
 * slot is filled, emptied or waits for a pick. Init takes the slot's display model, its index and
 * the container model, and sets the button groups from HasInstance; SetCarrierSelecting then
 * trades add for confirm. A filled lead slot also listens to the container model, because its
 * remove lock depends on what the other slots hold. Build creates the buttons without click
 * handlers.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// One carrier slot's buttons: add on a free slot, confirm while it waits for a pick, switch and remove on a filled one.
/// The lead slot's remove is locked while another slot is filled.
/// </summary>
public sealed class MarchCarrierComponent : ZorvikContentSubComponent
{
    public const string AddText = "march_carrier_add_button";
    public const string ConfirmText = "march_carrier_confirm_button";
    public const string SwitchText = "march_carrier_switch_button";
    public const string RemoveText = "march_carrier_remove_button";

    public static readonly Blueprint<MarchCarrierComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Carrier Component", Build);

    public SceneObject? selectedButtonsPanel;
    public Button? addButton;
    public Button? confirmButton;
    public Button? removeButton;
    public Button? switchButton;
    public Label? nameText;

    public ICarrierDisplayModel? Model { get; private set; }

    /// <summary>
    /// Position in the slot row; 0 is the lead slot, the one index ShouldLockRemove can lock.
    /// </summary>
    public int index { get; private set; }

    private ICarrierDisplayContainerModel? containerModel;
    /// <summary>
    /// The model the handlers are attached to, held apart from containerModel because Init
    /// overwrites that field before Listen runs, and the old handlers must come off the old model.
    /// </summary>
    private ICarrierDisplayContainerModel? listened;

    public void Init(IPanelContext? panelContext, ICarrierDisplayModel model, int slotIndex, ICarrierDisplayContainerModel container)
    {
        SetContext(panelContext);
        Model = model;
        index = slotIndex;
        containerModel = container;
        // A subtype without a known name is shown as the subtype itself; a free slot shows no
        // name.
        nameText?.Text = model.HasInstance ? CarrierUtils.GetCarrierNameFromSubtype(model.Subtype) ?? model.Subtype : string.Empty;
        if (model.HasInstance)
        {
            selectedButtonsPanel?.SetActive(true);
            // Reads index and containerModel, so both must be set before this call.
            UpdateRemoveButtonState();
            // Filling or emptying another slot can change the lock of slot 0 alone, so the other
            // slots need no subscription.
            if (index == 0)
            {
                Listen(container);
            }

            addButton?.SceneObject.SetActive(false);
            confirmButton?.SceneObject.SetActive(false);
            return;
        }

        selectedButtonsPanel?.SetActive(false);
        addButton?.SceneObject.SetActive(true);
        confirmButton?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Swaps add and confirm and leaves selectedButtonsPanel as it is, so a filled slot keeps
    /// switch and remove beside confirm. The next Init hides confirm again whether the slot is
    /// filled or free.
    /// </summary>
    public void SetCarrierSelecting(bool isSelecting)
    {
        confirmButton?.SceneObject.SetActive(isSelecting);
        addButton?.SceneObject.SetActive(!isSelecting);
    }

    public void SetInteractable(bool isInteractable)
    {
        foreach (Button? button in new[] { addButton, confirmButton, removeButton, switchButton })
        {
            button?.Interactable = isInteractable;
        }
    }

    /// <summary>The lead carrier stays while another slot is filled.</summary>
    public bool ShouldLockRemove(int slotIndex) => slotIndex == 0 && containerModel?.GetOccupiedSlotCount() > 1;

    /// <summary>
    /// With two slots filled, index 0 gives 2 &gt; 1 and the button is disabled; with one filled it
    /// can be pressed. Without a container model the comparison is false and nothing is locked.
    /// </summary>
    public void UpdateRemoveButtonState() => removeButton?.Interactable = !ShouldLockRemove(index);

    /// <summary>Drops the subscriptions to the container model.</summary>
    public void ClearSubscriptions()
    {
        if (listened != null)
        {
            listened.CarrierAdded -= OnContainerChanged;
            listened.CarrierSet -= OnContainerChanged;
            // Makes a repeated call do nothing, as when Listen has cleared and OnDestroy clears
            // again.
            listened = null;
        }
    }

    protected override void OnDestroy()
    {
        ClearSubscriptions();
        base.OnDestroy();
    }

    private void Listen(ICarrierDisplayContainerModel container)
    {
        // Init may run many times on one slot; dropping the earlier handlers first keeps a single
        // pair attached.
        ClearSubscriptions();
        listened = container;
        container.CarrierAdded += OnContainerChanged;
        container.CarrierSet += OnContainerChanged;
    }

    /// <summary>
    /// Both arguments are ignored: the lock follows from the container's occupied count, whichever
    /// slot changed.
    /// </summary>
    private void OnContainerChanged(ICarrierDisplayModel model, int changed) => UpdateRemoveButtonState();

    private static MarchCarrierComponent Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = 170f;
        MarchCarrierComponent slot = root.AddComponent<MarchCarrierComponent>();
        slot.nameText = WindowParts.Text("Name", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        slot.addButton = WindowParts.Button(rect, MarchParts.Text(AddText), ButtonSkinType.Secondary, ButtonScaleType.Small, "Add");
        slot.confirmButton = WindowParts.Button(rect, MarchParts.Text(ConfirmText), ButtonSkinType.Action, ButtonScaleType.Small, "Confirm");
        RectTransform filled = WindowParts.Row("Selected Buttons", rect, 6f);
        slot.switchButton = WindowParts.Button(filled, MarchParts.Text(SwitchText), ButtonSkinType.Secondary, ButtonScaleType.Small, "Switch");
        slot.removeButton = WindowParts.Button(filled, MarchParts.Text(RemoveText), ButtonSkinType.Negative, ButtonScaleType.Small, "Remove");
        slot.selectedButtonsPanel = filled.SceneObject;
        // Starts with the look of a free slot, add alone showing, until Init runs.
        slot.confirmButton.SceneObject.SetActive(false);
        filled.SceneObject.SetActive(false);
        return slot;
    }
}
