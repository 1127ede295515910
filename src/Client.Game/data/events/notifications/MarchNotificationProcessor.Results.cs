/*
 * Turns what a march gathered or did into challenge points, trial progress, counters and map
 * changes. A march's points go through SplitChallengeContributionPoints, which adds either the
 * full amount or, for a shared rally, the leader's share from GetLeaderShare. CountGathered calls
 * it for each gathered currency, and HandleInteractContest updates counters and the cached
 * territory. The lookups for the realm cache and the location document can return null, and their
 * callers then skip the step.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>What a march's result is worth beyond its load: location costs, challenge points, trials and counters.</summary>
public partial class MarchNotificationProcessor
{
    private const string LocationDocumentType = "location";
    private const int ContestClaimRemaining = 500;

    /// <summary>
    /// Adds a march's challenge points. A rally's points are shared when the server says so: the leader keeps
    /// an equal share and the remainder, and the realm-war multiplier is applied here once, not again.
    /// </summary>
    public static void SplitChallengeContributionPoints(March? march, ChallengePoint challengePoint, long points, RaceMold? targetRace, string? realmWarMultiplierConfig)
    {
        // The points go to the current player; the march's owner is used only for counting the
        // members of a rally.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        long share = points;
        string? key = realmWarMultiplierConfig;
        if (march == null)
        {
            // The missing march is only logged: the points are still added in full, with the
            // multiplier key passed on.
            LogUtils.LogError("Unable to split for null march");
        }
        else if (SharedMarchDefines.SplitChallengeContrib && march.Intent == MarchIntent.Rally)
        {
            long ownerUid = march.Owner?.GetUniqueId() ?? player.GetUniqueId();
            // Each group of another owner counts as one member and the leader as one more. The
            // leader's own groups are left out, or the leader would be counted twice.
            share = GetLeaderShare(points, 1 + march.GetUnitGroups().Count(group => group.Owner != ownerUid));
            if (!string.IsNullOrEmpty(realmWarMultiplierConfig))
            {
                // The multiplier works on the share, not on the full points: a share of 34 with a
                // multiplier of 2 adds 68.
                share *= SharedPlayerUtils.GetRealmWarMultiplier(realmWarMultiplierConfig);
            }

            key = null;
        }

        player.AddChallengePoints(challengePoint, share, targetRace, null, key, null);
    }

    /// <summary>The leader's part of points shared among that many members: an equal share and what the division leaves.</summary>
    internal static long GetLeaderShare(long points, long members)
    {
        // 100 points among 3 members give 33 each, and the leader gets 33 + (100 - 99) = 34.
        // Members must be at least 1, which the caller ensures by counting the leader.
        long each = (long)Math.Floor(points / (double)members);
        return each + (points - (each * members));
    }

    /// <summary>The cached realm the player is in, without asking the server for it.</summary>
    private static RealmCache? GetRealmCache(Player player) =>
        SharedPlayerUtils.GetRealmController()?.GetRealmCache(player.GetRealmUid(), false);

    /// <summary>
    /// Gives null for a null subtype or while there is no mold manager, and TakeLocationCosts then
    /// takes nothing.
    /// </summary>
    private static LocationMold? GetLocationDocument(string? subtype) =>
        subtype == null ? null : MoldManager.Get()?.GetMold<LocationMold>(LocationDocumentType, subtype);

    private static void TakeLocationCosts(Player player, string? locationSubtype)
    {
        if (GetLocationDocument(locationSubtype)?.costs is { Length: > 0 } costs)
        {
            SharedUpgradeUtils.TakeCostsUntilEmpty(costs, player, ActionType.Default, ActionLocation.March, player, null);
        }
    }

    private static void RemovePrivateLocation(Player player, int x, int y)
    {
        // The event follows the removal, so a listener finds the location gone; a cell without a
        // private location raises none.
        if (player.GetPrivateLocation(x, y) is { } location)
        {
            player.GetPrivateLocations()?.Remove(location);
            SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.RemoveLocation, x, y));
        }
    }

    private static void CountGathered(Player player, March? march, List<Currency>? currencies)
    {
        foreach (var currency in currencies ?? [])
        {
            // A negative number means that the currency has no challenge point; the realm war
            // points, trial and counters below still count it.
            int point = SharedChallengeUtils.GetChallengePointFromCurrency(currency.Subtype);
            if (point >= 0)
            {
                SplitChallengeContributionPoints(march, (ChallengePoint)point, currency.Quantity, null, null);
                // Such a currency scores twice, once for its own point and once for
                // GainCurrencies, with the same quantity.
                if (SharedChallengeUtils.IsGainCurrenciesChallengePoint((ChallengePoint)point))
                {
                    SplitChallengeContributionPoints(march, ChallengePoint.GainCurrencies, currency.Quantity, null, null);
                }
            }

            if (player.IsInvader())
            {
                SplitChallengeContributionPoints(march, ChallengePoint.RealmWar, currency.Quantity, null, "gather_defender_currencies");
            }

            player.AddTrialProgress(TrialSource.GatherCurrency, unchecked((int)currency.Quantity), null, null, currency.Subtype);
            // 500 of the subtype "x" add 500 to "currency_gathered" and 500 to "x_gathered".
            player.AdjustCounter("currency_gathered", currency.Quantity);
            player.AdjustCounter(currency.Subtype + "_gathered", currency.Quantity);
        }
    }

    private static void HandleInteractContest(Player player, InteractContestMarchNotification notification)
    {
        player.GetMarch(notification.marchId)?.Return();
        // Missing, zero or negative points skip both counters, but the territory check below still
        // runs.
        if (notification.points is > 0 and int points)
        {
            player.AdjustCounter("territory_contested", points);
            if (player.HasAlliance())
            {
                player.AdjustCounter("alliance_territory_contested", points);
            }
        }

        // Above the threshold the territory is still held by its owner.
        if (notification.remaining <= ContestClaimRemaining
            && GetRealmCache(player) is { } cache
            && cache.GetTerritoryFromTile(notification.destinationX, notification.destinationY) != null)
        {
            // Reached with 500 remaining but not with 501, and only where the cache already has a
            // territory for the tile. A player without an alliance sets the owner to 0.
            cache.SetTerritory(notification.destinationX, notification.destinationY, player.HasAlliance() ? player.GetAllianceUid() : 0, true);
        }
    }
}
