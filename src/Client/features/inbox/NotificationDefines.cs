/*
 * Keeps the string names for the inbox in one place, so that code using them shares a single
 * spelling. There is no logic or state here, and a mistyped value still compiles, so it would only
 * show up when the name is looked up. Member names do not always mirror their values, so search by
 * the value when tracing a key.
 */
namespace Zorvikar.Client.Features.Inbox;

/// <summary>The inbox's text keys and sprite names.</summary>
public static class NotificationDefines
{
    /// <summary>
    /// This and the next constant hold the same sprite name under two roles; changing one leaves
    /// the other as it is.
    /// </summary>
    public const string SquareFrameName = "border_structure_sm";
    public const string StructureFrameName = "border_structure_sm";
    public const string AdminIconSpriteName = "chat_icon_admin";
    public const string AllianceDemoteSpriteName = "icon_alliance_demote";
    public const string AlliancePromoteSpriteName = "icon_alliance_promote";
    public const string NotificationsText = "notifications_text";
    public const string EditedBySupport = "edited_by_support_text";
    public const string EncampmentText = "encampment_text";
    public const string CityText = "city_text";
    public const string AcceptText = "accept_text";
    public const string DeclineText = "decline_text";
    /// <summary>
    /// Fight results form a grid: attack, rally attack, attacked and attacked rally, each with a
    /// won, lost and draw key, then one outcome-free "simple" key each. A new outcome needs an
    /// entry in all four groups to keep the grid whole.
    /// </summary>
    public const string AttackSuccessText = "attack_succeeded_text";
    public const string AttackFailedText = "attack_failed_text";
    public const string AttackDrawText = "attack_draw_text";
    public const string RallyAttackSuccessText = "rally_attack_succeeded_text";
    public const string RallyAttackFailedText = "rally_attack_failed_text";
    public const string RallyAttackDrawText = "rally_attack_draw_text";
    public const string AttackedVictoryText = "attacked_victorious_text";
    public const string AttackedDefeatText = "attacked_defeat_text";
    public const string AttackedDrawText = "attacked_draw_text";
    /// <summary>
    /// The word order turns round here: the member says AttackedRally, the key says
    /// "rally_attacked". It differs from the "rally_attack" keys above by two letters only, so the
    /// two sets are easily swapped.
    /// </summary>
    public const string AttackedRallyDefeatText = "rally_attacked_defeat_text";
    public const string AttackedRallyVictoryText = "rally_attacked_victorious_text";
    public const string AttackedRallyDrawText = "rally_attacked_draw_text";
    public const string AttackSimpleText = "attack_simple_text";
    public const string RallyAttackSimpleText = "rally_attack_simple_text";
    public const string AttackedSimpleText = "attacked_simple_text";
    public const string AttackedRallySimpleText = "rally_attacked_simple_text";
    public const string DeliveryReport = "delivery_report";
    public const string BattleReport = "battle_report";
    public const string RallyReport = "rally_report";
    public const string CollectReport = "collect_report";
    public const string ReinforcementsSent = "reinforcements_sent";
    public const string ReinforcementsReceived = "reinforcements_received";
    public const string ReturningReinforcements = "returning_reinforcements";
    public const string OtherRewards = "other_rewards";
    public const string TroopsLost = "troops_lost";
    public const string NewsReward = "news_reward";
    public const string ResourcesStolen = "resources_stolen";
    public const string IncomingMarchFriendlyTitle = "notification_incoming_march_friendly_title";
    public const string IncomingMarchEnemyTitle = "notification_incoming_march_enemy_title";
    public const string TargetLocationText = "notification_target_location_text";
    public const string BattleLocationText = "notification_battle_location_text";
    public const string ViewReportText = "notification_incoming_march_view_report_text";

    /// <summary>
    /// Unlike the constants above, these two are fields read at run time, so they cannot serve as
    /// case labels, attribute arguments or default parameter values.
    /// </summary>
    public static readonly string TitleGrantedTitle = "title_granted_notification_title";
    public static readonly string TitleRevokedTitle = "title_revoked_notification_title";
}
