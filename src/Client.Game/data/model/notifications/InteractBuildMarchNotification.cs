namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march founded an outpost: its core structure and the new city's uid.</summary>
public class InteractBuildMarchNotification : MarchNotification
{
    public readonly string? structureSubtype;
    public readonly long structureUid;
    public readonly long cityUid;

    public InteractBuildMarchNotification(Notification notification)
        : base(notification)
    {
        structureSubtype = ParseString("structure_subtype");
        structureUid = ParseLong("structure_uid");
        cityUid = ParseLong("city_uid");
    }
}
