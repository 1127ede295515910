/*
 * Shows a revived hero's notification with null header and body.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Features.Inbox.Rows;

public sealed class HeroRevivedNotificationRow : EmptyNotificationRow<HeroRevivedMiscNotification>
{
}
