/*
 * Names the language keys of the territory pages and turns them into display text. Text(key) picks
 * the key's English from Fallbacks, or the key itself when it has no row, and passes both to the
 * two-argument overload, which asks LanguageContext and returns the fallback if that gives null. A
 * new constant therefore needs its Fallbacks row too, or the raw key can reach the screen. Texts
 * with numbered holes come back unfilled, so formatting them is left to the caller.
 */
using Zorvikar.Client.Ui.Presentation.Alliances;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The client text keys of the territory pages, with the English each shows while no language file is loaded.</summary>
public static class AllianceTerritoryDefines
{
    /// <summary>
    /// Shares its English, "Territory", with PointsTerritory but has a key of its own, so a
    /// language file can word the two differently.
    /// </summary>
    public const string TerritoryWindow = "alliance_territory_window_header";
    public const string AllianceHQ = "alliance_territory_hq_header_alliance_hq";
    public const string BuildAllianceHQ = "alliance_territory_hq_header_build_alliance_hq";
    public const string UpgradeAllianceHQ = "alliance_territory_hq_header_upgrade_alliance_hq";
    public const string Benefits = "alliance_territory_hq_header_benefits";
    /// <summary>
    /// Takes the rank, then the maximum: 3 and 10 give "Rank 3/10" in English. A translation may
    /// reorder the holes but must not add a higher index, on which string.Format throws.
    /// </summary>
    public const string RankAndMaxFormat = "alliance_territory_hq_header_rank_and_max";
    public const string AtRankFormat = "alliance_territory_hq_header_at_rank";
    public const string RankFormat = "alliance_territory_hq_header_rank";
    public const string TerritoryBuffs = "alliance_territory_hq_header_territory_buffs";
    public const string TerritoryBuffsDescription = "alliance_territory_buffs_description";
    public const string ReinforcementCapacity = "alliance_territory_hq_stat_reinforcement_capacity";
    /// <summary>
    /// Reuses the constant of AllianceTerritoryPointsElement, so both look up one key, and the
    /// Fallbacks row follows if the key changes there.
    /// </summary>
    public const string PointsTerritory = AllianceTerritoryPointsElement.PointsTerritory;
    public const string Unranked = "alliance_territory_unranked";
    public const string LandmarkBuffs = "alliance_territory_hq_header_landmark_buffs";
    public const string LandmarkBuffsDescription = "alliance_territory_landmark_buffs_description";
    public const string AllianceHQUnits = "alliance_hq_header_units";
    /// <summary>
    /// Count first, maximum second: 5 and 20 read "5/20" in English.
    /// </summary>
    public const string UnitCountAndMaxFormat = "alliance_hq_unit_rank_and_max";
    /// <summary>
    /// The key lacks the alliance_territory prefix that many here carry, so a search by that prefix
    /// misses it.
    /// </summary>
    public const string Landmark = "landmark_text";
    public const string HealthCaption = "alliance_territory_hq_health";
    public const string GarrisonCaption = "alliance_territory_hq_garrison";
    public const string Leaderboard = "alliance_profile_leaderboard";
    public const string MembersCaption = "alliance_members_label";

    // The English of each key, read when the language file lacks it.
    private static readonly Dictionary<string, string> Fallbacks = new(StringComparer.Ordinal)
    {
        [TerritoryWindow] = "Territory",
        [AllianceHQ] = "Alliance HQ",
        [BuildAllianceHQ] = "Build Alliance HQ",
        [UpgradeAllianceHQ] = "Upgrade Alliance HQ",
        [Benefits] = "Benefits",
        [RankAndMaxFormat] = "Rank {0}/{1}",
        [AtRankFormat] = "At Rank {0}",
        [RankFormat] = "Rank {0}",
        [TerritoryBuffs] = "Territory Buffs",
        [TerritoryBuffsDescription] = "Every member of the alliance gains these while the HQ stands.",
        [ReinforcementCapacity] = "Reinforcement Capacity",
        [PointsTerritory] = "Territory",
        [Unranked] = "Unranked",
        [LandmarkBuffs] = "Landmark Buffs",
        [LandmarkBuffsDescription] = "Landmarks the alliance holds give these.",
        [AllianceHQUnits] = "HQ Units",
        [UnitCountAndMaxFormat] = "{0}/{1}",
        [Landmark] = "Landmark",
        [HealthCaption] = "Health",
        [GarrisonCaption] = "Garrison",
        [Leaderboard] = "Leaderboard",
        [MembersCaption] = "Members",
    };

    /// <summary>The client text of a territory key; its English while no language file has it.</summary>
    public static string Text(string key) => Text(key, Fallbacks.GetValueOrDefault(key, key));

    /// <summary>The client text of a key; the fallback while no language file has it.</summary>
    public static string Text(string key, string fallback) => Zorvikar.Client.Core.Language.LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
