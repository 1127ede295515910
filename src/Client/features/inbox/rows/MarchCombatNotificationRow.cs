using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The fight reports of marches: the shared record of both sides, then the combat header.</summary>
public abstract class MarchCombatNotificationRow<C, T> : CombatNotificationRow<C, T>
    where C : class, IPanelContext
    where T : CombatMarchNotification
{
    /// <summary>A record with the fight's armies, squads, stolen resources and battle place; header and body are the caller's.</summary>
    public static NotificationData GetDefaultData(CombatMarchNotification notification)
    {
        var data = new NotificationData
        {
            notification = notification,
            combatOutcome = GetMarchOutcomeForDisplay(notification.source, notification.outcome),
            playerID = notification.ownerUid,
            defenderID = notification.targetOwnerUid,
            playerSquad = notification.marchCarriers,
            defenderSquad = notification.targetCarriers,
            attackerArmy = notification.combatResult.attacker,
            defenderArmy = notification.combatResult.defender,
            locationSubtype = notification.locationSubtype,
            mapLocation = GetBattleLocationCoordinite(notification.destinationX, notification.destinationY),
        };
        List<IRewardable> stolen = [.. notification.playerCurrencies, .. notification.structureCurrencies];
        if (stolen.Count > 0)
        {
            data.rewardables = [(GetScriptTranslation(NotificationDefines.ResourcesStolen), stolen)];
        }

        return data;
    }

    /// <summary>Who led the rally: "your" for the player's own march, else its owner; none for a rally's own report or without a player.</summary>
    public static string? GetRallyOwnerString(CombatMarchNotification notification)
    {
        if (Player.GetCurrentPlayer() == null || notification.intent == MarchIntent.Rally)
        {
            return null;
        }

        return notification.IsMarchOwnedByPlayer() ? LanguageContext.GetScriptLanguageEntry(TextUtils.yourText, TextUtils.yourText) : notification.ownerName;
    }

    /// <summary>A fight against another player: the record, then the header naming that player.</summary>
    protected void PopulateEnemyFight(T notification, NotificationRowObject notificationRow)
    {
        HandleSettingHeaderData(notificationRow, GetDefaultData(notification), GetEnemyName(notification), notification.intent == MarchIntent.Rally, GetRallyOwnerString(notification));
        LoadPlayerImage(notificationRow.SetImage);
    }

    /// <summary>A fight against a place of the map: the record with the fight's rewards, the header naming the place, the place's picture.</summary>
    protected void PopulateNpcFight(T notification, NotificationRowObject notificationRow, Reward? reward, Reward? heroReward, string? placeSubtype, bool isRally)
    {
        NotificationData data = SetRewards(GetDefaultData(notification), reward, heroReward);
        HandleSettingHeaderData(notificationRow, data, GetLocationName(placeSubtype), isRally, isRally ? GetRallyOwnerString(notification) : null);
        LoadLocationImage(notification.locationSubtype, notificationRow.SetImage);
    }
}
