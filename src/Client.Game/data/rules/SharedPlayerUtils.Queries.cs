using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Data.Rules;

// Small questions about a player that several features share.
public static partial class SharedPlayerUtils
{
    /// <summary>The refresh time, in seconds, of a cached player record that a rule changes in place.</summary>
    public const int CachedPlayerRefreshSeconds = 600;

    /// <summary>
    /// Runs the action on the player of that uid: the current player or a cached record at once, else the
    /// record once its lookup answers. Nothing without a session.
    /// </summary>
    public static void ForPlayer(long targetPlayerUid, Action<Player> action)
    {
        if (GetCurrentPlayer() is Player current && current.UniqueId == targetPlayerUid)
        {
            action(current);
            return;
        }

        PlayerContainer? container = Player.GetContainer(targetPlayerUid);
        if (container == null)
        {
            return;
        }

        if (container.LookupPlayer() is Player cached)
        {
            action(cached);
            return;
        }

        new ForPlayerContainerRetrieve(container, action).Execute();
    }

    /// <summary>Runs the action on the session's cached record of that player; false when there is none. Nothing is fetched.</summary>
    public static bool ModifyCachedPlayer(long playerUid, Action<Player> action)
    {
        var cache = Core.GameManager.GetPlayerSessionHelper()?.GetPlayerCache();
        if (cache == null || !cache.HasContainer(playerUid))
        {
            return false;
        }

        PlayerContainer container = cache.GetContainer(playerUid, CachedPlayerRefreshSeconds);
        if (!container.HasPlayerCached())
        {
            return false;
        }

        action(container.LookupPlayer()!);
        return true;
    }

    public static Player? FindPlayerInList(List<Player>? players, long uid) => players?.Find(player => player.UniqueId == uid);

    /// <summary>The first of the player's march carriers of that subtype; none when the player has none.</summary>
    public static Carrier? GetCarrier(Player? player, string? carrierSubtype) =>
        player?.GetMarchCarriers()?.Find(carrier => string.Equals(carrier.Subtype, carrierSubtype, StringComparison.Ordinal));

    /// <summary>What the player's cities produce of the currency each minute, before modifiers.</summary>
    public static long GetResourceProductionRate(Player? player, string? currencySubtype)
    {
        long rate = 0;
        foreach (var city in player?.GetCities() ?? [])
        {
            rate += SharedCityUtils.GetResourceProductionRate(city, currencySubtype);
        }

        return rate;
    }

    /// <summary>The player's units of that subtype at home in every city and on every march.</summary>
    public static long GetUnitCountByUnit(Player? player, string? unitSubtype)
    {
        if (player == null)
        {
            return 0;
        }

        long count = 0;
        foreach (var city in player.GetCities())
        {
            count += city.GetUnitCountByUnit(unitSubtype);
        }

        foreach (var march in player.GetMarches())
        {
            count += GetUnitCountByUnit(march.GetUnits(), unitSubtype);
        }

        return count;
    }

    public static long GetUnitCountByUnit(List<Unit>? units, string? unitSubtype)
    {
        long count = 0;
        foreach (var unit in units ?? [])
        {
            if (string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal))
            {
                count += unit.Quantity;
            }
        }

        return count;
    }

    /// <summary>The player's units of that subtype in training in every production queue of every city.</summary>
    public static long GetUnitProductionCountByUnit(Player? player, string? unitSubtype)
    {
        long count = 0;
        foreach (var city in player?.GetCities() ?? [])
        {
            foreach (var queue in city.GetProductionQueues())
            {
                count += queue.CalculateUnitCount(unitSubtype);
            }
        }

        return count;
    }

    public static int CountValidFriends(Player? player) => CountValidFriends(player, GetFriendValidator());

    public static List<Friend>? GetValidFriends(Player? player) => GetValidFriends(player, GetFriendValidator());

    public static bool HasValidFriends(Player? player) => HasValidFriends(player, GetFriendValidator());

    /// <summary>The friends the validator passes; 0, with an error, without a validator.</summary>
    public static int CountValidFriends(Player? player, Predicate<Friend>? validator)
    {
        if (validator == null)
        {
            LogUtils.LogError("No friendValidator provided");
            return 0;
        }

        return player?.GetFriends().FindAll(validator).Count ?? 0;
    }

    /// <summary>The friends the validator passes in the player's order; none, not an empty list, when none passes.</summary>
    public static List<Friend>? GetValidFriends(Player? player, Predicate<Friend>? validator)
    {
        if (validator == null)
        {
            LogUtils.LogError("No friendValidator provided");
            return null;
        }

        var valid = player?.GetFriends().FindAll(validator);
        return valid is { Count: > 0 } ? valid : null;
    }

    public static bool HasValidFriends(Player? player, Predicate<Friend>? validator)
    {
        if (validator == null)
        {
            LogUtils.LogWarning("No friendValidator provided");
            return false;
        }

        return player?.GetFriends().Exists(validator) ?? false;
    }

    public static bool HasActiveRealmWar(Player? player) => IsActiveRealmWar(player?.RealmWar);

    public static bool IsActiveRealmWar(RealmWar? realmWar) => realmWar != null && realmWar.IsActive();

    public static bool IsInvader(Player? player) => player != null && player.IsInvader();

    /// <summary>Whether the player has chosen a name: a name that is still its uid in digits does not count.</summary>
    public static bool HasChangedName(Player player) => player.UniqueId <= 0 || !IsNameUID(player.Name, player.UniqueId);

    /// <summary>Whether the name is the player's uid written out in digits.</summary>
    public static bool IsNameUID(string? name, long playerUid) =>
        playerUid > 0
        && CommonTextUtils.IsNumeric(name)
        && long.TryParse(name, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var parsed)
        && parsed == playerUid;

    private static Predicate<Friend>? GetFriendValidator()
    {
        var service = GetService<IPlayerService>();
        return service == null ? static _ => false : service.GetFriendValidator();
    }
}
