/*
 * Reads a reinforcement report at construction: the sender, the route, the troops, and the node
 * with the alliance that holds it. Fixed keys are read by name, while the troops come from a scan
 * over the pairs, since their subtypes are part of the keys. The sender's uid has to be read
 * before that scan, because the units are created with it.
 */
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of troops a player sent to reinforce one of the alliance's territory nodes.</summary>
public class AllianceReceivedReinforceNotification : AllianceNotification
{
    private const string UnitPrefix = "unit_";
    private const string UnitTypePrefix = "unit_type_";

    public readonly long ownerUid;
    public readonly string? ownerName;
    public readonly int ownerIcon;
    public readonly long ownerRealmUid;
    public readonly string? titleSubtype;
    public readonly string? allianceName;
    public readonly string? allianceTag;
    public readonly int startX;
    public readonly int startY;
    public readonly int destinationX;
    public readonly int destinationY;
    /// <summary>
    /// Created before the constructor body runs, and left empty when the report names no units.
    /// </summary>
    public readonly List<Unit> units = [];
    public readonly long nodeUid;
    public readonly string? nodeSubtype;
    public readonly long targetAllianceUid;
    public readonly string? targetAllianceName;
    public readonly long targetAllianceRealmUid;

    public AllianceReceivedReinforceNotification(Notification notification)
        : base(notification)
    {
        ownerUid = ParseLong("owner_uid");
        ownerName = ParseString("owner_name");
        ownerIcon = ParseInt("owner_icon");
        ownerRealmUid = ParseLong("owner_home_realm_uid");
        titleSubtype = ParseString("title_subtype");
        allianceName = ParseString("alliance_name");
        allianceTag = ParseString("alliance_tag");
        startX = ParseInt("start_x");
        startY = ParseInt("start_y");
        destinationX = ParseInt("destination_x");
        destinationY = ParseInt("destination_y");
        for (int i = 0; i < notification.Count; i++)
        {
            string? key = notification[i];
            // A null key fails the comparison with true and is skipped. "unit_archer" with the
            // value 50 asks Create for 50 of "archer"; "unit_type_" keys share the prefix and are
            // ruled out before anything is parsed. A null from Create leaves the unit out.
            if (key?.StartsWith(UnitPrefix, StringComparison.Ordinal) == true && !key.StartsWith(UnitTypePrefix, StringComparison.Ordinal)
                && Unit.Create(key[UnitPrefix.Length..], ownerUid, ParseStrict(notification.GetValueAt(i))) is { } unit)
            {
                // Locked before it joins the list, as in the march report.
                unit.Lock();
                units.Add(unit);
            }
        }

        nodeUid = ParseLong("territory_node_uid");
        nodeSubtype = ParseString("territory_node_subtype");
        targetAllianceUid = ParseLong("target_alliance_uid");
        targetAllianceName = ParseString("target_alliance_name");
        targetAllianceRealmUid = ParseLong("target_alliance_realm_uid");
    }
}
