namespace Zorvikar.Engine.Ui.Events;

/// <summary>A press moved past the drag threshold: the object is dragged from now on.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
