/*
 * Passes the views' questions straight to SharedPlayerUtils, so the rules themselves live there
 * and a change made there reaches every caller of these methods. The caller supplies the player,
 * list or subtype, and nothing in this half of the class looks up the current player or keeps
 * state. The other half adds rules that start from the current player, and returns the two
 * currency constants declared here.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Players;

/// <summary>
/// The views' questions about the current player and others: the shared player rules, and the small rules of
/// alliance tags, builders, requests, capturables, trials, friends, realms, portraits and the recovery offer.
/// </summary>
public static partial class PlayerUtils
{
    /// <summary>
    /// Returned by GetPellanXP. As a const it is compiled into other assemblies that use it, so
    /// they need a rebuild after a change.
    /// </summary>
    public const string PellanXPCurrencySubtype = "currency14";

    public const string ZuvoravXPCurrencySubtype = "currency15";

    public static bool ModifyCachedPlayer(long playerUid, Action<Player> modifyFunc) => SharedPlayerUtils.ModifyCachedPlayer(playerUid, modifyFunc);

    public static void ForPlayer(long targetPlayerUid, Action<Player> actionForPlayer) => SharedPlayerUtils.ForPlayer(targetPlayerUid, actionForPlayer);

    public static long GetResourceProductionRate(Player? player, string? currencySubtype) => SharedPlayerUtils.GetResourceProductionRate(player, currencySubtype);

    public static long GetUnitCountByUnit(Player? player, string? unitSubtype) => SharedPlayerUtils.GetUnitCountByUnit(player, unitSubtype);

    public static long GetUnitProductionCountByUnit(Player? player, string? unitSubtype) => SharedPlayerUtils.GetUnitProductionCountByUnit(player, unitSubtype);

    public static Player? FindPlayerInList(List<Player>? players, long playerUid) => SharedPlayerUtils.FindPlayerInList(players, playerUid);

    /// <summary>
    /// Leaves the test of a valid friend to the shared rule; the overload below takes the caller's
    /// own, such as the one from GetFriendValidator.
    /// </summary>
    public static int CountValidFriends(Player? player) => SharedPlayerUtils.CountValidFriends(player);

    public static int CountValidFriends(Player? player, Predicate<Friend>? friendValidator) => SharedPlayerUtils.CountValidFriends(player, friendValidator);

    /// <summary>
    /// The result can be null, so callers check it before walking the list.
    /// </summary>
    public static List<Friend>? GetValidFriends(Player? player) => SharedPlayerUtils.GetValidFriends(player);

    public static List<Friend>? GetValidFriends(Player? player, Predicate<Friend>? friendValidator) => SharedPlayerUtils.GetValidFriends(player, friendValidator);

    public static bool HasValidFriends(Player? player) => SharedPlayerUtils.HasValidFriends(player);

    public static bool HasValidFriends(Player? player, Predicate<Friend>? friendValidator) => SharedPlayerUtils.HasValidFriends(player, friendValidator);

    public static bool IsInvader(Player? player) => SharedPlayerUtils.IsInvader(player);

    /// <summary>
    /// HasActiveRealmWar calls the shared rule directly, so logic added here would not reach it.
    /// </summary>
    public static bool IsActiveRealmWar(RealmWar? realmWar) => SharedPlayerUtils.IsActiveRealmWar(realmWar);

    public static string GetAllianceCurrency() => SharedPlayerUtils.GetAllianceCurrency();

    /// <summary>
    /// The argument is fixed at 0, as in the cache, pact alliance and notification limits below;
    /// callers cannot vary it.
    /// </summary>
    public static int GetBlockedPlayerLimit() => SharedPlayerUtils.GetBlockedPlayerLimit(0);

    public static int GetCacheLimit() => SharedPlayerUtils.GetCacheLimit(0);

    public static int GetNapAllianceLimit() => SharedPlayerUtils.GetNapAllianceLimit(0);

    public static int GetNotificationLimit() => SharedPlayerUtils.GetNotificationLimit(0);

    public static int GetRandomRewardItemLimit() => SharedPlayerUtils.GetRandomRewardItemLimit();

    public static int[]? GetShelterTimes() => SharedPlayerUtils.GetShelterTimes();

    public static string GetSpinCurrency() => SharedPlayerUtils.GetSpinCurrency();

    public static double GetCurrencyDivisor(string? currencySubtype) => SharedPlayerUtils.GetCurrencyDivisor(currencySubtype);

    public static bool CurrencyHasDivisor(string? currencySubtype) => SharedPlayerUtils.CurrencyHasDivisor(currencySubtype);

    /// <summary>
    /// Forwards to the shared GetCarrier, under a different name; null is a possible answer.
    /// </summary>
    public static Carrier? GetPlayerCarrier(Player? player, string? subtype) => SharedPlayerUtils.GetCarrier(player, subtype);
}
