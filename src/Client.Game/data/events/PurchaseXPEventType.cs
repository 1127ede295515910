/*
 * Separates points added from a level gained for listeners of PurchaseXPEventArgs.
 */
namespace Zorvikar.Client.Data.Events;

public enum PurchaseXPEventType
{
    AddPoints = 0,
    LevelUp = 1,
}
