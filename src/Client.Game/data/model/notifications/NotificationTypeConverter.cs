/*
 * Maps the five notification families to their subtype texts and back with two mirrored switches,
 * so a new family needs an arm in both. Matching is case-sensitive: "march" maps, "March" throws.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The texts of the notification families.</summary>
public static class NotificationTypeConverter
{
    /// <summary>
    /// Null matches no arm and so throws like an unknown text.
    /// </summary>
    public static NotificationType Get(string? subtype) => subtype switch
    {
        "social" => NotificationType.Social,
        "progress" => NotificationType.Progress,
        "march" => NotificationType.March,
        "misc" => NotificationType.Misc,
        "alliance" => NotificationType.Alliance,
        _ => throw Unmapped(subtype),
    };

    /// <summary>
    /// A number outside the enum, such as 9, also throws, with "9" in the message.
    /// </summary>
    public static string Get(NotificationType type) => type switch
    {
        NotificationType.Social => "social",
        NotificationType.Progress => "progress",
        NotificationType.March => "march",
        NotificationType.Misc => "misc",
        NotificationType.Alliance => "alliance",
        _ => throw Unmapped(type.ToString()),
    };

    private static ArgumentException Unmapped(string? text) => new("Notification type string [" + text + "] not mapped to a NotificationType enum!");
}
