namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to the player's units; the kinds that carry more use the derived records.</summary>
public class UnitEventArgs : EventArgs
{
    public UnitEventArgs(UnitEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly UnitEventType eventType;
}
