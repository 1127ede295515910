using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The inbox feature's window content: the inbox itself, its entry for the keys that open it, and its rows for the other lists of notifications.</summary>
[WindowContent]
public static class InboxWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(NotificationsPanelController.ContentKey, NotificationsPanelController.Blueprint);
        windows.SetContentBlueprint(RecentCombatPanel.ContentKey, RecentCombatPanel.Blueprint);
        windows.SetEntry<IInboxMenu>(new InboxMenu());
        windows.SetEntry<INotificationRows>(new InboxNotificationRows());
    }
}
