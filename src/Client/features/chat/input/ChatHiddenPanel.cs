using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The small tab the chat strip folds into: a click brings the strip back, and its badge counts the unread lines of
/// every room, so that nothing said goes unnoticed while the strip is away.
/// </summary>
public partial class ChatHiddenPanel : Component
{
    public const string ToggleTextKey = "chat_toggle_button_mobile";
    public const string ToggleTextFallback = "Chat";

    public EventButton? toggleButton;
    public Label? toggleButtonText;
    public RectTransform? notificationTransform;
    public Blueprint<HUDNotification>? notificationBlueprint;

    private HUDNotification? notificationInstance;
    private ChatManager? chat;

    /// <summary>The unread badge; none before the first unread line.</summary>
    public HUDNotification? Notification => IsAlive(notificationInstance) ? notificationInstance : null;

    /// <summary>Asked when the tab is clicked; the chat container restores the strip.</summary>
    public event Action? RestoreClicked;

    protected override void Awake()
    {
        if (toggleButtonText != null)
        {
            toggleButtonText.Text = LanguageContext.GetScriptText(ToggleTextKey, ToggleTextFallback) ?? ToggleTextFallback;
        }

        toggleButton?.onClick.AddListener(OnToggleClick);
    }

    protected override void OnEnable()
    {
        chat = ChatManager.Get();
        if (chat != null)
        {
            chat.unreadMessages.UnreadMessagesChanged += OnUnreadMessagesChanged;
        }

        UpdateNotification();
    }

    protected override void OnDisable()
    {
        if (chat != null)
        {
            chat.unreadMessages.UnreadMessagesChanged -= OnUnreadMessagesChanged;
        }

        chat = null;
    }

    protected override void OnDestroy() => toggleButton?.onClick.RemoveListener(OnToggleClick);

    /// <summary>Shows the total unread count of all rooms, "9+" past nine; no badge while nothing is unread.</summary>
    public void UpdateNotification()
    {
        int total = chat?.unreadMessages.GetTotalUnread() ?? 0;
        if (total < 1)
        {
            Notification?.SceneObject.SetActive(false);
            return;
        }

        if (Notification == null && notificationBlueprint != null && notificationTransform != null)
        {
            notificationInstance = notificationBlueprint.Instantiate(notificationTransform.SceneObject);
        }

        if (Notification is { } badge)
        {
            badge.SetValue(total, isCappedLow: true);
            badge.SceneObject.SetActive(true);
        }
    }

    private void OnUnreadMessagesChanged(ChatRoom room, int count) => UpdateNotification();

    private void OnToggleClick()
    {
        RestoreClicked?.Invoke();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }
}
