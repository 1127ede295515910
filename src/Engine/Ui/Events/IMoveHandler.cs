namespace Zorvikar.Engine.Ui.Events;

/// <summary>A navigation key was pressed while the object was selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
