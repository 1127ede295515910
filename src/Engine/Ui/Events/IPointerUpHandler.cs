namespace Zorvikar.Engine.Ui.Events;

/// <summary>A pointer button pressed over the object went up (wherever the pointer is by then).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
