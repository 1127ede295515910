/*
 * Copies the alliance, the march and two pairs of map coordinates from the report into readonly
 * fields. Although it concerns a march, it inherits the Misc type and none of MarchNotification's
 * fields, so code that handles march reports by class will not match it.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a strike on one of the player's marches.</summary>
public class MarchNukedMiscNotification : MiscNotification
{
    public readonly long allianceUid;
    public readonly string? allianceName;
    public readonly long marchId;
    public readonly int fromX;
    public readonly int fromY;
    public readonly int targetX;
    public readonly int targetY;

    public MarchNukedMiscNotification(Notification notification)
        : base(notification)
    {
        allianceUid = ParseLong("alliance_uid", true);
        allianceName = ParseString("alliance_name");
        marchId = ParseLong("march_id", true);
        fromX = ParseInt("from_x");
        fromY = ParseInt("from_y");
        targetX = ParseInt("target_x");
        targetY = ParseInt("target_y");
    }
}
