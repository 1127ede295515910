namespace Zorvikar.Engine.Ui.Events;

/// <summary>A pointer button went down and up over the same object, without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
