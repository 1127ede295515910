/*
 * Builds the row for a march heading to the player. GetIncomingMarchInfoText turns intent,
 * destination and alliance into a body and a friendly flag; PopulateNotification uses the flag for
 * the title, adds the arrival time, initialises the row and requests the owner's picture. The text
 * method is static and touches no row, so it can be called on its own.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A march on its way to the player: who sends it, what for, where to, and when it arrives.</summary>
public sealed class IncomingMarchNotificationRow : MarchNotificationRow<IPanelContext, IncomingMarchMarchNotification>
{
    public const string IncomingMarchAttackScoutInfo = "notification_incoming_march_attack_scout_info";
    public const string IncomingMarchAttackScoutInfoNoLocation = "notification_incoming_march_attack_scout_info_no_location";
    public const string IncomingMarchAttackMarchInfo = "notification_incoming_march_attack_march_info";
    public const string IncomingMarchAttackPlayerDestroyInfo = "notification_incoming_march_attack_player_destroy_info";
    public const string IncomingMarchAttackPlayerDestroyInfoNoLocation = "notification_incoming_march_attack_player_destroy_info_no_location";
    public const string IncomingMarchAttackPlayerDestroyInfoAssistMarch = "notification_incoming_march_attack_player_destroy_info_assist_march";
    public const string IncomingMarchAssistInfo = "notification_incoming_march_assist_info";
    public const string IncomingMarchDeliveryInfo = "notification_incoming_march_delivery_info";
    public const string IncomingMarchAllyGatherCollisionInfo = "notification_incoming_march_ally_gather_collision_info";
    public const string IncomingMarchAllyContestCollisionInfo = "notification_incoming_march_ally_contest_collision_info";
    public const string IncomingMarchEnemyCollisionInfo = "notification_incoming_march_enemy_collision_info";
    public const string IncomingMarchAllyRallyTransferInfo = "notification_incoming_march_ally_rally_transfer_info";
    public const string IncomingMarchEnemyRallyInfo = "notification_incoming_march_enemy_rally_info";
    public const string IncomingMarchGenericInfo = "notification_incoming_march_generic_info";

    public override void PopulateNotification(IncomingMarchMarchNotification notification, NotificationRowObject notificationRow)
    {
        // Runs before the record is made because the flag it returns decides between the friendly
        // and the enemy title.
        string body = GetIncomingMarchInfoText(notification, out bool friendly);
        NotificationData data = Record(notification, GetScriptTranslation(friendly ? NotificationDefines.IncomingMarchFriendlyTitle : NotificationDefines.IncomingMarchEnemyTitle), body);
        // A march without secondsToArrival is treated as having 0 seconds left. The time is set
        // before Init so that the row is given it.
        data.arivalTime = GetArrivalTime(notification, notification.secondsToArrival ?? 0);
        notificationRow.Init(data);
        // The picture is that of the march's owner and is requested only once the row has its
        // text.
        LoadPlayerImage(notification.ownerIcon, notificationRow.SetImage);
    }

    /// <summary>The body of an incoming march, by its intent and whether it comes to one of the player's cities.</summary>
    public static string GetIncomingMarchInfoText(IncomingMarchMarchNotification notificationData, out bool friendly)
    {
        ArgumentNullException.ThrowIfNull(notificationData);
        Player? player = Player.GetCurrentPlayer();
        string place = GetLocationName(player, notificationData.destinationX, notificationData.destinationY);
        // True when GetLocationName finds a name for the destination. Scout, destroy and assist
        // marches choose their text by it.
        bool known = !string.IsNullOrEmpty(place);
        string enemy = GetEnemyLabel(notificationData);
        string ally = GetAllyLabel(notificationData);
        string white = TextUtils.ColorTag(place, ColorDefines.whiteHex);
        // The order of the cases matters, as the first match wins. A scout march to an unnamed
        // place shows the destination's coordinates in place of the name. AttackPlayerDestroy
        // tries the named place, then whether targetPlayerUid is the current player, then falls to
        // the assist-march text. So a march on an unnamed place with another player's uid as
        // target ends at the assist-march text. Contest splits on the alliance tag, and Gather and
        // the generic case pass that result on as the friendly flag.
        bool isAlly = IsAllyMarch(notificationData.allianceTag);
        (string Key, bool Friendly, object?[] Values) choice = notificationData.intent switch
        {
            MarchIntent.AttackScout when known => (IncomingMarchAttackScoutInfo, false, [enemy, white]),
            MarchIntent.AttackScout => (IncomingMarchAttackScoutInfoNoLocation, false,
                [enemy, TextUtils.ColorTag(Highlight(Position(notificationData.destinationX, notificationData.destinationY)), ColorDefines.whiteHex)]),
            MarchIntent.AttackMarch => (IncomingMarchAttackMarchInfo, false, [enemy]),
            MarchIntent.AttackPlayerDestroy when known => (IncomingMarchAttackPlayerDestroyInfo, false, [enemy, white]),
            MarchIntent.AttackPlayerDestroy when player != null && notificationData.targetPlayerUid == player.GetUniqueId() =>
                (IncomingMarchAttackPlayerDestroyInfoNoLocation, false, [enemy]),
            MarchIntent.AttackPlayerDestroy => (IncomingMarchAttackPlayerDestroyInfoAssistMarch, false, [enemy]),
            MarchIntent.Assist when known => (IncomingMarchAssistInfo, true, [ally, white]),
            MarchIntent.Assist => (IncomingMarchAssistInfo, false, [enemy, TextUtils.ColorTag(GetScriptTranslation(NotificationDefines.TargetLocationText), ColorDefines.whiteHex)]),
            MarchIntent.Delivery => (IncomingMarchDeliveryInfo, true, [ally]),
            MarchIntent.Gather => (IncomingMarchAllyGatherCollisionInfo, isAlly, [ally]),
            MarchIntent.Contest when isAlly => (IncomingMarchAllyContestCollisionInfo, true, [enemy]),
            MarchIntent.Contest => (IncomingMarchEnemyCollisionInfo, false, [enemy]),
            MarchIntent.JoinRally => (IncomingMarchAllyRallyTransferInfo, true, [ally]),
            MarchIntent.Rally => (IncomingMarchEnemyRallyInfo, false, [enemy]),
            _ => (IncomingMarchGenericInfo, isAlly, [enemy]),
        };
        // The flag comes from the same case as the text key, so title and body cannot disagree
        // about the side.
        friendly = choice.Friendly;
        // Values fill the text by position: the owner's label is first, and a place or its
        // coordinates, where the case has one, second. A new case must supply them in the order
        // its translation expects.
        return StringUtils.SafeFormat(GetScriptTranslation(choice.Key), choice.Values);
    }
}
