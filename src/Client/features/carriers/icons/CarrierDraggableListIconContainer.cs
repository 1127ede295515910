/*
 * Keeps one list cell in step with the carrier assigned to it. Init stores the cell's state first
 * and then makes or refills the icon from those fields, so the same cell can be given another
 * carrier, index or selection later. SetSelected changes only the mark and leaves the drawn
 * carrier alone.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Icons;

/// <summary>A list cell that holds one draggable carrier icon, made once and filled again on every initialisation.</summary>
public sealed class CarrierDraggableListIconContainer : ZorvikContentSubComponent
{
    public const string MissingIconWarning = "Carrier icon asset reference is null or invalid for Carrier Draggable List Icon Container!";

    public Blueprint<CarrierDraggableIcon>? carrierListIconBlueprintReference = CarrierDraggableIcon.Blueprint;

    public CarrierDraggableIcon? carrierListIconInstance { get; private set; }

    public int listIndex { get; private set; }

    public Carrier? assignedCarrier { get; private set; }

    public Transform? movingElementTransform { get; private set; }

    public bool isSelected { get; private set; }

    public void Init(IPanelContext? context, Transform? movingElement, Carrier carrier, int index, bool selected)
    {
        // The fields are stored before the icon is touched because the method that fills it takes
        // no carrier or selection, but reads them from here.
        SetContext(context);
        movingElementTransform = movingElement;
        assignedCarrier = carrier;
        listIndex = index;
        isSelected = selected;
        if (carrierListIconBlueprintReference == null)
        {
            LogUtils.LogWarning(MissingIconWarning);
            return;
        }

        OnCarrierListIconBlueprintLoadSuccess(carrierListIconBlueprintReference);
    }

    /// <summary>Marks the icon chosen or not; nothing before it is made.</summary>
    public void SetSelected(bool selected)
    {
        // A call before the icon exists is dropped and not remembered; the selection then comes
        // from the next Init.
        if (carrierListIconInstance == null)
        {
            return;
        }

        isSelected = selected;
        carrierListIconInstance.SetSelected(selected);
    }

    private void OnCarrierListIconBlueprintLoadSuccess(Blueprint<CarrierDraggableIcon> blueprint)
    {
        // A refilled cell keeps its icon, so repeated calls to Init do not stack icons under it.
        if (carrierListIconInstance == null)
        {
            carrierListIconInstance = blueprint.Instantiate(SceneObject);
            carrierListIconInstance.SceneObject.SetActive(true);
        }

        if (assignedCarrier != null)
        {
            carrierListIconInstance.Init(Context, movingElementTransform, new CarrierElementModel(assignedCarrier));
        }

        // Set on each fill, false included, so a cell reused for an unselected carrier loses the
        // mark of the one before.
        carrierListIconInstance.SetSelected(isSelected);
    }
}
