using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The inbox feature's window content: the inbox itself.</summary>
[WindowContent]
public static class InboxWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(NotificationsPanelController.ContentKey, NotificationsPanelController.Blueprint);
        windows.SetContentBlueprint(RecentCombatPanel.ContentKey, RecentCombatPanel.Blueprint);
    }
}
