/*
 * Turns events from the room registry, the player event hub, the network processor and the
 * conversation panel into changes of rooms, channels and unread counts. Init attaches the
 * listeners and Dispose releases the hub and the session. Channel lines, whether from the hub or
 * pushed live, meet in AddChat, while private messages go to the player's conversations. Handlers
 * change the stored state first and raise the view event last, so listeners read current values.
 * The private room's count is raised by one on arrivals and replaced by a fresh count on reads,
 * room switches and panel changes.
 */
using System.Globalization;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat manager's reactions: alliance joins and departures, lines from the player event hub (sent lines,
/// alerts, polls, translations), live lines pushed by the server, room switches, private messages and the
/// conversation panel. Each updates rooms, channels and counters, then raises the chat event views follow.
/// Logs name the kind, the line id and the channel, never what was said or by whom.
/// </summary>
public sealed class ChatManagerEventHandlers
{
    private readonly ChatManager manager;
    private readonly ChatRooms roomModule;
    private readonly ChatEventsModule eventsModule;
    /// <summary>
    /// Kept from Init so that Dispose detaches from the same hub it attached to, even if
    /// CorePlayerEvents.Get would by then return another or none. The session field serves the same
    /// purpose.
    /// </summary>
    private CorePlayerEvents? hub;
    private CoreGameSession? session;

    public ChatManagerEventHandlers(ChatManager manager, ChatRooms roomModule, ChatEventsModule eventsModule)
    {
        this.manager = manager;
        this.roomModule = roomModule;
        this.eventsModule = eventsModule;
    }

    public void Init()
    {
        roomModule.ChatRoomEvent += OnChatRoomEvent;
        eventsModule.InternalConversationPanelStateEvent += OnInternalConversationPanelStateEvent;
        if (CorePlayerEvents.Get() is { } events)
        {
            hub = events;
            events.ChatEvent += OnChatEvent;
            events.MessageEvent += OnMessageEvent;
            events.AllianceEvent += OnAllianceEvent;
            events.ConversationEvent += OnConversationEvents;
        }

        if (CoreGameSession.GetCurrent() is { } current)
        {
            session = current;
            current.GetNetProcessor().ChatEvents += OnNetworkChatEvent;
        }
    }

    /// <summary>
    /// Clearing both fields makes a second call do nothing. The listeners on the room and event
    /// modules are not removed here; ChatManager.Dispose disposes those two modules itself.
    /// </summary>
    public void Dispose()
    {
        if (hub != null)
        {
            hub.ChatEvent -= OnChatEvent;
            hub.MessageEvent -= OnMessageEvent;
            hub.AllianceEvent -= OnAllianceEvent;
            hub.ConversationEvent -= OnConversationEvents;
            hub = null;
        }

        if (session != null)
        {
            session.GetNetProcessor().ChatEvents -= OnNetworkChatEvent;
            session = null;
        }
    }

