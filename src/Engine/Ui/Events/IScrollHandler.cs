namespace Zorvikar.Engine.Ui.Events;

/// <summary>The wheel turned over the object; <see cref="PointerEventData.ScrollDelta"/> holds how far.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
