/*
 * Applies collect and hunt reports and keeps the cached realm in step with them. Both handlers
 * take the location's costs, grant its rewards through GrantOnce or Grant, record counters and
 * trials, and finish with InteractAndReturn. A hunt also spends hero energy, and on a kill it adds
 * points from GetHuntKillPoints and despawns the creature. The cache helpers work on the current
 * player's realm and can be called from elsewhere.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>Collect and hunt results, and the locations they leave behind in the cached realm.</summary>
public partial class MarchNotificationProcessor
{
    private const string HuntEnergyRestoreStat = "hunt_defeated_energy_restore";

    private void HandleInteractCollectResult(Player player, InteractCollectMarchNotification notification)
    {
        var document = GetLocationDocument(notification.locationSubtype);
        TakeLocationCosts(player, notification.locationSubtype);
        // The document's fixed reward is both granted and announced. The report's random reward
        // comes on top and is granted whether or not there is a fixed one.
        if ((Reward?)document?.reward is { } reward)
        {
            GrantOnce(player, reward, RewardSource.Location, 1);
            RaiseMarchReward(MarchRewardEventType.GatherReward, reward, false);
        }

        Grant(player, notification.GetRandomReward(), notification.randomRewardQuantity, false);
        player.AdjustCounter("collected_locations", 1);
        player.AddTrialProgress(TrialSource.CollectLocations, 1, document?.race?.subtype, null, notification.locationSubtype);
        // A private location at the cell takes precedence, and only when there is none is the
        // cached realm's location removed.
        if (player.GetPrivateLocation(notification.destinationX, notification.destinationY) != null)
        {
            RemovePrivateLocation(player, notification.destinationX, notification.destinationY);
        }
        else
        {
            DespawnLocation(notification.destinationX, notification.destinationY);
        }

        // The march is looked up only now, so the costs, rewards and counters above apply even if
        // it no longer exists.
        InteractAndReturn(player.GetMarch(notification.marchId), notification);
    }

    private void HandleInteractHunt(Player player, InteractHuntMarchNotification notification)
    {
        // This check and the hero check both come before any change, so a report that fails either
        // one takes no energy and grants nothing.
        if (player.GetMarch(notification.marchId) is not { } march)
        {
            LogUtils.LogError("Unable to find march for zuvorav hunt");
            return;
        }

        if (march.Hero is not { } hero)
        {
            LogUtils.LogError("Unable to find hero in march for zuvorav hunt");
            return;
        }

        var document = GetLocationDocument(notification.locationSubtype);
        var race = document?.race;
        var controller = player.Controller;
        // The cost is negated because the method adds to the hero's energy.
        controller?.AdjustHeroEnergy(hero, -notification.energyCost);
        TakeLocationCosts(player, notification.locationSubtype);
        player.AddTrialProgress(TrialSource.HeroEnergy, notification.energyCost, race?.subtype, null, null);
        controller?.GrantHeroXp(hero, notification.xpEarned, 1, false);

        // A chain is several attacks in one report. A chain of 3 multiplies each quantity by 3, or
        // by 6 with double rewards, so a random reward of 2 is granted 12 times.
        int multiplier = notification.doubleRewards ? notification.chain * 2 : notification.chain;
        GrantOnce(player, notification.randomReward, RewardSource.Location, notification.randomRewardQuantity * multiplier);
        GrantOnce(player, notification.annihilateReward, RewardSource.Location, notification.annihilateRewardQuantity * multiplier);
        GrantOnce(player, notification.heroReward, RewardSource.Location, notification.heroRewardQuantity * multiplier);

        int level = document?.level ?? 0;
        // The attack counters grow by the length of the chain, not by one per report, and doubling
        // does not affect them.
        player.AdjustCounter("hunt_locations_attacks", notification.chain);
        player.AdjustCounter("hunt_locations_attacks_level" + level, notification.chain);
        // Damage points are given for every hunt; a kill adds a further HuntDamage amount below.
        SplitChallengeContributionPoints(march, ChallengePoint.HuntDamage, notification.damage, race, null);

        if (notification.healthRemaining < 1)
        {
            var (huntPoints, damagePoints) = GetHuntKillPoints(level);
            SplitChallengeContributionPoints(march, ChallengePoint.HuntLocation, huntPoints, race, null);
            SplitChallengeContributionPoints(march, ChallengePoint.HuntDamage, damagePoints, race, null);
            // An invader also earns realm war points for the kill, equal to the HuntLocation
            // points.
            if (player.IsInvader())
            {
                SplitChallengeContributionPoints(march, ChallengePoint.RealmWar, huntPoints, race, "hunt_defender_locations");
            }

            player.AddTrialProgress(TrialSource.HuntLocations, 1, race?.subtype, null, null);
            player.AdjustCounter("hunt_locations", 1);
            player.AdjustCounter("hunt_locations_level" + level, 1);
            if ((Reward?)document?.reward is { } kill)
            {
                // The kill reward ignores the chain, since the creature dies once: it is granted
                // once, or twice with double rewards.
                GrantOnce(player, kill, RewardSource.LocationDestroy, notification.doubleRewards ? 2 : 1);
            }

            // The restored energy comes from a player stat that defaults to 0, and the cast drops
            // any fraction.
            controller?.AdjustHeroEnergy(hero, (int)player.GetStatValue(HuntEnergyRestoreStat, 0));
            DespawnLocation(notification.destinationX, notification.destinationY);
            SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.DefeatedZuvorav));
        }
        else if (GetLocationFromCache(notification.destinationX, notification.destinationY) is { } location)
        {
            // The creature survived, so its cached copy takes the reported health. If the cell is
            // not cached there is nothing to update.
            location.ZuvoravHealth = notification.healthRemaining;
        }

        InteractAndReturn(march, notification);
    }

    /// <summary>The points for killing a creature of that level: HuntLocation and HuntDamage, before any split.</summary>
    internal static (long HuntLocation, long HuntDamage) GetHuntKillPoints(int level)
    {
        // Level 10 gives a cube of 1000, hence 5015 and 4002000 points. Level 0, which the hunt
        // uses when the document is missing, still gives 15 and 2000.
        int cube = unchecked(level * level * level);
        return ((cube * 5L) + 15, (cube * 4000L) + 2000);
    }

    private static void GrantOnce(Player player, Reward? reward, RewardSource source, int quantity)
    {
        // Callers can pass an absent reward or a computed quantity without checking, because null,
        // zero and negative values grant nothing.
        if (reward != null && quantity > 0)
        {
            player.Controller?.GrantReward(reward, source, quantity, 1.0);
        }
    }

    /// <summary>The location the cached realm holds at that cell; none when the realm or its grid is not cached.</summary>
    public static Location? GetLocationFromCache(int x, int y) =>
        Player.GetCurrentPlayer() is { } player ? GetRealmCache(player)?.GetGridDataFromTile(x, y)?.GetLocationAt(x, y) : null;

    /// <summary>
    /// The event is raised only when a location was really removed, so a cell that is empty or not
    /// cached stays silent.
    /// </summary>
    public static void DespawnLocation(int x, int y)
    {
        if (Player.GetCurrentPlayer() is { } player
            && GetRealmCache(player)?.GetGridDataFromTile(x, y)?.RemoveLocationByPosition(x, y) is { } removed)
        {
            SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.RemoveLocation, removed));
        }
    }

    /// <summary>
    /// The caller already holds the location, so it is removed by id and the event is raised even
    /// if the cache did not have it. That differs from the overload that takes a position.
    /// </summary>
    public static void DespawnLocation(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (Player.GetCurrentPlayer() is { } player)
        {
            GetRealmCache(player)?.GetGridDataFromTile(location.X, location.Y)?.RemoveLocationById(location.UniqueId);
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.RemoveLocation, location));
    }
}
