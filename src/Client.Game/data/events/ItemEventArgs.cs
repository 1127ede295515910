namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to an item of the player; the kinds that carry more use the derived records.</summary>
public class ItemEventArgs : EventArgs
{
    public ItemEventArgs(ItemEventType eventType)
    {
        EventType = eventType;
    }

    public ItemEventType EventType { get; }
}
