namespace Zorvikar.Engine.Ui.Events;

/// <summary>The pointer moved while dragging the object; <see cref="PointerEventData.Delta"/> is the movement in screen units.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
