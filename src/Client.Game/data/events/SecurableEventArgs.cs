using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Events;

/// <summary>A securable location changed hands or state; the location is none when the event is about all of them.</summary>
public class SecurableEventArgs : EventArgs
{
    public SecurableEventArgs(SecurableEventType eventType)
    {
        this.eventType = eventType;
    }

    public SecurableEventArgs(SecurableEventType eventType, Location? securable)
        : this(eventType)
    {
        this.securable = securable;
    }

    public readonly SecurableEventType eventType;

    public readonly Location? securable;

    public Location? GetSecurable() => securable;
}
