using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The full desktop input row: it also sends to the conversation the chat has selected, shows the active room's icon
/// in its sendable form while the text could go, and grows while the field is selected so a long line stays readable.
/// </summary>
public partial class PCChatInputPanel : PCChatBaseInputPanel
{
    public const string NoChatManagerError = "ChatManager is null";
    public const string NoConversationError = "SelectedConversation is null";
    public const float SelectedHeight = 96f;
    public const float DeselectedHeight = 60f;

    public Image? roomIconImage;
    public Image? inputBgImage;
    public LayoutElement? inputContainerLayout;

    private ChatManager? roomsListened;

    /// <summary>The icon the row shows: the active room's, in its sendable form while the text could go.</summary>
    public ChatSpriteType ShownRoomIcon { get; private set; }

    public void UpdateRoomImage(bool isValid)
    {
        ChatRoom room = ChatManager.Get()?.ActiveRoom ?? ChatManager.MessageRoom;
        ShownRoomIcon = ChatUIUtils.GetRoomIndicatorIconName(room, isValid);
        if (roomIconImage != null)
        {
            SpriteResourceUtils.LoadChatSprite(this, ShownRoomIcon, roomIconImage, Context?.AssetTrackers);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        inputField?.OnSelectEvent.AddListener(OnSelected);
        inputField?.OnDeselectEvent.AddListener(OnDeselected);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        roomsListened = ChatManager.Get();
        if (roomsListened != null)
        {
            roomsListened.Rooms.ChatRoomEvent += OnRoomsChanged;
            UpdateRoomImage(IsValid(Player.GetCurrentPlayer(), inputField?.Text));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (roomsListened != null)
        {
            roomsListened.Rooms.ChatRoomEvent -= OnRoomsChanged;
            roomsListened = null;
        }
    }

    protected override void OnDestroy()
    {
        inputField?.OnSelectEvent.RemoveListener(OnSelected);
        inputField?.OnDeselectEvent.RemoveListener(OnDeselected);
        base.OnDestroy();
    }

    protected override void HandleValueChanged(Player player, string? text)
    {
        base.HandleValueChanged(player, text);
        UpdateRoomImage(IsValid(player, text));
        if (inputBgImage != null)
        {
            SpriteResourceUtils.LoadChatSprite(this, ChatSpriteType.InputActive, inputBgImage, Context?.AssetTrackers);
        }
    }

    /// <summary>A private message goes to the partner of the conversation the chat has selected; without one it stays in the field.</summary>
    protected override void HandleConversationMessage(string text)
    {
        if (ChatManager.Get() is not { } chat)
        {
            LogUtils.LogError(NoChatManagerError);
            return;
        }

        if (chat.SelectedConversation?.conversation is not { } conversation)
        {
            LogUtils.LogError(NoConversationError);
            return;
        }

        if (HandleTask(new ChatMessageTask(ChatRoomType.Message, ChatDisplayRoomType.Message, text, conversation.Target, false)))
        {
            CleanupAfterSend();
        }
    }

    private void OnRoomsChanged(object? sender, ChatRoomEventArgs args)
    {
        if (!IsDestroyed)
        {
            UpdateRoomImage(IsValid(Player.GetCurrentPlayer(), inputField?.Text));
        }
    }

    private void OnSelected(string text) => SetContainerHeight(SelectedHeight);

    private void OnDeselected(string text) => SetContainerHeight(DeselectedHeight);

    private void SetContainerHeight(float height)
    {
        if (inputContainerLayout != null)
        {
            inputContainerLayout.MinHeight = height;
        }
    }
}
