/*
 * Extends a march report with the reinforced territory node and the alliance it concerns, parsed
 * by key at construction into readonly fields.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march reinforced an alliance territory node.</summary>
public class InteractReinforceNotification : MarchNotification
{
    public readonly long territoryNodeUid;
    public readonly string? territoryNodeSubtype;
    public readonly long targetAllianceUid;
    public readonly string? targetAllianceName;
    public readonly long targetAllianceRealmUid;

    /// <summary>
    /// The base constructor must take the notification before the inherited parse methods are used
    /// in the body.
    /// </summary>
    public InteractReinforceNotification(Notification notification)
        : base(notification)
    {
        territoryNodeUid = ParseLong("territory_node_uid");
        territoryNodeSubtype = ParseString("territory_node_subtype");
        targetAllianceUid = ParseLong("target_alliance_uid");
        targetAllianceName = ParseString("target_alliance_name");
        targetAllianceRealmUid = ParseLong("target_alliance_realm_uid");
    }
}
