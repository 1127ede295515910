namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance title was granted or revoked.</summary>
public class TitleEventArgs : EventArgs
{
    public TitleEventArgs(TitleEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly TitleEventType eventType;
}
