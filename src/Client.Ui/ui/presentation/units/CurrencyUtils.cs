using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Structures;

namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>How fast the home city makes a generated currency, and how long its storage of it takes to fill.</summary>
public static class CurrencyUtils
{
    /// <summary>Whether structures generate the currency (food, metal, wood, energy, tech, fuel, stamina).</summary>
    public static bool IsCurrencyGenerated(string? currencySubtype) =>
        !string.IsNullOrEmpty(currencySubtype) && CurrencyTypeConverter.TryGet(currencySubtype, out CurrencyType type)
        && type is CurrencyType.Food or CurrencyType.Metal or CurrencyType.Wood or CurrencyType.Energy or CurrencyType.Tech or CurrencyType.Fuel or CurrencyType.Stamina;

    /// <summary>The home city's hourly generation of the currency with the player's production stat applied; 0 for a currency not generated.</summary>
    public static long GetModifiedCurrencyRatePerHour(string? currencySubtype)
    {
        if (Player.GetCurrentPlayer() is not { } player || Player.GetCurrentHome() is not { } home || !IsCurrencyGenerated(currencySubtype))
        {
            return 0;
        }

        string? stat = CostUtils.GetCurrencyModifierStat(CurrencyTypeConverter.Get(currencySubtype));
        double factor = stat == null ? 1 : 1 + player.GetStatValue(stat, 0);
        return (long)Math.Floor(factor * StructureUtils.GetTotalCityWideResourceGeneration(home, currencySubtype));
    }

    /// <summary>The time until the player's storage of the currency is full at the modified rate; none without a player or home.</summary>
    public static string? GetTimeUntilFullShortString(string? currencySubtype)
    {
        if (Player.GetCurrentPlayer() is not { } player || Player.GetCurrentHome() == null)
        {
            return null;
        }

        long room = player.GetStorageLimit(currencySubtype) - player.CurrencySet.Quantity(currencySubtype);
        return GetTimeUntilFullShortString(room, GetModifiedCurrencyRatePerHour(currencySubtype));
    }

    /// <summary>Whole seconds to produce the amount at the hourly rate; a rate under one a minute counts as 0.001 a second.</summary>
    public static long GetSecondsUntilFull(long amount, long perHour)
    {
        long perMinute = perHour / 60;
        double perSecond = perMinute / 60.0;
        if (perSecond <= 0)
        {
            perSecond = 0.001;
        }

        long seconds = (long)(amount / perSecond);
        return Math.Max(0, seconds);
    }

    public static string GetTimeUntilFullShortString(long amount, long perHour) => TimeUtils.GetTimeDurationText(GetSecondsUntilFull(amount, perHour));
}
