using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>A conversation as its row shows it: its newest message and whether something in it is unread.</summary>
public sealed class ConversationModel
{
    public ConversationModel(Conversation conversation)
    {
        this.conversation = conversation ?? throw new ArgumentNullException(nameof(conversation));
        UpdateMostRecentMessage();
        UpdateUnreadMessages();
    }

    public Conversation conversation { get; }

    public Message? mostRecentMessage { get; private set; }

    public bool hasUnreadMessages { get; private set; }

    /// <summary>The row is marked for deletion with others (desktop).</summary>
    public bool deleteMode { get; private set; }

    /// <summary>The row's delete button started a deletion.</summary>
    public event Action? StartDelete;

    public void SetDeleteMode(bool on) => deleteMode = on;

    public void FireStartDelete() => StartDelete?.Invoke();

    public void UpdateUnreadMessages() => hasUnreadMessages = conversation.HasUnreadMessages();

    public void UpdateMostRecentMessage() => mostRecentMessage = conversation.GetMostRecentMessage();
}
