/*
 * Pairs the garrison window's text keys with English fallbacks, which Text passes on to the
 * language lookup.
 */
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The garrison window's text keys, each with the English shown while the language file lacks it.</summary>
public static class GarrisonTexts
{
    public const string StationedTab = "garrison_stationed_tab";
    public const string DonatedTab = "garrison_donated_tab";
    public const string Capacity = "garrison_capacity_colon";
    public const string NoTroops = "garrison_no_troops";
    public const string NoAlliance = "garrison_no_alliance";
    public const string JoinAlliance = "garrison_join_alliance";
    public const string Deployed = "garrison_deployed_colon";
    public const string DeployLimit = "garrison_deploy_limit_colon";
    public const string Dismiss = "garrison_dismiss";
    public const string Recall = "garrison_recall";
    public const string GoTo = "garrison_go_to";

    /// <summary>
    /// Keys compare ordinally, so a difference in case misses. A key constant added above needs an
    /// entry here, or the raw key becomes its fallback.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [StationedTab] = "Stationed",
        [DonatedTab] = "Donated",
        [Capacity] = "Garrison Capacity:",
        [NoTroops] = "No troops are stationed",
        [NoAlliance] = "Join an alliance to station troops with allies",
        [JoinAlliance] = "Alliance",
        [Deployed] = "Troops Deployed:",
        [DeployLimit] = "Reinforcements:",
        [Dismiss] = "Send Away",
        [Recall] = "Recall",
        [GoTo] = "Go To",
    };

    /// <summary>
    /// For garrison_recall the fallback handed over is "Recall"; a key absent from the table is its
    /// own fallback, and a null result from the lookup ends in the key too, so callers need no null
    /// check.
    /// </summary>
    public static string Text(string key) => LanguageContext.GetScriptText(key, English.GetValueOrDefault(key, key)) ?? key;
}
