namespace Zorvikar.Client.Data.Events;

/// <summary>The player's drone was sent out, came back, had its find collected or became available.</summary>
public class DroneEventArgs : EventArgs
{
    public DroneEventArgs(DroneEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly DroneEventType eventType;
}
