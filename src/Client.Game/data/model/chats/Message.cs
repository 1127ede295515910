/*
 * Copies a message document into a mutable object and hands language choice and tag parsing to the
 * session's chat manager. The constructor leaves IsTagParsed false and DisplayContent null, so a
 * new message has no shown text yet.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The runtime form of a "message" document.</summary>
public class Message : GameData, IMessage
{
    public Message(MessageMold mold)
        : base(mold)
    {
        Content = mold.content;
        Language = mold.language;
        Sender = mold.sender;
        Target = mold.target;
        SentTs = mold.sent_ts;
        Read = mold.read;
        // Translations has no setter and starts as an empty list, so the translations are copied
        // into it.
        CopyArrayToList(mold.translations, Translations);
    }

    public string? Content { get; set; }

    public string? Language { get; set; }

    public long Sender { get; set; }

    public long Target { get; set; }

    public long SentTs { get; set; }

    public bool Read { get; set; }

    /// <summary>
    /// The interface's name for SentTs; both read and write the same value.
    /// </summary>
    public long SentTime
    {
        get => SentTs;
        set => SentTs = value;
    }

    public List<Translation> Translations { get; } = [];

    public bool IsTagParsed { get; set; }

    public ParseTagResult TagParseResult { get; set; }

    public string? DisplayContent { get; set; }

    public string? GetContentForLanguage(string? language) => GameManager.GetPlayerSessionHelper()?.GetChatManager()?.GetContentForLanguage(this, language);

    /// <summary>
    /// Does nothing when the session helper or the chat manager is null.
    /// </summary>
    public void ParseTags(EmoteParser? parser) => GameManager.GetPlayerSessionHelper()?.GetChatManager()?.ParseTags(this, parser);

    /// <summary>
    /// Lets a missing document convert to null, where the constructor would fail reading its
    /// fields.
    /// </summary>
    public static explicit operator Message?(MessageMold? mold) => mold == null ? null : new Message(mold);
}
