using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The rows of the player's growth: levels of heroes, research, structures and VIP, and finished queues.</summary>
public abstract class ProgressNotificationRow<C, T> : BasicNotificationRow<C, T>
    where C : class, IPanelContext
    where T : BaseNotification
{
}
