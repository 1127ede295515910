/*
 * Reads the item's subtype, the march with its target player, and the start and completion times
 * of the march's stage into readonly fields at construction.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a boost a member used on another member's march.</summary>
public class UseItemMarchAllianceNotification : AllianceNotification
{
    public readonly string? subtype;
    public readonly long targetUid;
    public readonly string? targetName;
    public readonly int targetIcon;
    /// <summary>
    /// An int here, while RallyStartAllianceNotification keeps its march id as a long.
    /// </summary>
    public readonly int targetMarchId;
    public readonly long stageStartTime;
    public readonly long stageCompleteTime;

    public UseItemMarchAllianceNotification(Notification notification)
        : base(notification)
    {
        subtype = ParseString("subtype");
        targetUid = ParseLong("target_uid", true);
        targetName = ParseString("target_name");
        targetIcon = ParseInt("target_icon");
        targetMarchId = ParseInt("target_march_id");
        // Both times are stored as parsed, with no conversion or comparison between them.
        stageStartTime = ParseLong("stage_start_ts", true);
        stageCompleteTime = ParseLong("stage_complete_ts", true);
    }
}
