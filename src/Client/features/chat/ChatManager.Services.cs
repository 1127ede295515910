using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Pools;

namespace Zorvikar.Client.Features.Chat;

// What views ask of the chat besides its set-up: the HUD, window and conversation-panel states, room switches
// asked from outside, unread counts, row pools and the shown text of a message.
public partial class ChatManager
{
    private readonly Dictionary<object, IPool?> chatPools = [];
    private ConversationPanelState conversationPanelState = ConversationPanelState.ConversationList;
    private ConversationWrapper? selectedConversation;

    public ChatHudState HudState => eventsModule.HudState;

    public ChatWindowState WindowState => eventsModule.WindowState;

    public ConversationPanelState ConversationPanelState => conversationPanelState;

    public ConversationWrapper? SelectedConversation => selectedConversation;

    /// <summary>
    /// Something asks for the chat window open or closed: its listeners hear it, then the session's chat records the
    /// state and raises its window state event, which the HUD opens the window on.
    /// </summary>
    public static void FireWindowState(object? source, ChatWindowState state)
    {
        windowStateChanged.Value?.Invoke(source, state);
        (Core.GameManager.GetPlayerSessionHelper()?.GetChatManager() as ChatManager)?.eventsModule.SetWindowState(state);
    }

    /// <summary>Asks for the HUD's chat collapsed or expanded; the state changes when the request is handled, next dispatch.</summary>
    public static void FireHudState(object? source, ChatHudState newState) => TryGetChatManager()?.InternalFireHudState(source, newState);

    public void InternalFireHudState(object? source, ChatHudState newState) =>
        eventsModule.FireInternalHudState(source, new ChatHudStateEventArgs(eventsModule.HudState, newState));

    public void OnInternalHudStateEvent(object? sender, ChatHudStateEventArgs args) => eventsModule.ApplyHudState(args);

    public void InternalFireWindowState(object? source, ChatWindowState newState) =>
        eventsModule.FireInternalWindowState(source, new ChatWindowStateEventArgs(eventsModule.WindowState, newState));

    public void OnInternalChatWindowStateEvent(object? sender, ChatWindowStateEventArgs args) => eventsModule.SetWindowState(args.newState);

    /// <summary>Asks the conversation panel to another page; recorded when the request is handled.</summary>
    public static void FireConversationPanelStateEvent(object? source, ConversationPanelStateEventArgs args) =>
        TryGetChatManager()?.eventsModule.FireConversationPanelStateEvent(source, args);

    /// <summary>Asks the chat to another room; the room becomes active when the posted switch is handled.</summary>
    public static void FireRoomSwitchEvent(object? source, ChatRoomSwitchEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Get()?.Rooms.DoFireChatRoomEvent(source, args);
        roomSwitched.Value?.Invoke(source, args);
    }

    public static int GetUnreadMessageCount(ChatRoom room) => TryGetChatManager()?.unreadMessages.GetCount(room) ?? 0;

    public ChatRoom GetActiveRoom() => ActiveRoom;

    public void SetConversationPanelState(ConversationPanelState state) => conversationPanelState = state;

    public void SetConversationWrapper(ConversationWrapper? wrapper) => selectedConversation = wrapper;

    public void ClearSelectedConversation() => selectedConversation = null;

    /// <summary>Counts a line unread unless its room is the kind shown, whatever its uids.</summary>
    public void TryIncreaseUnreadCount(ChatRoom room)
    {
        if (room.TypesMatch(ActiveRoom))
        {
            return;
        }

        unreadMessages.IncreaseUnreadCount(room, 1);
    }

    /// <summary>Keeps a row pool a chat view made, destroyed with the chat; a pool under the same key is replaced.</summary>
    public void AddChatPool(object key, IPool? pool)
    {
        ArgumentNullException.ThrowIfNull(key);
        chatPools[key] = pool;
    }

    public void DisposeChatPools()
    {
        if (PoolManager.Existing() is { } poolManager)
        {
            foreach (var (key, pool) in chatPools)
            {
                poolManager.Remove(key);
                pool?.Destroy();
            }
        }

        chatPools.Clear();
    }

    public virtual string? GetContentForLanguage(IMessage message, string? language) => SharedChatLanguageUtils.GetContentForLanguage(language, message);

    /// <summary>
    /// Makes the message's shown text once: the server's text cut and escaped, then emotes, then links. The text as
    /// sent stays in the content. A System line's body is JSON, read once, never shown as it stands.
    /// </summary>
    public virtual ParseTagResult ParseTags(IMessage message, EmoteParser? parser)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message is Data.Model.Chats.Chat { DisplayType: ChatDisplayType.System } system)
        {
            system.systemJson ??= ReadSystemBody(system.Content);
            system.IsTagParsed = true;
            return ParseTagResult.None;
        }

        ChatLanguageUtils.ParseEmotes(message, parser);
        ChatLanguageUtils.ParseLocationTags(message);
        message.IsTagParsed = true;
        return message.TagParseResult;
    }

    public virtual int GetRealmChatHistoryPollLimit() => RealmChatHistoryPollLimit;

    public virtual bool IsLoggingVerbose() => true;

    private static System.Text.Json.Nodes.JsonNode? ReadSystemBody(string? content)
    {
        try
        {
            return System.Text.Json.Nodes.JsonNode.Parse(ChatDisplayText.Cut(content, ChatDisplayText.SystemJsonMaxLength));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
