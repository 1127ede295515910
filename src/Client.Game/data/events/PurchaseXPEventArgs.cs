/*
 * Carries just the kind of change; PurchaseXPLevelUpEventArgs adds the old and new level.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>The player's purchase experience grew.</summary>
public class PurchaseXPEventArgs : EventArgs
{
    public PurchaseXPEventArgs(PurchaseXPEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly PurchaseXPEventType eventType;
}