    public void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        switch (args.EventType)
        {
            case AllianceEventType.Join:
            case AllianceEventType.Create:
                HandleJoinAlliance(player);
                break;
            case AllianceEventType.Leave:
            case AllianceEventType.Kicked:
                HandleAllianceLeave(args, player);
                break;
        }
    }

    public void HandleJoinAlliance(Player player) => manager.SetupExistingAllianceRoom(player);

    /// <summary>
    /// The order matters: the active room is moved off the alliance before its channel is destroyed
    /// and its room unregistered, so the chat does not keep showing a room that is gone.
    /// </summary>
    public void HandleAllianceLeave(AllianceEventArgs args, Player player)
    {
        SetNonAllianceRoomActive(player);
        LeaveAllianceChannel(args);
    }

    public void SetNonAllianceRoomActive(Player player)
    {
        if (manager.ActiveRoom.roomType == ChatRoomType.Alliance)
        {
            manager.SetActiveRoom(ChatManager.MessageRoom);
        }
    }

    /// <summary>
    /// Drops the alliance channel; the old room's counter is cleared and views drop its lines. The placeholder takes
    /// the old room's place, so the next alliance's room merges into it instead of standing beside a dead one.
    /// </summary>
    public void LeaveAllianceChannel(AllianceEventArgs args)
    {
        if (manager.AllianceChannel is not { } channel)
        {
            return;
        }

        // Read before the handler is destroyed, because the registered room is looked up by this
        // uid below and manager.AllianceChannel is null afterwards.
        long channelUid = channel.UniqueId;
        manager.DestroyAllianceHandler();
        // A missing alliance, or one with uid 0 or below, gives -1.
        long allianceUid = args.Alliance?.GetUniqueId() is > 0 and var uid ? uid : -1;
        var room = new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, allianceUid, channelUid);
        // Prefers the room the registry holds over the one built from the event. If the event has
        // no alliance and the channel is 340, the built room is (-1, 340) while the registry may
        // hold (88, 340), and it is the latter that must be cleared and unregistered.
        if (roomModule.TryGetChatRoomByChannelUid(channelUid, out ChatRoom held) && held.roomType == ChatRoomType.Alliance)
        {
            room = held;
        }

        manager.unreadMessages.ClearNotificationCount(room);
        eventsModule.FireClearChatRoomEvent(room);
        roomModule.UnregisterRoom(room, false);
        roomModule.RegisterRoom(ChatManager.AlliancePlaceholderRoom);
    }

    public bool TrySwitchToHomeRealmRoom(Player player) => false;

    public void OnChatEvent(object? sender, ChatEventArgs args)
    {
        // The first matching type wins, so a case for a derived type has to stand above the case
        // for its base.
        switch (args)
        {
            case ChatPollEventArgs poll:
                HandleChatPollEvent(poll);
                break;
            case ChatTranslateEventArgs translate:
                HandleTranslateEvent(translate);
                break;
            case ChatMessageEventArgs line:
                HandleChatEvent(line);
                break;
        }
    }

    /// <summary>
    /// Private messages are skipped here because they arrive through OnMessageEvent and have no
    /// channel. A line for a room without a channel is logged and dropped.
    /// </summary>
    public void HandleChatEvent(ChatMessageEventArgs args)
    {
        if (args.ChatRoom.roomType == ChatRoomType.Message)
        {
            return;
        }

        if (manager.GetChannel(args.ChatRoom) is not { } channel)
        {
            FrameworkLogger.Error("Chat channel is null on chat arrived");
            return;
        }

        AddChannelChat(args.Chat, channel);
    }

    /// <summary>
    /// Takes the room from the registry by channel uid rather than from the event, so the count and
    /// the view event use the registered room. If no room has that channel, the line is not added.
    /// </summary>
    public void AddChannelChat(Data.Model.Chats.Chat line, Channel channel)
    {
        if (roomModule.TryGetChatRoomByChannelUid(channel.UniqueId, out ChatRoom room))
        {
            AddChat(room, channel, line);
        }
    }

    /// <summary>
    /// The channel holds the line and the counter is up to date before the event is raised, so a
    /// view that reads either one in its listener sees the new line. With the home realm shown, an
    /// alliance line adds one unread and a home realm line adds none.
    /// </summary>
    public void AddChat(ChatRoom room, Channel channel, Data.Model.Chats.Chat line)
    {
        channel.AddChat(line);
        manager.TryIncreaseUnreadCount(room);
        eventsModule.FireChatMessageEvent(room, channel, line);
    }

    /// <summary>
    /// Hands the polled lines to the channel before views hear of them. Unlike AddChat, it leaves
    /// the unread counts alone.
    /// </summary>
    public void HandleChatPollEvent(ChatPollEventArgs args)
    {
        if (args.ChatRoom.roomType == ChatRoomType.Message)
        {
            return;
        }

        if (manager.GetChannel(args.ChatRoom) is not { } channel)
        {
            FrameworkLogger.Error("Chat channel is null on poll");
            return;
        }

        channel.SetPolled(args.ChatMessages);
        eventsModule.FireChatPollEvent(args, channel);
    }

    /// <summary>
    /// A translation reply adds only its translations to the held line: the rest of the reply is the server's word
    /// about a line the client already shows, and it may name another sender or another text.
    /// </summary>
    public void HandleTranslateEvent(ChatTranslateEventArgs args)
    {
        if (manager.GetChannel(args.ChatRoom) is not { } channel)
        {
            FrameworkLogger.Error("Chat channel is null on translate");
            return;
        }

        Data.Model.Chats.Chat? held = channel.Chats.FirstOrDefault(line => line.Id == args.ChatId);
        if (held != null)
        {
            foreach (var translation in args.Chat.Translations)
            {
                // Removes the old entry first so that a repeated reply leaves one translation per
                // language. A line holding fr and de that gets a new fr ends with de and the new
                // fr. The comparison is exact, so case matters.
                held.Translations.RemoveAll(kept => string.Equals(kept.Language, translation.Language, StringComparison.Ordinal));
                held.Translations.Add(translation);
            }
        }

        eventsModule.FireChatTranslateEvent(args);
    }

    public void OnNetworkChatEvent(object? sender, NetworkChatEventArgs args)
    {
        // The player's own lines come back through the hub, so the pushed copy is ignored; taking
        // both would add the line to the channel twice.
        if (Player.GetCurrentPlayer() is not { } player || args.Chat.sender == player.GetUniqueId())
        {
            return;
        }

        if (roomModule.TryGetChatRoomByChannelUid(args.ChannelUid, out ChatRoom room) && manager.GetChannel(room) is { } channel)
        {
            HandleNetworkChannelEvent(args, room, channel);
            return;
        }

        FrameworkLogger.Error(string.Create(CultureInfo.InvariantCulture, $"Received chat with no existing channel [channelUid={args.ChannelUid}]"));
    }

    /// <summary>
    /// A pushed line whose conversion to a Chat gives null is dropped, with no unread count and no
    /// event.
    /// </summary>
    public void HandleNetworkChannelEvent(NetworkChatEventArgs args, ChatRoom room, Channel channel)
    {
        if ((Data.Model.Chats.Chat?)args.Chat is { } line)
        {
            AddChat(room, channel, line);
        }
    }

    public void OnChatRoomEvent(object? sender, ChatRoomEventArgs args)
    {
        if (args is ChatRoomSwitchEventArgs && args.eventType == ChatRoomEventType.Switch)
        {
            OnSwitchedChatRoom(sender, args);
        }
    }

    public void OnSwitchedChatRoom(object? sender, ChatRoomEventArgs args)
    {
        // Set before the branches, because HandleChangedToChannelRoom creates the channel for
        // roomModule.ActiveRoom, and from here on new lines are counted against this room.
        roomModule.ActiveRoom = args.chatRoom;
        if (args.chatRoom.roomType == ChatRoomType.Message)
        {
            HandleChangedToMessageRoom(args);
        }
        else
        {
            HandleChangedToChannelRoom(args);
        }
    }

    /// <summary>
    /// Safe to run on repeated switches: CreateChannel leaves a fitting handler in place, so a
    /// return to the room only clears its count.
    /// </summary>
    public void HandleChangedToChannelRoom(ChatRoomEventArgs args)
    {
        manager.CreateChannel(roomModule.ActiveRoom, null);
        manager.unreadMessages.ClearNotificationCount(args.chatRoom);
    }

    /// <summary>
    /// Opening the private room does not mark its messages read, so the count is taken again from
    /// the conversations instead of being cleared.
    /// </summary>
    public void HandleChangedToMessageRoom(ChatRoomEventArgs args) => RecountPrivateMessages(args.chatRoom);

    public void OnConversationEvents(object? sender, ConversationEventArgs args)
    {
        switch (args.EventType)
        {
            case ConversationEventType.New:
                HandleNewConversation(args);
                break;
            case ConversationEventType.Delete:
                HandleDeleteConversation(args);
                break;
            case ConversationEventType.Message:
                HandleConversationMessage(args);
                break;
            case ConversationEventType.Read:
                // A message read in the open conversation must not leave its badge behind.
                RecountPrivateMessages(ChatManager.MessageRoom);
                break;
        }
    }

    /// <summary>
    /// Adds one at once, even when the event has no conversation to announce. The next recount
    /// replaces this running number with the one from the conversations.
    /// </summary>
    public void HandleNewConversation(ConversationEventArgs args)
    {
        manager.unreadMessages.IncreaseUnreadCount(ChatManager.MessageRoom, 1);
        if (args.Conversation != null)
        {
            eventsModule.FireIncomingConversationEvent(args.Conversation);
        }
    }

    public void HandleConversationMessage(ConversationEventArgs args)
    {
        manager.unreadMessages.IncreaseUnreadCount(ChatManager.MessageRoom, 1);
        if (args is ConversationMessageEventArgs { Message: { } message })
        {
            eventsModule.FireIncomingMessageEvent(message);
        }
    }

    public void HandleDeleteConversation(ConversationEventArgs args)
    {
        if (args.Conversation is not { } deleted)
        {
            return;
        }

        // The selected conversation may be another object for the same partner, so an equal Target
        // counts as a match too. The selection is cleared before the event so that listeners no
        // longer find the deleted conversation selected.
        if (manager.SelectedConversation?.conversation is { } selected && (ReferenceEquals(selected, deleted) || selected.Target == deleted.Target))
        {
            manager.ClearSelectedConversation();
        }

        eventsModule.FireConversationDeletedEvent(deleted);
    }

    public void OnMessageEvent(object? sender, MessageEventArgs args)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        AddMessageToConv(player, args.Message);
        eventsModule.FireMessageEvent(sender, args);
    }

    /// <summary>
    /// Files the message under the other party. For player 5, a message from 5 to 9 and one from 9
    /// to 5 both go to the conversation with 9. If there is no such conversation the message is not
    /// stored, though OnMessageEvent still raises its event.
    /// </summary>
    public static void AddMessageToConv(Player player, Message message)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(message);
        long partner = message.Sender == player.GetUniqueId() ? message.Target : message.Sender;
        SharedChatUtils.GetConversationByTarget(player.GetConversations(), partner)?.AddMessage(message);
    }

    /// <summary>
    /// Records the page and the count before views are told. The selected conversation changes only
    /// when the request opens one; moving to another page keeps the previous selection.
    /// </summary>
    public void OnInternalConversationPanelStateEvent(object? sender, ConversationPanelStateEventArgs args)
    {
        manager.SetConversationPanelState(args.State);
        RecountPrivateMessages(ChatManager.MessageRoom);
        if (args.State == ConversationPanelState.Conversation && args is ConversationPanelOpenConversationEventArgs open)
        {
            manager.SetConversationWrapper(open.ConversationWrapper);
        }

        eventsModule.FireConversationPanelStateEvent(args);
    }

    // The private room's count is the player's unread messages, counted again from the conversations.
    private void RecountPrivateMessages(ChatRoom room) =>
        manager.unreadMessages.SetUnreadCount(room, SharedChatUtils.GetUnreadConversationMessages(Player.GetCurrentPlayer()));

    public bool IsLoggingVerbose() => SharedChatUtils.GetChatManager() != null;
}
