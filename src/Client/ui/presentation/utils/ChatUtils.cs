using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>
/// Message limits of the chat channels, private conversations, the realm room's tab, emote parsing and who a
/// chat line came from.
/// </summary>
public static class ChatUtils
{
    public const int RealmChatHistoryPollLimit = 25;
    public const int DefaultRoomLimit = 50;

    private static readonly ContextLocal<EmoteParser?> standardEmoteParser = new();

    /// <summary>The parser bound to <see cref="ParseEmotes"/>, made on first use and kept.</summary>
    public static EmoteParser StandardEmoteParser => standardEmoteParser.Value ??= ParseEmotes;

    /// <summary>The text with its emote tags replaced by the scene's emote system; unchanged without one.</summary>
    public static TagParsingResult ParseEmotes(string? sourceText)
    {
        ChatEmoteSystem? system = SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Get<IndependentBlueprintResourceManager>()?.GetEmoteSystem();
        return system == null ? new TagParsingResult(sourceText, ParseTagResult.None) : ChatEmoteSystem.ParseEmotes(system, sourceText);
    }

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

    public static int GetUnreadConversationMessages(Player? player) => SharedChatUtils.GetUnreadConversationMessages(player);

    public static void BeginConversation(object? source, Player? targetPlayer) => BeginConversation(source, targetPlayer, null);

    /// <summary>
    /// Switches the chat to a private room and opens the conversation with the player, with the message to
    /// start with, in the chat window on its conversation page; nothing without the scene's window factory.
    /// </summary>
    public static void BeginConversation(object? source, Player? targetPlayer, string? initialMessage)
    {
        if (WindowFactory.Instance is not { } windows || ChatManager.Get() is not { } manager)
        {
            return;
        }

        var privateRoom = new ChatRoom(ChatRoomType.Message, ChatDisplayRoomType.Message, -1, -1);
        ChatManager.FireRoomSwitchEvent(source, new ChatRoomSwitchEventArgs(privateRoom, manager.GetActiveRoom()));
        ConversationUtils.BeginConversation(source, targetPlayer, initialMessage);

        // The conversation is only a state of the chat until a window shows it; an open chat window is the one
        // the factory hands back, so it turns to the conversation page in place.
        if (targetPlayer != null && windows.GetChatExpandedWindow() is { contentPanel: ChatExpandedPanel panel } made)
        {
            panel.ShowConversationPanel(initialMessage);
            ActivityManager.Show(made.window, true);
            panel.AttachActivityEndedListener();
        }
    }

    /// <summary>The channel's message limit for the alliance and realm rooms; 50 for the others or without a channel.</summary>
    public static int GetLimit(ChatRoomType roomType)
    {
        ChatManager? manager = ChatManager.Get();
        Channel? channel = roomType switch
        {
            ChatRoomType.Alliance => manager?.AllianceChannel,
            ChatRoomType.Realm => manager?.HomeRealmChannel,
            _ => null,
        };
        return channel?.Limit ?? DefaultRoomLimit;
    }

    /// <summary>The alliance channel's limit, else the home realm's, never below 50.</summary>
    public static int GetLargestLimit()
    {
        ChatManager? manager = ChatManager.Get();
        Channel? channel = manager?.AllianceChannel ?? manager?.HomeRealmChannel;
        return Math.Max(DefaultRoomLimit, channel?.Limit ?? DefaultRoomLimit);
    }

    /// <summary>System and admin lines keep their own source even when the player sent them.</summary>
    public static ChatSourceType GetSource(Chat chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        return (ChatDisplayType)chat.Display switch
        {
            ChatDisplayType.System => ChatSourceType.System,
            ChatDisplayType.Admin => ChatSourceType.Admin,
            ChatDisplayType.Regular or ChatDisplayType.Alert => SentByCurrentPlayer(chat.Sender) ? ChatSourceType.Player : ChatSourceType.Other,
            _ => ChatSourceType.Other,
        };
    }

    public static ChatSourceType GetSource(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return SentByCurrentPlayer(message.Sender) ? ChatSourceType.Player : ChatSourceType.Other;
    }

    private static bool SentByCurrentPlayer(long sender) => Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == sender;
}
