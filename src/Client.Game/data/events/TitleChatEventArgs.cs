namespace Zorvikar.Client.Data.Events;

/// <summary>A title change announced in the realm's chat, about the player it names.</summary>
public class TitleChatEventArgs : TitleEventArgs
{
    public TitleChatEventArgs(TitleEventType eventType, long targetUid)
        : base(eventType)
    {
        this.targetUid = targetUid;
    }

    public readonly long targetUid;
}
