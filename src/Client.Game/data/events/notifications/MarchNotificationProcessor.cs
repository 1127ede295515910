/*
 * Takes march reports, applies each to the current player's marches and then passes the event on
 * to subscribers. HandleNotification is the way in: it needs a player with a controller, unwraps
 * the report and hands it to HandleMarch, which picks a handler by the report's source. Handlers
 * look the march up by id and must cope with not finding it. Those that end an interaction settle
 * the march's cargo first and then call InteractAndReturn, which starts the way home. Events for
 * the map and march views are raised after the state they describe has changed.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Brings the player's marches in line with the pushed march reports: arrivals, results, recalls and
/// returns, and what a fight cost either side. It sends nothing; the server has already decided.
/// </summary>
public partial class MarchNotificationProcessor : INotificationProcessor
{
    /// <summary>
    /// Kept as an explicit field because HandleNotification passes it by reference to
    /// MessageQueue.InvokeGeneric.
    /// </summary>
    private EventHandler<AbstractNotificationEvent>? notificationProcessed;

    public event EventHandler<AbstractNotificationEvent>? OnNotificationProcessed
    {
        add => notificationProcessed += value;
        remove => notificationProcessed -= value;
    }

    /// <summary>
    /// Stores the raw notification with the player and applies nothing of it. Without a current
    /// player, or when the object is not a Notification, it is dropped without a log line.
    /// </summary>
    public void AddNotification(INotification? notification)
    {
        if (Player.GetCurrentPlayer() is { } player && notification is Notification raw)
        {
            player.AddNotification(raw);
        }
    }

    /// <summary>
    /// Without a current player, or before that player has a controller, the method returns early,
    /// so subscribers are not told of the event either.
    /// </summary>
    public void HandleNotification(object? sender, AbstractNotificationEvent notificationEvent)
    {
        ArgumentNullException.ThrowIfNull(notificationEvent);
        if (Player.GetCurrentPlayer() is not { Controller: not null } player)
        {
            return;
        }

        // Events that carry some other kind of report fail this match and go straight to the
        // subscribers.
        if ((notificationEvent as NetworkNotificationEvent)?.BaseNotification is MarchNotification notification)
        {
            HandleMarch(player, notification);
        }

        // Raised after the report has been applied, so that subscribers find the marches already
        // up to date. An exception from HandleMarch keeps this line from being reached.
        MessageQueue.InvokeGeneric(ref notificationProcessed, sender, notificationEvent);
    }

    /// <summary>Applies one march report to the player.</summary>
    public void HandleMarch(Player player, MarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        LogUtils.Log("March notification [source=" + notification.source + "]");
        // Decided by the report's class, not its source, and the switch below still runs
        // afterwards. An InteractAttackCity report, for example, goes through HandleCombat and
        // then through HandleAttackCity.
        if (notification is CombatMarchNotification combat)
        {
            HandleCombat(player, combat);
        }

        // The casts rely on NotificationParser.CreateMarchNotification pairing each source with
        // the class named here. If the two disagree, the cast throws InvalidCastException and the
        // march is left as it was, so change a pairing in both places.
        switch (notification.source)
        {
            case NotificationSource.Interacting:
                HandleInteracting(player, (MarchInteractingNotification)notification);
                break;
            case NotificationSource.Recall:
                HandleRecall(player, notification);
                break;
            case NotificationSource.Return:
                HandleReturn(player, notification);
                break;
            case NotificationSource.InteractFailed:
                HandleInteractFailed(player, notification);
                break;
            case NotificationSource.InteractGather:
                HandleInteractGatherResult(player, (InteractGatherMarchNotification)notification);
                break;
            case NotificationSource.InteractCollect:
                HandleInteractCollectResult(player, (InteractCollectMarchNotification)notification);
                break;
            case NotificationSource.InteractHunt:
                HandleInteractHunt(player, (InteractHuntMarchNotification)notification);
                break;
            case NotificationSource.InteractScout:
                HandleInteractScoutResult(player, (InteractScoutMarchNotification)notification);
                break;
            case NotificationSource.InteractSecure:
                // GetMarch may find nothing; InteractAndReturn accepts null and then does nothing.
                InteractAndReturn(player.GetMarch(((InteractSecureMarchNotification)notification).marchId), notification);
                break;
            case NotificationSource.InteractBuild:
                HandleInteractBuild(player, (InteractBuildMarchNotification)notification);
                break;
            case NotificationSource.InteractDelivery:
                HandleInteractDelivery(player, notification);
                break;
            case NotificationSource.ReceivedAssist:
                HandleReceivedAssist(player, notification);
                break;
            case NotificationSource.AssistDeparted:
                HandleAssistDeparted(player, notification);
                break;
            case NotificationSource.InteractAssist:
                HandleInteractAssist(player, (TargetMarchNotification)notification);
                break;
            case NotificationSource.StationReturning:
                HandleStationReturning(player, (TargetMarchNotification)notification);
                break;
            case NotificationSource.InteractTransfer:
                HandleInteractTransfer(player, (InteractTransferMarchNotification)notification);
                break;
            case NotificationSource.InteractContest:
                HandleInteractContest(player, (InteractContestMarchNotification)notification);
                break;
            case NotificationSource.InteractReinforce:
                HandleInteractReinforce(player, (InteractReinforceNotification)notification);
                break;
            case NotificationSource.ReinforceReturning:
                HandleReinforceReturning(player, notification);
                break;
            case NotificationSource.JoinRallyReturning:
                HandleJoinRallyReturning(player, notification);
                break;
            case NotificationSource.RallyStart:
                HandleRallyStart(player, notification);
                break;
            case NotificationSource.ReceivedJoinRally:
                HandleReceivedJoinRally(player, (ReceivedJoinRallyNotification)notification);
                break;
            case NotificationSource.InteractJoinRally:
                HandleInteractJoinRally(player, (TargetMarchNotification)notification);
                break;
            // Both sources are parsed into the same class and end alike: the hero gets a march
            // home.
            case NotificationSource.HeroReturned:
            case NotificationSource.HeroReleased:
                CreateHeroReturnMarch(player, (CapturedHeroMarchNotification)notification);
                break;
            case NotificationSource.ReceivedDelivery:
                HandleReceivedDelivery(player, notification);
                break;
            case NotificationSource.IncomingMarch:
                HandleIncomingMarch(player, (IncomingMarchMarchNotification)notification);
                break;
            case NotificationSource.Attacked:
                HandleAttacked(player, (AttackedNotification)notification);
                break;
            case NotificationSource.InteractAttackNpc:
            case NotificationSource.InteractRallyNPC:
                HandleAttackNPC(player, (InteractAttackNpcMarchNotification)notification);
                break;
            case NotificationSource.InteractAttackCity:
            case NotificationSource.InteractRally:
            case NotificationSource.InteractRallyMarch:
                HandleAttackCity(player, (CombatMarchNotification)notification);
                break;
            case NotificationSource.InteractAttackMarch:
                HandleAttackMarch(player, (CombatMarchNotification)notification);
                break;
            case NotificationSource.InteractAttackTerritoryNode:
                HandleAttackTerritoryNode(player, (InteractAttackTerritoryNodeNotification)notification);
                break;
            // An unknown source is logged and otherwise ignored. Throwing here would also keep
            // HandleNotification from telling its subscribers.
            default:
                LogUtils.LogWarning("Unmapped source " + notification.source);
                break;
        }
    }

    // The way home starts when the server says the march reached its target: the report's sent time.
    private static void InteractAndReturn(March? march, BaseNotification notification)
    {
        // Null means the player has no march with the reported id, so there is nothing to turn
        // round.
        if (march != null)
        {
            // The interaction has to be closed before the return begins, so keep these two calls
            // in this order.
            march.Interact();
            // For a report sent at 12:00:00 and handled at 12:00:05, the return counts from
            // 12:00:00, so slow delivery does not push back the time of arrival at home.
            march.ReturnFrom(notification.notification.GetSentTime());
        }
    }

    /// <summary>
    /// Only the march is turned round here; what the scout found is not read from the report.
    /// </summary>
    private static void HandleInteractScoutResult(Player player, InteractScoutMarchNotification notification) =>
        InteractAndReturn(player.GetMarch(notification.marchId), notification);

    private static void HandleInteractDelivery(Player player, MarchNotification notification)
    {
        if (player.GetMarch(notification.marchId) is { } march)
        {
            // The goods stay with the receiver.
            march.GetCurrencies().Clear();
            // Comes after the clearing, so that the march sets off empty and does not bring the
            // delivered goods back to the sender.
            InteractAndReturn(march, notification);
        }
    }

    private static void HandleReceivedDelivery(Player player, MarchNotification notification)
    {
        // Only a missing list is an error. An empty one adds nothing but still raises the arrival
        // event below.
        if (notification.currencies == null)
        {
            LogUtils.LogError("Received a delivery but no currencies were present");
            return;
        }

        foreach (Model.Currencies.Currency currency in notification.currencies)
        {
            // The goods go straight into the player's own set, because no march of this player is
            // carrying them.
            player.CurrencySet.Add(currency);
        }

        // Raised once the goods have been added, so a listener that reads the player's currencies
        // sees the new amounts.
        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.MarchDeliveryArrived, notification.destinationX, notification.destinationY, notification.currencies));
    }

    private static void HandleIncomingMarch(Player player, IncomingMarchMarchNotification notification)
    {
        // A report without this list leaves the flags of the player's marches untouched.
        if (notification.freeRecallMarches is { } free)
        {
            foreach (March march in player.GetMarches())
            {
                if (free.Contains(march.Id))
                {
                    // The flag is only ever set here. A march absent from a later list keeps the
                    // free recall it was given before.
                    march.FreeRecall = true;
                }
            }
        }

        // Raised whether or not the report frees any march for recall.
        SharedPlayerUtils.GetPlayerEvents()?.InvokeIncomingMarchEvent(new IncomingMarchEventArgs(notification.intent, notification.ownerUid, notification.destinationX, notification.destinationY));
    }

    private static void HandleInteracting(Player player, MarchInteractingNotification notification)
    {
        // An unknown march is skipped quietly, without a log line or an event.
        if (player.GetMarch(notification.marchId) is not { } march)
        {
            return;
        }

        // Start and end of the stage come from the report and not from the local clock. They are
        // set before the event below, whose listeners receive this same march.
        march.SetInteracting(notification.stageStartTime, notification.stageCompleteTime);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeMarchEvent(new MarchEventArgs(march.Owner, march, MarchEventArgs.MarchEventType.MarchArrival, false));
    }

    private static void HandleRecall(Player player, MarchNotification notification)
    {
        // A march that is already returning must not be recalled again. A march that cannot be
        // found also ends in the warning below, whose text speaks only of the first case.
        if (player.GetMarch(notification.marchId) is { } march && march.Stage != MarchStage.Returning)
        {
            march.RecallByPlayer(true);
        }
        else
        {
            LogUtils.LogWarning("Recall notification but already returning");
        }
    }

    private static void HandleInteractFailed(Player player, MarchNotification notification)
    {
        // Nothing is refunded for a march the player does not have, so a stray report cannot hand
        // out costs.
        if (player.GetMarch(notification.marchId) is not { } march)
        {
            LogUtils.LogError("Interact failed for march id: " + notification.marchId + ", but player does not have this march.");
            return;
        }

        // A rally's cost was the leader's to pay when it formed; nothing of it comes back here.
        if (march.Intent != MarchIntent.Rally)
        {
            SharedMarchUtils.RefundMarchCosts(player);
        }

        // Runs for rallies too; only the refund above is skipped for them.
        march.InteractFailed();
    }

    private static void HandleReturn(Player player, MarchNotification notification)
    {
        if (player.GetMarch(notification.marchId) is { } march)
        {
            // This only warns, and the march is completed below all the same. While the player's
            // home is teleporting, another stage is accepted without a warning.
            if (march.Stage != MarchStage.Returning && player.GetHome()?.Teleporting != true)
            {
                LogUtils.LogWarning("March returned, but not in stage Returning.");
            }

            if (SharedMarchUtils.IsMarchValidationAllowed())
            {
                // Has to run before Complete, while the march still holds what it carried home.
                ValidateMarchContentsFromNotification(march, notification);
            }

            march.Complete(true, true);
            // Leaving here keeps the code below for marches the player does not have.
            return;
        }

        // A missing march with one of these two intents is passed over without a warning.
        if (notification.intent is not (MarchIntent.JoinRally or MarchIntent.AttackNpcCapturable)
            && notification.destinationX != notification.startX && notification.destinationY != notification.startY)
        {
            LogUtils.LogWarning("Unable to return march with id: " + notification.marchId + " Intent: " + notification.intent);
        }
    }

    private void HandleInteractGatherResult(Player player, InteractGatherMarchNotification notification)
    {
        // May be null. Costs, rewards, the gathering count and the private location concern the
        // player, so they are settled even then; only the cargo and the way home need the march.
        var march = player.GetMarch(notification.marchId);
        TakeLocationCosts(player, notification.locationSubtype);
        Grant(player, notification.GetRandomReward(), notification.randomRewardQuantity, false);
        Grant(player, notification.GetHeroReward(), notification.heroRewardQuantity, true);
        CountGathered(player, march, notification.currencies);
        // The location is found by the report's destination, so this works without the march.
        RemovePrivateLocation(player, notification.destinationX, notification.destinationY);
        if (march == null)
        {
            return;
        }

        // The gathered currencies travel home with the march, which adds them to the player on its return.
        march.GetCurrencies().Clear();
        // The report replaces the cargo and does not add to it: a march holding 50 with 200
        // reported leaves with 200. When the list is null the march goes home empty.
        if (notification.currencies != null)
        {
            march.GetCurrencies().AddRange(notification.currencies);
        }

        // Last, so that the march has its final cargo when the way home begins.
        InteractAndReturn(march, notification);
    }

    // Grants the reward once for each time the report names, and tells the march's views each time.
    private static void Grant(Player player, Model.Rewards.Reward? reward, int times, bool isHeroReward)
    {
        // A reward with times 3 is granted three times, with three events. A null reward, or a
        // count of zero or less, skips the loop.
        for (int i = 0; reward != null && i < times; i++)
        {
            player.Controller?.GrantReward(reward, Model.Rewards.RewardSource.Location, 1, 1.0);
            // Follows the grant, so that views react to a reward the player already has.
            RaiseMarchReward(MarchRewardEventType.GatherReward, reward, isHeroReward);
        }
    }
}
