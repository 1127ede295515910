namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>A chat text after a tag parse, with the kinds of tags the parse replaced.</summary>
public readonly record struct TagParsingResult(string? content, ParseTagResult result);
