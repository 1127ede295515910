/*
 * Reports confirmed march deployments to analytics and turns incoming march notifications into
 * state refreshes and result reports. A confirmed deployment gives one march report and, when it
 * reinforces the alliance headquarters, a second one. A march notification first refreshes its
 * units, is then sorted by intent and after that by source, and the first branch that fits ends
 * the handling. Both handlers drop events once the listener is destroyed and work from the event
 * and the current player alone.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services;

// Marches the player sends, and the march notifications the server pushes about them.
public sealed partial class AnalyticsSceneListener
{
    /// <summary>The report's name for a march of this intent.</summary>
    public static string GetMarchTypeFromIntent(MarchIntent intent) => intent switch
    {
        MarchIntent.AttackScout => "pvp_scout",
        MarchIntent.AttackMarch or MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture
            or MarchIntent.AttackTerritoryNode => "pvp_attack",
        MarchIntent.AttackNpc => "pve_attack",
        MarchIntent.Assist or MarchIntent.Reinforce => "reinforce_troops",
        MarchIntent.Delivery => "trade_resources",
        MarchIntent.Gather => "resource_gathering",
        MarchIntent.Contest => "territory_contest",
        MarchIntent.Transfer => "transfer_troops",
        MarchIntent.JoinRally => "rally_join",
        MarchIntent.Rally => "rally_launch",
        MarchIntent.Collect => "rescue_troops",
        _ => "unknown",
    };

    public void OnMarchEvent(object? sender, MarchEventArgs args)
    {
        if (IsDestroyed() || args is not MarchDeployConfirmedEventArgs deployed || deployed.march is not { } march)
        {
            return;
        }

        // The report id joins owner and march, so owner 12 with march 7 gives "12_7", and a
        // missing owner gives "0_7". A carrier without a subtype stays in the array as an empty
        // string, which keeps one entry per assigned carrier.
        Manager.SendMarchBegin(
            $"{deployed.owner?.GetUniqueId() ?? 0}_{march.Id}",
            GetMarchTypeFromIntent(march.Intent),
            march.StartX,
            march.StartY,
            march.HasCarrier(),
            march.DestinationX,
            march.DestinationY,
            deployed.stagingMarch?.target?.ToString(),
            march.DestinationName,
            march.CalculatePower(),
            march.GetAllAssignedCarriers().Select(carrier => carrier.CarrierSubtype ?? string.Empty).ToArray());
        ReportHeadquartersReinforcement(march);
    }

    private static void ReportHeadquartersReinforcement(March march)
    {
        // The headquarters is recognised by position: both target coordinates must equal those of
        // the alliance's HQ node. A reinforcement that matches only in X, or a player without an
        // alliance, sends nothing.
        if (march.Intent != MarchIntent.Reinforce || Player.GetCurrentPlayer() is not { } player || !player.HasAlliance()
            || player.NetworkAlliance is not { } alliance || AllianceHQUtils.GetHQNode(alliance) is not { } headquarters
            || headquarters.GetX() != march.GetTargetDestinationX() || headquarters.GetY() != march.GetTargetDestinationY())
        {
            return;
        }

        Manager.SendAllianceHqAction(player.GetAllianceUid(), "reinforce", 0, march.GetUnits().Sum(unit => unit.Quantity));
    }

    public void OnNotificationEvent(object? sender, AbstractNotificationEvent args)
    {
        if (IsDestroyed() || args is not NetworkNotificationEvent network)
        {
            return;
        }

        if (network.BaseNotification is not { } notification)
        {
            LogUtils.LogError("OnNotificationEvent() baseNotification is null!");
            return;
        }

        if (notification.NotificationType != NotificationType.March || notification is not MarchNotification march)
        {
            return;
        }

        // This runs before the intent switch because hunts and deliveries return from there, and
        // their units must be refreshed as well. A null unit list counts as empty.
        foreach (var unit in march.units ?? [])
        {
            Manager.UpdateUnit(unit);
        }

        switch (march.intent)
        {
            case MarchIntent.Hunt:
                Manager.UpdateHeroStamina();
                return;
            case MarchIntent.Delivery:
                // Only the receiving side is reported: when the march belongs to the current
                // player, the delivery was sent rather than received. Either way the delivery ends
                // here and is not tested as a battle.
                if (Player.GetCurrentPlayer() is { } player && march.ownerUid != player.GetUniqueId())
                {
                    Manager.SendDeliveryReceived(march.ownerUid);
                }

                return;
        }

        // This branch returns even when the notification is not an AttackedNotification, so a
        // march with this source never reaches the battle report below. A victory outcome here is
        // sent as "defence_win".
        if (march.source == NotificationSource.Attacked)
        {
            if (march is AttackedNotification attacked)
            {
                Manager.SendDefenceResult(attacked.ownerUid, DefenceSide(attacked.outcome));
            }

            return;
        }

        if (march is CombatMarchNotification combat && SharedMarchUtils.IsCombatIntent(combat.intent))
        {
            Manager.SendBattle(combat);
        }
    }

    /// <summary>Which side won a fight at the player's city, in the words of the report.</summary>
    public static string DefenceSide(CombatOutcome outcome) => outcome switch
    {
        CombatOutcome.VictoryAnnihilation or CombatOutcome.VictoryPower => "defence_win",
        CombatOutcome.DefeatAnnihilation or CombatOutcome.DefeatPower => "attack_win",
        _ => string.Empty,
    };
}
