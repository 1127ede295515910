namespace Zorvikar.Engine.Ui.Events;

/// <summary>The button that dragged the object went up.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
