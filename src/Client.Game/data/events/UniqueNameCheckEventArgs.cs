namespace Zorvikar.Client.Data.Events;

/// <summary>The answer to a name check: whether the text is taken, or refused by the word filter.</summary>
public class UniqueNameCheckEventArgs : EventArgs
{
    public UniqueNameCheckEventArgs(UniqueNameCheckEventType eventType, string text, bool exists)
        : this(eventType, text, exists, false)
    {
    }

    public UniqueNameCheckEventArgs(UniqueNameCheckEventType eventType, string text, bool exists, bool filtered)
    {
        EventType = eventType;
        this.text = text;
        Exists = exists;
        Filtered = filtered;
    }

    public UniqueNameCheckEventType EventType { get; }

    public string text { get; }

    public bool Exists { get; }

    public bool Filtered { get; }
}
