namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about display names, titles, races, notification read rules, sales.</summary>
public interface IPlayerService
{
    /// <summary>The name to show for a player: the given name, unless it is only the player's uid, then the generated display name.</summary>
    string? GetDisplayName(string? name, long playerUid);
}
