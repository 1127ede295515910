/*
 * Adds the structure and city of a transfer to the march report; "subtype" is also what the base
 * constructor stores as locationSubtype, so both start out alike.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>Units moved to another of the player's cities.</summary>
public class InteractTransferMarchNotification : MarchNotification
{
    public readonly string? structureSubtype;
    public readonly long? cityUid;

    public InteractTransferMarchNotification(Notification notification)
        : base(notification)
    {
        structureSubtype = ParseString("subtype");
        cityUid = ParseLongAllowNull("city_uid");
    }
}
