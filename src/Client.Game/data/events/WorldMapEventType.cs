namespace Zorvikar.Client.Data.Events;

/// <summary>A change of the world map the map views redraw for.</summary>
public enum WorldMapEventType
{
    DestroyEnemyCity = 0,
    DefeatedZuvorav = 1,
    MarchDeliveryArrived = 2,
    TriggerWorldUpdate = 3,
    TriggerTerritoryUpdate = 4,
    TriggerUpdate = 5,
    RemoveLocation = 6,
    MoveCity = 7,
    BeginTeleportCity = 8,
    RemovedRealmObject = 9,
    MarchDespawned = 10,
}
