/*
 * Takes the structure's subtype, its uid and its level from the notification at construction, into
 * readonly fields.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A progress report of a structure's new level.</summary>
public class StructureLevelupProgressNotification : ProgressNotification
{
    public readonly string? structureSubtype;
    public readonly long structureUid;
    public readonly long level;

    public StructureLevelupProgressNotification(Notification notification)
        : base(notification)
    {
        structureSubtype = ParseString("subtype");
        // The key is plain "uid", and it names the structure, not a player.
        structureUid = ParseLong("uid", true);
        level = ParseLong("level", true);
    }
}
