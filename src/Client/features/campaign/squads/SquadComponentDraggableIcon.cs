using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>The carrier of a squad card, dragged off the card to take it out of the squad.</summary>
public sealed class SquadComponentDraggableIcon : AbstractCarrierDraggableIcon
{
    public SceneObject? iconContainer;

    public SelectedSquadComponent? assignedSquadComponent { get; private set; }

    public void Init(IPanelContext? context, SelectedSquadComponent squadComponent, Transform? newParent, ICarrierElementModel? model)
    {
        assignedSquadComponent = squadComponent;
        iconContainer?.SetActive(false);
        Init(context, newParent, model);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        if (isDragging)
        {
            iconContainer?.SetActive(true);
        }
    }

    // The drop is read before the icon goes home, while the pointer still names what it was let go over.
    public override void OnEndDrag(PointerEventData eventData)
    {
        bool dragged = isDragging;
        iconContainer?.SetActive(false);
        base.OnEndDrag(eventData);
        if (dragged && eventData.PointerCurrentRaycast?.SceneObject.GetComponentInParent<SquadSelectDraggableIconReturnContainer>() is { } returnArea)
        {
            returnArea.OnDrop(this);
        }
    }
}
