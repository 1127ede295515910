namespace Zorvikar.Client.Services;

/// <summary>A carrier or actor of the player's side of a battle, as the analytics report it.</summary>
public readonly record struct BattleMember(string? Subtype, int Level);
