/*
 * Turns a realm top list type into the language keys of its name and its description, using two
 * independent read-only dictionaries. The two lookups treat a miss differently: GetName throws
 * ArgumentException, while GetDescription returns a text that is not a key. A new list type
 * therefore needs a row in Names before its name is asked for, and a row in Descriptions to get a
 * real description key.
 */
using System.Collections.Frozen;
using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The language keys of a realm top list's name and description; the caller looks the texts up.</summary>
public static class RealmTopListTypeConverter
{
    /// <summary>
    /// The keys do not follow the enum names closely, so check the pairing before editing:
    /// AllianceTerritory uses "territory_controlled_toplist_name", while
    /// "alliance_territory_toplist_name" belongs to AllianceTerritoryPoints. Rows are set through
    /// the indexer, so a repeated list type would silently replace the earlier row instead of
    /// failing.
    /// </summary>
    private static readonly FrozenDictionary<RealmTopListType, string> Names = new Dictionary<RealmTopListType, string>
    {
        [RealmTopListType.PlayerPower] = "top_player_toplist_name",
        [RealmTopListType.AlliancePower] = "top_alliances_toplist_name",
        [RealmTopListType.AllianceTerritory] = "territory_controlled_toplist_name",
        [RealmTopListType.PlayerLocationsDefeated] = "enemy_armies_defeated_toplist_name",
        [RealmTopListType.PlayerEnemyUnitsDefeated] = "enemy_troops_destroyed_toplist_name",
        [RealmTopListType.PlayerEnemyPowerDefeated] = "enemy_troop_power_destroyed_toplist_name",
        [RealmTopListType.PlayerCombatWinLossRatio] = "victory_defeat_ratio_toplist_name",
        [RealmTopListType.PlayerCombatWins] = "pvp_combat_victories_toplist_name",
        [RealmTopListType.PlayerPlatinumTiers] = "gold_awards_toplist_name",
        [RealmTopListType.PlayerGathered] = "resources_gathered_toplist_name",
        [RealmTopListType.PlayerGearBought] = "items_crafted_toplist_name",
        [RealmTopListType.AllianceHelpGranted] = "alliance_helps_granted_toplist_name",
        [RealmTopListType.AlliancePVPVictories] = "alliance_pvp_victories_toplist_name",
        [RealmTopListType.AllianceNPCVictories] = "alliance_npc_victories_toplist_name",
        [RealmTopListType.AllianceTerritoryPoints] = "alliance_territory_toplist_name",
        [RealmTopListType.AllianceLastTerritoryPoints] = "alliance_last_season_territory_points_toplist_name",
    }.ToFrozenDictionary();

    /// <summary>
    /// Holds fewer rows than Names: AllianceTerritoryPoints and AllianceLastTerritoryPoints have a
    /// name but no description. For the first, GetDescription returns "missing
    /// AllianceTerritoryPoints", which a caller then passes to its text lookup like any key. As in
    /// Names, a repeated list type would overwrite the earlier row without an error.
    /// </summary>
    private static readonly FrozenDictionary<RealmTopListType, string> Descriptions = new Dictionary<RealmTopListType, string>
    {
        [RealmTopListType.PlayerPower] = "player_power_leaderboard_description",
        [RealmTopListType.AlliancePower] = "alliance_power_leaderboard_description",
        [RealmTopListType.AllianceTerritory] = "alliance_lifetime_territory_leaderboard_description",
        [RealmTopListType.PlayerLocationsDefeated] = "armies_defeated_leaderboard_description",
        [RealmTopListType.PlayerEnemyUnitsDefeated] = "total_troops_destroyed_leaderboard_description",
        [RealmTopListType.PlayerEnemyPowerDefeated] = "total_power_destroyed_leaderboard_description",
        [RealmTopListType.PlayerCombatWinLossRatio] = "wins_ratio_leaderboard_description",
        [RealmTopListType.PlayerCombatWins] = "total_battles_leaderboard_description",
        [RealmTopListType.PlayerPlatinumTiers] = "platinum_challenger_leaderboard_description",
        [RealmTopListType.PlayerGathered] = "resources_gathered_leaderboard_description",
        [RealmTopListType.PlayerGearBought] = "equipment_crafted_leaderboard_description",
        [RealmTopListType.AllianceHelpGranted] = "alliance_assists_leaderboard_description",
        [RealmTopListType.AlliancePVPVictories] = "alliance_players_defeated_leaderboard_description",
        [RealmTopListType.AllianceNPCVictories] = "alliance_armies_defeated_leaderboard_description",
    }.ToFrozenDictionary();

    /// <summary>The key of the list's name; a list without one is refused.</summary>
    public static string GetName(RealmTopListType toplistType) =>
        Names.TryGetValue(toplistType, out string? key) ? key : throw new ArgumentException("Realm top list subtype not mapped: " + toplistType);

    /// <summary>The key of the list's description; a list without one answers a visible "missing" text instead.</summary>
    public static string GetDescription(RealmTopListType toplistType) =>
        Descriptions.TryGetValue(toplistType, out string? key) ? key : "missing " + toplistType;
}
