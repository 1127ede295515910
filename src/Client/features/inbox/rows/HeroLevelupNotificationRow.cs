/*
 * Builds the progress row for a hero reaching a new level. PopulateNotification formats the level
 * into the body, adds the current player as the subject, initialises the row and then requests the
 * player's picture.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's hero reached a level; the subject is the player.</summary>
public sealed class HeroLevelupNotificationRow : ProgressNotificationRow<IPanelContext, HeroLevelupProgressNotification>
{
    public const string HeroLevelupTitle = "notification_hero_levelup_title";
    public const string HeroLevelupInfo = "notification_hero_levelup_info";

    public override void PopulateNotification(HeroLevelupProgressNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        Player? player = Player.GetCurrentPlayer();
        // The level is written in the invariant culture, so its digits and sign do not vary with
        // the device's settings.
        NotificationData data = Record(notification, GetScriptTranslation(HeroLevelupTitle), Format(HeroLevelupInfo, notification.level.ToString(CultureInfo.InvariantCulture)));
        // Without a current player the subject header is null, but the level and the sprite flag
        // are still set.
        data.notificationSubject = new NotificationSubject
        {
            subjectHeader = player == null ? null : DisplayName(player.Name, player.GetUniqueId()), subjectLevel = notification.level, useNotificationSprite = true,
        };
        notificationRow.Init(data);
        LoadPlayerImage(notificationRow.SetImage);
    }
}
