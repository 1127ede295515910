/*
 * Checks reading, overwriting and cloning of the player document and the smaller records around
 * it, such as sessions, devices, titles and friends. The theories take a type name, fetch its good
 * or bad JSON from one static table and parse it with the shared kit, then compare a field, the
 * captured log or a clone. Wrong-kind cases parse the good text first and the bad one over it, so
 * both kept and reset values are visible. The later tests cover rules particular to the player:
 * defaults, clone exceptions, keys sharing a field, definitions against records, and the full
 * snapshot.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Documents.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Players;

/// <summary>
/// The table and its strings are shared by the tests, but documents are not: a test parses or
/// creates its own, so changing one has no effect on another test. The theories name fields as
/// strings, so renaming a document field breaks their rows at run time, not at compile time.
/// </summary>
public sealed class PlayerDocumentsTests
{
    /// <summary>
    /// The good player text is read from the snapshot when the class is initialised, so a snapshot
    /// that cannot be read fails the tests of this class together and not in one place. The bad
    /// texts mostly swap a kind for a near miss: longs get a quoted "7", integers 2.5, texts 5,
    /// booleans 1 and lists an empty object. That makes the cause of a failed or reset field easy
    /// to recognise. A new key needs an entry in both texts, and rows in the theories that follow.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["player"] = (
            PlayerSnapshot.Read(),
            """
            {"uid": "7", "realm": "7", "home_realm": "7", "created_ts": "7", "language": 5, "name": 5, "player_icon": 2.5, "admin": 1,
             "facebook_id": 5, "googleplay_id": 5, "gamecenter_id": 5, "steam_id": 5, "epic_id": 5, "amazon_id": 5, "primary_swrve_id": 5,
             "thirdparty_code": 5, "thirdparty_field": 5, "thirdparty_value": 5, "thirdparty_name": 5, "thirdparty_linked": 1, "mailing_list": 1,
             "webstore_auth_code": 5, "title": "x", "last_active_ts": "7", "last_accessed_ts": "7", "last_session_id": "7", "vip_points": "7",
             "vip_complete_base": 2.5, "vip_expire_ts": "7", "vip_levels": {}, "item_help_id": "7", "item_help_subtype": 5,
             "item_help_timestamp": "7", "bonus_daily_expire_ts": "7", "bonus_daily_reward": 5, "last_bonus_daily_ts": "7",
             "last_daily_double": 1, "last_daily_reward_ts": "7", "last_free_spin_ts": "7", "next_period_ts": "7", "high_spin_enabled": 1,
             "periods_claimed": 2.5, "next_period_type": 2.5, "last_admin_reward": "x", "daily_rewards": {}, "period_rewards": {},
             "epic_period_rewards": {}, "spin_rewards": {}, "high_spin_rewards": {}, "purchase_xp": "7", "sales": {}, "purchase_levels": {},
             "purchasable_rewards": {}, "alliance": "7", "alliance_rank": "x", "alliance_join_ts": "7", "shutdown_alliance_rank": 2.5,
             "battle_pass_contrib": {}, "challenge_contrib": {}, "weekly_positions": {}, "tutorials": {}, "private_locations": {}, "friends": {},
             "blocked_players": {}, "march_carriers": {}, "carrier_overflow": "x", "last_march_id": "7", "last_carrier_id": "7",
             "carrier_limit": 2.5, "marches": {}, "_stationed_units": {}, "_reinforced_units": {}, "notifications": {}, "conversations": {},
             "counters": {}, "missions": {}, "battle_chapters": {}, "objectives": {}, "daily_trials": {}, "buffs": {}, "currencies": {},
             "cities": {}, "items": {}, "devices": {}, "research": {}, "caches": {}, "claimed_news_rewards": {}, "_priority_purchase": 5,
             "purge_stage": 2.5, "memorial": 1, "temp_objectives": {}, "last_inactive_reward_ts": "7", "server_version": 2.5, "power": "7",
             "_alliance": "x", "_heroes": {}, "_rallied_units": {}, "_overwrites": {}, "_challenges": "x", "_battle_passes": "x", "_realm": "x",
             "_home_realm": "x", "_realm_war": "x", "_online": 1, "_outposts": 2.5, "_alliance_tag": 5, "_alliance_name": 5,
             "_alliance_faction": 2.5, "_points": "7", "_position": 2.5, "_news": {}, "_news_rewards": {}, "_zvk_code": 5,
             "_last_session_end_ts": "7", "last_session_end_ts": "7", "_vip_active": 1, "_toplist_position": 2.5, "toplist3_cached_value": "7",
             "toplist4_cached_value": "7", "toplist5_cached_value": "7", "toplist6_cached_value": "x", "toplist7_cached_value": "7",
             "toplist8_cached_value": "7", "toplist9_cached_value": "7", "toplist10_cached_value": "7", "toplist11_cached_value": "7",
             "toplist12_cached_value": "7", "toplist14_cached_value": "7", "preferences": {}, "invasion_return_ts": "7", "apple_id": 5,
             "invasion_return_x": 2.5, "invasion_return_y": 2.5, "_supply_shop_bundle": "x", "_supply_shop": "x", "alliance_mutiny_ts": "7",
             "timezone_offset": 2.5, "timezone_rewards": {}, "last_timezone_change": "7", "suspended_reason": 2.5, "muted_reason": 2.5,
             "last_territory_reward_ts": "7", "core_level": "7"}
            """),
        ["session"] = (
            """
            {"subtype": "session", "agent": "Zorvikar/1.4.2 (Windows 11)", "alliance_rank_subtype": "rank_officer", "id": 81003, "alliance_territory": 55012,
             "alliance_uid": 88120034, "alliance_power": 3500000, "power": 412000, "core_level": 14, "vip_level": 5, "platform": 3, "realm_chat_sent": 12,
             "alliance_chat_sent": 30, "messages_sent": 4, "help_sent": 55, "items_donated": 6, "hero_status": 1, "end_reason": 2, "end_ts": 1767303600, "start_ts": 1767300000}
            """,
            """
            {"agent": 5, "alliance_rank_subtype": 5, "id": "7", "alliance_territory": "7", "alliance_uid": "7", "alliance_power": "7",
             "power": "7", "core_level": 2.5, "vip_level": 2.5, "platform": 2.5, "realm_chat_sent": 2.5, "alliance_chat_sent": 2.5,
             "messages_sent": 2.5, "help_sent": 2.5, "items_donated": 2.5, "hero_status": 2.5, "end_reason": 2.5, "end_ts": "7", "start_ts": "7"}
            """),
        ["device"] = (
            """
            {"subtype": "device", "sns_endpoint_arn": "arn:aws:sns:eu-west-1:000000000000:endpoint/GCM/zorvikar/0f1e", "connected_ts": 1767300000, "address": "203.0.113.24",
             "agent": "Zorvikar/1.4.2 (Windows 11)", "adjust_creative_name": "golem_video", "adjust_adgroup_name": "strategy_fans", "adjust_campaign_name": "winter_launch",
             "adjust_network_name": "Organic", "advertising_id": "8a5b7c1e-0000-4000-8000-00000000a001", "client_version": "1.4.2", "platform": 3,
             "push_preferences_extra": 3, "push_preferences": 4294967295, "push_enabled": true, "push_token": "push-token-a1b2c3", "swrve_id": "swrve-7001",
             "sns_subscription_arn": "arn:aws:sns:eu-west-1:000000000000:zorvikar-all:5d6e", "activated_ts": 1735689600, "active": true, "leanplum_id": "lp-7001"}
            """,
            """
            {"sns_endpoint_arn": 5, "connected_ts": "7", "address": 5, "agent": 5, "adjust_creative_name": 5, "adjust_adgroup_name": 5,
             "adjust_campaign_name": 5, "adjust_network_name": 5, "advertising_id": 5, "client_version": 5, "platform": 2.5,
             "push_preferences_extra": "7", "push_preferences": "7", "push_enabled": 1, "push_token": 5, "swrve_id": 5, "sns_subscription_arn": 5,
             "activated_ts": "7", "active": 1, "leanplum_id": 5}
            """),
        ["preference"] = (
            """
            {"subtype": "camera_zoom", "value": "0.75"}
            """,
            """{"value": 5}"""),
        ["counter"] = (
            """
            {"subtype": "brakka_killed", "name": "counter_brakka_killed", "quantity": 6000000000, "alliance": false}
            """,
            """{"name": 5, "quantity": "7", "alliance": 1}"""),
        ["title"] = (
            """
            {"subtype": "realm_champion", "name": "title_realm_champion", "granted_by_alliance": 88120034, "granted_by_player": 7005, "granted_ts": 1767300000,
             "stats": [{"subtype": "march_speed"}]}
            """,
            """{"name": 5, "granted_by_alliance": "7", "granted_by_player": "7", "granted_ts": "7", "stats": {}}"""),
        ["overwrite"] = (
            """
            {"subtype": "winter_festival", "uid": 771, "realm": 3021, "name": "overwrite_winter_festival", "tag": "winter", "active_periods": [{"subtype": "active_period"}],
             "target_locations": [{"subtype": "target_location", "target_subtype": "snow_chest", "spawn_amount": 30}], "target_sales": [{"subtype": "winter_sale"}],
             "hidden": false, "item_costs_overrides": [{"subtype": "item_costs_override"}]}
            """,
            """
            {"uid": "7", "realm": "7", "name": 5, "tag": 5, "active_periods": {}, "target_locations": {}, "target_sales": {}, "hidden": 1,
             "item_costs_overrides": {}}
            """),
        ["friend"] = (
            """
            {"subtype": "friend", "real_name": "Ana Ruiz", "facebook_id": "10000000000001", "steam_id": "76561190000000001", "epic_id": "epic-ana", "target": 7010,
             "last_collected_ts": 1767300000, "removed": false, "_target_name": "Ana", "_target_level": 12, "_last_active_ts": 1767310000, "_target_player_icon": 8}
            """,
            """
            {"real_name": 5, "facebook_id": 5, "steam_id": 5, "epic_id": 5, "target": "7", "last_collected_ts": "7", "removed": 1,
             "_target_name": 5, "_target_level": 2.5, "_last_active_ts": "7", "_target_player_icon": 2.5}
            """),
        ["blocked_player"] = (
            """
            {"subtype": "blocked_player", "target": 7666, "blocked_ts": 1767300000, "_target_icon": 2, "_target_name": "Spammer"}
            """,
            """{"target": "7", "blocked_ts": "7", "_target_icon": 2.5, "_target_name": 5}"""),
        ["toplist_position"] = (
            """
            {"subtype": "toplist_position", "toplist": 6, "value": 1250.5, "position": 4, "timestamp": 1767300000}
            """,
            """{"toplist": 2.5, "value": "x", "position": 2.5, "timestamp": "7"}"""),
        ["activity_log"] = (
            """
            {"subtype": "member_promoted", "player": 7002, "target_subtype": "rank_officer", "created_ts": 1767300000, "level": 2}
            """,
            """{"player": "7", "target_subtype": 5, "created_ts": "7", "level": 2.5}"""),
    };

    /// <summary>
    /// Some player rows use a field name that differs from the JSON key: realm fills realm_uid,
    /// alliance fills allianceUid, power fills _network_power, and _stationed_units,
    /// _reinforced_units and _supply_shop_bundle fill fields without the leading underscore. The
    /// suffix of a number is part of the expectation, as boxed values of different types are
    /// unequal: core_level is a long on the player (14L) but an int on the session (14). The
    /// player's notifications have no row here; the snapshot test at the end looks at their ids.
    /// </summary>
    [Theory]
    [InlineData("player", "uid", 7001L)]
    [InlineData("player", "realm_uid", 3021L)]
    [InlineData("player", "home_realm", 3021L)]
    [InlineData("player", "created_ts", 1735689600L)]
    [InlineData("player", "language", "en-US")]
    [InlineData("player", "name", "Tavik")]
    [InlineData("player", "player_icon", 3)]
    [InlineData("player", "admin", false)]
    [InlineData("player", "facebook_id", null)]
    [InlineData("player", "googleplay_id", null)]
    [InlineData("player", "gamecenter_id", null)]
    [InlineData("player", "steam_id", "76561190000000042")]
    [InlineData("player", "epic_id", null)]
    [InlineData("player", "amazon_id", null)]
    [InlineData("player", "primary_swrve_id", "swrve-7001")]
    [InlineData("player", "thirdparty_code", null)]
    [InlineData("player", "thirdparty_field", null)]
    [InlineData("player", "thirdparty_value", null)]
    [InlineData("player", "thirdparty_name", null)]
    [InlineData("player", "thirdparty_linked", false)]
    [InlineData("player", "mailing_list", true)]
    [InlineData("player", "webstore_auth_code", null)]
    [InlineData("player", "title", "TitleMold:realm_champion")]
    [InlineData("player", "last_active_ts", 1767312000L)]
    [InlineData("player", "last_accessed_ts", 1767312300L)]
    [InlineData("player", "last_session_id", 81003L)]
    [InlineData("player", "vip_points", 12500L)]
    [InlineData("player", "vip_complete_base", 4)]
    [InlineData("player", "vip_expire_ts", 1767830400L)]
    [InlineData("player", "vip_levels", "VipLevelMold[vip_level_1,vip_level_2]")]
    [InlineData("player", "item_help_id", 610042L)]
    [InlineData("player", "item_help_subtype", "speedup_1h")]
    [InlineData("player", "item_help_timestamp", 1767300000L)]
    [InlineData("player", "bonus_daily_expire_ts", 1767398400L)]
    [InlineData("player", "bonus_daily_reward", "daily_bonus_gems")]
    [InlineData("player", "last_bonus_daily_ts", 1767225600L)]
    [InlineData("player", "last_daily_double", true)]
    [InlineData("player", "last_daily_reward_ts", 1767225600L)]
    [InlineData("player", "last_free_spin_ts", 1767225600L)]
    [InlineData("player", "next_period_ts", 1767312000L)]
    [InlineData("player", "high_spin_enabled", false)]
    [InlineData("player", "periods_claimed", 3)]
    [InlineData("player", "next_period_type", 1)]
    [InlineData("player", "last_admin_reward", "RewardMold:apology_gift")]
    [InlineData("player", "daily_rewards", "RewardMold[daily_day_1,daily_day_2]")]
    [InlineData("player", "period_rewards", "RewardBracketMold[period_bracket_low]")]
    [InlineData("player", "epic_period_rewards", "RewardBracketMold[epic_bracket_low]")]
    [InlineData("player", "spin_rewards", "RandomRewardMold[spin_gold,spin_gems]")]
    [InlineData("player", "high_spin_rewards", "RandomRewardMold[high_spin_carrier]")]
    [InlineData("player", "purchase_xp", 900L)]
    [InlineData("player", "sales", "SaleMold[starter_sale]")]
    [InlineData("player", "purchase_levels", "PurchaseLevelMold[purchase_level_2]")]
    [InlineData("player", "purchasable_rewards", "PurchasableRewardMold[golem_pack]")]
    [InlineData("player", "allianceUid", 88120034L)]
    [InlineData("player", "alliance_rank", "AllianceRankMold:rank_officer")]
    [InlineData("player", "alliance_join_ts", 1740000000L)]
    [InlineData("player", "shutdown_alliance_rank", 0)]
    [InlineData("player", "battle_pass_contrib", "BattlePassContribMold[battle_pass_contrib]")]
    [InlineData("player", "challenge_contrib", "ChallengeContribMold[challenge_contrib]")]
    [InlineData("player", "weekly_positions", "ToplistPositionMold[toplist_position]")]
    [InlineData("player", "tutorials", "TutorialMold[intro]")]
    [InlineData("player", "private_locations", "PrivateLocationMold[private_location]")]
    [InlineData("player", "friends", "FriendMold[friend]")]
    [InlineData("player", "blocked_players", "BlockedPlayerMold[blocked_player]")]
    [InlineData("player", "march_carriers", "CarrierMold[stone_golem,sand_wyrm]")]
    [InlineData("player", "carrier_overflow", "CarrierMold:ember_sprite")]
    [InlineData("player", "last_march_id", 5500231L)]
    [InlineData("player", "last_carrier_id", 3300014L)]
    [InlineData("player", "carrier_limit", 5)]
    [InlineData("player", "marches", "MarchMold[march]")]
    [InlineData("player", "stationed_units", "StationedUnitsMold[stationed_units]")]
    [InlineData("player", "reinforced_units", "ReinforcedUnitsMold[reinforced_units]")]
    [InlineData("player", "conversations", "ConversationMold[conversation,conversation]")]
    [InlineData("player", "counters", "CounterMold[brakka_killed]")]
    [InlineData("player", "missions", "MissionMold[scout_ruins]")]
    [InlineData("player", "battle_chapters", "BattleChapterMold[chapter_1]")]
    [InlineData("player", "objectives", "ObjectiveMold[upgrade_farm]")]
    [InlineData("player", "daily_trials", "TrialMold[gather_trial]")]
    [InlineData("player", "buffs", "BuffMold[gather_speed]")]
    [InlineData("player", "currencies", "CurrencyMold[gold,food,gems]")]
    [InlineData("player", "cities", "CityMold[city]")]
    [InlineData("player", "items", "ItemMold[speedup_1h,teleport_scroll]")]
    [InlineData("player", "devices", "DeviceMold[device]")]
    [InlineData("player", "research", "ResearchMold[improved_farming]")]
    [InlineData("player", "caches", "CacheMold[supply_crate]")]
    [InlineData("player", "claimed_news_rewards", "ClaimedNewsRewardMold[claimed_news_reward]")]
    [InlineData("player", "_priority_purchase", "golem_pack")]
    [InlineData("player", "purge_stage", 0)]
    [InlineData("player", "memorial", false)]
    [InlineData("player", "temp_objectives", "ObjectiveMold[winter_gather]")]
    [InlineData("player", "last_inactive_reward_ts", 1767000000L)]
    [InlineData("player", "server_version", 412)]
    [InlineData("player", "_network_power", 412000L)]
    [InlineData("player", "_alliance", "AllianceMold:alliance")]
    [InlineData("player", "_heroes", "CapturedHeroesMold[captured_heroes]")]
    [InlineData("player", "_rallied_units", "RalliedUnitsMold[rallied_units]")]
    [InlineData("player", "_overwrites", "OverwriteMold[winter_festival]")]
    [InlineData("player", "_challenges", "PlayerChallengesMold:_challenges")]
    [InlineData("player", "_battle_passes", "BattlePassesMold:_battle_passes")]
    [InlineData("player", "_realm", "RealmMold:realm_highlands")]
    [InlineData("player", "_home_realm", "RealmMold:realm_highlands")]
    [InlineData("player", "_realm_war", "RealmWarMold:realm_war")]
    [InlineData("player", "_online", true)]
    [InlineData("player", "_outposts", 1)]
    [InlineData("player", "_alliance_tag", "IWF")]
    [InlineData("player", "_alliance_name", "Iron Wolves")]
    [InlineData("player", "_alliance_faction", 2)]
    [InlineData("player", "_points", 92000L)]
    [InlineData("player", "_position", 3)]
    [InlineData("player", "_news", "NewsMold[winter_update]")]
    [InlineData("player", "_news_rewards", "NewsRewardMold[winter_update_gift]")]
    [InlineData("player", "_zvk_code", "ZVK-7001-QX")]
    [InlineData("player", "_last_session_end_ts", 1767290000L)]
    [InlineData("player", "_vip_active", true)]
    [InlineData("player", "_toplist_position", 18)]
    [InlineData("player", "toplist3_cached_value", 412000L)]
    [InlineData("player", "toplist4_cached_value", 31L)]
    [InlineData("player", "toplist5_cached_value", 120L)]
    [InlineData("player", "toplist6_cached_value", 1250.5)]
    [InlineData("player", "toplist7_cached_value", 7L)]
    [InlineData("player", "toplist8_cached_value", 88L)]
    [InlineData("player", "toplist9_cached_value", 9L)]
    [InlineData("player", "toplist10_cached_value", 10L)]
    [InlineData("player", "toplist11_cached_value", 11L)]
    [InlineData("player", "toplist12_cached_value", 12L)]
    [InlineData("player", "toplist14_cached_value", 14L)]
    [InlineData("player", "preferences", "PreferenceMold[camera_zoom]")]
    [InlineData("player", "invasion_return_ts", 1767400000L)]
    [InlineData("player", "apple_id", "000123.abc.0456")]
    [InlineData("player", "invasion_return_x", 101)]
    [InlineData("player", "invasion_return_y", 99)]
    [InlineData("player", "supply_shop_bundle", "SupplyShopBundleMold:supply_shop_bundle")]
    [InlineData("player", "_supply_shop", "SupplyShopMold:supply_shop")]
    [InlineData("player", "alliance_mutiny_ts", 1767500000L)]
    [InlineData("player", "timezone_offset", 60)]
    [InlineData("player", "timezone_rewards", "TimezoneRewardMold[evening_reward]")]
    [InlineData("player", "last_timezone_change", 1760000000L)]
    [InlineData("player", "suspended_reason", 0)]
    [InlineData("player", "muted_reason", 0)]
    [InlineData("player", "last_territory_reward_ts", 1767225600L)]
    [InlineData("player", "core_level", 14L)]
    [InlineData("session", "agent", "Zorvikar/1.4.2 (Windows 11)")]
    [InlineData("session", "alliance_rank_subtype", "rank_officer")]
    [InlineData("session", "id", 81003L)]
    [InlineData("session", "alliance_territory", 55012L)]
    [InlineData("session", "alliance_uid", 88120034L)]
    [InlineData("session", "alliance_power", 3500000L)]
    [InlineData("session", "power", 412000L)]
    [InlineData("session", "core_level", 14)]
    [InlineData("session", "vip_level", 5)]
    [InlineData("session", "platform", 3)]
    [InlineData("session", "realm_chat_sent", 12)]
    [InlineData("session", "alliance_chat_sent", 30)]
    [InlineData("session", "messages_sent", 4)]
    [InlineData("session", "help_sent", 55)]
    [InlineData("session", "items_donated", 6)]
    [InlineData("session", "hero_status", 1)]
    [InlineData("session", "end_reason", 2)]
    [InlineData("session", "end_ts", 1767303600L)]
    [InlineData("session", "start_ts", 1767300000L)]
    [InlineData("device", "sns_endpoint_arn", "arn:aws:sns:eu-west-1:000000000000:endpoint/GCM/zorvikar/0f1e")]
    [InlineData("device", "connected_ts", 1767300000L)]
    [InlineData("device", "address", "203.0.113.24")]
    [InlineData("device", "agent", "Zorvikar/1.4.2 (Windows 11)")]
    [InlineData("device", "adjust_creative_name", "golem_video")]
    [InlineData("device", "adjust_adgroup_name", "strategy_fans")]
    [InlineData("device", "adjust_campaign_name", "winter_launch")]
    [InlineData("device", "adjust_network_name", "Organic")]
    [InlineData("device", "advertising_id", "8a5b7c1e-0000-4000-8000-00000000a001")]
    [InlineData("device", "client_version", "1.4.2")]
    [InlineData("device", "platform", 3)]
    [InlineData("device", "push_preferences_extra", 3L)]
    [InlineData("device", "push_preferences", 4294967295L)]
    [InlineData("device", "push_enabled", true)]
    [InlineData("device", "push_token", "push-token-a1b2c3")]
    [InlineData("device", "swrve_id", "swrve-7001")]
    [InlineData("device", "sns_subscription_arn", "arn:aws:sns:eu-west-1:000000000000:zorvikar-all:5d6e")]
    [InlineData("device", "activated_ts", 1735689600L)]
    [InlineData("device", "active", true)]
    [InlineData("device", "leanplum_id", "lp-7001")]
    [InlineData("preference", "value", "0.75")]
    [InlineData("counter", "name", "counter_brakka_killed")]
    [InlineData("counter", "quantity", 6000000000L)]
    [InlineData("counter", "alliance", false)]
    [InlineData("title", "name", "title_realm_champion")]
    [InlineData("title", "granted_by_alliance", 88120034L)]
    [InlineData("title", "granted_by_player", 7005L)]
    [InlineData("title", "granted_ts", 1767300000L)]
    [InlineData("title", "stats", "StatMold[march_speed]")]
    [InlineData("overwrite", "uid", 771L)]
    [InlineData("overwrite", "realm", 3021L)]
    [InlineData("overwrite", "name", "overwrite_winter_festival")]
    [InlineData("overwrite", "tag", "winter")]
    [InlineData("overwrite", "active_periods", "ActivePeriodMold[active_period]")]
    [InlineData("overwrite", "target_locations", "TargetLocationMold[target_location]")]
    [InlineData("overwrite", "target_sales", "TargetSaleMold[winter_sale]")]
    [InlineData("overwrite", "hidden", false)]
    [InlineData("overwrite", "item_costs_overrides", "ItemCostsOverrideMold[item_costs_override]")]
    [InlineData("friend", "real_name", "Ana Ruiz")]
    [InlineData("friend", "facebook_id", "10000000000001")]
    [InlineData("friend", "steam_id", "76561190000000001")]
    [InlineData("friend", "epic_id", "epic-ana")]
    [InlineData("friend", "target", 7010L)]
    [InlineData("friend", "last_collected_ts", 1767300000L)]
    [InlineData("friend", "removed", false)]
    [InlineData("friend", "_target_name", "Ana")]
    [InlineData("friend", "_target_level", 12)]
    [InlineData("friend", "_last_active_ts", 1767310000L)]
    [InlineData("friend", "_target_player_icon", 8)]
    [InlineData("blocked_player", "target", 7666L)]
    [InlineData("blocked_player", "blocked_ts", 1767300000L)]
    [InlineData("blocked_player", "_target_icon", 2)]
    [InlineData("blocked_player", "_target_name", "Spammer")]
    [InlineData("toplist_position", "toplist", 6)]
    [InlineData("toplist_position", "value", 1250.5)]
    [InlineData("toplist_position", "position", 4)]
    [InlineData("toplist_position", "timestamp", 1767300000L)]
    [InlineData("activity_log", "player", 7002L)]
    [InlineData("activity_log", "target_subtype", "rank_officer")]
    [InlineData("activity_log", "created_ts", 1767300000L)]
    [InlineData("activity_log", "level", 2)]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// A failed key leaves the good value, while a lenient read replaces it with -1, false or null.
    /// Which rule holds is set per field and cannot be guessed from the type: on the player,
    /// vip_complete_base stays 4 but carrier_limit drops to -1, last_daily_double stays true but
    /// mailing_list turns false, and language stays while item_help_subtype becomes null. Where the
    /// good value is already false or null, as for admin and memorial, both rules end alike, and
    /// the log test tells them apart: memorial is a failed key there, admin is not.
    /// </summary>
    [Theory]
    [InlineData("player", "uid", -1L)]
    [InlineData("player", "realm_uid", -1L)]
    [InlineData("player", "home_realm", -1L)]
    [InlineData("player", "created_ts", -1L)]
    [InlineData("player", "language", "en-US")]
    [InlineData("player", "name", "Tavik")]
    [InlineData("player", "player_icon", -1)]
    [InlineData("player", "admin", false)]
    [InlineData("player", "facebook_id", null)]
    [InlineData("player", "googleplay_id", null)]
    [InlineData("player", "gamecenter_id", null)]
    [InlineData("player", "steam_id", "76561190000000042")]
    [InlineData("player", "epic_id", null)]
    [InlineData("player", "amazon_id", null)]
    [InlineData("player", "primary_swrve_id", "swrve-7001")]
    [InlineData("player", "thirdparty_code", null)]
    [InlineData("player", "thirdparty_field", null)]
    [InlineData("player", "thirdparty_value", null)]
    [InlineData("player", "thirdparty_name", null)]
    [InlineData("player", "thirdparty_linked", false)]
    [InlineData("player", "mailing_list", false)]
    [InlineData("player", "webstore_auth_code", null)]
    [InlineData("player", "title", null)]
    [InlineData("player", "last_active_ts", -1L)]
    [InlineData("player", "last_accessed_ts", -1L)]
    [InlineData("player", "last_session_id", -1L)]
    [InlineData("player", "vip_points", -1L)]
    [InlineData("player", "vip_complete_base", 4)]
    [InlineData("player", "vip_expire_ts", -1L)]
    [InlineData("player", "vip_levels", null)]
    [InlineData("player", "item_help_id", -1L)]
    [InlineData("player", "item_help_subtype", null)]
    [InlineData("player", "item_help_timestamp", -1L)]
    [InlineData("player", "bonus_daily_expire_ts", -1L)]
    [InlineData("player", "bonus_daily_reward", null)]
    [InlineData("player", "last_bonus_daily_ts", -1L)]
    [InlineData("player", "last_daily_double", true)]
    [InlineData("player", "last_daily_reward_ts", -1L)]
    [InlineData("player", "last_free_spin_ts", -1L)]
    [InlineData("player", "next_period_ts", -1L)]
    [InlineData("player", "high_spin_enabled", false)]
    [InlineData("player", "periods_claimed", 3)]
    [InlineData("player", "next_period_type", 1)]
    [InlineData("player", "last_admin_reward", null)]
    [InlineData("player", "daily_rewards", null)]
    [InlineData("player", "period_rewards", null)]
    [InlineData("player", "epic_period_rewards", null)]
    [InlineData("player", "spin_rewards", null)]
    [InlineData("player", "high_spin_rewards", null)]
    [InlineData("player", "purchase_xp", -1L)]
    [InlineData("player", "sales", null)]
    [InlineData("player", "purchase_levels", null)]
    [InlineData("player", "purchasable_rewards", null)]
    [InlineData("player", "allianceUid", -1L)]
    [InlineData("player", "alliance_rank", null)]
    [InlineData("player", "alliance_join_ts", -1L)]
    [InlineData("player", "shutdown_alliance_rank", 0)]
    [InlineData("player", "battle_pass_contrib", null)]
    [InlineData("player", "challenge_contrib", null)]
    [InlineData("player", "weekly_positions", null)]
    [InlineData("player", "tutorials", null)]
    [InlineData("player", "private_locations", null)]
    [InlineData("player", "friends", null)]
    [InlineData("player", "blocked_players", null)]
    [InlineData("player", "march_carriers", null)]
    [InlineData("player", "carrier_overflow", null)]
    [InlineData("player", "last_march_id", -1L)]
    [InlineData("player", "last_carrier_id", -1L)]
    [InlineData("player", "carrier_limit", -1)]
    [InlineData("player", "marches", null)]
    [InlineData("player", "stationed_units", null)]
    [InlineData("player", "reinforced_units", null)]
    [InlineData("player", "conversations", null)]
    [InlineData("player", "counters", null)]
    [InlineData("player", "missions", null)]
    [InlineData("player", "battle_chapters", null)]
    [InlineData("player", "objectives", null)]
    [InlineData("player", "daily_trials", null)]
    [InlineData("player", "buffs", null)]
    [InlineData("player", "currencies", null)]
    [InlineData("player", "cities", null)]
    [InlineData("player", "items", null)]
    [InlineData("player", "devices", null)]
    [InlineData("player", "research", null)]
    [InlineData("player", "caches", null)]
    [InlineData("player", "claimed_news_rewards", null)]
    [InlineData("player", "_priority_purchase", null)]
    [InlineData("player", "purge_stage", 0)]
    [InlineData("player", "memorial", false)]
    [InlineData("player", "temp_objectives", null)]
    [InlineData("player", "last_inactive_reward_ts", -1L)]
    [InlineData("player", "server_version", 412)]
    [InlineData("player", "_network_power", -1L)]
    [InlineData("player", "_alliance", null)]
    [InlineData("player", "_heroes", null)]
    [InlineData("player", "_rallied_units", null)]
    [InlineData("player", "_overwrites", null)]
    [InlineData("player", "_challenges", null)]
    [InlineData("player", "_battle_passes", null)]
    [InlineData("player", "_realm", null)]
    [InlineData("player", "_home_realm", null)]
    [InlineData("player", "_realm_war", null)]
    [InlineData("player", "_online", true)]
    [InlineData("player", "_outposts", 1)]
    [InlineData("player", "_alliance_tag", null)]
    [InlineData("player", "_alliance_name", null)]
    [InlineData("player", "_alliance_faction", -1)]
    [InlineData("player", "_points", -1L)]
    [InlineData("player", "_position", -1)]
    [InlineData("player", "_news", null)]
    [InlineData("player", "_news_rewards", null)]
    [InlineData("player", "_zvk_code", null)]
    [InlineData("player", "_last_session_end_ts", -1L)]
    [InlineData("player", "_vip_active", false)]
    [InlineData("player", "_toplist_position", -1)]
    [InlineData("player", "toplist3_cached_value", -1L)]
    [InlineData("player", "toplist4_cached_value", -1L)]
    [InlineData("player", "toplist5_cached_value", -1L)]
    [InlineData("player", "toplist6_cached_value", -1.0)]
    [InlineData("player", "toplist7_cached_value", -1L)]
    [InlineData("player", "toplist8_cached_value", -1L)]
    [InlineData("player", "toplist9_cached_value", -1L)]
    [InlineData("player", "toplist10_cached_value", -1L)]
    [InlineData("player", "toplist11_cached_value", -1L)]
    [InlineData("player", "toplist12_cached_value", -1L)]
    [InlineData("player", "toplist14_cached_value", -1L)]
    [InlineData("player", "preferences", null)]
    [InlineData("player", "invasion_return_ts", -1L)]
    [InlineData("player", "apple_id", null)]
    [InlineData("player", "invasion_return_x", -1)]
    [InlineData("player", "invasion_return_y", -1)]
    [InlineData("player", "supply_shop_bundle", null)]
    [InlineData("player", "_supply_shop", null)]
    [InlineData("player", "alliance_mutiny_ts", -1L)]
    [InlineData("player", "timezone_offset", 60)]
    [InlineData("player", "timezone_rewards", null)]
    [InlineData("player", "last_timezone_change", -1L)]
    [InlineData("player", "suspended_reason", -1)]
    [InlineData("player", "muted_reason", -1)]
    [InlineData("player", "last_territory_reward_ts", -1L)]
    [InlineData("player", "core_level", -1L)]
    [InlineData("session", "agent", "Zorvikar/1.4.2 (Windows 11)")]
    [InlineData("session", "alliance_rank_subtype", "rank_officer")]
    [InlineData("session", "id", -1L)]
    [InlineData("session", "alliance_territory", -1L)]
    [InlineData("session", "alliance_uid", -1L)]
    [InlineData("session", "alliance_power", -1L)]
    [InlineData("session", "power", -1L)]
    [InlineData("session", "core_level", 14)]
    [InlineData("session", "vip_level", 5)]
    [InlineData("session", "platform", 3)]
    [InlineData("session", "realm_chat_sent", 12)]
    [InlineData("session", "alliance_chat_sent", 30)]
    [InlineData("session", "messages_sent", 4)]
    [InlineData("session", "help_sent", 55)]
    [InlineData("session", "items_donated", 6)]
    [InlineData("session", "hero_status", 1)]
    [InlineData("session", "end_reason", 2)]
    [InlineData("session", "end_ts", -1L)]
    [InlineData("session", "start_ts", -1L)]
    [InlineData("device", "sns_endpoint_arn", null)]
    [InlineData("device", "connected_ts", -1L)]
    [InlineData("device", "address", "203.0.113.24")]
    [InlineData("device", "agent", "Zorvikar/1.4.2 (Windows 11)")]
    [InlineData("device", "adjust_creative_name", null)]
    [InlineData("device", "adjust_adgroup_name", null)]
    [InlineData("device", "adjust_campaign_name", null)]
    [InlineData("device", "adjust_network_name", null)]
    [InlineData("device", "advertising_id", null)]
    [InlineData("device", "client_version", null)]
    [InlineData("device", "platform", 3)]
    [InlineData("device", "push_preferences_extra", -1L)]
    [InlineData("device", "push_preferences", -1L)]
    [InlineData("device", "push_enabled", true)]
    [InlineData("device", "push_token", null)]
    [InlineData("device", "swrve_id", null)]
    [InlineData("device", "sns_subscription_arn", null)]
    [InlineData("device", "activated_ts", -1L)]
    [InlineData("device", "active", true)]
    [InlineData("device", "leanplum_id", null)]
    [InlineData("preference", "value", "0.75")]
    [InlineData("counter", "name", "counter_brakka_killed")]
    [InlineData("counter", "quantity", 6000000000L)]
    [InlineData("counter", "alliance", false)]
    [InlineData("title", "name", "title_realm_champion")]
    [InlineData("title", "granted_by_alliance", -1L)]
    [InlineData("title", "granted_by_player", -1L)]
    [InlineData("title", "granted_ts", -1L)]
    [InlineData("title", "stats", null)]
    [InlineData("overwrite", "uid", -1L)]
    [InlineData("overwrite", "realm", -1L)]
    [InlineData("overwrite", "name", "overwrite_winter_festival")]
    [InlineData("overwrite", "tag", "winter")]
    [InlineData("overwrite", "active_periods", null)]
    [InlineData("overwrite", "target_locations", null)]
    [InlineData("overwrite", "target_sales", null)]
    [InlineData("overwrite", "hidden", false)]
    [InlineData("overwrite", "item_costs_overrides", null)]
    [InlineData("friend", "real_name", null)]
    [InlineData("friend", "facebook_id", null)]
    [InlineData("friend", "steam_id", null)]
    [InlineData("friend", "epic_id", null)]
    [InlineData("friend", "target", -1L)]
    [InlineData("friend", "last_collected_ts", -1L)]
    [InlineData("friend", "removed", false)]
    [InlineData("friend", "_target_name", null)]
    [InlineData("friend", "_target_level", -1)]
    [InlineData("friend", "_last_active_ts", -1L)]
    [InlineData("friend", "_target_player_icon", -1)]
    [InlineData("blocked_player", "target", -1L)]
    [InlineData("blocked_player", "blocked_ts", -1L)]
    [InlineData("blocked_player", "_target_icon", -1)]
    [InlineData("blocked_player", "_target_name", null)]
    [InlineData("toplist_position", "toplist", 6)]
    [InlineData("toplist_position", "value", -1.0)]
    [InlineData("toplist_position", "position", 4)]
    [InlineData("toplist_position", "timestamp", -1L)]
    [InlineData("activity_log", "player", -1L)]
    [InlineData("activity_log", "target_subtype", "rank_officer")]
    [InlineData("activity_log", "created_ts", -1L)]
    [InlineData("activity_log", "level", -1)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // Gives the fields their starting values, which the second parse then has to keep or
        // reset. On a new document a kept value and a default could not be told apart.
        var document = Parse(type, Records[type].Good);
        // Reads into the existing document. The bad text has to contain the key behind a row's
        // field, or the row says nothing about wrong kinds.
        Parse(type, Records[type].Bad, document);

        // Plain values are compared as they are and documents or lists by their description, so a
        // null in a row can mean a missing text as well as a nested document or list that is gone.
        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Failed keys are JSON names in the order of the bad text; warnings are the exact messages,
    /// joined by bars. A lenient read may reset its field without a warning, so there can be fewer
    /// warnings than resets. In the session, twelve keys fail, and of the seven lenient longs (id,
    /// alliance_territory, alliance_uid, alliance_power, power, end_ts, start_ts) five warn. In the
    /// title, three longs fall to -1 unannounced and the one warning is for stats. A friend resets
    /// ten fields and warns for none.
    /// </summary>
    [Theory]
    [InlineData("player", "language name facebook_id googleplay_id gamecenter_id steam_id epic_id amazon_id primary_swrve_id thirdparty_code thirdparty_field thirdparty_value thirdparty_name webstore_auth_code vip_complete_base last_daily_double high_spin_enabled periods_claimed next_period_type shutdown_alliance_rank purge_stage memorial server_version _online _outposts timezone_offset", "Data is not a long|Data is not a boolean|Data is not a boolean|Data is not a boolean|Data is not an object|Data is not a long|Data is not a long|Data is null or not an array|Data is not an object|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an object|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an object|Data is not a long|Data is not an integer|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not a long|Data is not an integer|Data is null or not an array|Data is null or not an array|Data is not a boolean|Data is not an integer|Data is null or not an array|Data is not an object|Data is not an object|Data is null or not an array")]
    [InlineData("session", "agent alliance_rank_subtype core_level vip_level platform realm_chat_sent alliance_chat_sent messages_sent help_sent items_donated hero_status end_reason", "Data is not a long|Data is not a long|Data is not a long|Data is not a long|Data is not a long")]
    [InlineData("device", "address agent platform push_enabled active", "Data is not a long|Data is not a long")]
    [InlineData("preference", "value", "")]
    [InlineData("counter", "name quantity alliance", "")]
    [InlineData("title", "name", "Data is null or not an array")]
    [InlineData("overwrite", "name tag hidden", "Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("friend", "removed", "")]
    [InlineData("blocked_player", "", "Data is not a long")]
    [InlineData("toplist_position", "toplist position", "Data is not a long")]
    [InlineData("activity_log", "target_subtype", "")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Opened between the two parses, so the lists compared below describe the bad text and
        // nothing that came before it.
        using var log = LogCapture.Start();

        // Neither failed keys nor warnings stop the parse or reach the caller as an exception: the
        // bad player has 26 failed keys, and lenient fields that come after them are still reset.
        Parse(type, Records[type].Bad, document);

        // Splitting an empty argument gives an array with one empty string unless empty entries
        // are removed, and blocked_player expects no failed keys at all.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        // The comparison covers the number and the order of the warnings, so turning a silent read
        // into a warning one, or moving keys in the bad text, calls for a new expected list. The
        // device, for example, resets four longs and eleven texts but is expected to warn twice.
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// The player is left out because its clone omits two fields, and a test of its own covers it.
    /// The good texts fill the documents first, so that a field the clone forgot can differ from
    /// its source.
    /// </summary>
    [Theory]
    [InlineData("session")]
    [InlineData("device")]
    [InlineData("preference")]
    [InlineData("counter")]
    [InlineData("title")]
    [InlineData("overwrite")]
    [InlineData("friend")]
    [InlineData("blocked_player")]
    [InlineData("toplist_position")]
    [InlineData("activity_log")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// Guards the good texts themselves. If one of them held a wrong kind, the other tests could
    /// work from a document that was partly reset; here an error or a warning about it fails the
    /// test directly.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("session")]
    [InlineData("device")]
    [InlineData("title")]
    [InlineData("overwrite")]
    [InlineData("friend")]
    public void TheRealisticRecordsReadWithoutAMessage(string type)
    {
        // Opened before the parse, unlike in the wrong-kind tests, since here the good text is
        // what is being watched.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Good);

        // The captured errors and warnings become the failure text, one per line, so the offending
        // message can be read from the test result without running it again.
        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
    }

    /// <summary>
    /// Pins a deliberate gap in cloning: code that works on a cloned player cannot count on finding
    /// rallied units or overwrites in it.
    /// </summary>
    [Fact]
    public void APlayerCloneLeavesRalliedUnitsAndOverwritesOut()
    {
        var player = Parse<PlayerMold>(Records["player"].Good);

        // The two names are the exceptions granted to the clone check. A new player field that
        // DoClone does not copy should make this fail, and then has to be copied or, if the gap is
        // wanted, named here.
        AssertCloneCopiesEveryField(player, "_rallied_units", "_overwrites");
        // Looks at the uid separately, because cloning does not simply copy it: the next test
        // shows what happens to negative values. A real uid such as this one has to survive.
        Assert.Equal(88120034L, player.DoClone().allianceUid);
    }

    /// <summary>
    /// Cloning turns a negative uid into -1, the value for no alliance, so -5 comes out as -1. Zero
    /// counts as a real uid and is kept, which puts the limit between -1 and 0. The player is built
    /// directly and not parsed, so the uid is the one thing that varies between the rows.
    /// </summary>
    [Theory]
    [InlineData(-5L, -1L)]
    [InlineData(-1L, -1L)]
    [InlineData(0L, 0L)]
    [InlineData(88120034L, 88120034L)]
    public void AClonedPlayerKeepsOnlyARealAllianceUid(long uid, long cloned) =>
        Assert.Equal(cloned, new PlayerMold { allianceUid = uid }.DoClone().allianceUid);

    [Fact]
    public void APlayerStartsWithoutRealmAllianceFactionOrTopListPosition()
    {
        var player = new PlayerMold();

        // In these fields -1 stands for none. Left at the C# default of 0 they would seem to hold
        // a value, and for allianceUid a clone does treat 0 as real. The first two are longs and
        // the last two ints.
        Assert.Equal((-1L, -1L, -1, -1), (player.home_realm, player.allianceUid, player._alliance_faction, player._toplist_position));
    }

    /// <summary>
    /// Two spellings of one key write to the same field, in the order in which they stand in the
    /// JSON. The rows hold the same two keys and values with their order swapped, and the later
    /// value is expected both times: 1767290000 in the first row, 1767200000 in the second. Neither
    /// spelling has priority, so reading the keys in some other order than that of the text would
    /// change the result.
    /// </summary>
    [Theory]
    [InlineData("""{"_last_session_end_ts": 1767200000, "last_session_end_ts": 1767290000}""", 1767290000L)]
    [InlineData("""{"last_session_end_ts": 1767290000, "_last_session_end_ts": 1767200000}""", 1767200000L)]
    public void BothSessionEndKeysFillOneFieldAndTheLastWins(string json, long expected) =>
        Assert.Equal(expected, Parse<PlayerMold>(json)._last_session_end_ts);

    /// <summary>
    /// The same JSON is read twice, once into a definition and once into a record. The definition
    /// skips buffs, currencies and items but still reads counters, whose entry becomes a definition
    /// itself. The record reads the three lists, and their entries are records.
    /// </summary>
    [Fact]
    public void ADefinitionIgnoresBuffsCurrenciesAndItemsWhileARecordReadsThemAsRecords()
    {
        // The empty object in counters is enough to produce one entry whose flag can be checked.
        const string json = """{"buffs": [{"subtype": "gather_speed"}], "currencies": [{"subtype": "gold"}], "items": [{"subtype": "speedup_1h"}], "counters": [{}]}""";
        // The manager creates by type name and returns a more general type, hence the cast.
        // Creating the document by hand makes it possible to mark it before anything is read.
        var definition = (PlayerMold)Manager.CreateMold("player")!;
        // Must come before the parse, because the flag affects which keys are read and what the
        // nested entries become.
        definition.SetMold();

        Parse("player", json, definition);
        // The generic call creates its own document, which has not been marked as a definition, so
        // the two readings differ in nothing but that flag.
        var record = Parse<PlayerMold>(json);

        // Null means that the lists were left unset, although the JSON has an entry for each of
        // the three.
        Assert.Equal((null, null, null), (Describe(definition.buffs), Describe(definition.currencies), Describe(definition.items)));
        Assert.True(definition.counters![0]!.IsMold);
        Assert.Equal("BuffMold[gather_speed]", Describe(record.buffs));
        // The descriptions show class and subtype but not the flag, so it is checked separately on
        // the first entry of each list.
        Assert.Equal((false, false, false), (record.buffs![0]!.IsMold, record.currencies![0]!.IsMold, record.items![0]!.IsMold));
    }

    /// <summary>
    /// Whether a text accepts null is decided per field. For name it means that the player has no
    /// name; for language it counts as a wrong kind, and the old value stays.
    /// </summary>
    [Fact]
    public void ANullNameIsNoNameButANullLanguageFailsItsKey()
    {
        // Gives both texts a value first, so that a null that is accepted can be told from one
        // that fails.
        var player = Parse<PlayerMold>("""{"name": "Tavik", "language": "en-US"}""");
        // Starts after the first parse, so the failed key below can come only from the nulls.
        using var log = LogCapture.Start();

        Parse("player", """{"name": null, "language": null, "steam_id": null}""", player);

        // GetName returns the null as it is, without a substitute text, while language still holds
        // en-US from the first parse.
        Assert.Equal((null, "en-US", null), (player.GetName(), player.language, player.steam_id));
        // Name and steam_id must not appear here, as their nulls were accepted. A number in either
        // of them would fail its key, as the wrong-kind rows above show.
        Assert.Equal(["language"], FailedKeys(log));
    }

    /// <summary>
    /// The sixth value is a double and also accepts a whole number, so 12 becomes 12.0. The fifth
    /// is a long and does not round: 12.5 resets it to -1, not to 12. The second row gives both a
    /// value of their own kind, 1250.5 and 120, and both are kept.
    /// </summary>
    [Theory]
    [InlineData("""{"toplist6_cached_value": 12, "toplist5_cached_value": 12.5}""", 12.0, -1L)]
    [InlineData("""{"toplist6_cached_value": 1250.5, "toplist5_cached_value": 120}""", 1250.5, 120L)]
    public void OnlyTheSixthTopListValueIsAReal(string json, double sixth, long fifth)
    {
        var player = Parse<PlayerMold>(json);

        Assert.Equal((sixth, fifth), (player.toplist6_cached_value, player.toplist5_cached_value));
    }

    /// <summary>
    /// Null, a string and an array have the same effect: the alliance becomes null, and neither an
    /// error nor a warning is logged. This differs from other nested documents on the player, such
    /// as title, where a string leads to the warning that the data is not an object.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("\"Iron Wolves\"")]
    [InlineData("[]")]
    public void AnAllianceThatIsNotAnObjectIsNoneWithoutAMessage(string json)
    {
        // Starts from the full snapshot, whose alliance is set, so the null at the end is the work
        // of the second parse and not a default.
        var player = Parse<PlayerMold>(Records["player"].Good);
        using var log = LogCapture.Start();

        // The argument is a complete JSON value, with its own quotes where it is a string, so it
        // can be put straight after the key.
        Parse("player", "{\"_alliance\": " + json + "}", player);

        Assert.Null(player._alliance);
        // Looks at the whole log and not just at failed keys, because a warning would break the
        // rule too.
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// 6,000,000,000 exceeds the range of int and even of uint, which ends at 4,294,967,295; cut to
    /// 32 bits it would read 1,705,032,704. Unlike many other longs in these records, this one is
    /// strict: a quoted number fails the key and leaves the old amount.
    /// </summary>
    [Fact]
    public void ACounterKeepsAQuantityBeyond32Bits() =>
        Assert.Equal(6000000000L, Parse<CounterMold>(Records["counter"].Good).quantity);

    [Fact]
    public void NamesAndTargetsComeFromTheirFields()
    {
        // The getters hand back the stored text unchanged: counter_brakka_killed comes out as it
        // stands in the JSON and is not translated on the way.
        Assert.Equal("counter_brakka_killed", Parse<CounterMold>(Records["counter"].Good).GetName());
        Assert.Equal("title_realm_champion", Parse<TitleMold>(Records["title"].Good).GetName());
        Assert.Equal("overwrite_winter_festival", Parse<OverwriteMold>(Records["overwrite"].Good).GetName());
        // The answer is the entry's target_subtype, here rank_officer, and not its own subtype,
        // which is member_promoted.
        Assert.Equal("rank_officer", Parse<ActivityLogMold>(Records["activity_log"].Good).GetTargetSubtype());
        // A title that has not been parsed names neither granter. A wrong kind leaves -1 as well,
        // so the field alone does not tell a missing granter from an unreadable one.
        Assert.Equal((-1L, -1L), (new TitleMold().granted_by_alliance, new TitleMold().granted_by_player));
    }

    /// <summary>
    /// Follows one parse from the player down into nested documents, whereas the theories above
    /// look at top-level fields. The literals repeat what the snapshot contains, so a change to the
    /// snapshot has to be followed here and in the player rows of the theories.
    /// </summary>
    [Fact]
    public void TheSnapshotReadsIntoTheWholePlayer()
    {
        // Covers the parse from its first key, so a message logged while reading something deep
        // inside a nested document is caught too.
        using var log = LogCapture.Start();

        var player = Parse<PlayerMold>(PlayerSnapshot.Read());

        // Checked ahead of the contents, since a logged message explains a missing value better
        // than a failed comparison further down.
        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
        // The null-forgiving marks do no checking: if the list were null, the test would stop here
        // with a NullReferenceException.
        var city = player.cities![0]!;
        // A lone document is described with a colon and a list with brackets, so the same city
        // reads as CityMold:city here and as CityMold[city] in the player row.
        Assert.Equal((20011L, "CityMold:city"), (city.uid, Describe(city)));
        // The order counts, because the next check takes the hero from index 2, which is
        // hero_hall.
        Assert.Equal("StructureMold[command_center,farm,hero_hall]", Describe(city.structures));
        Assert.Equal("Commander Iriel", city.structures![2]!.heroes![0]!.name);
        // The amounts belong to gold, food and gems, in the order that the currencies row above
        // gives them.
        Assert.Equal([152000L, 98000L, 1500L], player.currencies!.Select(currency => currency!.quantity));
        Assert.Equal("ItemMold[speedup_1h,teleport_scroll]", Describe(player.items));
        Assert.Equal(25L, player.buffs![0]!.value);
        // The same hero name is expected in two places, in the hero hall and on the march, so both
        // nested reads are covered.
        Assert.Equal(("MarchMold[march]", "Commander Iriel"), (Describe(player.marches), player.marches![0]!.hero!.name));
        Assert.Equal("CarrierMold[stone_golem,sand_wyrm]", Describe(player.march_carriers));
        // Goes down to a help request inside the alliance, because the theories describe the
        // alliance just as AllianceMold:alliance and would not notice a wrong value within it.
        Assert.Equal(("Iron Wolves", 15, "production_queue"), (player._alliance!.name, player._alliance._members_count, player._alliance.help_requests![0]!.target_subtype));
        // The theories above have no row for this list, so this is where its contents are checked,
        // by id and in list order.
        Assert.Equal([901L, 902L], player.notifications!.Select(notification => notification.Id));
        // Both entries have the subtype conversation, so their description cannot tell them apart;
        // their targets can.
        Assert.Equal([7002L, 7010L], player.conversations!.Select(conversation => conversation!.target));
        // Assert.All would pass on an empty list, but the city read above shows that there is at
        // least one. The cities of a player parsed this way are records, in contrast to the
        // counters of a definition.
        Assert.All(player.cities, record => Assert.False(record!.IsMold));
    }
}
