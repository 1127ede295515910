namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march reinforced an alliance territory node, or an ally's city: the report of a city names no node.</summary>
public class InteractReinforceNotification : MarchNotification
{
    public readonly long territoryNodeUid;
    public readonly string? territoryNodeSubtype;
    public readonly long targetAllianceUid;
    public readonly string? targetAllianceName;
    public readonly long targetAllianceRealmUid;

    public InteractReinforceNotification(Notification notification)
        : base(notification)
    {
        territoryNodeUid = ParseLong("territory_node_uid");
        territoryNodeSubtype = ParseString("territory_node_subtype");
        targetAllianceUid = ParseLong("target_alliance_uid");
        targetAllianceName = ParseString("target_alliance_name");
        targetAllianceRealmUid = ParseLong("target_alliance_realm_uid");
    }

    /// <summary>Whether the march reinforced a territory node rather than an ally's city.</summary>
    public bool ReinforcedTerritoryNode => territoryNodeUid != 0;
}
