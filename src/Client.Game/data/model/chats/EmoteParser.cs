namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>Replaces the emote tags of a text.</summary>
public delegate TagParsingResult EmoteParser(string? sourceText);
