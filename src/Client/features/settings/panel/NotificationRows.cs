/*
 * Holds the notification page as data: sections in display order, each with a heading and its
 * switches, and no code that draws them or stores a setting. A row pairs a kind with an integer,
 * and the integer means something only together with that kind, because the three kinds take their
 * numbers from three different enums. The static factories on the row type make that pairing, and
 * the table at the end is built through them. Texts are kept as keys with an English fallback, so
 * the table itself holds no text looked up for a particular language.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>What a notification row switches: a bit of the device's push mask, of its extra mask, or a local kind.</summary>
public enum NotificationRowKind
{
    /// <summary>
    /// Value is a PushPreferenceType member, kept in the device's main push mask.
    /// </summary>
    Push,
    /// <summary>
    /// Value is a PushPreferenceExtraType member. It belongs to a separate mask, so its number must
    /// not be applied to the main one even where the two enums share a number.
    /// </summary>
    Extra,
    /// <summary>
    /// Value is a LocalPushPreferenceType member and names a kind of local notification, so it is
    /// not to be combined into either mask.
    /// </summary>
    Local,
}

/// <summary>One switch of the notification page: its title key, the English shown when the key has no text, and what it switches.</summary>
public sealed record NotificationRow(string TitleKey, string TitleFallback, NotificationRowKind Kind, int Value)
{
    /// <summary>
    /// The parameter type ties the enum to its kind: a LocalPushPreferenceType passed here does not
    /// compile. The record's own constructor takes a bare int and checks nothing, so rows are
    /// better made through these factories. The cast keeps the member's number as it is, with no
    /// shift; Push with MissionComplete gives Kind Push and Value
    /// (int)PushPreferenceType.MissionComplete.
    /// </summary>
    public static NotificationRow Push(string key, string fallback, PushPreferenceType type) => new(key, fallback, NotificationRowKind.Push, (int)type);

    /// <summary>
    /// Works as Push does but marks the number as one for the extra mask; a reader of the row must
    /// look at Kind before casting Value back to an enum.
    /// </summary>
    public static NotificationRow Extra(string key, string fallback, PushPreferenceExtraType type) => new(key, fallback, NotificationRowKind.Extra, (int)type);

    /// <summary>
    /// Works the same way for local kinds; the number is stored unchanged, so it can be cast back
    /// to LocalPushPreferenceType.
    /// </summary>
    public static NotificationRow Local(string key, string fallback, LocalPushPreferenceType type) => new(key, fallback, NotificationRowKind.Local, (int)type);
}

/// <summary>A heading of the notification page over its switches.</summary>
public sealed record NotificationSection(string HeadingKey, string HeadingFallback, IReadOnlyList<NotificationRow> Rows);

/// <summary>The notification page's sections and rows, in the order shown.</summary>
public static class NotificationRows
{
    /// <summary>
    /// Built once, when the type is first used, and shared by all readers. Moving an entry moves it
    /// on the page, since list order is display order. Sections group switches by subject, not by
    /// kind: Production has one Push row and three Local ones, and the last section mixes all three
    /// kinds. The key does not tell the kind either: "challenge_starting" is a Push row, while
    /// "push_event_starting" beside it is an Extra one. When adding a row, choose the factory by
    /// the enum that owns the member, and do not infer it from the key or the neighbouring rows.
    /// </summary>
    public static readonly IReadOnlyList<NotificationSection> Sections =
    [
        new("push_preference_heading_level_up", "Level up",
        [
            NotificationRow.Push("push_structure_level_up", "Structure upgraded", PushPreferenceType.ProgressStructureLevelup),
            NotificationRow.Push("push_research_level_up", "Research complete", PushPreferenceType.ProgressResearchLevelup),
            NotificationRow.Push("push_hero_level_up", "Hero levelled up", PushPreferenceType.ProgressHeroLevelup),
        ]),
        new("push_preference_heading_social", "Social",
        [
            NotificationRow.Push("push_private_message_received", "Private message received", PushPreferenceType.MessageReceived),
        ]),
        new("push_preference_heading_alliance", "Alliance",
        [
            NotificationRow.Push("push_alliance_promote", "Promoted", PushPreferenceType.SocialPromote),
            NotificationRow.Push("push_alliance_demote", "Demoted", PushPreferenceType.SocialDemote),
            NotificationRow.Push("push_alliance_invite", "Alliance invitation", PushPreferenceType.SocialInvite),
            NotificationRow.Push("push_alliance_kick", "Removed from the alliance", PushPreferenceType.SocialKick),
            NotificationRow.Push("push_alliance_leader_promotion", "Made leader", PushPreferenceType.SocialLeader),
            NotificationRow.Push("push_ally_structure_upgrade", "Ally structure upgraded", PushPreferenceType.SocialAllyUpgrade),
            NotificationRow.Push("push_alliance_bulletin", "Alliance bulletin", PushPreferenceType.AlertReceived),
            NotificationRow.Extra("alliance_item_received", "Alliance item received", PushPreferenceExtraType.AllianceGrantItem),
            NotificationRow.Push("push_alliance_cache_received", "Alliance cache received", PushPreferenceType.CacheReceived),
        ]),
        new("push_preference_heading_production", "Production",
        [
            NotificationRow.Push("push_production_complete", "Production complete", PushPreferenceType.ProgressProductionComplete),
            NotificationRow.Local("idle_engineer", "Builders idle", LocalPushPreferenceType.IdleEngineer),
            NotificationRow.Local("idle_researcher", "Researchers idle", LocalPushPreferenceType.IdleResearcher),
            NotificationRow.Local("resources_full", "Storage full", LocalPushPreferenceType.ResourcesFull),
        ]),
        new("push_preference_heading_deployments", "Deployments",
        [
            NotificationRow.Push("push_deployment_recall", "Deployment recalled", PushPreferenceType.MarchRecall),
            NotificationRow.Push("push_deployment_returning", "Deployment returning", PushPreferenceType.MarchStationReturning),
            NotificationRow.Push("push_deployment_returned", "Deployment returned", PushPreferenceType.MarchReturn),
            NotificationRow.Push("push_combat_detected", "Combat detected", PushPreferenceType.MarchAttacked),
            NotificationRow.Push("push_delivery_sent", "Delivery sent", PushPreferenceType.MarchInteractDelivery),
            NotificationRow.Push("push_delivery_received", "Delivery received", PushPreferenceType.MarchReceivedDelivery),
            NotificationRow.Extra("push_reinforcement_sent", "Reinforcement sent", PushPreferenceExtraType.MarchReinforceComplete),
            NotificationRow.Push("push_transfer_complete", "Transfer complete", PushPreferenceType.MarchInteractTransfer),
            NotificationRow.Push("push_gathering_complete", "Gathering complete", PushPreferenceType.MarchInteractGather),
            NotificationRow.Extra("push_rescue_march_complete", "Rescue complete", PushPreferenceExtraType.MarchInteractCollect),
        ]),
        new("push_preference_rally", "Rallies",
        [
            NotificationRow.Push("push_received_join_rally", "Rally joined", PushPreferenceType.MarchRecievedJoinRally),
            NotificationRow.Push("push_interact_rally", "Rally arrived", PushPreferenceType.MarchInteractRally),
            NotificationRow.Push("push_join_rally_returning", "Rally returning", PushPreferenceType.MarchJoinRallyReturning),
            NotificationRow.Push("push_march_rally_start", "Rally started", PushPreferenceType.MarchRallyStart),
            NotificationRow.Push("push_interact_rally_march", "Rally march arrived", PushPreferenceType.MarchInteractRallyMarch),
        ]),
        new("push_preference_heading_scouting", "Scouting",
        [
            NotificationRow.Push("push_scout_report", "Scout report", PushPreferenceType.MarchScouted),
            NotificationRow.Push("push_enemy_scout_detected", "Enemy scout detected", PushPreferenceType.MarchInteractScout),
        ]),
        new("push_preference_heading_challenges_and_events", "Challenges and events",
        [
            NotificationRow.Push("challenge_starting", "Challenge starting", PushPreferenceType.ChallengeStarting),
            NotificationRow.Extra("push_event_starting", "Event starting", PushPreferenceExtraType.OverwriteStarting),
        ]),
        new("push_preference_heading_missions", "Missions",
        [
            NotificationRow.Push("push_mission_completed", "Mission completed", PushPreferenceType.MissionComplete),
        ]),
        new("push_preference_heading_misc", "Other",
        [
            NotificationRow.Push("push_title_granted", "Title granted", PushPreferenceType.MiscTitleGranted),
            NotificationRow.Push("push_title_revoked", "Title revoked", PushPreferenceType.MiscTitleRevoked),
            NotificationRow.Extra("push_shield_expiring", "Shield expiring", PushPreferenceExtraType.ShieldExpiring),
            NotificationRow.Extra("push_shield_expired", "Shield expired", PushPreferenceExtraType.ShieldExpired),
            NotificationRow.Extra("push_stationed_troops_killed", "Stationed troops killed", PushPreferenceExtraType.StationUnitsDead),
            NotificationRow.Local("currency_fuel_full", "Fuel full", LocalPushPreferenceType.FuelFull),
            NotificationRow.Local("currency_stamina_full", "Stamina full", LocalPushPreferenceType.StaminaFull),
            NotificationRow.Local("daily_login", "Daily reward ready", LocalPushPreferenceType.DailyLogin),
            NotificationRow.Local("daily_missions", "Daily missions reset", LocalPushPreferenceType.DailyMissions),
            NotificationRow.Local("battle_pass_ending", "Battle pass ending", LocalPushPreferenceType.BattlePassEnding),
            NotificationRow.Local("timezone_rewards", "Timed rewards open", LocalPushPreferenceType.TimezoneRewards),
            NotificationRow.Local("inactivity_alert", "Come-back reminders", LocalPushPreferenceType.Inactivity),
        ]),
    ];
}
