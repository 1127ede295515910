/*
 * Connects the chat manager's events to the list of lines. OnEnable subscribes and fills the list
 * from the active room's channel if that has been polled; OnDisable unsubscribes from the same
 * manager. In between, each handler drops what does not concern the active room and passes the
 * rest to messagesPanel. A room switch empties the list first and then fills it the same way. The
 * alert switch is handled apart from the lines, through SetChatRoom and room switches.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Alerts;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The channel page's body: the list of the active room's lines, which follows the chat's lines, polls, translations,
/// switches and cleared rooms while the page shows, and the input row under it.
/// </summary>
public class ChatChannelPanel : ZorvikContentSubComponent
{
    public const string AlertPermission = "chat_alert";

    public ChatExpandedTextAreaPanel? messagesPanel;
    public ChatInputPanel? chatInputPanel;
    public Transform? bottomPanelTransform;
    public Blueprint<PushAlertPanel>? pushAlertPanelBlueprint;

    /// <summary>
    /// The manager subscribed to, set from OnEnable until OnDisable and null otherwise. The
    /// handlers also use it as their sign that the page is listening.
    /// </summary>
    private ChatManager? listened;
    private PushAlertPanel? pushAlertPanel;

    /// <summary>The alliance alert switch; none until an alliance room is shown to a rank that may send alerts.</summary>
    public PushAlertPanel? PushAlertPanel => pushAlertPanel;

    /// <summary>
    /// Tells the list which room it shows but brings no lines; those come from OnEnable, a switch
    /// or a poll.
    /// </summary>
    public void SetChatRoom(ChatRoom room)
    {
        messagesPanel?.SetChatRoom(room);
        ShowPushAlertsFor(room);
    }

    protected override void OnSetContext()
    {
        messagesPanel?.SetContext(context);
        // The list is given a null context too, but the input row is initialised only with a real
        // one.
        if (chatInputPanel != null && context != null)
        {
            chatInputPanel.Init(context);
        }
    }

    protected override void OnEnable()
    {
        if (ChatManager.Get() is not { } chat)
        {
            return;
        }

        listened = chat;
        chat.Rooms.ChatRoomEvent += OnRoomEvent;
        chat.Events.ChatMessageEvent += OnChatAdded;
        chat.Events.ChatPollEvent += OnChatPoll;
        chat.Events.ChatTranslateEvent += OnTranslated;
        chat.Events.ClearChatRoomEvent += OnRoomCleared;
        // No event reaches the page while it is disabled, so lines the channel already holds are
        // handed over here.
        InitPolledChannel(chat, chat.ActiveRoom);
    }

    protected override void OnDisable()
    {
        // Uses the stored manager rather than asking for the current one, so that the handlers
        // come off the object they were added to. It is null when OnEnable found no manager.
        if (listened is not { } chat)
        {
            return;
        }

        chat.Rooms.ChatRoomEvent -= OnRoomEvent;
        chat.Events.ChatMessageEvent -= OnChatAdded;
        chat.Events.ChatPollEvent -= OnChatPoll;
        chat.Events.ChatTranslateEvent -= OnTranslated;
        chat.Events.ClearChatRoomEvent -= OnRoomCleared;
        listened = null;
    }

    private static bool IsChannelRoom(ChatRoom room) => room.roomType is ChatRoomType.Realm or ChatRoomType.Alliance;

    // Only the active room fills the list; a room whose history has not come yet fills it when its poll does.
    private void InitPolledChannel(ChatManager chat, ChatRoom room)
    {
        if (IsChannelRoom(room) && chat.GetChannel(room) is { IsPolled: true } channel)
        {
            HandleChatPoll(chat, room, channel.Chats);
        }
    }

    private void HandleChatPoll(ChatManager chat, ChatRoom room, IReadOnlyList<Data.Model.Chats.Chat> lines)
    {
        // Compares with TypesMatch, not equality, and then gives the list the active room itself,
        // before the lines.
        if (messagesPanel != null && room.TypesMatch(chat.ActiveRoom))
        {
            messagesPanel.SetChatRoom(chat.ActiveRoom);
            messagesPanel.HandleChatPoll(lines);
        }
    }

    private void OnRoomEvent(object? sender, ChatRoomEventArgs args)
    {
        if (IsDestroyed || listened is not { } chat || args.eventType != ChatRoomEventType.Switch)
        {
            return;
        }

        // Emptied even when the new room has no polled history, so the old room's lines do not
        // stay under the new one while its poll is awaited.
        messagesPanel?.Purge();
        InitPolledChannel(chat, args.chatRoom);
        ShowPushAlertsFor(args.chatRoom);
    }

    // The switch shows in the alliance room only, and only to a rank that may send alerts.
    private void ShowPushAlertsFor(ChatRoom room)
    {
        // A room of any other type, such as a private-message room, reaches neither branch and
        // leaves the switch as it was.
        if (room.roomType == ChatRoomType.Alliance)
        {
            TryActivatePushAlerts();
        }
        else if (room.roomType == ChatRoomType.Realm)
        {
            pushAlertPanel?.SceneObject.SetActive(false);
        }
    }

    private void TryActivatePushAlerts()
    {
        // A missing player or a missing rank gives null, which the comparison with true turns into
        // not allowed.
        bool allowed = Player.GetCurrentPlayer()?.AllianceRank?.HasPermission(AlertPermission) == true;
        if (!allowed)
        {
            pushAlertPanel?.SceneObject.SetActive(false);
            return;
        }

        if (pushAlertPanel == null)
        {
            // Nothing is stored on this path, so the next alliance room shown tries again.
            if (pushAlertPanelBlueprint == null || bottomPanelTransform == null || chatInputPanel?.inputField is not { } field)
            {
                LogUtils.LogWarning("Push alert panel asset reference is null or invalid for Chat Channel Panel!");
                return;
            }

            pushAlertPanel = pushAlertPanelBlueprint.Instantiate(bottomPanelTransform.SceneObject);
            pushAlertPanel.Init(field);
            // The count already includes the new panel, so it lands next to last: with four
            // children it gets index 2, leaving one after it. With only one child the result would
            // be -1, which Max raises to 0.
            pushAlertPanel.Transform.SiblingIndex = Math.Max(0, bottomPanelTransform.ChildCount - 2);
        }

        pushAlertPanel.SceneObject.SetActive(true);
    }

    private void OnChatAdded(ChatRoom room, Channel channel, Data.Model.Chats.Chat line)
    {
        // Lines for other rooms are not kept here; switching to such a room fills the list from
        // its channel's Chats.
        if (!IsDestroyed && listened is { } chat && room == chat.ActiveRoom)
        {
            messagesPanel?.AddChat(line);
        }
    }

    private void OnChatPoll(ChatPollEventArgs poll, Channel channel)
    {
        // Checks only the kind of room; HandleChatPoll does the comparison with the active room.
        if (!IsDestroyed && listened is { } chat && IsChannelRoom(poll.ChatRoom))
        {
            HandleChatPoll(chat, poll.ChatRoom, poll.ChatMessages);
        }
    }

    private void OnTranslated(ChatTranslateEventArgs translated)
    {
        // Replaces nothing else in the list: the one translated line is passed on, and only for
        // the room on show.
        if (!IsDestroyed && listened is { } chat && IsChannelRoom(translated.ChatRoom) && translated.ChatRoom == chat.ActiveRoom)
        {
            messagesPanel?.UpdateChat(translated.Chat);
        }
    }

    private void OnRoomCleared(ChatRoom room)
    {
        if (!IsDestroyed && listened is { } chat && room == chat.ActiveRoom)
        {
            messagesPanel?.Purge();
        }
    }
}
