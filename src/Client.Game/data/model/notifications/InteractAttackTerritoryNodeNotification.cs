namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march fought an alliance's territory node: the combat report with the node and what is left of it.</summary>
public class InteractAttackTerritoryNodeNotification : CombatMarchNotification
{
    public readonly long territoryNodeUid;
    public readonly string? territoryNodeSubtype;
    public readonly string? targetAllianceName;
    public readonly long targetAllianceRealmUid;
    public readonly int? territoryNodeDamage;
    public readonly int territoryNodeLifeRemaining;

    public InteractAttackTerritoryNodeNotification(Notification notification)
        : base(notification)
    {
        territoryNodeUid = ParseLong("territory_node_uid");
        territoryNodeSubtype = ParseString("territory_node_subtype");
        targetAllianceName = ParseString("target_alliance_name");
        targetAllianceRealmUid = ParseLong("target_alliance_realm_uid");
        territoryNodeDamage = ParseIntAllowNull("territory_node_damage");
        territoryNodeLifeRemaining = ParseInt("territory_node_life_remaining");

        // A node always belongs to an alliance: the report's uid counts even when absent (0).
        targetAllianceUid = ParseLong("target_alliance_uid");
    }
}
