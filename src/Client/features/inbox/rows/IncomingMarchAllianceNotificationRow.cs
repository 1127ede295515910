/*
 * Builds the alliance inbox row for a march heading to a member. PopulateNotification first calls
 * GetIncomingMarchInfoText, which chooses the body by intent, destination and alliance, and
 * reports whether the march counts as friendly. That flag then selects the title, and the
 * destination becomes the row's map location. The text method is static and public, so the body
 * can be had without a row.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A march on its way to a member: whose, what for, and to which of the player's places, if one.</summary>
public sealed class IncomingMarchAllianceNotificationRow : AllianceNotificationRow<IPanelContext, IncomingMarchAllianceNotification>
{
    public const string IncomingMarchAllianceAssistInfo = "notification_incoming_march_alliance_assist_info";
    public const string IncomingMarchAllianceDeliveryInfo = "notification_incoming_march_alliance_delivery_info";
    public const string IncomingMarchAllianceAttackPlayerDestroyInfo = "notification_incoming_march_alliance_attack_player_destroy_info";
    public const string IncomingMarchAllianceAttackPlayerDestroyInfoNoLocation = "notification_incoming_march_alliance_attack_player_destroy_info_no_location";
    public const string IncomingMarchAllianceAttackPlayerDestroyInfoAssistMarch = "notification_incoming_march_alliance_attack_player_destroy_info_assist_march";
    public const string IncomingMarchAllianceAttackMarchInfo = "notification_incoming_march_alliance_attack_march_info";
    public const string IncomingMarchAllianceAttackScoutInfo = "notification_incoming_march_alliance_attack_scout_info";
    public const string IncomingMarchAllianceAttackScoutInfoNoLocation = "notification_incoming_march_alliance_attack_scout_info_no_location";
    public const string IncomingMarchAllianceRallyInfo = "notification_incoming_march_alliance_enemy_rally_info";
    public const string IncomingMarchAllianceRallyTransferInfo = "notification_incoming_march_alliance_ally_rally_transfer_info";
    public const string IncomingMarchAllianceAllyGatherCollisionInfo = "notification_incoming_march_alliance_ally_gather_collision_info";
    public const string IncomingMarchAllianceAllyContestCollisionInfo = "notification_incoming_march_alliance_ally_contest_collision_info";
    public const string IncomingMarchAllianceEnemyCollisionInfo = "notification_incoming_march_alliance_enemy_collision_info";
    public const string IncomingMarchAllianceGenericInfo = "notification_incoming_march_alliance_generic_info";
    /// <summary>
    /// Used when no display name for the member can be made; its only value is the march owner's
    /// label.
    /// </summary>
    public const string IncomingMarchAllianceGenericInfoSimple = "notification_incoming_march_alliance_generic_info_simple";

    public override void PopulateNotification(IncomingMarchAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The body has to come first, since the title on the next line depends on the flag it
        // sets.
        string body = GetIncomingMarchInfoText(notification, out bool friendly);
        NotificationData data = Record(notification, GetScriptTranslation(friendly ? NotificationDefines.IncomingMarchFriendlyTitle : NotificationDefines.IncomingMarchEnemyTitle), body);
        data.mapLocation = GetTargetLocationCoordinate(notification.destinationX, notification.destinationY);
        // The icon is that of the march's owner, whereas the member named in the body comes from
        // playerName and playerUid.
        Show(notificationRow, data, notification.ownerIcon);
    }

    /// <summary>The body by the march's intent and whether it comes to one of the player's own cities.</summary>
    public static string GetIncomingMarchInfoText(IncomingMarchAllianceNotification notification, out bool friendly)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Player? player = Player.GetCurrentPlayer();
        // Stays null when no display name is available, which the generic cases below test for.
        // Otherwise the name goes through ForRichText before the colour tag is put around it.
        string? member = Player.GetDisplayName(notification.playerName, notification.playerUid) is { } shown ? PlayerText.ForRichText(shown) : null;
        string name = TextUtils.ColorTag(member, ColorDefines.MainBodyHighlightHex);
        string place = GetLocationName(player, notification.destinationX, notification.destinationY);
        // An empty place name means the destination is not one that GetLocationName can name for
        // this player; several cases below turn on this.
        bool known = !string.IsNullOrEmpty(place);
        string white = TextUtils.ColorTag(place, ColorDefines.whiteHex);
        string enemy = GetEnemyLabel(notification.ownerName, notification.ownerUid, notification.allianceTag);
        string ally = GetAllyLabel(notification.ownerName, notification.ownerUid, notification.allianceTag);
        // Cases are tried from top to bottom, so a guarded one must stand above the unguarded one
        // of the same intent. For AttackPlayerDestroy a known place wins; failing that, a
        // playerUid equal to the current player's gives the text without location; anything else,
        // including no current player, gives the assist-march text. Gather and the generic cases
        // take their friendliness from the alliance tag, while Delivery and JoinRally are friendly
        // whatever the tag, and Assist only with a known place.
        bool isAlly = IsAllyMarch(notification.allianceTag);
        (string Key, bool Friendly, object?[] Values) choice = notification.intent switch
        {
            MarchIntent.AttackScout when known => (IncomingMarchAllianceAttackScoutInfo, false, [enemy, name, white]),
            MarchIntent.AttackScout => (IncomingMarchAllianceAttackScoutInfoNoLocation, false, [enemy, name, white]),
            MarchIntent.AttackMarch => (IncomingMarchAllianceAttackMarchInfo, false, [enemy, name]),
            MarchIntent.AttackPlayerDestroy when known => (IncomingMarchAllianceAttackPlayerDestroyInfo, false, [enemy, name, white]),
            MarchIntent.AttackPlayerDestroy when player != null && notification.playerUid == player.GetUniqueId() =>
                (IncomingMarchAllianceAttackPlayerDestroyInfoNoLocation, false, [enemy, name]),
            MarchIntent.AttackPlayerDestroy => (IncomingMarchAllianceAttackPlayerDestroyInfoAssistMarch, false, [enemy, name]),
            MarchIntent.Assist when known => (IncomingMarchAllianceAssistInfo, true, [ally, name, white]),
            MarchIntent.Assist => (IncomingMarchAllianceAssistInfo, false,
                [enemy, name, TextUtils.ColorTag(GetScriptTranslation(NotificationDefines.TargetLocationText), ColorDefines.whiteHex)]),
            MarchIntent.Delivery => (IncomingMarchAllianceDeliveryInfo, true, [ally, name]),
            MarchIntent.Gather => (IncomingMarchAllianceAllyGatherCollisionInfo, isAlly, [name, ally, name]),
            MarchIntent.Contest when isAlly => (IncomingMarchAllianceAllyContestCollisionInfo, true, [name, enemy, name]),
            MarchIntent.Contest => (IncomingMarchAllianceEnemyCollisionInfo, false, [name, enemy]),
            MarchIntent.JoinRally => (IncomingMarchAllianceRallyTransferInfo, true, [ally, name]),
            MarchIntent.Rally => (IncomingMarchAllianceRallyInfo, false, [enemy, name]),
            _ when member == null => (IncomingMarchAllianceGenericInfoSimple, isAlly, [enemy]),
            _ => (IncomingMarchAllianceGenericInfo, isAlly, [enemy, name]),
        };
        friendly = choice.Friendly;
        // The values keep the order of the chosen case, and the translated text must match it.
        // Most attack texts get the owner first and the member second, but Gather passes the
        // member, the owner and the member again.
        return Format(choice.Key, choice.Values);
    }
}
