using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Realms;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>
/// Private conversations and the realm room's tab.
/// </summary>
public static class ChatUtils
{
    public const int RealmChatHistoryPollLimit = 25;

    /// <summary>The tab of a realm's room for the player: a hostile realm's, an event realm's away from home, else home's.</summary>
    public static ChatDisplayRoomType GetRealmDisplayRoom(Player player, long realmUid)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (RealmUtils.IsHostileRealm(player, realmUid))
        {
            return ChatDisplayRoomType.RvRRealm;
        }

        return PlayerUtils.IsAwayFromHomeRealm(player) ? ChatDisplayRoomType.EndGameRealm : ChatDisplayRoomType.HomeRealm;
    }

    public static void BeginConversation(object? source, Player? targetPlayer) => BeginConversation(source, targetPlayer, null);

    /// <summary>
    /// Switches the session's chat to a private room and opens the conversation with the player, with the message to
    /// start with, in the chat window on its conversation page; nothing without a chat.
    /// </summary>
    public static void BeginConversation(object? source, Player? targetPlayer, string? initialMessage) =>
        GameClient.GetManager()?.GetPlayerSession()?.GetChatManager()?.BeginConversation(source, targetPlayer, initialMessage);
}
