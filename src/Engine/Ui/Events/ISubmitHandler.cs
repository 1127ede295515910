namespace Zorvikar.Engine.Ui.Events;

/// <summary>The submit button was pressed while the object was selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
