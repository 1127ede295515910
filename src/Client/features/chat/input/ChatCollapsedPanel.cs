using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The collapsed chat strip along the bottom of the HUD: the last lines of the active room (a channel's, or the
/// selected conversation's in the private-message room, where a placeholder asks for a conversation while none is
/// chosen); a tap on it, as on its expand button, opens the chat window.
/// </summary>
public partial class ChatCollapsedPanel : Component, IPointerClickHandler
{
    public CollapsedChannelController? channelPanel;
    public CollapsedConversationController? messagePanel;

    /// <summary>Folds the strip into its tab; the chat container listens to it.</summary>
    public Zorvikar.Client.Ui.Widgets.EventButton? minimiseButton;

    /// <summary>The markers of the rooms a swipe reaches.</summary>
    public ChatCollapsedIndicatorPanel? indicatorPanel;

    /// <summary>One mark per room under the room icon, the active room's at full strength.</summary>
    public ChatTabActivityPanel? tabActivityPanel;

    /// <summary>Set on the desktop strip, where a double click opens the window and a single click does nothing.</summary>
    public PCCollapsedChatDoubleClick? doubleClick;

    /// <summary>The active room's icon at the phone strip's left end.</summary>
    public Zorvikar.Engine.Ui.Graphics.Image? roomIconImage;

    public SceneObject? noConversationTransform;
    public Blueprint<PCChatCollapsedNoConversationPanel>? noConversationPanelBlueprint;

    private PCChatCollapsedNoConversationPanel? noConversationPanelInstance;
    private ChatManager? chat;

    /// <summary>The placeholder of the private-message room; none before it was first needed.</summary>
    public PCChatCollapsedNoConversationPanel? NoConversationPanel => IsAlive(noConversationPanelInstance) ? noConversationPanelInstance : null;

    /// <summary>The icon the strip shows for the active room: every realm room shares the home realm's.</summary>
    public ChatSpriteType ShownRoomIcon { get; private set; }

    public static ChatSpriteType RoomIcon(ChatRoom room) => room.roomType switch
    {
        ChatRoomType.Realm => ChatSpriteType.HomeIndicator,
        ChatRoomType.Alliance => ChatSpriteType.AllianceIndicator,
        _ => ChatSpriteType.MessageIndicator,
    };

    public void OpenExpandedChat() => ChatManager.FireWindowState(this, ChatWindowState.WindowOpen);

    // A swipe across the strip moves to another room; only a tap opens the window.
    public void OnPointerClick(PointerEventData eventData)
    {
        if (doubleClick != null)
        {
            if (eventData.ClickCount >= 2)
            {
                doubleClick.OnDoubleClick();
            }
            else
            {
                doubleClick.OnClick();
            }

            return;
        }

        float threshold = EventSystem.Current?.PixelDragThreshold ?? 10f;
        if ((eventData.Position - eventData.PressPosition).LengthSquared() < threshold * threshold)
        {
            OpenExpandedChat();
        }
    }

    /// <summary>Shows the controller of the room's kind and, in the private-message room, the selected conversation or the placeholder.</summary>
    public void HandleRoomChanged(ChatRoom room)
    {
        SetActiveRoomPanel(room);
        if (room.roomType != ChatRoomType.Message)
        {
            SetPlaceholderShown(false);
        }
        else if (chat?.SelectedConversation?.conversation is { } selected)
        {
            SetPlaceholderShown(false);
            messagePanel?.SetConversation(selected);
        }
        else
        {
            SetPlaceholderShown(true);
        }

        ShownRoomIcon = RoomIcon(room);
        if (roomIconImage != null)
        {
            SpriteResourceUtils.LoadChatSprite(this, ShownRoomIcon, roomIconImage);
        }
    }

    public void SetActiveRoomPanel(ChatRoom room)
    {
        bool channel = room.roomType is ChatRoomType.Realm or ChatRoomType.Alliance;
        bool message = room.roomType == ChatRoomType.Message;
        messagePanel?.SceneObject.SetActive(message);
        channelPanel?.SceneObject.SetActive(channel);
        if (message)
        {
            messagePanel?.UpdateDisplay();
        }
    }

    protected override void OnEnable()
    {
        chat = ChatManager.Get();
        if (chat == null)
        {
            return;
        }

        chat.Rooms.ChatRoomEvent += OnRoomEvent;
        chat.Events.MessageEvent += OnMessageEvent;
        chat.Events.IncomingMessageEvent += OnIncomingMessage;
        chat.Events.ConversationDeletedEvent += OnConversationDeleted;
        chat.Events.ConversationPanelStateEvent += OnConversationPanelState;
        HandleRoomChanged(chat.ActiveRoom);
    }

    protected override void OnDisable()
    {
        if (chat != null)
        {
            chat.Rooms.ChatRoomEvent -= OnRoomEvent;
            chat.Events.MessageEvent -= OnMessageEvent;
            chat.Events.IncomingMessageEvent -= OnIncomingMessage;
            chat.Events.ConversationDeletedEvent -= OnConversationDeleted;
            chat.Events.ConversationPanelStateEvent -= OnConversationPanelState;
            chat = null;
        }

        channelPanel?.Purge();
        messagePanel?.Purge();
    }

    private void SetPlaceholderShown(bool shown)
    {
        if (shown && NoConversationPanel == null && noConversationPanelBlueprint != null && noConversationTransform != null)
        {
            noConversationPanelInstance = noConversationPanelBlueprint.Instantiate(noConversationTransform);
        }

        NoConversationPanel?.SceneObject.SetActive(shown);
    }

    private void OnRoomEvent(object? sender, ChatRoomEventArgs roomEvent)
    {
        if (!IsDestroyed && roomEvent.eventType == ChatRoomEventType.Switch)
        {
            HandleRoomChanged(roomEvent.chatRoom);
        }
    }

    private void OnMessageEvent(object? sender, MessageEventArgs args)
    {
        if (!IsDestroyed)
        {
            messagePanel?.AddMessage(args.Message);
        }
    }

    private void OnIncomingMessage(Message message)
    {
        if (!IsDestroyed)
        {
            messagePanel?.AddMessage(message);
        }
    }

    private void OnConversationDeleted(Conversation deleted)
    {
        if (!IsDestroyed && chat?.ActiveRoom.roomType == ChatRoomType.Message)
        {
            SetPlaceholderShown(chat.SelectedConversation == null);
        }
    }

    // A conversation opened in the chat window becomes the strip's.
    private void OnConversationPanelState(ConversationPanelStateEventArgs changed)
    {
        if (!IsDestroyed && chat?.ActiveRoom.roomType == ChatRoomType.Message && changed is ConversationPanelOpenConversationEventArgs { State: ConversationPanelState.Conversation } opened
            && opened.ConversationWrapper?.conversation is { } conversation)
        {
            SetActiveRoomPanel(chat.ActiveRoom);
            messagePanel?.SetConversation(conversation);
            SetPlaceholderShown(false);
        }
    }
}
