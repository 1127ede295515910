/*
 * Shows one carrier as a tile by passing a freshly built element model to the nested carrier list
 * element. Init stores the context, sets the carrier and clears the highlight; later calls change
 * the carrier, the highlight or the interactable state one at a time. The tile adds no click
 * listener of its own, so a caller takes the button from GetButton and listens there.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>One carrier's tile in the assignment pop-up, in a slot or in the list of carriers to choose from.</summary>
public class AssignmentPellanElement : Component
{
    public const float DisabledAlpha = 0.25f;

    public CarrierListPanelElement? carrierListElement { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>The highlight of a picked tile.</summary>
    public SceneObject? selectedObject { get; set; }

    public Carrier? carrier { get; private set; }

    public ICarrierElementModel? carrierModel { get; private set; }

    public IPanelContext? context { get; private set; }

    public void Init(IPanelContext? panelContext, Carrier shown)
    {
        // The context must be stored first, because SetCarrierModel hands it on to the list
        // element.
        context = panelContext;
        SetCarrierModel(shown);
        SetSelected(false);
    }

    public void SetCarrierModel(Carrier shown)
    {
        carrier = shown;
        carrierModel = new CarrierElementModel(shown, CarrierListElementState.Selectable);
        carrierListElement?.Init(context, carrierModel, true);
    }

    public bool interactable => canvasGroup?.Interactable ?? true;

    /// <summary>
    /// Without a canvas group this does nothing, and interactable goes on reading true.
    /// </summary>
    public void SetInteractable(bool value)
    {
        if (canvasGroup == null)
        {
            return;
        }

        canvasGroup.Interactable = value;
        canvasGroup.Alpha = value ? 1f : DisabledAlpha;
    }

    public void SetSelected(bool value) => selectedObject?.SetActive(value);

    public Button? GetButton() => carrierListElement?.selectButton;

    public Carrier? GetCarrier() => carrier;

    public ICarrierElementModel? GetCarrierModel() => carrierModel;
}
