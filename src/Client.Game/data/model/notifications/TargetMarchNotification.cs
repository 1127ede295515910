/*
 * Adds the destination player's uid, name, icon and home realm to what the base march report
 * reads.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march report that names the player at the destination.</summary>
public class TargetMarchNotification : MarchNotification
{
    public readonly long targetOwnerUid;
    public readonly string? targetOwnerName;
    public readonly int targetOwnerIcon;
    public readonly long? targetOwnerHomeRealmUID;

    public TargetMarchNotification(Notification notification)
        : base(notification)
    {
        targetOwnerUid = ParseLong("target_owner_uid");
        targetOwnerName = ParseString("target_owner_name");
        targetOwnerIcon = ParseInt("target_owner_icon");
        targetOwnerHomeRealmUID = ParseLongAllowNull("target_owner_home_realm_uid");
    }

    /// <summary>
    /// A missing realm becomes -1, while a realm uid of 0 is returned as 0, so callers must test
    /// for -1.
    /// </summary>
    public override long GetTargetOwnerHomeRealmUid() => targetOwnerHomeRealmUID ?? -1;
}
