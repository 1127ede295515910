namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened at a landmark; the kinds that carry more use the derived records.</summary>
public class LandmarkEventArgs : EventArgs
{
    public LandmarkEventArgs(LandmarkEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly LandmarkEventType eventType;
}
