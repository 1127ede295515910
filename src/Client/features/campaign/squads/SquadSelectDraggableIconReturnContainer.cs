using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>Where a squad card's carrier is dropped to leave the squad; it marks itself while one is held over it.</summary>
public sealed class SquadSelectDraggableIconReturnContainer : Component, IPointerEnterHandler, IPointerExitHandler
{
    public SceneObject? removeIndicator;

    /// <summary>A card was emptied by a drop here.</summary>
    public event Action<SelectedSquadComponent>? CarrierReturned;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponent<SquadComponentDraggableIcon>() is { isDragging: true })
        {
            removeIndicator?.SetActive(true);
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponent<SquadComponentDraggableIcon>() != null)
        {
            removeIndicator?.SetActive(false);
        }
    }

    public void OnDrop(SquadComponentDraggableIcon icon)
    {
        removeIndicator?.SetActive(false);
        if (icon.assignedSquadComponent is not { } card)
        {
            return;
        }

        card.SetEmpty();
        CarrierReturned?.Invoke(card);
    }
}
