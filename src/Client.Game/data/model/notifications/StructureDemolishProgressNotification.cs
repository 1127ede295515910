/*
 * Takes the subtype and uid of the demolished structure from the notification at construction,
 * into readonly fields.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A progress report of a structure demolished.</summary>
public class StructureDemolishProgressNotification : ProgressNotification
{
    public readonly string? structureSubtype;
    public readonly long structureUid;

    public StructureDemolishProgressNotification(Notification notification)
        : base(notification)
    {
        structureSubtype = ParseString("subtype");
        // The uid tells apart two structures of the same subtype.
        structureUid = ParseLong("uid", true);
    }
}
