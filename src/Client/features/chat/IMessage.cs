namespace Zorvikar.Client.Features.Chat;

/// <summary>What a channel line and a private message share: the text, its translations and its tag parse.</summary>
public interface IMessage
{
    long Sender { get; set; }

    long SentTime { get; set; }

    string? Content { get; set; }

    string? Language { get; set; }

    List<Translation> Translations { get; }

    bool IsTagParsed { get; set; }

    ParseTagResult TagParseResult { get; set; }
}
