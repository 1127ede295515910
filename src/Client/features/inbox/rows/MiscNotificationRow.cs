using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The rows of the player's own affairs outside marches: carriers, cities, drones, heroes, shop and titles.</summary>
public abstract class MiscNotificationRow<C, T> : BasicNotificationRow<C, T>
    where C : class, IPanelContext
    where T : BaseNotification
{
}
