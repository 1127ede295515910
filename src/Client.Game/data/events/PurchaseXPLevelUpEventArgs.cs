namespace Zorvikar.Client.Data.Events;

/// <summary>The player's purchase level rose, from one level to another.</summary>
public class PurchaseXPLevelUpEventArgs : PurchaseXPEventArgs
{
    public PurchaseXPLevelUpEventArgs(PurchaseXPEventType eventType, int oldLevel, int newLevel)
        : base(eventType)
    {
        this.oldLevel = oldLevel;
        this.newLevel = newLevel;
    }

    public readonly int oldLevel;

    public readonly int newLevel;
}
