using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Contracts;

/// <summary>The game's answers about display names, titles, races, notification read rules, sales.</summary>
public interface IPlayerService
{
    /// <summary>The name, unless it is the player's uid written out; then the generated display name. Pure: safe on the loading worker.</summary>
    string? GetDisplayName(string? name, long playerUid);

    string ConvertToDisplayName(long playerUid);

    string ConvertToDisplayName(string? text);

    string GetDisplayName(long playerId);

    /// <summary>A name of digits only becomes the generated display name; any other name stays.</summary>
    string? GetDisplayName(string? name);

    void GrantTitle(Player player, Title title, long allianceUid);

    /// <summary>Applies the change to the cached copy of that player; false when none is cached.</summary>
    bool ModifyCachedPlayer(long playerUid, Action<Player> modification);

    /// <summary>Whether a notification of the login snapshot is to be marked read as the player loads. Pure: safe on the loading worker.</summary>
    bool InitNotificationsShouldMarkRead(Notification notification);

    /// <summary>Marks the player's progress notifications read; on the main thread.</summary>
    void MarkProgressReadDelayed(Player player, object? sender, EventArgs? e);

    void OnAddNotification(Notification notification);

    /// <summary>
    /// Whether the player may be offered the sale: it needs a sale list, a sale, and a store purchase the
    /// shop has for this platform. It reads only the player and the shop's purchases, which are fixed
    /// between reloads, so it is safe on the loading worker.
    /// </summary>
    bool CanAddSale(Player player, Sale? sale);

    void OnExitAlliance(Player player);

    bool IsValidRace(Challenge? challenge, ChallengePoint source, JsonGameMold? targetRace);

    bool IsCountedNotificationSubtype(string? subtype);

    bool IsInvader(Player player);

    void OnAddConversation(Player player, Conversation conversation);

    /// <summary>How many player icons there are when the configuration names none.</summary>
    int GetDefaultTotalPlayerIcons() => 0;

    /// <summary>Which friends count as valid; none while the game names no such rule.</summary>
    Predicate<Friend>? GetFriendValidator() => null;
}
