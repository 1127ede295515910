namespace Zorvikar.Engine.Ui.Events;

/// <summary>A press may become a drag of the object: the moment to stop running movement.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
