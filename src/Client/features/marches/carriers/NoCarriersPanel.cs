/*
 * Shows a note with two buttons of which one is visible at a time, and passes their clicks on as
 * events. Build creates both buttons in one row, Init wires them and sets the starting state, and
 * SetCarrierSelecting swaps them later. The panel decides nothing about carriers itself;
 * subscribers to the two events do the work.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Stands for the slot row while no slot is filled: a note and the add button of the lead slot, or its confirm button while a pick waits.</summary>
public sealed class NoCarriersPanel : ZorvikContentSubComponent
{
    public const string NoCarrierText = "march_no_carrier_text";

    public static readonly Blueprint<NoCarriersPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("No Carriers Panel", Build);

    public Button? addButton;
    public Button? confirmButton;

    public event Action? AddButtonClicked;

    public event Action? ConfirmButtonClicked;

    public void Init(IPanelContext? panelContext, bool isSelecting)
    {
        SetContext(panelContext);
        // Cleared first because Init may run again on the same panel; otherwise one click would
        // raise the event once for each earlier Init. This also drops listeners that others added
        // to the button directly, so outside code should subscribe to the events.
        addButton?.OnClick.RemoveAllListeners();
        // The event is read at click time, so subscribers added after Init are still reached.
        addButton?.OnClick.AddListener(() => AddButtonClicked?.Invoke());
        confirmButton?.OnClick.RemoveAllListeners();
        confirmButton?.OnClick.AddListener(() => ConfirmButtonClicked?.Invoke());
        SetCarrierSelecting(isSelecting);
    }

    /// <summary>
    /// Both buttons are set on each call, so exactly one is active whatever the state was before.
    /// </summary>
    public void SetCarrierSelecting(bool isSelecting)
    {
        addButton?.SceneObject.SetActive(!isSelecting);
        confirmButton?.SceneObject.SetActive(isSelecting);
    }

    private static NoCarriersPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        NoCarriersPanel panel = root.AddComponent<NoCarriersPanel>();
        WindowParts.Text("Note", rect, MarchParts.Text(NoCarrierText), UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 6f);
        panel.addButton = WindowParts.Button(buttons, MarchParts.Text(MarchCarrierComponent.AddText), ButtonSkinType.Secondary, ButtonScaleType.Small, "Add");
        panel.confirmButton = WindowParts.Button(buttons, MarchParts.Text(MarchCarrierComponent.ConfirmText), ButtonSkinType.Action, ButtonScaleType.Small, "Confirm");
        // Matches the state for no waiting pick, so the add button alone shows before Init runs.
        panel.confirmButton.SceneObject.SetActive(false);
        return panel;
    }
}
