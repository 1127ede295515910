namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a territory node of the alliance.</summary>
public enum TerritoryNodeEventType
{
    NodeBuilt = 0,
    NodeDemolishStarted = 1,
    NodeDemolishComplete = 2,
    NodeDamaged = 3,
    NodeHealed = 4,
    NodeTeleported = 5,
    NodeUpgraded = 6,
    NodeReinforced = 7,
    NodeUnitsRecalled = 8,
    NodeDestroyed = 9,
}
