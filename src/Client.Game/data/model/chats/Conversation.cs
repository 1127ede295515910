using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The runtime form of a "conversation" document.</summary>
public class Conversation : GameData
{
    /// <summary>The messages kept when a document gives no usable limit; a channel keeps as many lines.</summary>
    public const int FallbackLimit = 50;

    private readonly List<Message> messages;

    public Conversation(ConversationMold mold)
        : base(mold)
    {
        Limit = mold.limit;
        Target = mold.target;
        CreatedTime = mold.created_ts;
        TargetName = mold._target_name;
        TargetIcon = mold._target_icon;
        TargetVipLevel = mold._target_vip_level;
        TargetAdmin = mold._target_admin;
        messages = new List<Message>(mold.messages?.Length ?? 0);
        CopyArrayToList(mold.messages, messages);
    }

    public int Limit { get; set; }

    public long Target { get; set; }

    /// <summary>When the conversation was started, Unix seconds.</summary>
    public long CreatedTime { get; set; }

    public string? TargetName { get; set; }

    public int TargetIcon { get; set; }

    public int TargetVipLevel { get; set; }

    public bool TargetAdmin { get; set; }

    public List<Message> GetMessages() => messages;

    /// <summary>Appends the message; the oldest goes first when the conversation is full.</summary>
    public void AddMessage(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        int limit = Limit < 1 ? FallbackLimit : Limit;
        if (messages.Count >= limit)
        {
            messages.RemoveAt(0);
        }

        messages.Add(message);
    }

    public int UnreadMessageCount() => messages.Count(message => !message.Read);

    /// <summary>Whether a message of the conversation is still unread.</summary>
    public bool HasUnreadMessages() => messages.Exists(message => !message.Read);

    /// <summary>Marks every message of the conversation read.</summary>
    public void MarkRead()
    {
        foreach (var message in messages)
        {
            message.Read = true;
        }
    }

    /// <summary>The message sent last; none without messages.</summary>
    public Message? GetMostRecentMessage()
    {
        Message? latest = null;
        foreach (var message in messages)
        {
            if (latest == null || message.SentTs > latest.SentTs)
            {
                latest = message;
            }
        }

        return latest;
    }

    /// <summary>When the last message was sent; 0 without messages, so a conversation with nothing said is the first a crop lets go.</summary>
    public long LastUpdatedTime() => GetMostRecentMessage()?.SentTs ?? 0;

    public static explicit operator Conversation?(ConversationMold? mold) => mold == null ? null : new Conversation(mold);
}
