/*
 * Gets a chat window from the window factory, puts its panel on the active room's page, and only
 * then shows it and attaches the panel's activity-ended listener.
 */
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's full window as the HUD opens it, and its window over a battle.</summary>
public sealed class ChatWindow : IChatWindow
{
    public void Open()
    {
        if (WindowFactory.Instance?.GetChatExpandedWindow() is not { } made || made.contentPanel is not ChatExpandedPanel panel)
        {
            return;
        }

        panel.ShowActiveRoomPage();
        ActivityManager.Show(made.window, true);
        panel.AttachActivityEndedListener();
    }

    public bool OpenOverBattle()
    {
        if (WindowFactory.Instance?.GetMinigameChatExpandedWindow() is not { } window || window.GetContentPanel() is not ChatExpandedPanel panel)
        {
            // Reached with no factory, no window or a panel of another type; nothing has been
            // shown yet, so the caller can rely on false.
            return false;
        }

        panel.ShowActiveRoomPage();
        ActivityManager.Show(window, false);
        panel.AttachActivityEndedListener();
        return true;
    }
}
