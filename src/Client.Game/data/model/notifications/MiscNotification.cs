/*
 * Marks a report as Misc and adds no data; subclasses such as MarchNukedMiscNotification supply
 * the fields.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A report of no other family.</summary>
public class MiscNotification : BaseNotification
{
    public MiscNotification(Notification notification)
        : base(notification)
    {
    }

    public override NotificationType NotificationType => NotificationType.Misc;
}
