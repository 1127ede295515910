using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The inbox feature's window content: the inbox itself, and its entry for the keys that open it.</summary>
[WindowContent]
public static class InboxWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(NotificationsPanelController.ContentKey, NotificationsPanelController.Blueprint);
        windows.SetContentBlueprint(RecentCombatPanel.ContentKey, RecentCombatPanel.Blueprint);
        windows.SetEntry<IInboxMenu>(new InboxMenu());
    }
}
