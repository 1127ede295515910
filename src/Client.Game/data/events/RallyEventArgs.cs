using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>A rally of the player's alliance changed; the rally is none when the whole list was refreshed.</summary>
public class RallyEventArgs : EventArgs
{
    public RallyEventArgs(RallyEventType eventType, Rally? rally = null)
    {
        this.eventType = eventType;
        this.rally = rally;
    }

    public readonly RallyEventType eventType;

    public readonly Rally? rally;
}
