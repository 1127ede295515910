namespace Zorvikar.Client.Features.Chat;

/// <summary>Replaces the emote tags of a text.</summary>
public delegate TagParsingResult EmoteParser(string? sourceText);
