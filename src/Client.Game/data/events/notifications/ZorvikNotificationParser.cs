/*
 * Extends the base parser in two places: which object a demolition report becomes, and which inbox
 * tab a notification falls under. GetCategory works from the subtype and the "source" data entry
 * alone and changes nothing.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>The game's notification parser: it also sorts notifications into the inbox tabs.</summary>
public class ZorvikNotificationParser : NotificationParser
{
    /// <summary>Sources that only move the model and are never listed.</summary>
    public static bool IsHiddenSource(NotificationSource source) =>
        source is NotificationSource.VipLevelup or NotificationSource.Return or NotificationSource.Interacting;

    protected override BaseNotification HandleNonDefaultProgressNotification(NotificationSource source, Notification notification) =>
        source == NotificationSource.StructureDemolish
            ? new StructureDemolishProgressNotification(notification)
            : base.HandleNonDefaultProgressNotification(source, notification);

    public override NotificationCategory GetCategory(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Tested before the hidden sources, so an alliance notification is listed under Alliance
        // even when its source is VipLevelup, Return or Interacting.
        if (notification.Subtype == "alliance")
        {
            return NotificationCategory.Alliance;
        }

        if (IsHiddenSource(NotificationSourceConverter.Get(notification.GetData("source"))))
        {
            return NotificationCategory.Hidden;
        }

        // Only sources that are not hidden get here: a "march" from Return has already become
        // Hidden, while other marches become Hostile. An unknown or missing subtype falls to
        // General.
        return notification.Subtype switch
        {
            "march" => NotificationCategory.Hostile,
            "progress" => NotificationCategory.Progress,
            _ => NotificationCategory.General,
        };
    }
}
