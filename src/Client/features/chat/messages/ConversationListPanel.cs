using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// The player's conversations, one row each: conversations still without messages first, then the rest newest
/// first. A conversation another player opens comes in; one the player's list dropped past its limit goes.
/// </summary>
public partial class ConversationListPanel : Component
{
    public const string noMessageTextTranslation = "chat_no_message_text";
    public const string NoMessageFallback = "No messages yet";

    public RectTransform? scrollViewContent;
    public Blueprint<ConversationView>? conversationBlueprint;
    public Label? noMessageText;
    public SceneObject? noMessagesContainer;
    public ConversationPresenter presenter = ConversationPresenter.Shared;

    private readonly List<ConversationView> spawnedConversations = [];

    /// <summary>The rows in the order they show.</summary>
    public IReadOnlyList<ConversationView> Rows => spawnedConversations;

    public void PopulateConversations()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        ClearRows();
        foreach (Conversation conversation in player.GetConversations())
        {
            AddConversation(conversation);
        }

        SortAndAttach();
        noMessagesContainer?.SetActive(spawnedConversations.Count == 0);
    }

    /// <summary>A conversation another player opened; past the player's limit, rows whose conversation the list dropped go.</summary>
    public void AddIncomingConversation(Conversation conversation)
    {
        ArgumentNullException.ThrowIfNull(conversation);
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        AddConversation(conversation);
        if (spawnedConversations.Count > SharedPlayerUtils.GetConversationLimit())
        {
            RemoveUnreferencedConversations();
        }

        SortAndAttach();
        noMessagesContainer?.SetActive(spawnedConversations.Count == 0);
    }

    /// <summary>A message came or went out: every row shows its conversation again, and the order follows.</summary>
    public void OnMessageReceived()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (ConversationView row in spawnedConversations)
        {
            row.OnMessageReceived();
        }

        SortAndAttach();
    }

    /// <summary>Conversations without messages first; the others by their newest message, the newest first.</summary>
    public static int Compare(Conversation a, Conversation b)
    {
        Message? newestA = a.GetMostRecentMessage();
        Message? newestB = b.GetMostRecentMessage();
        return (newestA, newestB) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            _ => newestB.SentTs.CompareTo(newestA.SentTs),
        };
    }

    protected virtual void AddConversation(Conversation conversation)
    {
        if (conversationBlueprint == null || scrollViewContent == null)
        {
            return;
        }

        ConversationView row = conversationBlueprint.Instantiate(scrollViewContent.SceneObject);
        spawnedConversations.Add(row);
        var model = new ConversationModel(conversation);
        PrepareModel(model);
        row.Init(model, presenter);
        row.SceneObject.SetActive(true);
    }

    /// <summary>A row's model before the row is filled from it.</summary>
    protected virtual void PrepareModel(ConversationModel model)
    {
    }

    /// <summary>Takes a row out of the list and destroys it.</summary>
    protected void RemoveRow(ConversationView row)
    {
        ArgumentNullException.ThrowIfNull(row);
        spawnedConversations.Remove(row);
        EngineObject.Destroy(row.SceneObject);
        noMessagesContainer?.SetActive(spawnedConversations.Count == 0);
    }

    protected override void Start()
    {
        if (noMessageText != null)
        {
            noMessageText.Text = LanguageContext.GetScriptText(noMessageTextTranslation, NoMessageFallback) ?? NoMessageFallback;
        }
    }

    protected override void OnDisable() => ClearRows();

    // A stable sort, so that rows of equal age keep the player's list order.
    private void SortAndAttach()
    {
        List<ConversationView> sorted = [.. spawnedConversations.OrderBy(row => row.Model!.conversation, Comparer<Conversation>.Create(Compare))];
        spawnedConversations.Clear();
        spawnedConversations.AddRange(sorted);
        for (int i = 0; i < sorted.Count; i++)
        {
            sorted[i].Transform.SiblingIndex = i;
        }
    }

    private void RemoveUnreferencedConversations()
    {
        List<Conversation> kept = Player.GetCurrentPlayer()?.GetConversations() ?? [];
        for (int i = spawnedConversations.Count - 1; i >= 0; i--)
        {
            long partner = spawnedConversations[i].Model!.conversation.Target;
            if (!kept.Exists(conversation => conversation.Target == partner))
            {
                EngineObject.Destroy(spawnedConversations[i].SceneObject);
                spawnedConversations.RemoveAt(i);
            }
        }
    }

    private void ClearRows()
    {
        foreach (ConversationView row in spawnedConversations)
        {
            EngineObject.Destroy(row.SceneObject);
        }

        spawnedConversations.Clear();
    }
}
