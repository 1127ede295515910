using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat's events: lines, polls, translations, cleared rooms, private messages and conversations, and the
/// HUD, window and conversation-panel states. A state request is posted on an internal event that only the chat
/// manager hears; the state is recorded and the public event raised when that post is handled, one dispatch
/// later. Every other event is raised at once. Main thread only.
/// </summary>
public sealed class ChatEventsModule
{
    private ChatHudState hudState = ChatHudState.Collapsed;
    private ChatWindowState windowState = ChatWindowState.WindowNotOpen;
    private EventHandler<ConversationPanelStateEventArgs>? internalConversationPanelStateEvent;
    private EventHandler<ChatHudStateEventArgs>? internalChatHudStateEvent;
    private EventHandler<ChatWindowStateEventArgs>? internalChatWindowStateEvent;

    /// <summary>A line was added to a channel: its room, the channel and the line.</summary>
    public event Action<ChatRoom, Channel, Data.Model.Chats.Chat>? ChatMessageEvent;

    /// <summary>A polled history was installed in the channel.</summary>
    public event Action<ChatPollEventArgs, Channel>? ChatPollEvent;

    /// <summary>A translated line came back for a channel.</summary>
    public event Action<ChatTranslateEventArgs>? ChatTranslateEvent;

    /// <summary>The player left the alliance: views drop the lines of that room.</summary>
    public event Action<ChatRoom>? ClearChatRoomEvent;

    /// <summary>The player's own private message was added to its conversation.</summary>
    public event EventHandler<MessageEventArgs>? MessageEvent;

    /// <summary>Another player opened a conversation.</summary>
    public event Action<Conversation>? IncomingConversationEvent;

    public event Action<Conversation>? ConversationDeletedEvent;

    /// <summary>A private message arrived in a conversation already held.</summary>
    public event Action<Message>? IncomingMessageEvent;

    public event EventHandler<ConversationPanelStateEventArgs>? InternalConversationPanelStateEvent
    {
        add => internalConversationPanelStateEvent += value;
        remove => internalConversationPanelStateEvent -= value;
    }

    public event Action<ConversationPanelStateEventArgs>? ConversationPanelStateEvent;

    public event EventHandler<ChatWindowStateEventArgs>? InternalChatWindowStateEvent
    {
        add => internalChatWindowStateEvent += value;
        remove => internalChatWindowStateEvent -= value;
    }

    public event EventHandler<ChatWindowStateEventArgs>? ChatWindowStateEvent;

    public event EventHandler<ChatHudStateEventArgs>? InternalChatHudStateEvent
    {
        add => internalChatHudStateEvent += value;
        remove => internalChatHudStateEvent -= value;
    }

    public event EventHandler<ChatHudStateEventArgs>? ChatHudStateEvent;

    public ChatHudState HudState => hudState;

    public ChatWindowState WindowState => windowState;

    public void FireChatMessageEvent(ChatRoom room, Channel channel, Data.Model.Chats.Chat line) => ChatMessageEvent?.Invoke(room, channel, line);

    public void FireChatPollEvent(ChatPollEventArgs args, Channel channel) => ChatPollEvent?.Invoke(args, channel);

    public void FireChatTranslateEvent(ChatTranslateEventArgs args) => ChatTranslateEvent?.Invoke(args);

    public void FireClearChatRoomEvent(ChatRoom room) => ClearChatRoomEvent?.Invoke(room);

    public void FireMessageEvent(object? sender, MessageEventArgs args) => MessageEvent?.Invoke(sender, args);

    public void FireIncomingConversationEvent(Conversation conversation) => IncomingConversationEvent?.Invoke(conversation);

    public void FireConversationDeletedEvent(Conversation conversation) => ConversationDeletedEvent?.Invoke(conversation);

    public void FireIncomingMessageEvent(Message message) => IncomingMessageEvent?.Invoke(message);

    public void FireConversationPanelStateEvent(ConversationPanelStateEventArgs args) => ConversationPanelStateEvent?.Invoke(args);

    public void FireChatHudStateEvent(ChatHudStateEventArgs args) => ChatHudStateEvent?.Invoke(this, args);

    public void FireChatWindowStateEvent(ChatWindowStateEventArgs args) => ChatWindowStateEvent?.Invoke(this, args);

    /// <summary>Posts a conversation-panel state request to the chat manager.</summary>
    public void FireConversationPanelStateEvent(object? source, ConversationPanelStateEventArgs args) =>
        MessageQueue.InvokeGeneric(ref internalConversationPanelStateEvent, source, args);

    /// <summary>Posts a HUD state request, carrying the state held now as the old one.</summary>
    public void FireInternalHudState(object? source, ChatHudStateEventArgs args) => MessageQueue.InvokeGeneric(ref internalChatHudStateEvent, source, args);

    public void FireInternalWindowState(object? source, ChatWindowStateEventArgs args) => MessageQueue.InvokeGeneric(ref internalChatWindowStateEvent, source, args);

    /// <summary>Records the HUD state the handled request names and raises <see cref="ChatHudStateEvent"/> with the request.</summary>
    public void ApplyHudState(ChatHudStateEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        hudState = args.newState;
        FireChatHudStateEvent(args);
    }

    /// <summary>Moves the container to the state at once and announces the change; the same state again announces nothing.</summary>
    public void SetHudState(ChatHudState state)
    {
        if (state == hudState)
        {
            return;
        }

        ApplyHudState(new ChatHudStateEventArgs(hudState, state));
    }

    /// <summary>Records the window's state and announces the change; the same state again announces nothing.</summary>
    public void SetWindowState(ChatWindowState state)
    {
        if (state == windowState)
        {
            return;
        }

        ChatWindowState old = windowState;
        windowState = state;
        FireChatWindowStateEvent(new ChatWindowStateEventArgs(old, state));
    }

    /// <summary>Drops the internal events' listeners and those of the events that belong to one chat manager.</summary>
    public void Dispose()
    {
        internalConversationPanelStateEvent = null;
        internalChatHudStateEvent = null;
        internalChatWindowStateEvent = null;
        ClearExternalEvents();
    }

    public void ClearExternalEvents()
    {
        ClearChatRoomEvent = null;
        MessageEvent = null;
        IncomingConversationEvent = null;
        ConversationDeletedEvent = null;
        IncomingMessageEvent = null;
        ConversationPanelStateEvent = null;
    }
}
