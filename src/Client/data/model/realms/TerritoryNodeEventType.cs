namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>What happened to a territory node. The node raises NodeDamaged and NodeHealed itself; the event processors raise the rest.</summary>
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
