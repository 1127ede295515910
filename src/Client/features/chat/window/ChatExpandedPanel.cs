/*
 * Chooses which of two pages the chat window shows and gives that page its room.
 * ShowActiveRoomPage reads the chat's active room and calls the matching Show method, which takes
 * the target uid from the current player, not from the room. The realm and alliance methods meet
 * in InitChannelState, where one shared channel page is pointed at the room and the window header
 * is set; private messages go to the conversation page instead. Separately, the panel holds at
 * most one subscription to an activity's end, kept in endedActivity and dropped when that activity
 * ends or the panel is destroyed.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The full chat window's panel: the channel page for a realm or the alliance, the conversation page for private
/// messages. Opened on a room, it reports the chat window closed when the window's activity ends.
/// </summary>
public partial class ChatExpandedPanel : ZorvikMultiContentPanel
{
    public const string GlobalHeaderKey = "chat_header_global";
    public const string GlobalHeaderFallback = "GLOBAL CHAT";
    public const string AllianceHeaderKey = "chat_header_alliance";
    public const string AllianceHeaderFallback = "ALLIANCE CHAT";
    public const string PersonalHeaderKey = "chat_header_personal_chat";

    public ChatChannelState? channelState;
    public ChatConversationState? conversationState;

    /// <summary>The tabs above the pages that turn the window to another room.</summary>
    public Messages.ChatRoomButtonPanel? roomButtonPanel;

    /// <summary>
    /// The activity currently subscribed to, or null when there is none. It is remembered because
    /// the current activity may be a different one by the time the handler has to be removed.
    /// </summary>
    private IActivity? endedActivity;

    public void ShowHomeRealmPanel()
    {
        // Without a player, or with a uid of 0 or below, nothing happens and the page already open
        // stays.
        if (Player.GetCurrentPlayer() is { } player && player.GetHomeRealmUid() > 0)
        {
            InitChannelState(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, player.GetHomeRealmUid());
        }
    }

    public void ShowRvRRealmPanel()
    {
        if (Player.GetCurrentPlayer() is { } player && player.GetRealmUid() > 0)
        {
            // Uses the same uid as the end-game room; only the display room type tells the two
            // apart.
            InitChannelState(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, player.GetRealmUid());
        }
    }

    public void ShowEndGameRealmPanel()
    {
        if (Player.GetCurrentPlayer() is { } player && player.GetRealmUid() > 0)
        {
            InitChannelState(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, player.GetRealmUid());
        }
    }

    public void ShowAlliancePanel()
    {
        if (Player.GetCurrentPlayer() is { } player && player.HasAlliance())
        {
            InitChannelState(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, player.GetAllianceUid());
        }
    }

    /// <summary>The conversation page, starting with the text when one is given.</summary>
    public void ShowConversationPanel(string? initialMessage)
    {
        // Runs even when this page is already open, so a new initial message still reaches it;
        // only the page switch below is skipped.
        conversationState?.Init(Context, initialMessage);
        if (currentState != conversationState)
        {
            SetCurrentState(conversationState, false);
        }
    }

    /// <summary>When the open activity ends, the chat hears that its window is no longer open.</summary>
    public void AttachActivityEndedListener()
    {
        if (ActivityManager.GetCurrentActivity() is not { } activity)
        {
            return;
        }

        // Drops any earlier subscription first, so attaching twice still reports once. After
        // attaching to activity A and then B, the end of A no longer reports anything.
        DetachActivityEndedListener();
        endedActivity = activity;
        activity.ActivityEnded += OnActivityEnded;
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    protected override void SetInitialState()
    {
        channelState?.SetContentPanel(this);
        conversationState?.SetContentPanel(this);
    }

    protected override void OnDestroy()
    {
        // The activity can outlive this panel, and its event would otherwise still call a
        // destroyed panel.
        DetachActivityEndedListener();
        base.OnDestroy();
    }

    private void InitChannelState(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid)
    {
        if (channelState == null)
        {
            return;
        }

        channelState.Init(Context);
        // With no chat manager, a bare room carrying the same types and target is used, so the
        // page still has a room to show.
        ChatRoom room = ChatManager.Get() is { } chat
            ? chat.GetChatRoomByTarget(roomType, displayRoomType, targetUid)
            : new ChatRoom(roomType, displayRoomType, targetUid, -1);
        channelState.SetChatRoom(room);
        // Set on each call, since going from realm to alliance keeps the same page and changes
        // only its room and title.
        zorvikWindow?.SetHeaderText(HeaderFor(roomType), false);
        if (currentState != channelState)
        {
            SetCurrentState(channelState, false);
        }
    }

    private static string? HeaderFor(ChatRoomType roomType) => roomType switch
    {
        ChatRoomType.Realm => LanguageContext.GetScriptText(GlobalHeaderKey, GlobalHeaderFallback),
        ChatRoomType.Alliance => LanguageContext.GetScriptText(AllianceHeaderKey, AllianceHeaderFallback),
        _ => LanguageContext.GetScriptText(PersonalHeaderKey, null),
    };

    private void OnActivityEnded()
    {
        DetachActivityEndedListener();
        ChatManager.FireWindowState(this, ChatWindowState.WindowNotOpen);
    }

    private void DetachActivityEndedListener()
    {
        if (endedActivity != null)
        {
            endedActivity.ActivityEnded -= OnActivityEnded;
            endedActivity = null;
        }
    }

    /// <summary>Turns the chat window to the page of the chat's active room (a private room: the conversations).</summary>
    public void ShowActiveRoomPage()
    {
        ChatRoom room = ChatManager.Get()?.GetActiveRoom() ?? new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1);
        switch (room.roomType)
        {
            case ChatRoomType.Message:
                ShowConversationPanel(null);
                break;
            case ChatRoomType.Alliance:
                ShowAlliancePanel();
                break;
            case ChatRoomType.Realm when room.displayRoomType == ChatDisplayRoomType.RvRRealm:
                ShowRvRRealmPanel();
                break;
            case ChatRoomType.Realm when room.displayRoomType == ChatDisplayRoomType.EndGameRealm:
                ShowEndGameRealmPanel();
                break;
            default:
                ShowHomeRealmPanel();
                break;
        }
    }
}
