namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>What a channel line and a private message share: the text, its translations and its tag parse.</summary>
public interface IMessage
{
    long Sender { get; set; }

    long SentTime { get; set; }

    /// <summary>The text as the server sent it; never rewritten, so a report or a second parse reads what was typed.</summary>
    string? Content { get; set; }

    string? Language { get; set; }

    List<Translation> Translations { get; }

    bool IsTagParsed { get; set; }

    ParseTagResult TagParseResult { get; set; }

    /// <summary>The text as shown: cut, escaped, then with its emotes and links; null before the tags were parsed.</summary>
    string? DisplayContent { get; set; }

    /// <summary>The text to show a reader of that language; null without a chat manager.</summary>
    string? GetContentForLanguage(string? language);

    /// <summary>Makes the shown text once; nothing without a chat manager.</summary>
    void ParseTags(EmoteParser? parser);
}
