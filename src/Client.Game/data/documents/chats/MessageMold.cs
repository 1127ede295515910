/*
 * Holds one private message while its JSON document is read: MessageMoldCreator makes it,
 * OnParseKey fills it key by key, and Convert casts it to a Message.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>One private message.</summary>
public class MessageMold : JsonGameMold
{
    public string? content;

    public string? language;

    public long sender;

    public long target;

    /// <summary>
    /// ConversationMold sorts its messages by this value, so a message whose document leaves it out
    /// keeps 0 and moves ahead of those with positive times.
    /// </summary>
    public long sent_ts;

    public TranslationMold?[]? translations;

    /// <summary>Whether the current player has read it; a message whose document does not say is read.</summary>
    public bool read = true;

    public MessageMold()
        : base("message")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "content":
                content = value.ReadString();
                break;
            case "language":
                language = value.GetString(false);
                break;
            case "sender":
                sender = value.GetLong(true);
                break;
            case "target":
                target = value.GetLong(true);
                break;
            case "sent_ts":
                sent_ts = value.GetLong(false);
                break;
            case "translations":
                translations = value.ParseBaseObjectArray<TranslationMold>(moldManager, isMold);
                break;
            case "read":
                // Only a document that has this key can replace the initial true.
                read = value.GetBoolean(true);
                break;
        }
    }

    /// <summary>
    /// The new message starts with read set to true, whatever this one holds.
    /// </summary>
    public override MessageMold CloneNew() => new();
}
