namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The key of a display name: a player's name with the player's uid.</summary>
public readonly record struct NameKey(string? Name, long Uid);
