namespace Zorvikar.Client.Data.Events;

/// <summary>Something the player did in the interface.</summary>
public class UIEventArgs : EventArgs
{
    public UIEventArgs(UIEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly UIEventType eventType;
}
