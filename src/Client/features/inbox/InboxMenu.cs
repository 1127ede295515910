using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The inbox's entry for the keys that open it on its reports and for the mail badge's news.</summary>
public sealed class InboxMenu : IInboxMenu
{
    public bool OpenReports()
    {
        if (WindowFactory.Instance?.GetNotificationsPanel() is not { } window)
        {
            return false;
        }

        (window.GetContentPanel() as NotificationsPanelController)?.SetTab(NotificationsPanelTab.Reports);
        ActivityManager.NewActivity(window, true);
        return true;
    }

    public int UnreadNewsCount() => Player.GetCurrentPlayer().GetController()?.NewsReadHandler?.UnreadCount() ?? 0;
}
