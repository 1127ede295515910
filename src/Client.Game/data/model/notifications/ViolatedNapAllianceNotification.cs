/*
 * Reads the target player, the pact's alliance and the march's intent from the notification into
 * readonly fields at construction.
 */
using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a march that broke a pact of non-aggression.</summary>
public class ViolatedNapAllianceNotification : AllianceNotification
{
    public readonly long targetUid;
    public readonly string? targetName;
    public readonly long napAllianceUid;
    public readonly string? napAllianceName;
    public readonly string? napAllianceTag;
    public readonly MarchIntent marchIntent;

    public ViolatedNapAllianceNotification(Notification notification)
        : base(notification)
    {
        targetUid = ParseLong("target_uid", false);
        targetName = ParseString("target_name");
        // The keys lack the nap_ prefix that RemovedNapAllianceNotification reads.
        napAllianceUid = ParseLong("alliance_uid", true);
        napAllianceName = ParseString("alliance_name");
        napAllianceTag = ParseString("alliance_tag");
        // The cast does not check the number: a value matching no MarchIntent member is kept, so a
        // switch needs a default.
        marchIntent = (MarchIntent)ParseInt("intent");
    }
}
