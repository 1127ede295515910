/*
 * Keeps one room tab in step with the chat and turns the expanded chat window to its room when
 * clicked. Init gives the tab its room, count and icon, and OnSpawn swaps that room for the
 * registered one of the same kind and sets the first look. While enabled, the tab follows room and
 * unread events; the click listener instead lasts from Awake to OnDestroy. A click does not
 * restyle the tab itself: the look follows from the room events.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// One room's tab: its icon and unread count, whether it is the active room or cannot be used, and a click that
/// turns the chat window to that room (the alliance tab of a player without one offers joining instead).
/// </summary>
public partial class ChatRoomButton : Component
{
    public const string RealmSwitchWarning = "Realm chat cannot be switched to";
    public const string EventRealmWarning = "Event realm chat cannot be viewed from the home realm";

    public Button? button;
    public Image? iconImage;
    public Image? face;
    public RectTransform? badgeTransform;
    public Label? badgeText;

    /// <summary>
    /// The manager subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// instance whatever ChatManager.Get returns by then.
    /// </summary>
    private ChatManager? listened;

    public ChatRoom chatRoom { get; private set; }

    public TabState State { get; private set; } = TabState.EnabledUnselected;

    /// <summary>The unread count the tab shows; 0 while its badge is hidden.</summary>
    public int ShownCount { get; private set; }

    public void Init(ChatRoom room)
    {
        // Set first, because GetTabSprite below picks the icon from this field.
        chatRoom = room;
        UpdateNotification(ChatManager.GetUnreadMessageCount(room));
        if (iconImage != null)
        {
            // Hidden until its picture has come: before it the tab's icon stood as a plain square.
            iconImage.Enabled = false;
            SpriteResourceUtils.LoadChatSprite(this, GetTabSprite(), iconImage);
        }
    }

    /// <summary>The registered room of the tab's kind becomes its room; selected when it is the active one.</summary>
    public void OnSpawn()
    {
        if (ChatManager.Get() is not { } chat)
        {
            return;
        }

        chatRoom = ChatManager.GetChatRoomByType(chatRoom.roomType, chatRoom.displayRoomType);
        SetTabState(chat.ActiveRoom.TypesMatch(chatRoom) ? TabState.EnabledSelected : TabState.EnabledUnselected);
    }

    /// <summary>
    /// The tab's look; the alliance tab of a player without an alliance cannot be used at all in a battle, where no
    /// join prompt can open.
    /// </summary>
    public void SetTabState(TabState state)
    {
        // Outside a battle the requested state stands, so the tab stays clickable and its click
        // can offer joining. A missing manager or scene counts as not being in a battle.
        if (chatRoom.roomType == ChatRoomType.Alliance && !ChatUIUtils.CanViewAllianceChat() && GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() == SceneState.Minigame)
        {
            state = TabState.Disabled;
        }

        State = state;
        if (button != null)
        {
            // Only Disabled blocks clicks; VisuallyDisabled gets the same faded face below but can
            // still be pressed.
            button.Interactable = state != TabState.Disabled;
        }

        if (face != null)
        {
            face.Color = state switch
            {
                TabState.EnabledSelected => UiTheme.Default.Palette.Accent,
                TabState.EnabledUnselected => UiTheme.Default.Palette.Frame,
                _ => UiTheme.Default.Palette.Frame with { A = 0.4f },
            };
        }
    }

    public void UpdateNotification(int count)
    {
        // A negative count is treated as none: -3 gives 0 and hides the badge, 5 shows it with the
        // text 5.
        ShownCount = Math.Max(0, count);
        badgeTransform?.SceneObject.SetActive(ShownCount > 0);
        if (badgeText != null)
        {
            badgeText.Text = ShownCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The arms are tried in order, so alliance and message rooms are settled by room type whatever
    /// their display type; a realm that is neither end game nor RvR gets the home icon.
    /// </summary>
    public ChatSpriteType GetTabSprite() => (chatRoom.roomType, chatRoom.displayRoomType) switch
    {
        (ChatRoomType.Alliance, _) => ChatSpriteType.AllianceIndicator,
        (ChatRoomType.Message, _) => ChatSpriteType.MessageIndicator,
        (_, ChatDisplayRoomType.EndGameRealm) => ChatSpriteType.EndgameIndicator,
        (_, ChatDisplayRoomType.RvRRealm) => ChatSpriteType.RvRIndicator,
        _ => ChatSpriteType.HomeIndicator,
    };

    public bool IsChatRoomEnabled() => chatRoom.roomType switch
    {
        ChatRoomType.Alliance => ChatUIUtils.CanViewAllianceChat(),
        ChatRoomType.Realm => ChatUIUtils.CanViewRealmChat(),
        _ => true,
    };

    protected override void Awake() => button?.OnClick.AddListener(ChatButtonListener);

    protected override void OnEnable()
    {
        if (ChatManager.Get() is { } chat)
        {
            listened = chat;
            chat.Rooms.ChatRoomEvent += OnChatRoomEvent;
            chat.unreadMessages.UnreadMessagesChanged += OnUnreadMessagesChanged;
            // Changes made while the tab was disabled were not heard, so the count is read afresh.
            UpdateNotification(ChatManager.GetUnreadMessageCount(chatRoom));
        }
    }

    protected override void OnDisable()
    {
        if (listened is { } chat)
        {
            chat.Rooms.ChatRoomEvent -= OnChatRoomEvent;
            chat.unreadMessages.UnreadMessagesChanged -= OnUnreadMessagesChanged;
            listened = null;
        }
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(ChatButtonListener);

    private void OnChatRoomEvent(object? sender, ChatRoomEventArgs args)
    {
        if (IsDestroyed || !args.chatRoom.TypesMatch(chatRoom))
        {
            // An event about another kind of room matters only when it is a switch: that room is
            // now active, so this tab drops its selection, and looks faded if its own room cannot
            // be used.
            if (!IsDestroyed && args.eventType == ChatRoomEventType.Switch)
            {
                SetTabState(IsChatRoomEnabled() ? TabState.EnabledUnselected : TabState.VisuallyDisabled);
            }

            return;
        }

        if (args.eventType is ChatRoomEventType.New or ChatRoomEventType.Update or ChatRoomEventType.Switch)
        {
            // Matching types do not make the rooms identical, so the event's room is taken over
            // before the unread count is looked up with it.
            chatRoom = args.chatRoom;
            UpdateNotification(ChatManager.GetUnreadMessageCount(chatRoom));
            SetTabState(TabState.EnabledSelected);
        }
    }

    private void OnUnreadMessagesChanged(ChatRoom room, int count)
    {
        if (!IsDestroyed && room.TypesMatch(chatRoom))
        {
            UpdateNotification(count);
        }
    }

    private void ChatButtonListener()
    {
        // Both the window with a ChatExpandedPanel as its content and the chat manager are needed;
        // if either is missing the click does nothing.
        if (WindowFactory.Instance?.GetChatExpandedWindow() is not { contentPanel: ChatExpandedPanel panel } || ChatManager.Get() is not { } chat)
        {
            return;
        }

        panel.AttachActivityEndedListener();
        // The order of the cases matters, as each guard relies on those above it. An RvR realm,
        // for example, must pass the general realm check, is not the home realm, must pass the
        // current realm check, and only then reaches the last case. Refused realms log a warning
        // and leave the active room as it was.
        switch (chatRoom.roomType)
        {
            case ChatRoomType.Message:
                // In each case that opens a room, it is made active before its panel is shown, so
                // the panel opens with the chat already on that room.
                chat.SetActiveRoom(chatRoom);
                panel.ShowConversationPanel(null);
                break;
            case ChatRoomType.Alliance when ChatUIUtils.CanViewAllianceChat():
                chat.SetActiveRoom(chatRoom);
                panel.ShowAlliancePanel();
                break;
            case ChatRoomType.Alliance:
                OfferJoining();
                break;
            case ChatRoomType.Realm when !ChatUIUtils.CanViewRealmChat():
                LogUtils.LogWarning(RealmSwitchWarning);
                break;
            case ChatRoomType.Realm when chatRoom.displayRoomType == ChatDisplayRoomType.HomeRealm:
                chat.SetActiveRoom(chatRoom);
                panel.ShowHomeRealmPanel();
                break;
            case ChatRoomType.Realm when !ChatUIUtils.CanViewCurrentRealmChat():
                LogUtils.LogWarning(EventRealmWarning);
                break;
            case ChatRoomType.Realm:
                chat.SetActiveRoom(chatRoom);
                if (chatRoom.displayRoomType == ChatDisplayRoomType.RvRRealm)
                {
                    panel.ShowRvRRealmPanel();
                }
                else
                {
                    // The home and RvR realms are already handled, so any other realm display type
                    // ends here.
                    panel.ShowEndGameRealmPanel();
                }

                break;
        }
    }

    private static void OfferJoining()
    {
        if (WindowFactory.Instance?.GetAllianceJoinPromptPanel() is { } prompt)
        {
            (prompt.contentPanel as IAllianceJoinPromptContent)?.Init(false);
            // Shown after Init, so the prompt's content is set up before it appears; content of
            // another type is shown without that call.
            ActivityManager.Show(prompt.window, true);
        }
    }
}
