namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a march that struck one of the alliance's territory nodes, with the node's life left.</summary>
public class TerritoryNodeAttackedNotification : AllianceMarchNotification
{
    public readonly long territoryNodeUID;
    public readonly string? territoryNodeSubtype;
    public readonly long targetAllianceRealmUID;
    public readonly int territoryNodeDamage;
    public readonly int territoryNodeLifeRemaining;

    public TerritoryNodeAttackedNotification(Notification notification)
        : base(notification)
    {
        territoryNodeUID = ParseLong("territory_node_uid");
        territoryNodeSubtype = ParseString("territory_node_subtype");
        targetAllianceRealmUID = ParseLong("target_alliance_realm_uid");
        territoryNodeDamage = ParseInt("territory_node_damage");
        territoryNodeLifeRemaining = ParseInt("territory_node_life_remaining");
    }
}
