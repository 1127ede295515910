/*
 * Applies the reports of attacks made by the player's marches. Each attack kind has its own
 * handler, which looks the march up by the report's id and ends by destroying it or passing it to
 * InteractAndReturn. City wins go through CountCityVictory, and on to HandleCityFell once the
 * remaining life is below one. Creature wins go through GrantLocationRewards, and an annihilation
 * then tries TakeLandmark, which can end the handling early. Loot and reward steps come before the
 * return, because they write the march's cargo or read its unit groups.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

// The attacks the player's marches made: on marches, cities and rally targets, creatures and territory nodes.
// The combat pass has already taken the fight's losses; these decide what becomes of the march and what the
// victory was worth.
public partial class MarchNotificationProcessor
{
    private const string HarvestOutpostCore = "outpost_harvest";
    private const string StrategicOutpostCore = "outpost_strategic";

    /// <summary>
    /// Outcomes are named from the attacker's side, so these two leave the attacking march with
    /// nothing. DrawPower and DefeatPower match neither this nor IsVictory, and such a march simply
    /// goes home.
    /// </summary>
    private static bool IsWipedOut(CombatOutcome outcome) => outcome is CombatOutcome.DrawAnnihilation or CombatOutcome.DefeatAnnihilation;

    /// <summary>
    /// VictoryPower is a win that leaves the defender something, so code that needs the target gone
    /// must test for VictoryAnnihilation or for the remaining life as well.
    /// </summary>
    private static bool IsVictory(CombatOutcome outcome) => outcome is CombatOutcome.VictoryAnnihilation or CombatOutcome.VictoryPower;

    private static void HandleAttackMarch(Player player, CombatMarchNotification notification)
    {
        // A report on somebody else's march, or on one the player no longer has, changes nothing
        // here.
        if (!notification.IsMarchOwnedByPlayer() || player.GetMarch(notification.marchId) is not { } march)
        {
            return;
        }

        if (IsWipedOut(notification.outcome))
        {
            march.Destroy();
            return;
        }

        InteractAndReturn(march, notification);
    }

    private void HandleAttackCity(Player player, CombatMarchNotification notification)
    {
        // The march may be null and a victory is still counted: the points are passed on with the
        // null march, and only the cargo step is skipped.
        March? march = player.GetMarch(notification.marchId);
        if (IsWipedOut(notification.outcome))
        {
            // Only the player's own march is ended here. A wiped-out march that is missing or has
            // another owner falls through to InteractAndReturn, without any victory being counted.
            if (march != null && notification.IsMarchOwnedByPlayer())
            {
                march.Interact();
                march.Destroy();
                return;
            }
        }
        else if (IsVictory(notification.outcome))
        {
            CountCityVictory(player, notification, march);
        }

        InteractAndReturn(march, notification);
    }

    private void CountCityVictory(Player player, CombatMarchNotification notification, March? march)
    {
        // Realm war points need a target from a different home realm, and an invader gets none for
        // a target whose home is the realm he is in. With HomeRealm 5 and GetRealmUid 9, an
        // invader earns nothing from a target of realm 9 or 5, but does from one of realm 7.
        if (notification.targetOwnerHomeRealmUID is { } targetHome && targetHome != player.HomeRealm
            && !(player.IsInvader() && targetHome == player.GetRealmUid()))
        {
            // The points equal the maximum health of the player's home city, or 0 when there is no
            // home city.
            SplitChallengeContributionPoints(march, ChallengePoint.RealmWar, player.GetHome()?.MaxHealth ?? 0, null, "destroy_invader");
        }

        if (notification.currencies != null)
        {
            SplitChallengeContributionPoints(march, ChallengePoint.StealCurrencies, notification.GetTotalResourcesStolen(), null, null);
            if (march != null)
            {
                // The loot travels home with the march and joins the player when it completes.
                march.GetCurrencies().Clear();
                // The list was cleared just before, so the stolen currencies replace whatever the
                // march carried instead of adding to it.
                march.GetCurrencies().AddRange(notification.currencies);
            }
        }

        // A null remaining life does not match this pattern, so a report without city life does
        // not count as a fall, while 0 or less does.
        if (notification.cityLifeRemaining is < 1)
        {
            HandleCityFell(player, notification, march);
        }

        if (notification.cityDamage is { } damage)
        {
            SplitChallengeContributionPoints(march, ChallengePoint.DamageCities, damage, null, null);
            player.AddTrialProgress(TrialSource.DamageCities, unchecked((int)damage), null, null, null);
        }

        // The ownership test leaves the prisoner to the owner of the march. When CreateHero gives
        // null, nothing is stored.
        if (notification.capturedHero is { } captured && notification.IsMarchOwnedByPlayer() && captured.CreateHero(false) is { } prisoner)
        {
            // The prisoner carries the defeated owner's name and id, not the captor's. It is held
            // by the player's home city, so without one it is not kept.
            prisoner.NetworkOwnerName = notification.targetOwnerName;
            prisoner.NetworkOwnerIcon = prisoner.Icon;
            prisoner.OwnerUniqueId = notification.targetOwnerUid;
            player.GetHome()?.AddCapturedHero(prisoner);
        }
    }

    private void HandleCityFell(Player player, CombatMarchNotification notification, March? march)
    {
        // Only a fallen outpost pays for its core and earns the DestroyCities point; any other
        // fallen city matters here only when it stands on a landmark.
        if (notification.citySubtype == City.OutpostSubtype)
        {
            if (notification.cityCoreSubtype == HarvestOutpostCore)
            {
                player.AdjustCounter("destroyed_harvest_outposts", 1);
            }
            else if (notification.cityCoreSubtype == StrategicOutpostCore)
            {
                player.AdjustCounter("destroyed_strategic_outposts", 1);
            }

            // An unknown core structure is logged, while a missing level, or a level without a
            // destruction reward, passes silently. The DestroyCities point after this is added in
            // every one of these cases.
            if (SharedStructureUtils.GetCachedStructure(notification.cityCoreSubtype) is not { } core)
            {
                LogUtils.LogError("Structure is null!");
            }
            else if (notification.cityCoreLevel is { } level && core.GetLevelAt(level)?.DestructionReward is { } reward)
            {
                player.Controller?.GrantReward(reward, RewardSource.CityDestroy, 1, 1.0);
                RaiseMarchReward(MarchRewardEventType.DestructionReward, reward, true);
            }

            SplitChallengeContributionPoints(march, ChallengePoint.DestroyCities, 1, null, null);
        }
        else if (GetClientLandmark(player, notification.destinationX, notification.destinationY) is { } landmark)
        {
            // A burning landmark only has its fire cleared by this win; the capture check is for
            // one that is not burning.
            if (IsLandmarkAblaze(player, landmark))
            {
                SetLandmarkAblaze(player, landmark, march, false);
            }
            else
            {
                CheckLandmarkCapture(player, false, landmark);
            }
        }

        // Both branches arrive here, so marches to and from the cell are recalled whatever kind of
        // city fell.
        player.Controller?.RecallIncomingOutgoingMarches(notification.destinationX, notification.destinationY);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.DestroyEnemyCity, notification.destinationX, notification.destinationY));
    }

    private void HandleAttackNPC(Player player, InteractAttackNpcMarchNotification notification)
    {
        // Progress is the power the defender lost according to the combat result. When that is 0
        // the report's own figure is used, and 0 stays if that is absent too.
        long progress = notification.combatResult.defender.GetTotalPowerLoss(false);
        if (progress == 0)
        {
            progress = notification.defenderUnitPowerLost ?? 0;
        }

        var location = GetLocationDocument(notification.subtype);
        March? march = player.GetMarch(notification.marchId);
        // An attack with the capturable intent earns no kill progress and no kill points.
        if (notification.intent != MarchIntent.AttackNpcCapturable)
        {
            player.AddTrialProgress(TrialSource.KillNpcPower, unchecked((int)progress), location?.race?.subtype, null, null);
            SplitChallengeContributionPoints(march, ChallengePoint.KillLocationUnits, progress, location?.race, null);
        }

        // The progress above is credited even without a march, but the costs, rewards and landmark
        // steps below are skipped.
        if (march == null)
        {
            LogUtils.LogError("Unable to find march for NPC attack");
            return;
        }

        // The costs are taken before the wipe-out check, so a lost attack pays them too.
        TakeLocationCosts(player, notification.subtype);
        if (IsWipedOut(notification.outcome))
        {
            march.Destroy();
            return;
        }

        bool annihilated = notification.outcome == CombatOutcome.VictoryAnnihilation;
        // A location that surrendered adds no defeat counters and no rewards, yet an annihilation
        // outcome still leads on to TakeLandmark.
        if (IsVictory(notification.outcome) && !notification.surrender)
        {
            // A level 12 location raises defeated_locations_level12 as well as the plain total;
            // without a document the level counts as 0.
            player.AdjustCounter("defeated_locations_level" + (location?.level ?? 0), 1);
            player.AdjustCounter("defeated_locations", 1);
            GrantLocationRewards(player, notification, march, location, annihilated);
        }

        // True means the location was captured and the march ended there, so it must not be sent
        // home below.
        if (annihilated && TakeLandmark(player, notification, march, location))
        {
            return;
        }

        // The map drops the player's own creature only while it is shown; otherwise the next load corrects it.
        if (CoreWorldMapController.Instance != null)
        {
            RemovePrivateLocation(player, notification.destinationX, notification.destinationY);
        }

        InteractAndReturn(march, notification);
    }

    private static void GrantLocationRewards(Player player, InteractAttackNpcMarchNotification notification, March march, Documents.Realms.LocationMold? location, bool annihilated)
    {
        bool split = march.Intent == MarchIntent.Rally && SharedMarchDefines.SplitRallyRewards;
        long ownerUid = march.Owner?.GetUniqueId() ?? player.GetUniqueId();
        if (notification.reward is { } reward)
        {
            // A rally shares its loot among the members' groups, the leader counting as one when no group is the leader's.
            var groups = march.GetUnitGroups();
            // The test looks for the current player's own group. Groups of players 7, 8 and 9 make
            // 3 shares when the player is 8, and 4 when the player is 5.
            int shares = groups.Count + (groups.Exists(group => group.Owner == player.GetUniqueId()) ? 0 : 1);
            GrantOnce(player, split ? SharedRewardUtils.Divide(reward, shares, true) : reward, RewardSource.Location, notification.rewardQuantity);
        }

        // The hero reward is granted whole, even in a rally whose other loot is divided.
        GrantOnce(player, notification.heroReward, RewardSource.Location, notification.heroRewardQuantity);
        if (!annihilated)
        {
            return;
        }

        if ((Reward?)location?.reward is { } destroyed)
        {
            // This count is one for the march's owner plus each group that is not his: owner 7
            // with groups of 7, 8 and 9 gives 1 + 2 = 3 shares.
            int shares = 1 + march.GetUnitGroups().Count(group => group.Owner != ownerUid);
            GrantOnce(player, split ? SharedRewardUtils.Divide(destroyed, shares, ownerUid == player.GetUniqueId()) : destroyed, RewardSource.LocationDestroy, 1);
        }

        // Only an annihilation gets this far, so a win by power raises the defeat counters but not
        // this trial.
        player.AddTrialProgress(TrialSource.DefeatLocations, 1, location?.race?.subtype, null, notification.subtype);
    }

    // An annihilation at a landmark: ablaze for an invader, else the player takes it (and the march ends there).
    private bool TakeLandmark(Player player, InteractAttackNpcMarchNotification notification, March march, Documents.Realms.LocationMold? location)
    {
        if (IsLandmarkAblaze(player, location))
        {
            SetLandmarkAblaze(player, location!, march, true);
            // False lets the caller carry on, so the march that set the fire still returns home.
            return false;
        }

        return HandleLocationRemoveAndCapture(notification, player, location, march);
    }

    private static void HandleAttackTerritoryNode(Player player, InteractAttackTerritoryNodeNotification notification)
    {
        March? march = player.GetMarch(notification.marchId);
        if (IsWipedOut(notification.outcome) && march != null && notification.IsMarchOwnedByPlayer())
        {
            march.Interact();
            march.Destroy();
            return;
        }

        // A win that leaves the node some life raises no events; the march only returns.
        if (IsVictory(notification.outcome) && notification.territoryNodeLifeRemaining < 1)
        {
            var events = SharedPlayerUtils.GetPlayerEvents();
            events?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.RemovedRealmObject, notification.destinationX, notification.destinationY));
            // The alliance id is -1 when the report names no alliance as the node's owner.
            events?.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDestroyed, notification.destinationX, notification.destinationY, notification.targetAllianceUid ?? -1));
        }

        InteractAndReturn(march, notification);
    }

    private static Documents.Realms.LocationMold? GetClientLandmark(Player player, int x, int y) =>
        SharedLandmarkUtils.GetClientLandmarkAt(SharedRealmUtils.GetRealmSubtype(player.GetRealmUid()), x, y);

    /// <summary>
    /// This only announces a reward; the caller has to grant it separately.
    /// </summary>
    private static void RaiseMarchReward(MarchRewardEventType type, Reward reward, bool isHeroReward) =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeMarchRewardEvent(new MarchRewardEventArgs(type, reward, isHeroReward));
}
