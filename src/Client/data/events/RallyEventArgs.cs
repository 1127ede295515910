namespace Zorvikar.Client.Data.Events;

/// <summary>A rally of the player's alliance changed.</summary>
public class RallyEventArgs : EventArgs
{
    public RallyEventArgs(RallyEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly RallyEventType eventType;
}
