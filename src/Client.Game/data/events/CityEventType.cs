/*
 * Distinguishes city changes for CityEventArgs, which stores the kind as given and does not choose
 * its previous cell by it; the caller does that by picking a constructor.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a city.</summary>
public enum CityEventType
{
    OutpostCreated = 0,
    OutpostUpgraded = 1,
    DemolishStart = 2,
    DemolishComplete = 3,
    DestroyedHome = 4,
    DestroyedOutpost = 5,
    Damaged = 6,
    Healed = 7,
    CityPlacedInRealm = 8,
    CityTeleported = 9,
    CityRelocated = 10,
    SkinUpgraded = 11,
    SkinEquipped = 12,
    UnequippedSkinUpgraded = 13,
    CriticalHealth = 14,
}
