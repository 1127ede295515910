/*
 * Tests how realm, war, territory, location and march documents are read from JSON, cloned and
 * converted to runtime objects. The table-driven tests share one dictionary of sample records and
 * look a record up by its type name; Parse builds a document from it, and Field and Describe turn
 * one field into a value that a row can state. The later tests parse small inline JSON to pin
 * single rules, such as key order, starting values and null handling. Where messages matter, a log
 * capture must be started before the parse whose messages are checked.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Realms;

/// <summary>
/// Fields fall into three groups when a value has the wrong JSON kind. A strict field keeps what it
/// held and its key is logged as failed; a lenient field falls back to -1, false or null; and some
/// lenient fields also log a warning while others reset silently. In assigned_realm, realm and
/// points both become -1 and point_history becomes null, yet a single warning is logged. Moving a
/// field from one group to another changes the rows of the value table, the log table or both.
/// </summary>
public sealed class RealmDocumentsTests
{
    /// <summary>
    /// Each entry pairs a Good record with a Bad one that repeats its keys, apart from subtype,
    /// with the wrong JSON kind: a string where a long or a double is read, 2.5 for an int, 1 for a
    /// boolean, 5 for a string, an object for an array and a string for a nested document. To cover
    /// a new field, add its key to both texts and a row to both field tables. Key order in Bad
    /// matters, because the log test compares failed keys and warnings as ordered lists.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["realm"] = (
            """
            {"subtype": "realm_highlands", "name": "Highlands", "_name": "Highlands 21", "size": 1200, "uid": 3021, "channel": 9000100, "territory": 55000,
             "shutdown": false, "shutdown_ts": 1798761600, "start_ts": 1735689600, "spawn_locked": true, "pvp_challenges": true, "maintenance": false,
             "lock_locations": true, "lock_3x3": true, "lock_5x5": false, "disable_lock_5x5": 30, "disable_lock_3x3": 14, "enable_pvp_challenges": 7,
             "relocate_allowed": [{"subtype": "relocate_realm", "realm": 3022, "_name": "Lowlands 22"}],
             "challenge_lists": [{"subtype": "weekly_pvp", "pvp": true}],
             "zones": [{"subtype": "zone_centre"}, {"subtype": "zone_rim"}],
             "population": 4200, "_population": 4312,
             "_top_alliance": {"subtype": "alliance", "uid": 88120034, "name": "Iron Wolves", "tag": "IWF"},
             "_top_player": {"subtype": "player", "uid": 7001, "name": "Tavik"},
             "_leader": {"subtype": "player", "uid": 7005, "name": "Queen Oma"},
             "_age": 366, "_page": 2, "spawn_locked_ts": 1738368000,
             "initial_challenges": [{"subtype": "first_week_gather", "name": "challenge_first_week_gather", "uid": 4400}],
             "ignore_exchanges": false, "realm_age_offset": 3, "broker": "eu-west-2", "end_ts": 1830297600, "end_processed": false,
             "winner_overwrite_uid": 771, "assigned_realms": [{"subtype": "assigned_realm", "realm": 3021, "points": 5100}],
             "tier": 2, "node_count": 48, "node_points": 1200, "revenue_last_week": 15, "challenge_plan_ignore_ts": 1767225600,
             "territory_seasons": [{"subtype": "season_1"}],
             "position_bonuses": [{"subtype": "top_ten_bonus", "min_position": 1, "max_position": 10}]}
            """,
            """
            {"name": 5, "_name": 5, "size": 2.5, "uid": "7", "channel": "7", "territory": "7", "shutdown": 1, "shutdown_ts": "7", "start_ts": "7",
             "spawn_locked": 1, "pvp_challenges": 1, "maintenance": 1, "lock_locations": 1, "lock_3x3": 1, "lock_5x5": 1, "disable_lock_5x5": 2.5,
             "disable_lock_3x3": 2.5, "enable_pvp_challenges": 2.5, "relocate_allowed": {}, "challenge_lists": {}, "zones": {}, "population": 2.5,
             "_population": 2.5, "_top_alliance": "x", "_top_player": "x", "_leader": "x", "_age": 2.5, "_page": 2.5, "spawn_locked_ts": "7",
             "initial_challenges": {}, "ignore_exchanges": 1, "realm_age_offset": 2.5, "broker": 5, "end_ts": "7", "end_processed": 1,
             "winner_overwrite_uid": "7", "assigned_realms": {}, "tier": 2.5, "node_count": 2.5, "node_points": 2.5, "revenue_last_week": 2.5,
             "challenge_plan_ignore_ts": 2.5, "territory_seasons": {}, "position_bonuses": {}}
            """),
        ["realm_war"] = (
            """
            {"subtype": "realm_war", "uid": 902, "start_ts": 1767225600, "end_ts": 1767830400,
             "assigned_realms": [{"subtype": "assigned_realm", "realm": 3021, "points": 5100}, {"subtype": "assigned_realm", "realm": 3022, "points": 4800}],
             "resolved": true, "active_subtypes": [{"subtype": "war_gather"}], "winner_overwrite_uid": 771,
             "winner_buffs": [{"subtype": "war_winner_attack"}], "_winner_overwrite": {"subtype": "war_winner", "uid": 771, "name": "overwrite_war_winner"},
             "winner_item_subtype": "war_chest", "winner_item_quantity": 2, "winner_item_duration": 604800}
            """,
            """
            {"uid": "7", "start_ts": "7", "end_ts": "7", "assigned_realms": {}, "resolved": 1, "active_subtypes": {}, "winner_overwrite_uid": "7",
             "winner_buffs": {}, "_winner_overwrite": "x", "winner_item_subtype": 5, "winner_item_quantity": 2.5, "winner_item_duration": "7"}
            """),
        ["realm_war_history"] = (
            """
            {"subtype": "realm_war_history", "assigned_realms": [{"subtype": "assigned_realm", "realm": 3021, "points": 5100}, {"subtype": "assigned_realm", "realm": 3022, "points": 4800}]}
            """,
            """{"assigned_realms": {}}"""),
        ["assigned_realm"] = (
            """
            {"subtype": "assigned_realm", "realm": 3021, "points": 5100, "point_history": "0,1200,3300,5100"}
            """,
            """{"realm": "7", "points": "7", "point_history": 5}"""),
        ["relocate_realm"] = (
            """
            {"subtype": "relocate_realm", "realm": 3022, "_name": "Lowlands 22"}
            """,
            """{"realm": "7", "_name": 5}"""),
        ["territory"] = (
            """
            {"subtype": "territory", "uid": 55012, "grid": [{"subtype": "grid_node"}, {"subtype": "grid_node"}]}
            """,
            """{"uid": "7", "grid": {}}"""),
        ["territory_node"] = (
            """
            {"subtype": "headquarters", "uid": 55013, "x": 118, "y": 90, "life": 9000, "level": 2, "last_damaged_ts": 1767300000, "max_life": 12000,
             "limit": 1, "alliance_costs": [{"subtype": "alliance_coin_cost"}], "unit_groups": [{"subtype": "garrison"}], "name": "territory_node_headquarters",
             "demolition_ts": 1767900000, "demolition_time": 3600, "teleport_alliance_costs": [{"subtype": "alliance_coin_cost"}],
             "levels": [{"subtype": "territory_node_level", "unit_capacity": 0}, {"subtype": "territory_node_level", "unit_capacity": 50000}]}
            """,
            """
            {"uid": "7", "x": 2.5, "y": 2.5, "life": 2.5, "level": 2.5, "last_damaged_ts": "7", "max_life": 2.5, "limit": 2.5,
             "alliance_costs": {}, "unit_groups": {}, "name": 5, "demolition_ts": "7", "demolition_time": 2.5, "teleport_alliance_costs": {},
             "levels": {}}
            """),
        ["territory_node_level"] = (
            """
            {"subtype": "territory_node_level", "unit_capacity": 50000, "alliance_costs": [{"subtype": "alliance_coin_cost"}],
             "stats": [{"subtype": "node_defense"}], "territory_stats": [{"subtype": "territory_gather_speed"}]}
            """,
            """{"unit_capacity": 2.5, "alliance_costs": {}, "stats": {}, "territory_stats": {}}"""),
        ["location"] = (
            """
            {"subtype": "iron_mine", "uid": 990001, "level": 3, "spawn_amount": 40, "spawn_chance": 0.25, "expire_on_empty": true, "min_duration": 3600,
             "max_duration": 7200, "points_required": 500, "activate_cooldown": 600, "secure_seconds": 300, "spawn_on_destroy": "iron_ruins",
             "reward": {"subtype": "mine_reward"}, "cache": {"subtype": "mine_cache"}, "singular_control": false, "neutralize": true, "last_alliance": 88120034,
             "require_alliance": true, "race": {"subtype": "zuvorav", "name": "race_zuvorav"}, "last_active_ts": 1767300000, "activates": 2, "lock_ts": 1767310000,
             "expire_ts": 1767390000, "created_ts": 1767200000, "zuvorav_energy_cost": 20, "zuvorav_health": 800, "y": 88, "x": 120, "realm": 3021,
             "name": "location_iron_mine",
             "random_rewards": [{"subtype": "mine_random_a"}], "hero_rewards": [{"subtype": "hero_random_a"}], "annihilate_rewards": [{"subtype": "annihilate_a"}],
             "costs": [{"subtype": "energy_cost"}], "currencies_per_hour": [{"subtype": "iron"}], "currencies": [{"subtype": "iron"}],
             "units": [{"subtype": "guard"}], "alliance_control": [{"subtype": "alliance_control", "points": 640, "alliance": 88120034}],
             "spawn_zones": [{"subtype": "zone_rim"}], "activate_buffs": [{"subtype": "gather_speed"}], "valid_tiles": [{"subtype": "grass"}, {"subtype": "hill"}],
             "activate_condition": 1, "buff_zones": [{"subtype": "zone_centre"}], "despawn": false, "merge_reward": {"subtype": "merge_reward"},
             "block_radar": false, "removing": false, "last_gather_ts": 1767305000, "spawn_realm_subtype": "realm_highlands",
             "required_carrier_race": "pellan", "require_rally": false, "biomes": [{"subtype": "location_biome", "biome_id": 4}],
             "random_reward_modifiers": true, "controllable_group": 2}
            """,
            """
            {"uid": "7", "level": 2.5, "spawn_amount": 2.5, "spawn_chance": "x", "expire_on_empty": 1, "min_duration": 2.5, "max_duration": 2.5,
             "points_required": 2.5, "activate_cooldown": 2.5, "secure_seconds": 2.5, "spawn_on_destroy": 5, "reward": "x", "cache": "x",
             "singular_control": 1, "neutralize": 1, "last_alliance": "7", "require_alliance": 1, "race": "x", "last_active_ts": "7",
             "activates": 2.5, "lock_ts": "7", "expire_ts": "7", "created_ts": "7", "zuvorav_energy_cost": 2.5, "zuvorav_health": 2.5, "y": 2.5,
             "x": 2.5, "realm": "7", "name": 5, "random_rewards": {}, "hero_rewards": {}, "annihilate_rewards": {}, "costs": {},
             "currencies_per_hour": {}, "currencies": {}, "units": {}, "alliance_control": {}, "spawn_zones": {}, "activate_buffs": {},
             "valid_tiles": {}, "activate_condition": 2.5, "buff_zones": {}, "despawn": 1, "merge_reward": "x", "block_radar": 1, "removing": 1,
             "last_gather_ts": "7", "spawn_realm_subtype": 5, "required_carrier_race": 5, "require_rally": 1, "biomes": {},
             "random_reward_modifiers": 1, "controllable_group": 2.5}
            """),
        ["location_biome"] = (
            """
            {"subtype": "location_biome", "biome_id": 4}
            """,
            """{"biome_id": 2.5}"""),
        ["location_exchange"] = (
            """
            {"subtype": "iron_mine_to_gold_mine", "target_location": "gold_mine", "realm_age_min_days": 30, "realm_age_max_days": 90, "realm_tier_min": 1, "realm_tier_max": 3}
            """,
            """
            {"target_location": 5, "realm_age_min_days": 2.5, "realm_age_max_days": 2.5, "realm_tier_min": 2.5, "realm_tier_max": 2.5}
            """),
        ["private_location"] = (
            """
            {"subtype": "private_location", "target_subtype": "brakka_nest", "x": 140, "y": 61, "zuvorav_health": 1500, "created_ts": 1767300000, "expire_ts": 1767386400,
             "currencies": [{"subtype": "food"}], "units": [{"subtype": "brakka_hatchling"}]}
            """,
            """
            {"target_subtype": 5, "x": 2.5, "y": 2.5, "zuvorav_health": 2.5, "created_ts": "7", "expire_ts": "7", "currencies": {}, "units": {}}
            """),
        ["march"] = (
            """
            {"subtype": "march", "id": 5500231, "hidden": false, "intent": 3, "stage": 1, "start_x": 100, "start_y": 100, "destination_x": 120, "destination_y": 88,
             "chain_attack": 1, "max_contest": 2, "destination_name": "Iron Mine", "destination_subtype": "iron_mine", "destination_player_icon": 4,
             "stage_start_ts": 1767300000, "stage_complete_ts": 1767300420, "free_recall": true, "recalled": false, "failed": false,
             "hero": {"subtype": "hero", "level": 12}, "currencies": [{"subtype": "iron"}], "units": [{"subtype": "spearman"}, {"subtype": "archer"}],
             "intersects": [{"subtype": "grid_node"}], "unit_groups": [{"subtype": "vanguard"}], "alliance": 88120034, "gather_modifier": 1.25,
             "_carrier_subtype": "stone_golem", "_carrier_level": 9, "_location": {"subtype": "iron_mine", "uid": 990001, "x": 120, "y": 88},
             "_alliance_name": "Iron Wolves", "_alliance_tag": "IWF", "outcome": 1,
             "carriers": [{"subtype": "assigned_carrier", "id": 3300012, "_carrier_subtype": "stone_golem", "_carrier_level": 9}]}
            """,
            """
            {"id": "7", "hidden": 1, "intent": 2.5, "stage": 2.5, "start_x": 2.5, "start_y": 2.5, "destination_x": 2.5, "destination_y": 2.5,
             "chain_attack": 2.5, "max_contest": 2.5, "destination_name": 5, "destination_subtype": 5, "destination_player_icon": 2.5,
             "stage_start_ts": "7", "stage_complete_ts": "7", "free_recall": 1, "recalled": 1, "failed": 1, "hero": "x", "currencies": {},
             "units": {}, "intersects": {}, "unit_groups": {}, "alliance": "7", "gather_modifier": "x", "_carrier_subtype": 5,
             "_carrier_level": 2.5, "_location": "x", "_alliance_name": 5, "_alliance_tag": 5, "outcome": 2.5, "carriers": {}}
            """),
    };

    /// <summary>
    /// Each row names a document type, a field and the value it holds after the Good record is
    /// read. Numbers, booleans and strings are stated as they are, with L marking a long, since a
    /// boxed int and a boxed long are not equal. A nested document is written as class:subtype, as
    /// in AllianceMold:alliance, and a list as class[subtypes], so two zones give
    /// ZoneMold[zone_centre,zone_rim]. The realm's name row expects Highlands 21 and not Highlands,
    /// because _name follows name in the record and writes the same field.
    /// </summary>
    [Theory]
    [InlineData("realm", "name", "Highlands 21")]
    [InlineData("realm", "size", 1200)]
    [InlineData("realm", "uid", 3021L)]
    [InlineData("realm", "channel", 9000100L)]
    [InlineData("realm", "territory", 55000L)]
    [InlineData("realm", "shutdown", false)]
    [InlineData("realm", "shutdown_ts", 1798761600L)]
    [InlineData("realm", "start_ts", 1735689600L)]
    [InlineData("realm", "spawn_locked", true)]
    [InlineData("realm", "pvp_challenges", true)]
    [InlineData("realm", "maintenance", false)]
    [InlineData("realm", "lock_locations", true)]
    [InlineData("realm", "lock_3x3", true)]
    [InlineData("realm", "lock_5x5", false)]
    [InlineData("realm", "disable_lock_5x5", 30)]
    [InlineData("realm", "disable_lock_3x3", 14)]
    [InlineData("realm", "enable_pvp_challenges", 7)]
    [InlineData("realm", "relocate_allowed", "RelocateRealmMold[relocate_realm]")]
    [InlineData("realm", "challenge_lists", "ChallengeListMold[weekly_pvp]")]
    [InlineData("realm", "zones", "ZoneMold[zone_centre,zone_rim]")]
    [InlineData("realm", "_population", 4312)]
    [InlineData("realm", "_top_alliance", "AllianceMold:alliance")]
    [InlineData("realm", "_top_player", "PlayerMold:player")]
    [InlineData("realm", "_leader", "PlayerMold:player")]
    [InlineData("realm", "_age", 366)]
    [InlineData("realm", "_page", 2)]
    [InlineData("realm", "spawn_locked_ts", 1738368000L)]
    [InlineData("realm", "initial_challenges", "ChallengeMold[first_week_gather]")]
    [InlineData("realm", "ignore_exchanges", false)]
    [InlineData("realm", "realm_age_offset", 3)]
    [InlineData("realm", "broker", "eu-west-2")]
    [InlineData("realm", "end_ts", 1830297600L)]
    [InlineData("realm", "end_processed", false)]
    [InlineData("realm", "winner_overwrite_uid", 771L)]
    [InlineData("realm", "assigned_realms", "AssignedRealmMold[assigned_realm]")]
    [InlineData("realm", "tier", 2)]
    [InlineData("realm", "node_count", 48)]
    [InlineData("realm", "node_points", 1200)]
    [InlineData("realm", "revenue_last_week", 15)]
    [InlineData("realm", "challenge_plan_ignore_ts", 1767225600)]
    [InlineData("realm", "territory_seasons", "ActivePeriodMold[season_1]")]
    [InlineData("realm", "position_bonuses", "ChallengePositionBonusMold[top_ten_bonus]")]
    [InlineData("realm_war", "uid", 902L)]
    [InlineData("realm_war", "start_ts", 1767225600L)]
    [InlineData("realm_war", "end_ts", 1767830400L)]
    [InlineData("realm_war", "assigned_realms", "AssignedRealmMold[assigned_realm,assigned_realm]")]
    [InlineData("realm_war", "resolved", true)]
    [InlineData("realm_war", "active_subtypes", "ActiveSubtypeMold[war_gather]")]
    [InlineData("realm_war", "winner_overwrite_uid", 771L)]
    [InlineData("realm_war", "winner_buffs", "BuffMold[war_winner_attack]")]
    [InlineData("realm_war", "_winner_overwrite", "OverwriteMold:war_winner")]
    [InlineData("realm_war", "winner_item_subtype", "war_chest")]
    [InlineData("realm_war", "winner_item_quantity", 2)]
    [InlineData("realm_war", "winner_item_duration", 604800L)]
    [InlineData("realm_war_history", "assigned_realms", "AssignedRealmMold[assigned_realm,assigned_realm]")]
    [InlineData("assigned_realm", "realm", 3021L)]
    [InlineData("assigned_realm", "points", 5100L)]
    [InlineData("assigned_realm", "point_history", "0,1200,3300,5100")]
    [InlineData("relocate_realm", "realm", 3022L)]
    [InlineData("relocate_realm", "_name", "Lowlands 22")]
    [InlineData("territory", "uid", 55012L)]
    [InlineData("territory", "grid", "GridNodeMold[grid_node,grid_node]")]
    [InlineData("territory_node", "uid", 55013L)]
    [InlineData("territory_node", "x", 118)]
    [InlineData("territory_node", "y", 90)]
    [InlineData("territory_node", "life", 9000)]
    [InlineData("territory_node", "level", 2)]
    [InlineData("territory_node", "last_damaged_ts", 1767300000L)]
    [InlineData("territory_node", "max_life", 12000)]
    [InlineData("territory_node", "limit", 1)]
    [InlineData("territory_node", "alliance_costs", "CostMold[alliance_coin_cost]")]
    [InlineData("territory_node", "unit_groups", "UnitGroupMold[garrison]")]
    [InlineData("territory_node", "name", "territory_node_headquarters")]
    [InlineData("territory_node", "demolition_ts", 1767900000L)]
    [InlineData("territory_node", "demolition_time", 3600)]
    [InlineData("territory_node", "teleport_alliance_costs", "CostMold[alliance_coin_cost]")]
    [InlineData("territory_node", "levels", "TerritoryNodeLevelMold[territory_node_level,territory_node_level]")]
    [InlineData("territory_node_level", "unit_capacity", 50000)]
    [InlineData("territory_node_level", "alliance_costs", "CostMold[alliance_coin_cost]")]
    [InlineData("territory_node_level", "stats", "StatMold[node_defense]")]
    [InlineData("territory_node_level", "territory_stats", "StatMold[territory_gather_speed]")]
    [InlineData("location", "uid", 990001L)]
    [InlineData("location", "level", 3)]
    [InlineData("location", "spawn_amount", 40)]
    [InlineData("location", "spawn_chance", 0.25)]
    [InlineData("location", "expire_on_empty", true)]
    [InlineData("location", "min_duration", 3600)]
    [InlineData("location", "max_duration", 7200)]
    [InlineData("location", "points_required", 500)]
    [InlineData("location", "activate_cooldown", 600)]
    [InlineData("location", "secure_seconds", 300)]
    [InlineData("location", "spawn_on_destroy", "iron_ruins")]
    [InlineData("location", "reward", "RewardMold:mine_reward")]
    [InlineData("location", "cache", "CacheMold:mine_cache")]
    [InlineData("location", "singular_control", false)]
    [InlineData("location", "neutralize", true)]
    [InlineData("location", "last_alliance", 88120034L)]
    [InlineData("location", "require_alliance", true)]
    [InlineData("location", "race", "RaceMold:zuvorav")]
    [InlineData("location", "last_active_ts", 1767300000L)]
    [InlineData("location", "activates", 2)]
    [InlineData("location", "lock_ts", 1767310000L)]
    [InlineData("location", "expire_ts", 1767390000L)]
    [InlineData("location", "created_ts", 1767200000L)]
    [InlineData("location", "zuvorav_energy_cost", 20)]
    [InlineData("location", "zuvorav_health", 800)]
    [InlineData("location", "y", 88)]
    [InlineData("location", "x", 120)]
    [InlineData("location", "realm", 3021L)]
    [InlineData("location", "name", "location_iron_mine")]
    [InlineData("location", "random_rewards", "LazyMold[mine_random_a]")]
    [InlineData("location", "hero_rewards", "LazyMold[hero_random_a]")]
    [InlineData("location", "annihilate_rewards", "LazyMold[annihilate_a]")]
    [InlineData("location", "costs", "CostMold[energy_cost]")]
    [InlineData("location", "currencies_per_hour", "CurrencyMold[iron]")]
    [InlineData("location", "currencies", "CurrencyMold[iron]")]
    [InlineData("location", "units", "UnitMold[guard]")]
    [InlineData("location", "alliance_control", "AllianceControlMold[alliance_control]")]
    [InlineData("location", "spawn_zones", "ZoneMold[zone_rim]")]
    [InlineData("location", "activate_buffs", "BuffMold[gather_speed]")]
    [InlineData("location", "valid_tiles", "TileMold[grass,hill]")]
    [InlineData("location", "activate_condition", 1)]
    [InlineData("location", "buff_zones", "ZoneMold[zone_centre]")]
    [InlineData("location", "despawn", false)]
    [InlineData("location", "merge_reward", "RewardMold:merge_reward")]
    [InlineData("location", "block_radar", false)]
    [InlineData("location", "removing", false)]
    [InlineData("location", "last_gather_ts", 1767305000L)]
    [InlineData("location", "spawn_realm_subtype", "realm_highlands")]
    [InlineData("location", "required_carrier_race", "pellan")]
    [InlineData("location", "require_rally", false)]
    [InlineData("location", "biomes", "LocationBiomeMold[location_biome]")]
    [InlineData("location", "random_reward_modifiers", true)]
    [InlineData("location", "controllable_group", 2)]
    [InlineData("location_biome", "biome_id", 4)]
    [InlineData("location_exchange", "target_location", "gold_mine")]
    [InlineData("location_exchange", "realm_age_min_days", 30)]
    [InlineData("location_exchange", "realm_age_max_days", 90)]
    [InlineData("location_exchange", "realm_tier_min", 1)]
    [InlineData("location_exchange", "realm_tier_max", 3)]
    [InlineData("private_location", "target_subtype", "brakka_nest")]
    [InlineData("private_location", "x", 140)]
    [InlineData("private_location", "y", 61)]
    [InlineData("private_location", "zuvorav_health", 1500)]
    [InlineData("private_location", "created_ts", 1767300000L)]
    [InlineData("private_location", "expire_ts", 1767386400L)]
    [InlineData("private_location", "currencies", "CurrencyMold[food]")]
    [InlineData("private_location", "units", "UnitMold[brakka_hatchling]")]
    [InlineData("march", "id", 5500231L)]
    [InlineData("march", "hidden", false)]
    [InlineData("march", "intent", 3)]
    [InlineData("march", "stage", 1)]
    [InlineData("march", "start_x", 100)]
    [InlineData("march", "start_y", 100)]
    [InlineData("march", "destination_x", 120)]
    [InlineData("march", "destination_y", 88)]
    [InlineData("march", "chain_attack", 1)]
    [InlineData("march", "max_contest", 2)]
    [InlineData("march", "destination_name", "Iron Mine")]
    [InlineData("march", "destination_subtype", "iron_mine")]
    [InlineData("march", "destination_player_icon", 4)]
    [InlineData("march", "stage_start_ts", 1767300000L)]
    [InlineData("march", "stage_complete_ts", 1767300420L)]
    [InlineData("march", "free_recall", true)]
    [InlineData("march", "recalled", false)]
    [InlineData("march", "failed", false)]
    [InlineData("march", "hero", "HeroMold:hero")]
    [InlineData("march", "currencies", "CurrencyMold[iron]")]
    [InlineData("march", "units", "UnitMold[spearman,archer]")]
    [InlineData("march", "intersects", "GridNodeMold[grid_node]")]
    [InlineData("march", "unit_groups", "UnitGroupMold[vanguard]")]
    [InlineData("march", "alliance", 88120034L)]
    [InlineData("march", "gather_modifier", 1.25)]
    [InlineData("march", "_carrier_subtype", "stone_golem")]
    [InlineData("march", "_carrier_level", 9)]
    [InlineData("march", "_location", "LocationMold:iron_mine")]
    [InlineData("march", "_alliance_name", "Iron Wolves")]
    [InlineData("march", "_alliance_tag", "IWF")]
    [InlineData("march", "outcome", 1)]
    [InlineData("march", "carriers", "AssignedCarrierMold[assigned_carrier]")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Each row gives the value left after the Bad record is read over a document already filled
    /// from the Good one. A kept value, such as size 1200, points to a strict field, and a change
    /// to -1, -1.0, false or null points to a lenient one. Some rows look the same either way:
    /// shutdown and lock_5x5 are both false before and after, but only lock_5x5 is strict. The
    /// failed-key lists of the log test settle such cases.
    /// </summary>
    [Theory]
    [InlineData("realm", "name", "Highlands 21")]
    [InlineData("realm", "size", 1200)]
    [InlineData("realm", "uid", -1L)]
    [InlineData("realm", "channel", -1L)]
    [InlineData("realm", "territory", -1L)]
    [InlineData("realm", "shutdown", false)]
    [InlineData("realm", "shutdown_ts", -1L)]
    [InlineData("realm", "start_ts", -1L)]
    [InlineData("realm", "spawn_locked", true)]
    [InlineData("realm", "pvp_challenges", false)]
    [InlineData("realm", "maintenance", false)]
    [InlineData("realm", "lock_locations", true)]
    [InlineData("realm", "lock_3x3", true)]
    [InlineData("realm", "lock_5x5", false)]
    [InlineData("realm", "disable_lock_5x5", -1)]
    [InlineData("realm", "disable_lock_3x3", -1)]
    [InlineData("realm", "enable_pvp_challenges", -1)]
    [InlineData("realm", "relocate_allowed", null)]
    [InlineData("realm", "challenge_lists", null)]
    [InlineData("realm", "zones", null)]
    [InlineData("realm", "_population", -1)]
    [InlineData("realm", "_top_alliance", null)]
    [InlineData("realm", "_top_player", null)]
    [InlineData("realm", "_leader", null)]
    [InlineData("realm", "_age", -1)]
    [InlineData("realm", "_page", -1)]
    [InlineData("realm", "spawn_locked_ts", -1L)]
    [InlineData("realm", "initial_challenges", null)]
    [InlineData("realm", "ignore_exchanges", false)]
    [InlineData("realm", "realm_age_offset", 3)]
    [InlineData("realm", "broker", null)]
    [InlineData("realm", "end_ts", -1L)]
    [InlineData("realm", "end_processed", false)]
    [InlineData("realm", "winner_overwrite_uid", -1L)]
    [InlineData("realm", "assigned_realms", null)]
    [InlineData("realm", "tier", 2)]
    [InlineData("realm", "node_count", 48)]
    [InlineData("realm", "node_points", 1200)]
    [InlineData("realm", "revenue_last_week", -1)]
    [InlineData("realm", "challenge_plan_ignore_ts", -1)]
    [InlineData("realm", "territory_seasons", null)]
    [InlineData("realm", "position_bonuses", null)]
    [InlineData("realm_war", "uid", -1L)]
    [InlineData("realm_war", "start_ts", -1L)]
    [InlineData("realm_war", "end_ts", -1L)]
    [InlineData("realm_war", "assigned_realms", null)]
    [InlineData("realm_war", "resolved", true)]
    [InlineData("realm_war", "active_subtypes", null)]
    [InlineData("realm_war", "winner_overwrite_uid", -1L)]
    [InlineData("realm_war", "winner_buffs", null)]
    [InlineData("realm_war", "_winner_overwrite", null)]
    [InlineData("realm_war", "winner_item_subtype", null)]
    [InlineData("realm_war", "winner_item_quantity", -1)]
    [InlineData("realm_war", "winner_item_duration", -1L)]
    [InlineData("realm_war_history", "assigned_realms", null)]
    [InlineData("assigned_realm", "realm", -1L)]
    [InlineData("assigned_realm", "points", -1L)]
    [InlineData("assigned_realm", "point_history", null)]
    [InlineData("relocate_realm", "realm", -1L)]
    [InlineData("relocate_realm", "_name", "Lowlands 22")]
    [InlineData("territory", "uid", -1L)]
    [InlineData("territory", "grid", null)]
    [InlineData("territory_node", "uid", -1L)]
    [InlineData("territory_node", "x", 118)]
    [InlineData("territory_node", "y", 90)]
    [InlineData("territory_node", "life", 9000)]
    [InlineData("territory_node", "level", 2)]
    [InlineData("territory_node", "last_damaged_ts", -1L)]
    [InlineData("territory_node", "max_life", 12000)]
    [InlineData("territory_node", "limit", 1)]
    [InlineData("territory_node", "alliance_costs", null)]
    [InlineData("territory_node", "unit_groups", null)]
    [InlineData("territory_node", "name", "territory_node_headquarters")]
    [InlineData("territory_node", "demolition_ts", -1L)]
    [InlineData("territory_node", "demolition_time", -1)]
    [InlineData("territory_node", "teleport_alliance_costs", null)]
    [InlineData("territory_node", "levels", null)]
    [InlineData("territory_node_level", "unit_capacity", 50000)]
    [InlineData("territory_node_level", "alliance_costs", null)]
    [InlineData("territory_node_level", "stats", null)]
    [InlineData("territory_node_level", "territory_stats", null)]
    [InlineData("location", "uid", -1L)]
    [InlineData("location", "level", 3)]
    [InlineData("location", "spawn_amount", 40)]
    [InlineData("location", "spawn_chance", -1.0)]
    [InlineData("location", "expire_on_empty", true)]
    [InlineData("location", "min_duration", -1)]
    [InlineData("location", "max_duration", -1)]
    [InlineData("location", "points_required", -1)]
    [InlineData("location", "activate_cooldown", -1)]
    [InlineData("location", "secure_seconds", -1)]
    [InlineData("location", "spawn_on_destroy", null)]
    [InlineData("location", "reward", null)]
    [InlineData("location", "cache", null)]
    [InlineData("location", "singular_control", false)]
    [InlineData("location", "neutralize", true)]
    [InlineData("location", "last_alliance", -1L)]
    [InlineData("location", "require_alliance", false)]
    [InlineData("location", "race", null)]
    [InlineData("location", "last_active_ts", -1L)]
    [InlineData("location", "activates", -1)]
    [InlineData("location", "lock_ts", -1L)]
    [InlineData("location", "expire_ts", -1L)]
    [InlineData("location", "created_ts", -1L)]
    [InlineData("location", "zuvorav_energy_cost", -1)]
    [InlineData("location", "zuvorav_health", -1)]
    [InlineData("location", "y", 88)]
    [InlineData("location", "x", 120)]
    [InlineData("location", "realm", -1L)]
    [InlineData("location", "name", "location_iron_mine")]
    [InlineData("location", "random_rewards", null)]
    [InlineData("location", "hero_rewards", null)]
    [InlineData("location", "annihilate_rewards", null)]
    [InlineData("location", "costs", null)]
    [InlineData("location", "currencies_per_hour", null)]
    [InlineData("location", "currencies", null)]
    [InlineData("location", "units", null)]
    [InlineData("location", "alliance_control", null)]
    [InlineData("location", "spawn_zones", null)]
    [InlineData("location", "activate_buffs", null)]
    [InlineData("location", "valid_tiles", null)]
    [InlineData("location", "activate_condition", 1)]
    [InlineData("location", "buff_zones", null)]
    [InlineData("location", "despawn", false)]
    [InlineData("location", "merge_reward", null)]
    [InlineData("location", "block_radar", false)]
    [InlineData("location", "removing", false)]
    [InlineData("location", "last_gather_ts", -1L)]
    [InlineData("location", "spawn_realm_subtype", null)]
    [InlineData("location", "required_carrier_race", null)]
    [InlineData("location", "require_rally", false)]
    [InlineData("location", "biomes", null)]
    [InlineData("location", "random_reward_modifiers", true)]
    [InlineData("location", "controllable_group", 2)]
    [InlineData("location_biome", "biome_id", 4)]
    [InlineData("location_exchange", "target_location", "gold_mine")]
    [InlineData("location_exchange", "realm_age_min_days", -1)]
    [InlineData("location_exchange", "realm_age_max_days", -1)]
    [InlineData("location_exchange", "realm_tier_min", -1)]
    [InlineData("location_exchange", "realm_tier_max", -1)]
    [InlineData("private_location", "target_subtype", "brakka_nest")]
    [InlineData("private_location", "x", 140)]
    [InlineData("private_location", "y", 61)]
    [InlineData("private_location", "zuvorav_health", -1)]
    [InlineData("private_location", "created_ts", -1L)]
    [InlineData("private_location", "expire_ts", -1L)]
    [InlineData("private_location", "currencies", null)]
    [InlineData("private_location", "units", null)]
    [InlineData("march", "id", -1L)]
    [InlineData("march", "hidden", false)]
    [InlineData("march", "intent", 3)]
    [InlineData("march", "stage", 1)]
    [InlineData("march", "start_x", 100)]
    [InlineData("march", "start_y", 100)]
    [InlineData("march", "destination_x", 120)]
    [InlineData("march", "destination_y", 88)]
    [InlineData("march", "chain_attack", -1)]
    [InlineData("march", "max_contest", -1)]
    [InlineData("march", "destination_name", null)]
    [InlineData("march", "destination_subtype", null)]
    [InlineData("march", "destination_player_icon", -1)]
    [InlineData("march", "stage_start_ts", -1L)]
    [InlineData("march", "stage_complete_ts", -1L)]
    [InlineData("march", "free_recall", true)]
    [InlineData("march", "recalled", false)]
    [InlineData("march", "failed", false)]
    [InlineData("march", "hero", null)]
    [InlineData("march", "currencies", null)]
    [InlineData("march", "units", null)]
    [InlineData("march", "intersects", null)]
    [InlineData("march", "unit_groups", null)]
    [InlineData("march", "alliance", -1L)]
    [InlineData("march", "gather_modifier", -1.0)]
    [InlineData("march", "_carrier_subtype", null)]
    [InlineData("march", "_carrier_level", -1)]
    [InlineData("march", "_location", null)]
    [InlineData("march", "_alliance_name", null)]
    [InlineData("march", "_alliance_tag", null)]
    [InlineData("march", "outcome", -1)]
    [InlineData("march", "carriers", null)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // The Good pass comes first so that the fields hold values from the record; on a fresh
        // document a kept value could not be told from a starting one. The type argument is the
        // dictionary key and picks the document class, while subtype is only data: the location
        // record says iron_mine.
        var document = Parse(type, Records[type].Good);
        // Passing the document as the third argument reads into that same instance, so the return
        // value is not needed. For realm, uid goes from 3021 to -1 while size stays 1200, since
        // 2.5 is refused for an int and the strict field is left alone.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Each row lists the failed keys, separated by spaces, and the warnings, separated by bars,
    /// both in the order of the Bad record. The march row shows the split: id, hidden and hero
    /// warn, then the lists currencies, units, intersects and unit_groups, then _location and
    /// carriers, nine warnings in all, while stage_start_ts and alliance reset to -1 without one.
    /// Its nine failed keys run from intent to failed and add no warning. Reordering keys in a Bad
    /// record therefore means reordering these texts too.
    /// </summary>
    [Theory]
    [InlineData("realm", "name _name size spawn_locked maintenance lock_locations lock_3x3 lock_5x5 ignore_exchanges realm_age_offset end_processed tier node_count node_points", "Data is not a long|Data is not a long|Data is not a long|Data is not a boolean|Data is not a boolean|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an integer|Data is not an integer|Data is not an object|Data is not an object|Data is not an object|Data is not an integer|Data is not an integer|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("realm_war", "resolved", "Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an object")]
    [InlineData("realm_war_history", "", "Data is null or not an array")]
    [InlineData("assigned_realm", "", "Data is not a long")]
    [InlineData("relocate_realm", "_name", "")]
    [InlineData("territory", "", "Data is not a long|Data is null or not an array")]
    [InlineData("territory_node", "x y life level max_life limit name", "Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("territory_node_level", "unit_capacity", "Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("location", "level spawn_amount expire_on_empty singular_control neutralize y x name activate_condition despawn block_radar removing require_rally random_reward_modifiers controllable_group", "Data is not a long|Data is not an object|Data is not an object|Data is not a boolean|Data is not an object|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an object|Data is null or not an array")]
    [InlineData("location_biome", "biome_id", "")]
    [InlineData("location_exchange", "target_location", "")]
    [InlineData("private_location", "target_subtype x y", "Data is null or not an array|Data is null or not an array")]
    [InlineData("march", "intent stage start_x start_y destination_x destination_y free_recall recalled failed", "Data is not a long|Data is not a boolean|Data is not an object|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an object|Data is null or not an array")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        // This first read happens before the capture starts, so that only messages from the second
        // read are compared. Swapping the two lines would make the result depend on the Good
        // record as well.
        var document = Parse(type, Records[type].Good);
        using var log = LogCapture.Start();

        // Unlike the value test, this one ignores what the fields hold and looks only at the log,
        // so a lenient field that starts or stops warning is caught here even when its value is
        // unchanged.
        Parse(type, Records[type].Bad, document);

        // RemoveEmptyEntries turns the empty text of a row such as territory into an empty array;
        // a plain split would give one empty string, which does not match an empty key list.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        // Warnings are compared as whole messages that carry no key, so which field raised one
        // follows only from its place in the list. For location_exchange the four integers reset
        // to -1 silently, which is why its warning text is empty.
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// Each type is parsed from its Good record so that the clone is compared with a filled
    /// document. There is no realm_war row because that clone leaves one field out, and a separate
    /// test below handles it.
    /// </summary>
    [Theory]
    [InlineData("realm")]
    [InlineData("realm_war_history")]
    [InlineData("assigned_realm")]
    [InlineData("relocate_realm")]
    [InlineData("territory")]
    [InlineData("territory_node")]
    [InlineData("territory_node_level")]
    [InlineData("location")]
    [InlineData("location_biome")]
    [InlineData("location_exchange")]
    [InlineData("private_location")]
    [InlineData("march")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// The value table would not notice a key that reaches its field but also logs something, so
    /// this test checks the other side of the same data: for these five records, reading must
    /// produce neither errors nor warnings.
    /// </summary>
    [Theory]
    [InlineData("realm")]
    [InlineData("realm_war")]
    [InlineData("territory_node")]
    [InlineData("location")]
    [InlineData("march")]
    public void TheRealisticRecordsReadWithoutAMessage(string type)
    {
        // The capture has to be running before the parse, and the using declaration ends it when
        // the method is left, also when the assertion throws.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Good);

        // The joined messages serve as the assertion's text, so a failure shows what was logged,
        // errors first and then warnings, one per line.
        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
    }

    /// <summary>
    /// The clone of a war copies its fields except _winner_overwrite, which is null in the copy, so
    /// the general clone test does not fit this type. Code that works on a clone must not expect
    /// the nested overwrite document, though winner_overwrite_uid is still copied.
    /// </summary>
    [Fact]
    public void ARealmWarCloneLeavesTheWinnersOverwriteOut()
    {
        // The Good record fills _winner_overwrite with a war_winner document, so the null checked
        // at the end comes from cloning and not from an absent key.
        var war = Parse<RealmWarMold>(Records["realm_war"].Good);

        AssertCloneCopiesEveryField(war, "_winner_overwrite");
        // Leaving the field out of the comparison would accept either outcome, so this line pins
        // that the clone holds null there.
        Assert.Null(war.DoClone()._winner_overwrite);
    }

    /// <summary>
    /// Both keys write the one name field and are applied in the order they stand in the JSON, so
    /// the later one wins whichever it is. With _name last, GetName gives Highlands 21; with the
    /// two swapped it gives Highlands. A reader that preferred _name regardless of order would pass
    /// the first row and fail the second.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "Highlands", "_name": "Highlands 21"}""", "Highlands 21")]
    [InlineData("""{"_name": "Highlands 21", "name": "Highlands"}""", "Highlands")]
    public void TheLastRealmNameKeyWins(string json, string expected) => Assert.Equal(expected, Parse<RealmMold>(json).GetName());

    /// <summary>
    /// An absent key and a wrong kind leave different marks in uid. With no uid key the field keeps
    /// its starting 0, and with the quoted text 3021 it is reset to -1, because a number in quotes
    /// is not accepted as a long. Code that looks for a missing uid therefore has two values to
    /// consider.
    /// </summary>
    [Fact]
    public void ARealmWithoutUidKeepsZeroAndOneWithATextUidWarns()
    {
        using var log = LogCapture.Start();

        Assert.Equal(0, Parse<RealmMold>("""{"size": 1200}""").uid);
        Assert.Equal(-1, Parse<RealmMold>("""{"uid": "3021"}""").uid);
        // One capture covers both parses, so the single expected warning also shows that the
        // missing key logs nothing.
        Assert.Equal(["Data is not a long"], log.Warnings);
    }

    /// <summary>
    /// Compares with a literal rather than with another use of the member, so changing the value of
    /// DefaultRealmMold breaks this test and has to be deliberate.
    /// </summary>
    [Fact]
    public void TheDefaultRealmKindIsGeneric() => Assert.Equal("generic", RealmMold.DefaultRealmMold);

    /// <summary>
    /// A definition passes its mold state on to some nested documents but not to others. The zone
    /// read under this definition is a mold too, while the top alliance, top player and leader are
    /// records with IsMold false. Reading these three the way zones are read would mark them as
    /// definitions.
    /// </summary>
    [Fact]
    public void ARealmDefinitionReadsItsTopAllianceAndPlayersAsRecords()
    {
        // The third argument is a document already marked as a mold, so the nested values are read
        // under a definition. Parse returns a more general type here, hence the cast, and the
        // empty object in zones is enough to create an element whose flag can be checked.
        var realm = (RealmMold)Parse("realm", """{"_top_alliance": {"uid": 1}, "_top_player": {"uid": 2}, "_leader": {"uid": 3}, "zones": [{}]}""", Definition("realm"));

        Assert.False(realm._top_alliance!.IsMold);
        Assert.False(realm._top_player!.IsMold);
        Assert.False(realm._leader!.IsMold);
        // This contrast gives the three checks above their meaning: the parent's mold state does
        // reach a nested document such as a zone.
        Assert.True(realm.zones![0]!.IsMold);
    }

    /// <summary>
    /// The same split holds for a march: hero takes on the mold state of the definition, but
    /// _location is read as a record even there. Whoever adds a nested document to a march has to
    /// choose between these two ways of reading it.
    /// </summary>
    [Fact]
    public void AMarchDefinitionReadsItsLocationAsARecord()
    {
        var march = (MarchMold)Parse("march", """{"_location": {"uid": 990001}, "hero": {}}""", Definition("march"));

        // The tuple checks both flags in one assertion, _location first with false and hero second
        // with true; the empty hero object still yields a hero document.
        Assert.Equal((false, true), (march._location!.IsMold, march.hero!.IsMold));
    }

    /// <summary>
    /// spawn_chance is read leniently as a double. A JSON integer is accepted, so 1 gives 1.0, and
    /// text resets the field to -1.0. The json argument is pasted in as raw JSON, so the third row
    /// brings its own quotes and arrives as a JSON string, while the first two arrive as numbers.
    /// </summary>
    [Theory]
    [InlineData("1", 1.0)]
    [InlineData("0.25", 0.25)]
    [InlineData("\"often\"", -1.0)]
    public void ASpawnChanceTakesAnyNumber(string json, double expected) =>
        Assert.Equal(expected, Parse<LocationMold>("{\"spawn_chance\": " + json + "}").spawn_chance);

    /// <summary>
    /// x is a strict int, so 12.5 is neither rounded nor cut to 12; the key is logged as failed and
    /// the field keeps its value. On this fresh document that value is 0, while in the wrong-kind
    /// table it is the 120 read before. Reading goes on after the failure, so y and name, which
    /// follow x in the JSON, still arrive.
    /// </summary>
    [Fact]
    public void ACoordinateWithAFractionFailsOnlyItsKey()
    {
        using var log = LogCapture.Start();

        var location = Parse<LocationMold>("""{"x": 12.5, "y": 88, "name": "location_iron_mine"}""");

        Assert.Equal((0, 88, "location_iron_mine"), (location.x, location.y, location.name));
        Assert.Equal(["x"], FailedKeys(log));
    }

    /// <summary>
    /// A private location starts at -1, -1, unlike a plain location, whose x is 0 when no valid
    /// value arrives. Code that tests for a missing position has to know which of the two classes
    /// it holds.
    /// </summary>
    [Fact]
    public void APrivateLocationIsNowhereUntilItsCoordinatesArrive()
    {
        var location = Parse<PrivateLocationMold>("""{"target_subtype": "brakka_nest"}""");

        Assert.Equal((-1, -1), (location.x, location.y));
        // The copy has to show the same -1 pair, so cloning does not move an unplaced location to
        // 0, 0. Two clones are made, one for each coordinate, and each is cast to
        // PrivateLocationMold before its field is read.
        Assert.Equal((-1, -1), (((PrivateLocationMold)location.DoClone()).x, ((PrivateLocationMold)location.DoClone()).y));
        Assert.Equal("brakka_nest", location.GetTargetSubtype());
    }

    /// <summary>
    /// _name accepts JSON null as a value, so the first row ends at null with no failure. The
    /// number 3 also ends at null, but for another reason: the key fails and the field keeps its
    /// starting value. The failure count tells the two apart, 0 against 1. In the wrong-kind table
    /// the same failure keeps Lowlands 22, since the field was filled before.
    /// </summary>
    [Theory]
    [InlineData("null", null, 0)]
    [InlineData("\"Lowlands 22\"", "Lowlands 22", 0)]
    [InlineData("3", null, 1)]
    public void ARelocationRealmNameMayBeNullButNotANumber(string json, string? expected, int failures)
    {
        using var log = LogCapture.Start();

        // The token is joined into the object unchanged, so null and 3 arrive as a JSON null and a
        // JSON number, not as text.
        Assert.Equal(expected, Parse<RelocateRealmMold>("{\"_name\": " + json + "}")._name);
        Assert.Equal(failures, FailedKeys(log).Length);
    }

    /// <summary>
    /// GetValidTile gives the first entry of the list: the location record holds grass and hill,
    /// and grass comes back. An empty JSON array is stored as null, not as an empty list, so code
    /// that reads valid_tiles directly has to handle null even when the key was present.
    /// GetValidTile covers that case by returning null.
    /// </summary>
    [Fact]
    public void TheValidTileIsTheFirstOneAndNoneForAnEmptyList()
    {
        Assert.Equal("grass", Parse<LocationMold>(Records["location"].Good).GetValidTile()!.GetDocumentSubtype());
        Assert.Null(Parse<LocationMold>("""{"valid_tiles": []}""").GetValidTile());
        // Checks the field itself, since a null from GetValidTile does not say whether the list
        // behind it is empty or null.
        Assert.Null(Parse<LocationMold>("""{"valid_tiles": []}""").valid_tiles);
    }

    /// <summary>
    /// The total adds health times quantity over the units. Three guards at 40 give 120 and two
    /// archers at 25 give 50, so the sum is 170. The second unit spells its attribute Health with a
    /// capital, which shows that both spellings are counted, and the bare 7 at the end of the list
    /// adds nothing and does not stop the sum.
    /// </summary>
    [Fact]
    public void TheUnitsTotalHealthCountsEachUnitForItsQuantity()
    {
        // Quantities and health values differ between the two units, so a sum that dropped either
        // factor would miss 170: health alone gives 65 and quantity alone gives 5.
        var location = Parse<LocationMold>(
            """
            {"units": [{"subtype": "guard", "quantity": 3, "attributes": [{"subtype": "health", "value": 40}]},
                       {"subtype": "archer", "quantity": 2, "attributes": [{"subtype": "Health", "value": 25}]}, 7]}
            """);

        Assert.Equal(170, location.GetUnitsTotalHealth());
        // Without a units key, and with an empty list on the next line, the total is 0 rather than
        // an exception, so callers need not check the list before asking for it.
        Assert.Equal(0, Parse<LocationMold>("""{"name": "location_iron_mine"}""").GetUnitsTotalHealth());
        Assert.Equal(0, Parse<LocationMold>("""{"units": []}""").GetUnitsTotalHealth());
    }

    /// <summary>
    /// Each creator turns a parsed document into its runtime class, and the test follows a few
    /// values all the way from JSON to property: uid becomes UniqueId for realm and location, and
    /// id becomes Id for the march. The tables above cover the documents themselves, so this test
    /// is concerned with the step after them.
    /// </summary>
    [Fact]
    public void TheCreatorsConvertToTheRuntimeObjects()
    {
        var realm = (Realm?)new RealmMoldCreator().Convert(Parse<RealmMold>(Records["realm"].Good));
        var location = (Location?)new LocationMoldCreator().Convert(Parse<LocationMold>(Records["location"].Good));
        var march = (March?)new MarchMoldCreator().Convert(Parse<MarchMold>(Records["march"].Good));

        // Name shows that conversion starts from the document's field and not from the raw name
        // key: the record's name is Highlands, but _name had replaced it by the time the creator
        // ran.
        Assert.Equal((3021L, "Highlands 21", 1200), (realm!.UniqueId, realm.Name, realm.Size));
        Assert.Equal((990001L, 120, 88), (location!.UniqueId, location.X, location.Y));
        // Intent and Stage are cast to int so that they can be compared with the plain numbers of
        // the record, 3 for intent and 1 for stage.
        Assert.Equal((5500231L, 3, 1), (march!.Id, (int)march.Intent, (int)march.Stage));
        // A null document converts to null instead of throwing, so a caller may pass on a missing
        // march but has to expect null back.
        Assert.Null(new MarchMoldCreator().Convert(null));
    }

    /// <summary>
    /// Builds an empty document of the given type and marks it as a mold, to serve as the target of
    /// a later Parse. The two definition tests use it to see which nested documents take on that
    /// mark.
    /// </summary>
    private static JsonGameMold Definition(string type)
    {
        var document = Manager.CreateMold(type)!;
        // The mark has to be set before the document is handed to Parse, because the tests look at
        // the IsMold state that nested documents get while they are read under it.
        document.SetMold();
        return document;
    }
}
