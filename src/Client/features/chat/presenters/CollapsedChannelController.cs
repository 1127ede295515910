/*
 * Redraws the strip from scratch on each relevant event instead of patching rows. UpdateDisplay
 * returns the rows, GetActiveChannel stores the active room in chatRoom and finds its channel, and
 * PopulateChat passes the last lines to the base class's Display. The stored chatRoom then decides
 * which new lines matter to OnChatAdded. Subscriptions last from enable to disable.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>
/// The strip's channel lines: the last two lines of the active realm or alliance room, oldest first, each a pooled
/// row drawn by the presenter (a blocked sender's by the blocked presenter while blocked players are hidden). A new
/// line, a poll, a translation, a block or a room switch draws them again.
/// </summary>
public class CollapsedChannelController : BaseCollapsedChatController
{
    public const string HideBlockedPlayersInChannelsKey = "Zorvikar.Chat.HideBlockedPlayersInChannels";

    /// <summary>
    /// The channel last drawn; a redraw that finds no channel leaves the earlier value.
    /// </summary>
    public long channelUid;

    /// <summary>
    /// Kept so that OnDisable unsubscribes from the manager OnEnable used.
    /// </summary>
    private ChatManager? listened;

    public void UpdateDisplay()
    {
        // Clearing comes before the active check, so a hidden strip gives its rows back and stays
        // empty until it is enabled again.
        Clear();
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        PopulateChat(GetActiveChannel());
    }

    public void PopulateChat(Channel? channel)
    {
        if (channel == null)
        {
            return;
        }

        channelUid = channel.UniqueId;
        IReadOnlyList<Data.Model.Chats.Chat> lines = channel.Chats;
        // Five lines give a start of 3 and draw indexes 3 and 4; a single line gives -1, which
        // Math.Max lifts to 0.
        for (int i = Math.Max(0, lines.Count - DisplayedMessageLimit); i < lines.Count; i++)
        {
            DisplayChat(lines[i]);
        }
    }

    protected override void OnEnable()
    {
        // Must precede UpdateDisplay, because Display draws nothing without a pool.
        EnsurePool();
        if (ChatManager.Get() is { } chat)
        {
            listened = chat;
            chat.Events.ChatMessageEvent += OnChatAdded;
            chat.Events.ChatPollEvent += OnChatPoll;
            chat.Events.ChatTranslateEvent += OnTranslated;
            chat.Rooms.ChatRoomEvent += OnRoomEvent;
        }

        CorePlayerEvents.HandlePlayerEvents(events => events.BlockEvent += OnBlockEvent);
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        if (listened != null)
        {
            listened.Events.ChatMessageEvent -= OnChatAdded;
            listened.Events.ChatPollEvent -= OnChatPoll;
            listened.Events.ChatTranslateEvent -= OnTranslated;
            listened.Rooms.ChatRoomEvent -= OnRoomEvent;
            listened = null;
        }

        CorePlayerEvents.HandlePlayerEvents(events => events.BlockEvent -= OnBlockEvent);
        // The base returns the rows to the pool and drops the text builder.
        base.OnDisable();
    }

    /// <summary>
    /// Also updates chatRoom, which DisplayChat and OnChatAdded rely on. The private-message room
    /// gives null, so this strip stays empty there.
    /// </summary>
    private Channel? GetActiveChannel()
    {
        if (ChatManager.Get() is not { } chat)
        {
            chatRoom = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1);
            return null;
        }

        chatRoom = chat.ActiveRoom;
        return chatRoom.roomType == ChatRoomType.Message ? null : chat.GetChannel(chatRoom);
    }

    private void DisplayChat(Data.Model.Chats.Chat line)
    {
        // The preference counts as true when unset, so blocked senders are hidden by default.
        bool hidden = Player.IsTargetBlocked(line.Sender) && SharedPlayerPrefsUtils.GetBool(HideBlockedPlayersInChannelsKey, true);
        Display(line, chatRoom, hidden ? presenterBlocked : presenter);
    }

    private void OnChatAdded(ChatRoom room, Channel channel, Data.Model.Chats.Chat line)
    {
        // A line for another room, or one already in a row, causes no redraw.
        if (!IsDestroyed && room == chatRoom && !ShownLines.Contains(line))
        {
            UpdateDisplay();
        }
    }

    private void OnChatPoll(ChatPollEventArgs poll, Channel channel)
    {
        if (!IsDestroyed)
        {
            UpdateDisplay();
        }
    }

    /// <summary>
    /// The text is chosen while a row is drawn, so a new translation shows only after a redraw.
    /// </summary>
    private void OnTranslated(ChatTranslateEventArgs translated)
    {
        if (!IsDestroyed)
        {
            UpdateDisplay();
        }
    }

    private void OnRoomEvent(object? sender, ChatRoomEventArgs roomEvent)
    {
        if (!IsDestroyed && roomEvent.eventType == ChatRoomEventType.Switch)
        {
            UpdateDisplay();
        }
    }

    /// <summary>
    /// Blocking changes which presenter DisplayChat picks, so rows already drawn must be drawn
    /// again.
    /// </summary>
    private void OnBlockEvent(object? sender, BlockEventArgs blocked)
    {
        if (!IsDestroyed)
        {
            UpdateDisplay();
        }
    }
}
