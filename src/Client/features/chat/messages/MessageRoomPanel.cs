using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// The private-message room: the list of conversations, or one conversation open with a way back to the list, as
/// the chat manager's conversation-panel state says. New conversations and messages reach the list and the open page.
/// </summary>
public partial class MessageRoomPanel : Component
{
    public ConversationListPanel? conversationListPanel;
    public MessageConversationPanel? conversationPanel;
    public Button? backButton;
    public Button? optionsButton;

    private ChatManager? listened;

    /// <summary>The window whose header the room writes; none outside a window.</summary>
    public ZorvikWindow? window { get; set; }

    public static ConversationPanelState PanelState => ChatManager.Get()?.ConversationPanelState ?? ConversationPanelState.ConversationList;

    /// <summary>Shows the page the state asks for: the open conversation (starting with the text) or the list.</summary>
    public void SetupPanel(string? initialMessage)
    {
        if (PanelState == ConversationPanelState.Conversation && MessageConversationPanel.CurrentConversation != null)
        {
            ActivateConversation(initialMessage);
        }
        else
        {
            ActivateList();
        }
    }

    public void OnBackToConversationsClick() =>
        ChatManager.FireConversationPanelStateEvent(this, new ConversationPanelStateEventArgs(ConversationPanelState.ConversationList, PanelState));

    protected override void Awake() => backButton?.OnClick.AddListener(OnBackToConversationsClick);

    protected override void OnEnable()
    {
        if (ChatManager.Get() is { } chat)
        {
            listened = chat;
            chat.Events.MessageEvent += OnMessageEvent;
            chat.Events.IncomingConversationEvent += OnIncomingConversation;
            chat.Events.IncomingMessageEvent += OnIncomingMessage;
            chat.Events.ConversationPanelStateEvent += OnConversationPanelState;
        }

        SetupPanel(null);
    }

    protected override void OnDisable()
    {
        if (listened is { } chat)
        {
            chat.Events.MessageEvent -= OnMessageEvent;
            chat.Events.IncomingConversationEvent -= OnIncomingConversation;
            chat.Events.IncomingMessageEvent -= OnIncomingMessage;
            chat.Events.ConversationPanelStateEvent -= OnConversationPanelState;
            listened = null;
        }
    }

    protected override void OnDestroy() => backButton?.OnClick.RemoveListener(OnBackToConversationsClick);

    private void ActivateList()
    {
        backButton?.SceneObject.SetActive(false);
        optionsButton?.SceneObject.SetActive(false);
        conversationPanel?.SceneObject.SetActive(false);
        conversationListPanel?.SceneObject.SetActive(true);
        conversationListPanel?.PopulateConversations();
        window?.SetHeaderText(LanguageContext.GetScriptText(ChatExpandedPanel.PersonalHeaderKey, "PERSONAL CHAT"), false);
    }

    private void ActivateConversation(string? initialMessage)
    {
        conversationListPanel?.SceneObject.SetActive(false);
        backButton?.SceneObject.SetActive(true);
        optionsButton?.SceneObject.SetActive(true);
        if (conversationPanel != null)
        {
            conversationPanel.SceneObject.SetActive(true);
            conversationPanel.Init(initialMessage, window);
        }
    }

    private void OnMessageEvent(object? sender, MessageEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (conversationPanel is { SceneObject.ActiveInHierarchy: true } page)
        {
            page.AddMessage(args.Message, Player.GetCurrentPlayer());
        }

        conversationListPanel?.OnMessageReceived();
    }

    private void OnIncomingConversation(Conversation conversation)
    {
        if (!IsDestroyed)
        {
            conversationListPanel?.AddIncomingConversation(conversation);
        }
    }

    private void OnIncomingMessage(Message message)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (conversationPanel is { SceneObject.ActiveInHierarchy: true } page)
        {
            page.AddIncomingMessage(message);
        }

        conversationListPanel?.OnMessageReceived();
    }

    private void OnConversationPanelState(ConversationPanelStateEventArgs args)
    {
        if (!IsDestroyed)
        {
            SetupPanel((args as ConversationPanelOpenConversationEventArgs)?.InitialMessage);
        }
    }
}
