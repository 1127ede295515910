namespace Zorvikar.Client.Data.Rules;

/// <summary>An item the player has not looked at yet: the same item when subtype (exactly) and level match.</summary>
public readonly record struct ItemSeenState(string? Subtype, int Level);
