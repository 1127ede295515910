using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>Private conversations of the current player: finding them and beginning them.</summary>
public static class ConversationUtils
{
    public const string TalkToSelfError = "Trying to talk to self as leader";
    public const string ConversationSubtype = "conversation";

    /// <summary>The current player's conversation with the target; none when they have not spoken yet.</summary>
    public static Conversation? GetConversation(Player? player, long targetUid) =>
        player?.GetConversations().Find(conversation => conversation.Target == targetUid);

    public static Conversation? GetConversationByUid(Player? player, long targetUid) => GetConversation(player, targetUid);

    public static void BeginConversation(object? source, Player? targetPlayer) => BeginConversation(source, targetPlayer, null);

    /// <summary>
    /// Opens the private room with the target: the chat manager's conversation becomes the target's, with the
    /// message the player starts with waiting to be sent. Nothing without a chat manager or a target.
    /// </summary>
    public static void BeginConversation(object? source, Player? targetPlayer, string? initialMessage)
    {
        if (targetPlayer == null)
        {
            return;
        }

        BeginConversation(source, new ConversationPlayerData(targetPlayer), initialMessage);
    }

    /// <summary>
    /// Opens the conversation page with the player: their conversation when there is one, else a new, empty one that
    /// joins the player's list only once its first message is sent, so that leaving the page unsent leaves no trace.
    /// </summary>
    public static void BeginConversation(object? source, ConversationPlayerData playerData, string? initialMessage)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (playerData.targetPlayerUid == player.GetUniqueId())
        {
            FrameworkLogger.Error(TalkToSelfError);
            return;
        }

        ConversationWrapper wrapper = GetConversation(player, playerData.targetPlayerUid) is { } known
            ? new ConversationWrapper(known, false)
            : new ConversationWrapper(NewConversation(playerData), true);
        if (ChatManager.TryGetChatManager() is { } manager)
        {
            manager.BeginConversation(playerData.targetPlayerUid, initialMessage);
            ChatManager.FireConversationPanelStateEvent(source, new ConversationPanelOpenConversationEventArgs(wrapper, initialMessage, manager.ConversationPanelState));
        }
    }

    private static Conversation NewConversation(ConversationPlayerData playerData)
    {
        Conversation conversation = (Conversation?)MoldManager.Get()?.CloneMold<ConversationMold>(ConversationSubtype) ?? new Conversation(new ConversationMold());
        conversation.Target = playerData.targetPlayerUid;
        conversation.TargetName = playerData.targetDisplayName;
        conversation.TargetIcon = playerData.targetPlayerIcon;
        conversation.TargetVipLevel = playerData.targetVipLevel;
        return conversation;
    }
}
