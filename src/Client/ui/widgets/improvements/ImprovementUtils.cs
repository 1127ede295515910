/*
 * Builds ImprovementModel rows for rewards, currencies and unit capacities. Reward rows pass the
 * raw quantity along with RewardShortenCutoff, while the currency and capacity rows pass values
 * that FormatUtils has already formatted. GetCurrencyFormat stands apart and gives only a label
 * format. The class keeps no state, so calls need no order.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Turns rewards, currencies and capacities into improvement rows.</summary>
public static class ImprovementUtils
{
    /// <summary>Rewards are grouped below a million and shortened from it on.</summary>
    public const long RewardShortenCutoff = 1_000_000;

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
        if (key is null)
        {
            LogUtils.LogWarning(type + " not mapped to translation");
            return string.Empty;
        }

        // A mapped key without a script entry also ends as the empty text, but without the warning
        // above, so callers never get null.
        return LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;
    }

    /// <summary>
    /// The name must already be translated: it goes into the row as given, with no language lookup.
    /// </summary>
    public static ImprovementModel GetUnitCapacityModel(string? translatedName, int currentCapacity, int nextCapacity) =>
        new(translatedName, FormatUtils.DisplayShortenedValue(currentCapacity), FormatUtils.DisplayShortenedValue(nextCapacity));

    public static ImprovementModel GetItemModel(Item item) => Reward(item.GetName(), item.GetQuantity());

    public static ImprovementModel GetItemModel(ItemMold item) => Reward(item.GetName(), item.quantity);

    /// <summary>
    /// The label is a script entry under a fixed key, so this cannot go through Reward, which looks
    /// its key up among the server entries.
    /// </summary>
    public static ImprovementModel GetHeroXpReward(long heroXp) =>
        new(LanguageContext.GetScriptLanguageEntry("player_xp", null), heroXp, true, RewardShortenCutoff);

    public static ImprovementModel GetCurrencyReward(CurrencyMold currency) => Reward(currency.name, currency.GetQuantity());

    public static ImprovementModel GetUnitReward(UnitMold unit) => Reward(unit.GetName(), unit.GetQuantity());

    /// <summary>
    /// Callers pass a name key, not display text. By the cutoff's rule a quantity of 999,999 is
    /// grouped and 1,000,000 is shortened.
    /// </summary>
    private static ImprovementModel Reward(string? nameKey, long quantity) =>
        new(LanguageContext.GetServerLanguageEntry(nameKey), quantity, true, RewardShortenCutoff);
}
