using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The alliance's rally fights: the fight's record from the attacking side, worded by its outcome as the player sees it.</summary>
public abstract class AllianceCombatNotificationRow<C, T> : CombatNotificationRow<C, T>
    where C : class, IPanelContext
    where T : AllianceMarchNotification
{
    public static NotificationData GetDefaultData(AllianceMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        return new NotificationData
        {
            notification = notification, playerSquad = notification.attackerCarriers, defenderSquad = notification.defenderCarriers,
            attackerArmy = notification.combatResult.attacker, defenderArmy = notification.combatResult.defender,
            combatOutcome = GetMarchOutcomeForDisplay(notification.source, notification.outcome),
            mapLocation = GetBattleLocationCoordinite(notification.destinationX, notification.destinationY),
        };
    }

    /// <summary>"your" for the player's own rally, else the leader's name as received; none without a player.</summary>
    public static string? GetRallyOwnerString(AllianceMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return null;
        }

        return player.GetUniqueId() == notification.ownerUid ? GetScriptTranslation(TextUtils.yourText) : PlayerText.ForRichText(notification.ownerName);
    }

    /// <summary>The fight's record with its two sides, worded from the body data, and the leader's portrait.</summary>
    protected void Populate(T notification, NotificationRowObject row, string bodyData, long defenderId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(row);
        NotificationData data = GetDefaultData(notification);
        data.playerID = notification.ownerUid;
        data.defenderID = defenderId;
        HandleSettingHeaderData(row, data, bodyData, true, GetRallyOwnerString(notification));
        LoadPlayerImage(notification.playerIcon, row.SetImage);
    }
}
