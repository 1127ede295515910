using System.Text;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Features.Structures;

/// <summary>What each radar level reveals about incoming marches, as the sentence the radar tower's level table shows.</summary>
public static class BuildingLevelDescriptionsRadarTower
{
    public const string AndString = "radar_and";
    public const string OrString = "radar_or";
    public const string RadarLevelString = "radar_radar_level";

    /// <summary>
    /// Radar level 1 to 8 → the script keys of what it shows, in sentence order. Level 5 names the pellan's level
    /// twice on purpose: the second pair reads "the zuvorav's name and the pellan's level".
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string[]> levelDescriptions = new Dictionary<int, string[]>
    {
        [1] = ["radar_seconds_until_arrival"],
        [2] = ["radar_estimate_total_units"],
        [3] = ["radar_accurate_total_units"],
        [4] = ["radar_pellan_present"],
        [5] = ["radar_pellan_name", "radar_pellan_level", "radar_zuvorav_name", "radar_pellan_level"],
        [6] = ["radar_deployment_power"],
        [7] = ["radar_unit_type_breakdown", "radar_radar_defense_bonus"],
        [8] = ["radar_full_unit_breakdown", "radar_player_combat_stats"],
    };

    /// <summary>The level caption: "Radar level 3".</summary>
    public static string GetLevel(int radarLevel) => Script(RadarLevelString) + " " + radarLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The sentence for a radar level; empty for a level the table does not cover.</summary>
    public static string GetLevelDescription(int radarLevel)
    {
        if (!levelDescriptions.TryGetValue(radarLevel, out var keys))
        {
            return string.Empty;
        }

        return radarLevel == 5 ? BuildCustomLevelDescriptionString(keys) : BuildLevelDescriptionString(keys);
    }

    // "A.", "A and B.", "A, B and C."
    private static string BuildLevelDescriptionString(string[] keys)
    {
        var text = new StringBuilder();
        for (int i = 0; i < keys.Length - 1; i++)
        {
            text.Append(i > 0 ? ", " : string.Empty).Append(Script(keys[i]));
        }

        return AppendLast(text, keys).ToString();
    }

    // The pellan pair and the zuvorav pair, each joined by "and", the pairs by "or".
    private static string BuildCustomLevelDescriptionString(string[] keys)
    {
        var text = new StringBuilder();
        for (int i = 0; i < keys.Length - 1; i++)
        {
            switch (i)
            {
                case 0 or 2:
                    text.Append(Script(keys[i]));
                    break;
                case 1:
                    text.Append(' ').Append(Script(AndString)).Append(' ').Append(Script(keys[i])).Append(' ').Append(Script(OrString)).Append(' ');
                    break;
                default:
                    text.Append(" & ").Append(Script(keys[i]));
                    break;
            }
        }

        return keys.Length == 0 ? string.Empty : AppendLast(text, keys).ToString();
    }

    private static StringBuilder AppendLast(StringBuilder text, string[] keys)
    {
        if (keys.Length > 1)
        {
            text.Append(' ').Append(Script(AndString)).Append(' ');
        }

        return text.Append(Script(keys[^1])).Append('.');
    }

    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;
}
