using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>
/// The strip's private messages: the last two messages of the conversation the chat has selected, oldest first,
/// drawn again when a message of that conversation comes and emptied when the conversation is deleted. A blocked
/// partner's messages show as written: the player chose to talk to them.
/// </summary>
public class CollapsedConversationController : BaseCollapsedChatController
{
    private readonly List<Message> displayedMessages = new(DisplayedMessageLimit);
    private Conversation? conversation;
    private bool listenersSet;

    public Conversation? Conversation => conversation;

    public void SetConversation(Conversation? shown)
    {
        SetListeners();
        Clear();
        displayedMessages.Clear();
        conversation = shown;
        if (shown != null)
        {
            UpdateLists();
        }
    }

    /// <summary>A message of the conversation shown draws the last two again; any other changes nothing.</summary>
    public void AddMessage(Message message)
    {
        if (conversation != null && conversation.GetMessages().Contains(message))
        {
            UpdateDisplay();
        }
    }

    public void UpdateDisplay()
    {
        Clear();
        displayedMessages.Clear();
        if (conversation != null)
        {
            UpdateLists();
        }
    }

    protected override void OnEnable()
    {
        SetListeners();
        Populate();
    }

    protected override void OnDestroy()
    {
        if (listenersSet)
        {
            CorePlayerEvents.HandlePlayerEvents(events => events.ConversationEvent -= OnConversationEvent);
        }
    }

    private void SetListeners()
    {
        if (!listenersSet)
        {
            listenersSet = true;
            CorePlayerEvents.HandlePlayerEvents(events => events.ConversationEvent += OnConversationEvent);
        }
    }

    private void UpdateLists()
    {
        List<Message> messages = conversation!.GetMessages();
        for (int i = Math.Max(0, messages.Count - DisplayedMessageLimit); i < messages.Count; i++)
        {
            displayedMessages.Add(messages[i]);
        }

        Populate();
    }

    private void Populate()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        EnsurePool();
        Clear();
        foreach (Message message in displayedMessages)
        {
            Display(message, ChatManager.MessageRoom, presenter);
        }
    }

    private void OnConversationEvent(object? sender, ConversationEventArgs changed)
    {
        if (!IsDestroyed && changed.EventType == ConversationEventType.Delete && conversation != null
            && (ReferenceEquals(changed.Conversation, conversation) || changed.Conversation?.Target == conversation.Target))
        {
            Clear();
            displayedMessages.Clear();
            conversation = null;
        }
    }
}
