/*
 * Shows one page at a time by switching scene objects on and off. The chat manager's state event
 * reaches OnConversationPanelState, and SetupPanel then reads the manager's state to pick
 * ActivateList or ActivateConversation. Search results have no state in the manager: the search
 * handlers cover the list themselves, and ShowingResults works out from the active flags what the
 * back button leaves. The chat subscriptions last from enable to disable, the button and search
 * ones until the panel is destroyed.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Search;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// The private-message room: the list of conversations with the player search above it, the players a search found,
/// or one conversation open, each with a way back to the list, as the chat manager's conversation-panel state and the
/// search say. New conversations and messages reach the list and the open page.
/// </summary>
public partial class MessageRoomPanel : Component
{
    public MessageSearchPanel? searchPanel;
    public ConversationListPanel? conversationListPanel;
    public MessageSearchResultsPanel? searchResultsPanel;
    public MessageConversationPanel? conversationPanel;
    public Button? backButton;
    public Button? optionsButton;

    /// <summary>Holds the bar's options button at its right end while the search is hidden.</summary>
    public SceneObject? barGap;

    /// <summary>
    /// The manager OnEnable subscribed to, kept so that OnDisable unsubscribes from that same
    /// instance whatever ChatManager.Get() returns by then.
    /// </summary>
    private ChatManager? listened;

    /// <summary>The window whose header the room writes; none outside a window.</summary>
    public ZorvikWindow? window { get; set; }

    /// <summary>
    /// Without a chat manager this reads as the list state, so SetupPanel still has a page to show.
    /// </summary>
    public static ConversationPanelState PanelState => ChatManager.Get()?.ConversationPanelState ?? ConversationPanelState.ConversationList;

    /// <summary>Shows the page the state asks for: the open conversation (starting with the text) or the list.</summary>
    public void SetupPanel(string? initialMessage)
    {
        // Both conditions are needed: a Conversation state with no current conversation falls back
        // to the list, since there would be nothing to open.
        if (PanelState == ConversationPanelState.Conversation && MessageConversationPanel.CurrentConversation != null)
        {
            ActivateConversation(initialMessage);
        }
        else
        {
            ActivateList();
        }
    }

    /// <summary>
    /// Switches no page itself. It only fires the event with the new state and the present one; the
    /// list appears when OnConversationPanelState receives that event.
    /// </summary>
    public void OnBackToConversationsClick() =>
        ChatManager.FireConversationPanelStateEvent(this, new ConversationPanelStateEventArgs(ConversationPanelState.ConversationList, PanelState));

    /// <summary>Back from the players a search found: the list again, filled anew, with the search above it.</summary>
    public void OnClearSearchClick()
    {
        // Starting a search fired no state event, so leaving its results needs none either: the
        // scene objects are switched back directly.
        searchResultsPanel?.SceneObject.SetActive(false);
        backButton?.SceneObject.SetActive(false);
        conversationListPanel?.SceneObject.SetActive(true);
        conversationListPanel?.PopulateConversations();
    }

    /// <summary>
    /// The search and the gap take turns in the bar: true shows the search and hides the gap, false
    /// does the reverse.
    /// </summary>
    public void EnableSearchPanel(bool enabled)
    {
        searchPanel?.SceneObject.SetActive(enabled);
        barGap?.SetActive(!enabled);
    }

    /// <summary>
    /// Added once here and removed in OnDestroy, so disabling and enabling the panel never makes
    /// one click count twice.
    /// </summary>
    protected override void Awake() => backButton?.OnClick.AddListener(OnBackClick);

    protected override void OnEnable()
    {
        // With no manager nothing is subscribed and listened stays null, which leaves OnDisable
        // nothing to undo. The page is still set up below.
        if (ChatManager.Get() is { } chat)
        {
            listened = chat;
            chat.Events.MessageEvent += OnMessageEvent;
            chat.Events.IncomingConversationEvent += OnIncomingConversation;
            chat.Events.IncomingMessageEvent += OnIncomingMessage;
            chat.Events.ConversationPanelStateEvent += OnConversationPanelState;
        }

        if (searchPanel != null)
        {
            // OnDisable leaves the search handlers in place, so a second enable would add them
            // again. Removing first keeps each subscribed once; removing a handler that is not
            // there does nothing.
            searchPanel.SearchStarted -= OnSearchStarted;
            searchPanel.SearchStarted += OnSearchStarted;
            searchPanel.SearchComplete -= OnSearchComplete;
            searchPanel.SearchComplete += OnSearchComplete;
            searchPanel.SearchFailed -= OnSearchFailed;
            searchPanel.SearchFailed += OnSearchFailed;
        }

        // Each enable starts from the manager's state with no initial text, so search results left
        // showing before a disable are hidden again.
        SetupPanel(null);
    }

    protected override void OnDisable()
    {
        // Clearing listened afterwards makes a repeated call harmless and lets the next OnEnable
        // take whichever manager is there.
        if (listened is { } chat)
        {
            chat.Events.MessageEvent -= OnMessageEvent;
            chat.Events.IncomingConversationEvent -= OnIncomingConversation;
            chat.Events.IncomingMessageEvent -= OnIncomingMessage;
            chat.Events.ConversationPanelStateEvent -= OnConversationPanelState;
            listened = null;
        }
    }

    protected override void OnDestroy()
    {
        backButton?.OnClick.RemoveListener(OnBackClick);
        if (searchPanel != null)
        {
            searchPanel.SearchStarted -= OnSearchStarted;
            searchPanel.SearchComplete -= OnSearchComplete;
            searchPanel.SearchFailed -= OnSearchFailed;
        }
    }

    /// <summary>
    /// ActiveSelf is each page's own switch, whatever its parents do. A missing results page gives
    /// false; a missing conversation page does not stop the results from counting as shown.
    /// </summary>
    private bool ShowingResults => searchResultsPanel is { SceneObject.ActiveSelf: true } && conversationPanel is not { SceneObject.ActiveSelf: true };

    // The one back button leaves the search's results while they show, the conversation otherwise.
    private void OnBackClick()
    {
        if (ShowingResults)
        {
            OnClearSearchClick();
        }
        else
        {
            OnBackToConversationsClick();
        }
    }

    private void OnSearchStarted()
    {
        if (IsDestroyed)
        {
            return;
        }

        // The bar's search stays visible over the results, so the player can search again without
        // going back.
        backButton?.SceneObject.SetActive(true);
        conversationListPanel?.SceneObject.SetActive(false);
        if (searchResultsPanel != null)
        {
            searchResultsPanel.SceneObject.SetActive(true);
            searchResultsPanel.Init();
            searchResultsPanel.BeginSearch();
        }
    }

    private void OnSearchComplete(PlayerMold[] players)
    {
        if (IsDestroyed)
        {
            return;
        }

        conversationListPanel?.SceneObject.SetActive(false);
        searchResultsPanel?.SceneObject.SetActive(true);
        searchResultsPanel?.TryPopulateSearchPlayers(players);
    }

    private void OnSearchFailed()
    {
        // A failure matters only while the results show; if the player has already gone back to
        // the list, it changes nothing.
        if (!IsDestroyed && searchResultsPanel is { SceneObject.ActiveSelf: true } results)
        {
            results.DisplayNoResults();
        }
    }

    private void ActivateList()
    {
        // Sets every page's switch instead of only the previous page's, so the list comes up
        // correctly from either a conversation or search results.
        backButton?.SceneObject.SetActive(false);
        optionsButton?.SceneObject.SetActive(false);
        conversationPanel?.SceneObject.SetActive(false);
        searchResultsPanel?.SceneObject.SetActive(false);
        EnableSearchPanel(true);
        conversationListPanel?.SceneObject.SetActive(true);
        conversationListPanel?.PopulateConversations();
        window?.SetHeaderText(LanguageContext.GetScriptText(ChatExpandedPanel.PersonalHeaderKey, "PERSONAL CHAT"), false);
    }

    private void ActivateConversation(string? initialMessage)
    {
        conversationListPanel?.SceneObject.SetActive(false);
        searchResultsPanel?.SceneObject.SetActive(false);
        EnableSearchPanel(false);
        backButton?.SceneObject.SetActive(true);
        optionsButton?.SceneObject.SetActive(true);
        if (conversationPanel != null)
        {
            conversationPanel.SceneObject.SetActive(true);
            // The window goes along with the text because this method, unlike ActivateList, writes
            // no header itself.
            conversationPanel.Init(initialMessage, window);
        }
    }

    private void OnMessageEvent(object? sender, MessageEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        // ActiveInHierarchy also requires the parents to be active, so a page inside a hidden
        // window is not given the message. The list is told below in either case.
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

        // Differs from OnMessageEvent only in the call: an incoming message is added without
        // passing the current player.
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
            // A plain state event makes the cast null, so the conversation opens without text;
            // only the open-conversation event carries some. The state itself is read from the
            // manager, not from the args.
            SetupPanel((args as ConversationPanelOpenConversationEventArgs)?.InitialMessage);
        }
    }
}
