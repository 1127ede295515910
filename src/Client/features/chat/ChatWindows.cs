using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Chat.Alerts;
using Zorvikar.Client.Features.Chat.Report;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's window content (the expanded chat, the alliance alert's confirmation, the report of a player and the deletion of conversations) the window it has over a battle, its full window as the HUD opens it, its parts of the HUD frame, and the blocking of a player from a profile.</summary>
[WindowContent]
public static class ChatWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(ChatExpandedPanel.ContentKey, ChatExpandedPanel.Blueprint);
        windows.SetContentBlueprint(PushAlertConfirmPanel.ContentKey, PushAlertConfirmPanel.Blueprint);
        windows.SetContentBlueprint(ReportPlayerPanel.ContentKey, ReportPlayerPanel.Blueprint);
        windows.SetContentBlueprint(Messages.DeleteMessagesPanel.ContentKey, Messages.DeleteMessagesPanel.Blueprint);
        windows.minigameChatWindowBlueprint = MinigameChatOverlayWindow.Blueprint;
        windows.SetEntry<IChatWindow>(new ChatWindow());
        windows.SetEntry<IHudChat>(new ChatHudParts());
        windows.SetEntry<IPlayerBlocking>(new PlayerBlocking());
        PlaceholderWords.Current.AddSource(new ChatRoomWords());
    }
}
