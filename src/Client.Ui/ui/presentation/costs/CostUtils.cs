using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Costs;

/// <summary>
/// The income modifiers of a currency's production (research, hero skills, item boosts and penalties, the
/// VIP level), the hospital multipliers, a rounded percentage and the amounts shown for currencies: the
/// stored quantity divided by the currency's display divisor, rounded down.
/// </summary>
public static class CostUtils
{
    public const double DefaultHospitalCostMultiplier = 0.3;
    public const double DefaultHospitalTimeMultiplier = 0.035;

    /// <summary>The stat that modifies the production of a produced currency; null, with a warning, for the others.</summary>
    public static string? GetCurrencyModifierStat(CurrencyType currencyType)
    {
        switch (currencyType)
        {
            case CurrencyType.Food:
            case CurrencyType.Metal:
            case CurrencyType.Wood:
            case CurrencyType.Energy:
            case CurrencyType.Tech:
            case CurrencyType.Fuel:
            case CurrencyType.Stamina:
                return CurrencyTypeConverter.Get(currencyType) + Currency.GenerateModifier;
            default:
                LogUtils.LogWarning(currencyType + " not mapped to generate modifier");
                return null;
        }
    }

    public static double GetResearchModifierValue(CurrencyType currencyType)
    {
        string? statName = GetCurrencyModifierStat(currencyType);
        double sum = 0;
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return sum;
        }

        foreach (var research in player.GetResearch())
        {
            sum += SumModifiers(research.GetCurrentLevel()?.GetStats(), statName);
        }

        return sum;
    }

    public static double GetHeroSkillModifierValue(CurrencyType currencyType)
    {
        string? statName = GetCurrencyModifierStat(currencyType);
        if (Player.GetCurrentPlayer()?.GetHeroAlive() is not { } hero)
        {
            return 0;
        }

        double sum = 0;
        foreach (var skill in hero.GetSkills())
        {
            sum += SumModifiers(skill.GetCurrentLevel()?.GetStats(), statName);
        }

        return sum;
    }

    /// <summary>The first running item boost of the currency's stat with a positive modifier, applied to the base income.</summary>
    public static long GetBoostBonus(CurrencyType currencyType, long baseIncome) =>
        FirstItemBuff(currencyType, baseIncome, static modifier => modifier > 0);

    /// <summary>The first running item buff of the currency's stat with a negative modifier: zero or less.</summary>
    public static long GetPenalty(CurrencyType currencyType, long baseIncome) =>
        FirstItemBuff(currencyType, baseIncome, static modifier => modifier < 0);

    /// <summary>The player's VIP level's stat of the currency applied to the base income; the last matching stat wins.</summary>
    public static long GetVipBonus(CurrencyType currencyType, long baseIncome)
    {
        string? statName = GetCurrencyModifierStat(currencyType);
        if (Player.GetCurrentPlayer()?.GetCurrentVipLevel() is not { } level)
        {
            return 0;
        }

        long bonus = 0;
        foreach (Stat stat in level.GetStats())
        {
            if (string.Equals(stat.Subtype, statName, StringComparison.Ordinal))
            {
                bonus = Floor(stat.Modifier, baseIncome);
            }
        }

        return bonus;
    }

    public static double GetHospitalCostMultiplier() => SharedCostUtils.GetHospitalCostMultiplier(DefaultHospitalCostMultiplier);

    public static double GetHospitalTimeMultiplier() => SharedCostUtils.GetHospitalTimeMultiplier(DefaultHospitalTimeMultiplier);

    /// <summary>The whole percentage, halves to the even neighbour; 0 when max is not above 0 (a division by it would be no number).</summary>
    public static int GetPercentage(float current, float max)
    {
        if (!(max > 0))
        {
            return 0;
        }

        float percentage = current / max * 100f;
        return (int)Math.Round((double)percentage, MidpointRounding.ToEven);
    }

    /// <summary>What a reward shows: at least 1, and for a currency that divided by its display divisor.</summary>
    public static long GetVisualQuantity(IRewardable? rewardable)
    {
        if (rewardable == null)
        {
            LogUtils.LogError("Rewardable was null when trying to get visual quantity!");
            return 0;
        }

        long quantity = Math.Max(1, rewardable.GetQuantity());
        if (!string.Equals(rewardable.GetDocumentType(), Cost.CurrencyKind, StringComparison.Ordinal))
        {
            return quantity;
        }

        double divisor = SharedPlayerUtils.GetCurrencyDivisor(rewardable.GetDocumentSubtype());
        return divisor != 1 ? Divide(quantity, divisor) : quantity;
    }

    public static long GetVisualCurrencyQuantity(Currency? currency)
    {
        if (currency == null)
        {
            LogUtils.LogError("Currency was null when trying to get visual quantity!");
            return 0;
        }

        return Divide(currency.Quantity, SharedPlayerUtils.GetCurrencyDivisor(currency.Subtype));
    }

    public static long GetVisualCurrencyQuantity(LiteCurrency currency)
    {
        if (currency.subtype == null)
        {
            LogUtils.LogError("Currency was null when trying to get visual quantity!");
            return 0;
        }

        return Divide(currency.quantity, SharedPlayerUtils.GetCurrencyDivisor(currency.subtype));
    }

    /// <summary>An item cost shows its quantity; a currency cost divided by its currency's divisor.</summary>
    public static long GetVisualCurrencyQuantity(Cost? cost)
    {
        if (cost == null)
        {
            LogUtils.LogError("Cost was null when trying to get visual quantity!");
            return 0;
        }

        return !cost.IsCurrency() ? cost.Quantity : Divide(cost.Quantity, SharedPlayerUtils.GetCurrencyDivisor(cost.TargetSubtype));
    }

    public static long GetVisualCurrencyQuantity(string? currencySubtype, long quantity)
    {
        if (string.IsNullOrEmpty(currencySubtype))
        {
            LogUtils.LogError("currencySubtype was null when trying to get visual quantity!");
            return 0;
        }

        return Divide(quantity, SharedPlayerUtils.GetCurrencyDivisor(currencySubtype));
    }

    /// <summary>
    /// "+ " and the modifier as a percentage without its sign, in the current culture: -0.15 reads "+ 15%".
    /// The product is cut to 10 decimals first, as 0.15 × 100 is 15.000000000000002 in double.
    /// </summary>
    public static string DisplayModifierAsPositiveDecimalPercentage(double value) =>
        "+ " + Math.Round(Math.Abs(value * 100), 10).ToString(CultureInfo.CurrentCulture) + "%";

    private static long FirstItemBuff(CurrencyType currencyType, long baseIncome, Func<double, bool> accepts)
    {
        string? statName = GetCurrencyModifierStat(currencyType);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        foreach (Buff buff in player.BuffManager.GetValidItemBuffs())
        {
            if (string.Equals(buff.Subtype, statName, StringComparison.Ordinal) && accepts(buff.Modifier))
            {
                return Floor(buff.Modifier, baseIncome);
            }
        }

        return 0;
    }

    private static double SumModifiers(List<Stat>? stats, string? statName)
    {
        double sum = 0;
        if (stats == null)
        {
            return sum;
        }

        foreach (Stat stat in stats)
        {
            if (string.Equals(stat.Subtype, statName, StringComparison.Ordinal))
            {
                sum += stat.Modifier;
            }
        }

        return sum;
    }

    private static long Floor(double modifier, long baseIncome) => (long)Math.Floor(modifier * baseIncome);

    private static long Divide(long quantity, double divisor) => (long)Math.Floor(quantity / divisor);
}
