/*
 * Adds the attacked node, its alliance and its remaining life to the fields that the combat base
 * class reads. The values are stored as parsed, with no document lookup, so the node's subtype
 * stays plain text.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A rally fought an alliance's territory node: the inbox's report of it.</summary>
public class InteractRallyTerritoryNodeNotification : CombatMarchNotification
{
    public readonly long TerritoryNodeUID;
    public readonly string? TerritoryNodeSubtype;
    public readonly string? TargetAllianceName;
    public readonly long TargetAllianceRealmUID;
    public readonly int TerritoryNodeDamage;
    public readonly int TerritoryNodeLifeRemaining;

    public InteractRallyTerritoryNodeNotification(Notification notification)
        : base(notification)
    {
        TerritoryNodeUID = ParseLong("territory_node_uid");
        TerritoryNodeSubtype = ParseString("territory_node_subtype");
        TargetAllianceName = ParseString("target_alliance_name");
        TargetAllianceRealmUID = ParseLong("target_alliance_realm_uid");
        // This field cannot show that the report gave no damage, unlike the nullable one in
        // InteractAttackTerritoryNodeNotification.
        TerritoryNodeDamage = ParseInt("territory_node_damage");
        TerritoryNodeLifeRemaining = ParseInt("territory_node_life_remaining");
    }
}
