namespace Zorvikar.Engine.Ui.Events;

/// <summary>Sent to the selected object once a frame, before pointer events; using the event stops this frame's navigation and submit.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
