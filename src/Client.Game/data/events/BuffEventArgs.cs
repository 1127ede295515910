using Zorvikar.Client.Data.Model.Buffs;

namespace Zorvikar.Client.Data.Events;

/// <summary>A buff that was added, extended or removed.</summary>
public class BuffEventArgs : EventArgs
{
    public BuffEventArgs(Buff buff, BuffEventType eventType)
    {
        this.buff = buff;
        this.eventType = eventType;
    }

    public readonly Buff buff;

    public readonly BuffEventType eventType;
}
