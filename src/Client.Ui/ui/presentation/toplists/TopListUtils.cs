/*
 * Produces the value shown for a player or an alliance in a realm top list, and the header above
 * that column. The value methods pick a source by list kind, prefer a cached top list value over
 * the local counter, and hand the number to a shared formatter. The win-loss ratio has its own
 * path, since it is fractional. A kind without a mapping logs a warning and gives an empty text,
 * so a new kind must be added to the value, formatting and header choices alike.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.TopLists;

/// <summary>The value column of a realm top list for a player or an alliance, and the column's header.</summary>
public static class TopListUtils
{
    public const string power = "top_list_type_power";
    public const string crafted = "top_list_type_crafted";
    public const string ratio = "top_list_type_ratio";
    public const string victories = "top_list_type_victories";
    public const string defeated = "top_list_type_defeated";
    public const string awards = "top_list_type_awards";
    public const string helps = "top_list_type_helps";
    public const string xp = "top_list_type_xp";
    public const string timeHeld = "top_list_type_time_held";
    public const string score = "top_list_type_score";

    /// <summary>The player's value of that list: its cached value, or its counter while none was received.</summary>
    public static string InitValuePlayer(RealmTopListType kind, Player player)
    {
        // Null here does not yet mean an unknown kind: power and the win-loss ratio have no single
        // counter and are handled before the null check below, so that order matters.
        string? counter = kind switch
        {
            RealmTopListType.PlayerLocationsDefeated => "defeated_locations",
            RealmTopListType.PlayerEnemyUnitsDefeated => "units_killed",
            RealmTopListType.PlayerEnemyPowerDefeated => "units_power_killed",
            RealmTopListType.PlayerCombatWins => "player_combat_victories",
            RealmTopListType.PlayerPlatinumTiers => "challenge_earn_platinum_tier",
            RealmTopListType.PlayerGathered => "currency_gathered",
            RealmTopListType.PlayerGearBought => "items_category_gear_bought",
            _ => null,
        };
        if (kind == RealmTopListType.PlayerPower)
        {
            return SetValue(player.GetPower(), kind);
        }

        if (kind == RealmTopListType.PlayerCombatWinLossRatio)
        {
            return SetWinLossRatio(WinLossRatio(player));
        }

        if (counter == null)
        {
            LogUtils.LogWarning("No top list type matched for " + kind);
            return string.Empty;
        }

        // A cached value below 1 counts as not received. With 0 cached and a counter of 120 the
        // list shows 120; with 45 cached it shows 45, whatever the counter says.
        long cached = player.GetToplistCachedValue((int)kind);
        return SetValue(cached < 1 ? player.GetCounterQuantity(counter) : cached, kind);
    }

    public static string InitValueAlliance(RealmTopListType kind, Alliance alliance)
    {
        long value;
        switch (kind)
        {
            case RealmTopListType.AlliancePower:
                value = alliance.NetworkPower;
                break;
            // Both kinds read the same number; they differ only in the formatter, which adds the
            // sectors wording for the first.
            case RealmTopListType.AllianceTerritory or RealmTopListType.AllianceTerritoryPoints:
                value = alliance.Territory;
                break;
            case RealmTopListType.AllianceLastTerritoryPoints:
                value = alliance.LastTerritoryPoints;
                break;
            case RealmTopListType.AllianceHelpGranted:
                // The three kinds from here on use a cached field when it is at least 1, and the
                // named alliance counter otherwise.
                value = Cached(alliance.toplist15CachedValue, alliance, "alliance_members_helped");
                break;
            case RealmTopListType.AlliancePVPVictories:
                value = Cached(alliance.toplist16CachedValue, alliance, "player_victories");
                break;
            case RealmTopListType.AllianceNPCVictories:
                value = Cached(alliance.toplist17CachedValue, alliance, "npc_victories");
                break;
            default:
                LogUtils.LogWarning("No top list type matched for " + kind);
                return string.Empty;
        }

        return SetValue(value, kind);
    }

    /// <summary>The value grouped by the current culture; the territory list counts sectors.</summary>
    public static string SetValue(long value, RealmTopListType kind) => kind switch
    {
        RealmTopListType.AllianceTerritory => FormatUtils.LargeValueFormat(value) + " sectors",
        RealmTopListType.PlayerHeroXpEarned or RealmTopListType.AllianceLandmarkHeld or RealmTopListType.PlayerLandmarkHeld
            or RealmTopListType.AllianceHuntingKills or > RealmTopListType.AllianceLastTerritoryPoints or < RealmTopListType.PlayerPower => Unmapped(kind),
        _ => FormatUtils.LargeValueFormat(value),
    };

    /// <summary>
    /// Two decimals are shown even for whole ratios, with the culture's own separator: 5 becomes
    /// 5.00 or 5,00.
    /// </summary>
    public static string SetWinLossRatio(double ratio) => ratio.ToString("0.00", CultureInfo.CurrentCulture);

    public static string GetHeaderText(RealmTopListType kind)
    {
        // Several kinds share one header, so a key does not identify a list.
        string? key = kind switch
        {
            RealmTopListType.PlayerPower or RealmTopListType.AlliancePower or RealmTopListType.PlayerEnemyPowerDefeated => power,
            RealmTopListType.PlayerLocationsDefeated or RealmTopListType.PlayerEnemyUnitsDefeated => defeated,
            RealmTopListType.PlayerCombatWinLossRatio => ratio,
            RealmTopListType.PlayerCombatWins or RealmTopListType.AlliancePVPVictories or RealmTopListType.AllianceNPCVictories => victories,
            RealmTopListType.PlayerPlatinumTiers or RealmTopListType.PlayerGathered => awards,
            RealmTopListType.PlayerGearBought => crafted,
            RealmTopListType.AllianceHelpGranted => helps,
            RealmTopListType.AllianceLastTerritoryPoints => score,
            _ => null,
        };
        // An unmapped kind is logged, whereas a mapped key whose text is missing gives an empty
        // header without a warning from here.
        return key == null ? Unmapped(kind) : LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;
    }

    // Wins over losses to two decimals, halves away from zero; the wins alone without losses.
    private static double WinLossRatio(Player player)
    {
        // A ratio other than 0 is used as it stands; 0 counts as absent and leads to the
        // calculation from the counters.
        double ratioValue = player.GetToplistCombatWinLossRatio();
        if (ratioValue != 0)
        {
            return ratioValue;
        }

        long wins = player.GetCounterQuantity("player_combat_victories");
        long losses = player.GetCounterQuantity("player_combat_losses");
        // The cast keeps the fraction that integer division would drop: 7 wins and 3 losses give
        // 2.33, not 2. One win and 8 losses, 0.125, round to 0.13. With no losses, 5 wins give 5,
        // which also avoids dividing by zero.
        return losses > 0 ? Math.Round((double)wins / losses, 2, MidpointRounding.AwayFromZero) : wins;
    }

    /// <summary>
    /// Same threshold as for players: anything below 1 falls back to the alliance's counter.
    /// </summary>
    private static long Cached(long cached, Alliance alliance, string counter) => cached < 1 ? alliance.GetCounterQuantity(counter) : cached;

    /// <summary>
    /// Shared by the formatter and the header choice, so both answer an unmapped kind with the same
    /// warning and an empty text.
    /// </summary>
    private static string Unmapped(RealmTopListType kind)
    {
        LogUtils.LogWarning("No top list mapped for " + kind);
        return string.Empty;
    }
}
