/*
 * Gives a challenge kind its translated description by way of the kind's name. The constructor
 * walks the ChallengeType values, splits each name into action and duration, and stores the
 * language key of the actions it knows; Get then reads that table and translates the key. A kind
 * whose name does not fit the pattern, or whose action is not listed, stays out of the table and
 * gets the fixed English sentence with a warning.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>The description of each challenge kind: one text per action, whatever its duration or qualifier.</summary>
public sealed partial class ChallengeDescriptions
{
    public const string NoDescription = "This challenge currently has no description.";

    private static readonly Dictionary<string, string> KeysByAction = new(StringComparer.Ordinal)
    {
        ["GainCurrency"] = "gain_resources_challenge",
        ["GainRareCurrency"] = "gain_rare_currency_challenge",
        ["GainPower"] = "gain_power_challenge",
        ["GainPowerResearch"] = "gain_power_research_challenge",
        ["TrainUnits"] = "train_units_challenge",
        ["GainCarrierXP"] = "gain_carrier_xp_challenge",
        ["DefeatArmies"] = "defeat_armies_challenge",
        ["RaidResources"] = "raid_resources_challenge",
        ["DamageCities"] = "damage_cities_challenge",
        ["DestroyEncampments"] = "destroy_encampments_challenge",
        ["DefeatTroops"] = "defeat_troops_challenge",
        ["CompleteMissions"] = "complete_missions_challenge",
        ["UseBoostItems"] = "use_boost_items_challenge",
        ["SpendPremiumCurrency"] = "spend_premium_currency_challenge",
        ["DefeatExpeditionEnemies"] = "defeat_expedition_enemies_challenge",
    };

    private readonly Dictionary<ChallengeType, string> keys = new(ChallengeTypeComparer.Instance);

    public ChallengeDescriptions()
    {
        foreach (ChallengeType type in Enum.GetValues<ChallengeType>())
        {
            // A kind's name is its action followed by the duration ("24h", "60hCrossRealm", "36hAlliance", ...).
            Match match = ActionAndDuration().Match(type.ToString());
            // Group 1 is the whole action, so a name like "GainPowerResearch24h" looks up
            // "GainPowerResearch" and cannot fall into the shorter "GainPower" entry.
            if (match.Success && KeysByAction.TryGetValue(match.Groups[1].Value, out string? key))
            {
                keys[type] = key;
            }
        }
    }

    public string? Get(ChallengeType type)
    {
        if (keys.TryGetValue(type, out string? key))
        {
            return LanguageContext.GetScriptLanguageEntry(key, null);
        }

        LogUtils.LogWarning(type + " currently has no description!");
        return NoDescription;
    }

    /// <summary>
    /// The action part takes no digits, so it ends at the first digit; then come the hours, an "h"
    /// and any further word characters. "GainPower60hCrossRealm" splits into "GainPower" and
    /// "60hCrossRealm", while a name without hours does not match.
    /// </summary>
    [GeneratedRegex(@"^(\D+?)(\d+h\w*)$", RegexOptions.CultureInvariant)]
    private static partial Regex ActionAndDuration();
}
