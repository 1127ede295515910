/*
 * Turns game data into the name, current and next texts of an ImprovementModel. Names are looked
 * up as language entries, and amounts go through the shared format helpers. The comparing methods
 * leave the next value null when nothing changes, which empties that column in the row. Rewards
 * take another path: they fill only the next value, with a plus sign. The class keeps no state; it
 * reads the client documents and the language context on each call.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Turns stats, rewards, currencies and capacities into improvement rows.</summary>
public static class ImprovementUtils
{
    /// <summary>Rewards are grouped below a million and shortened from it on.</summary>
    public const long RewardShortenCutoff = 1_000_000;

    /// <summary>The name of the stat's group when its client documents give one, else the server text of its name.</summary>
    public static string? GetStatName(Stat stat)
    {
        MoldManager? client = MoldManager.GetClient();
        // Both documents are needed: a missing stat document, an empty group subtype or a group
        // without a display name leads to the server text below.
        if (client?.GetMold<StatClient>("stat", stat.Subtype) is { stat_group_subtype: { Length: > 0 } group }
            && client.GetMold<StatGroupClient>("stat_group", group)?.display_name is { } displayName)
        {
            return LanguageContext.GetScriptLanguageEntry(displayName.tag, null);
        }

        return LanguageContext.GetServerLanguageEntry(stat.Name);
    }

    /// <summary>A relative stat as a neutral percentage, an absolute one as its whole value, grouped.</summary>
    public static string GetNextStatValue(Stat stat) =>
        stat.Modifier != 0 ? SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage(stat.Modifier) : FormatUtils.LargeValueFormat((long)stat.Value);

    /// <summary>
    /// The stat's value goes into the current column although it comes from GetNextStatValue; the
    /// next column stays empty.
    /// </summary>
    public static ImprovementModel GetStatModel(Stat stat) => new(GetStatName(stat), GetNextStatValue(stat), null);

    /// <summary>
    /// The level text takes the place of the stat's name, which suits a list of one stat over
    /// several levels.
    /// </summary>
    public static ImprovementModel GetStatModel(int level, Stat stat) =>
        new(StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("level_param_text", null), SharedTextUtils.ToString(level)), GetNextStatValue(stat), null);

    /// <summary>A stat before and after: "0" without a current stat, no next value where nothing changes.</summary>
    public static ImprovementModel GetStatModel(Stat? currentStat, Stat? newStat)
    {
        // At least one of the two stats must be given. The current one names the row when both
        // are.
        string? name = GetStatName((currentStat ?? newStat)!);
        string current = currentStat is null ? "0" : GetNextStatValue(currentStat);
        string? next = null;
        if (newStat is not null)
        {
            // The new stat's modifier decides what is compared: if it is not zero the modifiers
            // are, otherwise the values. Going from a value of 100 to 150 gives "100" and "150",
            // while 100 to 100 leaves the next value null.
            if (newStat.Modifier != 0)
            {
                next = currentStat is not null && currentStat.Modifier == newStat.Modifier ? null : GetNextStatValue(newStat);
            }
            else
            {
                next = currentStat is not null && currentStat.Value == newStat.Value ? null : FormatUtils.LargeValueFormat((long)newStat.Value);
            }
        }

        return new ImprovementModel(name, current, next);
    }

    /// <summary>
    /// A currency before and after under the label of <paramref name="type"/>; a next amount only where it differs,
    /// named after the next currency.
    /// </summary>
    public static ImprovementModel GetCurrencyModel(Currency? current, Currency? next, CurrencyFormatType type)
    {
        // The format is fetched before the currencies are checked, so an unmapped type warns even
        // when both are null.
        string format = GetCurrencyFormat(type);
        if (current is not null)
        {
            // The raw quantities are compared, not the texts that AmountText makes of them.
            if (next is not null && next.Quantity != current.Quantity)
            {
                return new ImprovementModel(Named(format, next), AmountText(current, type), AmountText(next, type));
            }

            // Reached when there is no next currency or its quantity is the same.
            return new ImprovementModel(Named(format, current), AmountText(current, type), null);
        }

        // Without a current currency its column is empty, not "0" as it is for stats; without
        // either currency the whole row is blank.
        return next is not null
            ? new ImprovementModel(Named(format, next), string.Empty, AmountText(next, type))
            : new ImprovementModel(string.Empty, string.Empty, null);
    }

    /// <summary>
    /// The constructor with two texts fills the next column, so the amount appears there and the
    /// current column stays empty.
    /// </summary>
    public static ImprovementModel GetCurrencyModel(Currency currency) =>
        new(LanguageContext.GetServerLanguageEntry(currency.Subtype), FormatUtils.LargeValueFormat(currency.Quantity));

    /// <summary>The label format of a currency comparison; an unmapped type warns and gives the empty text.</summary>
    public static string GetCurrencyFormat(CurrencyFormatType type)
    {
        string? key = type switch
        {
            CurrencyFormatType.Storage => "upgrade_storage_limit",
            CurrencyFormatType.CurrencyLimit => "upgrade_currency_limit",
            CurrencyFormatType.CurrencyProduction => "upgrade_currency_production",
            _ => null,
        };
        // Reward has no key above and ends here, as does a number outside the enum.
        if (key is null)
        {
            LogUtils.LogWarning(type + " not mapped to translation");
            return string.Empty;
        }

        return LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;
    }

    /// <summary>
    /// Both capacities are shown even when they are equal, unlike in the stat and currency
    /// comparisons.
    /// </summary>
    public static ImprovementModel GetUnitCapacityModel(string? translatedName, int currentCapacity, int nextCapacity) =>
        new(translatedName, FormatUtils.DisplayShortenedValue(currentCapacity), FormatUtils.DisplayShortenedValue(nextCapacity));

    public static ImprovementModel GetItemModel(Item item) => Reward(item.GetName(), item.GetQuantity());

    public static ImprovementModel GetItemModel(ItemMold item) => Reward(item.GetName(), item.quantity);

    /// <summary>
    /// Unlike the other rewards, the name is a script text with a fixed key, so this does not go
    /// through Reward.
    /// </summary>
    public static ImprovementModel GetHeroXpReward(long heroXp) =>
        new(LanguageContext.GetScriptLanguageEntry("player_xp", null), heroXp, true, RewardShortenCutoff);

    public static ImprovementModel GetCurrencyReward(CurrencyMold currency) => Reward(currency.name, currency.GetQuantity());

    public static ImprovementModel GetUnitReward(UnitMold unit) => Reward(unit.GetName(), unit.GetQuantity());

    private static string Named(string format, Currency currency) => StringUtils.SafeFormat(format, LanguageContext.GetServerLanguageEntry(currency.GetName()));

    /// <summary>
    /// Production puts the plain quantity, without grouping, into the per-minute label; the other
    /// types show the quantity that CostUtils derives for display, formatted as a large value.
    /// </summary>
    private static string AmountText(Currency currency, CurrencyFormatType type) => type == CurrencyFormatType.CurrencyProduction
        ? StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("currency_per_min_label", null), currency.Quantity.ToString(CultureInfo.CurrentCulture))
        : FormatUtils.LargeValueFormat(CostUtils.GetVisualCurrencyQuantity(currency));

    /// <summary>
    /// The shared path of item, currency and unit rewards. 999,999 is still grouped and 1,000,000
    /// is the first quantity to be shortened; both get a plus sign.
    /// </summary>
    private static ImprovementModel Reward(string? nameKey, long quantity) =>
        new(LanguageContext.GetServerLanguageEntry(nameKey), quantity, true, RewardShortenCutoff);
}
